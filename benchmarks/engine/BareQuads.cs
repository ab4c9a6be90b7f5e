/*
 * Draws a fixed number of copies of one picture with a single OpenGL draw call. The constructor
 * links the program, uploads the picture and fills the index buffer once. Move then changes
 * corners in memory only, and Draw sends them all and presents the window.
 */
using Praxon.Player;

namespace Praxon.Benchmarks;

/// <summary>
/// The least that OpenGL needs to draw blended, textured quads: what the engine's frame is held against.
/// </summary>
internal sealed unsafe class BareQuads
{
    private const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec4 corner;
        out vec2 uv;
        void main() { gl_Position = vec4(corner.xy, 0.0, 1.0); uv = corner.zw; }
        """;

    private const string FragmentShader = """
        #version 330 core
        uniform sampler2D picture;
        in vec2 uv;
        out vec4 result;
        void main() { result = texture(picture, uv); }
        """;

    /// <summary>
    /// Each entry is both a corner's offset within the quad and its texture coordinate. The index
    /// list relies on this order around the square.
    /// </summary>
    private static readonly Vector2[] UnitSquare = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    private readonly Window window;
    private readonly GL gl;
    /// <summary>
    /// Four for each quad: the clip-space position in X and Y, the texture coordinate in Z and W,
    /// as the vertex shader unpacks them.
    /// </summary>
    private readonly Vector4[] corners;
    private readonly Vector2 quadSize, toClip;
    private readonly uint program, texture, layout, buffer;

    public BareQuads(Window window, Texture2D picture, int count)
    {
        (this.window, gl) = (window, window.Gl);
        (corners, quadSize) = (new Vector4[count * 4], picture.Size);
        // Clip space runs from -1 to 1, so Move scales by this and subtracts one. In a window 1136
        // pixels wide, x = 568 becomes 0.
        toClip = new Vector2(2) / new Vector2(window.PixelSize.Width, window.PixelSize.Height);
        (program, texture, layout, buffer) = (Link(), Upload(picture), gl.GenVertexArray(), gl.GenBuffer());

        // Two triangles share the diagonal from corner 0 to corner 2; quad 1 gets 4, 5, 6, 6, 7,
        // 4.
        int[] indices =
            [.. from quad in Enumerable.Range(0, count)
                from corner in (int[])[0, 1, 2, 2, 3, 0] select quad * 4 + corner];
        // Bound before the rest, because it records the index buffer and the attribute's source,
        // which Draw gets back by binding it again.
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, indices, GLEnum.StaticDraw);
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 4, GLEnum.Float, false, 0, null);
    }

    public void Move(int quad, Vector2 position)
    {
        for (var i = 0; i < 4; i++)
        {
            var uv = UnitSquare[i];
            corners[quad * 4 + i] = new Vector4((position + uv * quadSize) * toClip - Vector2.One, uv.X, uv.Y);
        }
    }

    public void Draw()
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        gl.BufferData<Vector4>(GLEnum.ArrayBuffer, corners, GLEnum.StreamDraw);
        gl.UseProgram(program);
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.Enable(GLEnum.Blend);
        // The factor One expects colours already multiplied by their alpha.
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        gl.Clear(GLEnum.ColorBufferBit);
        // Six indices for every four corners: 2,000 quads have 8,000 corners and 12,000 indices.
        gl.DrawElements(GLEnum.Triangles, (uint)corners.Length / 4 * 6, GLEnum.UnsignedInt, null);
        window.Present();
    }

    private uint Link()
    {
        var linked = gl.CreateProgram();
        (GLEnum Type, string Source)[] shaders =
            [(GLEnum.VertexShader, VertexShader), (GLEnum.FragmentShader, FragmentShader)];
        foreach (var (type, source) in shaders)
        {
            var shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(linked, shader);
        }
        gl.LinkProgram(linked);
        // Linking also fails when an attached shader did not compile, so this one check covers
        // both steps.
        return gl.GetProgram(linked, GLEnum.LinkStatus) != 0
            ? linked
            : throw new InvalidOperationException(gl.GetProgramInfoLog(linked));
    }

    private uint Upload(Texture2D picture)
    {
        var made = gl.GenTexture();
        gl.BindTexture(GLEnum.Texture2D, made);
        fixed (Color32* pixels = picture.Pixels)
        {
            gl.TexImage2D(GLEnum.Texture2D, 0, GLEnum.Rgba8, (uint)picture.Width, (uint)picture.Height, 0,
                GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        }
        // The default filter needs mipmaps, and only level 0 is uploaded; without this the texture
        // would be incomplete.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        return made;
    }
}
