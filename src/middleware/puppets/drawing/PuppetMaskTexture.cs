namespace Ludo.Puppets;

/// <summary>The texture that holds the masks of all puppets on show, painted in one pass a frame.</summary>
public sealed class PuppetMaskTexture
{
    private const int Size = 1024;
    private const float Gutter = 2f / Size;

    private static PuppetMaskTexture? shared;

    private int paintedInFrame = -1;

    private PuppetMaskTexture() { }

    public static PuppetMaskTexture Shared => shared ??= new();

    /// <summary>Null until a mask is first drawn.</summary>
    public RenderTexture? RenderTexture { get; private set; }

    internal List<PuppetMaskController> Sources { get; } = [];

    /// <summary>Frees the texture at once. The next mask to be drawn makes a new one.</summary>
    public void DeleteRenderTexture()
    {
        LudoObject.DestroyImmediate(RenderTexture);
        RenderTexture = null;
    }

    internal void Paint(DrawList list)
    {
        if (!LudoObject.IsAlive(RenderTexture)) RenderTexture = new RenderTexture(Size, Size) { Name = "Puppet masks" };
        else if (paintedInFrame == Time.FrameCount) return;
        paintedInFrame = Time.FrameCount;

        var count = 0;
        foreach (var source in Sources) count += source.Tiles.Count;
        var perSide = (int)MathF.Ceiling(MathF.Sqrt(count));
        var (pitch, next) = (1f / perSide, 0);

        using var pass = list.BeginPass(RenderTexture, DrawList.Showing(Rect.Unit), Color.Clear);
        foreach (var source in Sources)
            foreach (var tile in source.Tiles)
            {
                var (row, column) = Math.DivRem(next++, perSide);
                var corner = new Vector2(column, row) * pitch + new Vector2(Gutter);
                tile.Paint(list, RenderTexture, new Rect(corner, new Vector2(pitch - 2 * Gutter)));
            }
    }
}
