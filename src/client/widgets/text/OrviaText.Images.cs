using Ludo.UI;

namespace Praxon;

public sealed partial class OrviaText
{
    private const int BottomLeftVertex = 3;

    private static readonly Mesh scratch = new();

    /// <summary>One image for each quad, in the order of the text.</summary>
    private readonly List<InlineImage> m_ImagesPool = [];

    /// <summary>The bottom left corner of each quad's room; quads that the box cuts off have none.</summary>
    private readonly List<Vertex> vert = [];

    private int nowLoadImg;

    private void UpdateImages()
    {
        nowLoadImg = 0;
        if (Mode == ImageMode.Frozen) return;

        var quads = QuadTag.FindAll(ShownText);
        if (quads.Length == 0)
        {
            if (Mode != ImageMode.Reveal) DestroyImages();
            return;
        }

        GrowPool(quads.Length);
        if (Mode != ImageMode.Reveal) SetUpImages(quads);
        RecordCorners(quads);
        ShowImages();
    }

    private void GrowPool(int count)
    {
        // A copy of a text comes with copies of its images.
        if (m_ImagesPool.Count == 0)
        {
            var present = GameObject.GetComponentsInChildren<Image>();
            m_ImagesPool.AddRange(present.Select(image => new InlineImage(image)));
        }
        while (m_ImagesPool.Count < count) m_ImagesPool.Add(InlineImage.CreateUnder(RectTransform));
    }

    private void SetUpImages(QuadTag[] quads)
    {
        nowLoadImg = quads.Length;
        for (var k = 0; k < quads.Length; k++) m_ImagesPool[k].SetUp(quads[k], isImageRaycast);
        nowLoadImg = 0;
    }

    private void RecordCorners(QuadTag[] quads)
    {
        base.OnPopulateMesh(scratch);
        vert.Clear();
        foreach (var quad in quads)
        {
            var corner = quad.Position * VerticesPerCharacter + BottomLeftVertex;
            if (corner < scratch.VertexCount) vert.Add(scratch.Vertices[corner]);
        }
    }

    private void ShowImages()
    {
        for (var k = 0; k < m_ImagesPool.Count; k++)
        {
            var hasRoom = k < vert.Count;
            // Vertices count from the pivot, and images from the middle.
            if (hasRoom) m_ImagesPool[k].Place(vert[k].Position.AsVector2() - RectTransform.Rect.Center);
            if (hasRoom || Mode != ImageMode.Reveal) m_ImagesPool[k].Show(hasRoom && Mode != ImageMode.Prepare);
        }
    }

    private void DestroyImages()
    {
        foreach (var image in m_ImagesPool) image.Destroy();
        m_ImagesPool.Clear();
    }
}
