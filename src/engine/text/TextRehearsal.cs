namespace Ludo.UI;

/// <summary>
/// The first text of a run has the runtime compile much of the text code, some milliseconds on the main thread. This
/// sets, rasterises and meshes a few styled lines with a font, a painter and an atlas of its own, so that the compiling
/// is done on another core. It touches nothing that the world uses.
/// </summary>
internal static class TextRehearsal
{
    private const string Lines = "<b>開始</b> <i>Ab</i>, <color=#ff8000>1.25</color>\n<size=30>的</size> [x] 10 %";

    public static void Run()
    {
        var font = new Font(null, SystemFonts.Own()) { Name = "Rehearsal" };
        var layout = new TextLayout();
        layout.Read(new TextSource(Lines, font, new CellStyle(20, FontStyle.Normal)));
        layout.Wrap(120);
        var block = new TextBlock(layout, new Rect(0, 0, 120, 60), TextAnchor.MiddleCenter, truncate: true);
        var mesher = new TextMesher(block, new GlyphAtlas(64, new GlyphPainter()), 1.5f, new Rect(0, 0, 100, 60));
        var mesh = new Mesh();
        mesher.AddLayer(mesh, new TextLayer(Color32.White, Spread: 1, Offset: new Vector2(1, -1)));
        mesher.AddCharacters(mesh, Color32.White);
    }
}
