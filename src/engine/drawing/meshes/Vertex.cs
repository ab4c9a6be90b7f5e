using System.Runtime.InteropServices;

namespace Ludo;

/// <summary>A corner of a triangle, laid out as the graphics device reads it. The colour has straight alpha.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Color32 color, Vector2 uv)
{
    public Vector3 Position = position;
    public Color32 Color = color;
    public Vector2 Uv = uv;

    public Vertex(Vector2 position, Color32 color, Vector2 uv) : this(new Vector3(position, 0), color, uv) { }
}
