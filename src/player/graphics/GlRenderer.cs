using System.Runtime.InteropServices;

namespace Praxon.Player;

/// <summary>
/// Draws the engine's draw lists with OpenGL 3.3. Textures and targets hold premultiplied alpha throughout.
/// </summary>
internal sealed unsafe class GlRenderer
{
    private readonly GL gl;
    private readonly GlPipeline pipeline;
    private readonly uint layout, vertexBuffer;

    /// <summary>The pictures that a frame draws and the device has no copy of: whether every draw is small.</summary>
    private readonly Dictionary<Texture2D, bool> newcomers = [];

    /// <param name="cache">Where the linked shaders are kept for later launches, if anywhere.</param>
    public GlRenderer(GL gl, ProgramCache? cache = null)
    {
        this.gl = gl;
        Textures = new GlTextures(gl);
        pipeline = new GlPipeline(gl, Textures, cache);
        (layout, vertexBuffer) = (gl.GenVertexArray(), gl.GenBuffer());
        DescribeVertices();
    }

    public GlTextures Textures { get; }

    /// <summary>Draws all passes; those meant for the screen go to <paramref name="screen"/>.</summary>
    public void Draw(DrawList list, GlSurface screen)
    {
        Textures.DeleteAbandoned();
        BindBuffers();
        gl.BufferData<Vertex>(GLEnum.ArrayBuffer, list.Geometry.Vertices, GLEnum.StreamDraw);
        gl.BufferData(GLEnum.ElementArrayBuffer, list.Geometry.Indices, GLEnum.StreamDraw);
        CopyNewcomers(list, screen);
        foreach (var pass in list.Passes)
        {
            if (pass.Target is null) Draw(pass, screen, list.Geometry);
            else if (!pass.Target.IsDestroyed)
                Draw(pass, Textures.SurfaceOf(pass.Target, pass.UsesStencil), list.Geometry);
        }
    }

    /// <summary>Copies a surface as it is stored: premultiplied, row by row from the bottom.</summary>
    public void ReadPixels(GlSurface surface, Span<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, surface.Width * surface.Height);
        gl.BindFramebuffer(GLEnum.Framebuffer, surface.Framebuffer);
        gl.ReadPixels(
            0, 0, (uint)surface.Width, (uint)surface.Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    private void Draw(DrawPass pass, GlSurface surface, Mesh geometry)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, surface.Framebuffer);
        gl.Viewport(0, 0, (uint)surface.Width, (uint)surface.Height);
        pipeline.Begin(pass);
        foreach (ref readonly var batch in pass.Batches)
        {
            var state = batch.State;
            if (!CanSample(state.Texture, pass) || (state.Mask is { } mask && !CanSample(mask.Texture, pass))) continue;
            pipeline.Use(state, DrawnSmall(batch, state.Texture, geometry, pass, surface));
            var offset = (void*)((nint)batch.FirstIndex * sizeof(int));
            gl.DrawElements(GLEnum.Triangles, (uint)batch.IndexCount, GLEnum.UnsignedInt, offset);
        }
    }

    /// <summary>
    /// Gives the device its copies of the pictures new to it before any pass draws: first, halved, those that every
    /// batch of the frame draws at half their size or less, then the rest. Each lets its decoded pixels go as its copy
    /// is made, so that most of a page's pixels are gone before the copies that take the most room, such as targets,
    /// are made. A picture drawn both small and large in one frame is held whole from the start, rather than halved and
    /// then decoded again.
    /// </summary>
    private void CopyNewcomers(DrawList list, GlSurface screen)
    {
        foreach (var pass in list.Passes)
        {
            if (pass.Target is { IsDestroyed: true }) continue;
            var surface = pass.Target is { } target ? new GlSurface(0, target.Width, target.Height) : screen;
            foreach (ref readonly var batch in pass.Batches)
            {
                if (batch.State.Texture is not Texture2D { IsResting: false } picture || !CanSample(picture, pass)
                    || Textures.HasCopy(picture))
                    continue;
                var small = DrawnSmall(batch, picture, list.Geometry, pass, surface) == true;
                newcomers[picture] = small && newcomers.GetValueOrDefault(picture, true);
            }
        }
        if (newcomers.Count == 0) return;
        foreach (var (picture, small) in newcomers)
            if (small) Textures.Bind(picture, GlProgram.PictureUnit, drawnSmall: true);
        foreach (var (picture, small) in newcomers)
            if (!small) Textures.Bind(picture, GlProgram.PictureUnit, drawnSmall: false);
        newcomers.Clear();
    }

    /// <summary>What <see cref="GlTextures.Bind"/> is told of how large a batch shows its picture, if asked.</summary>
    private bool? DrawnSmall(
        in DrawBatch batch, Ludo.Texture texture, Mesh geometry, DrawPass pass, GlSurface surface) =>
        Textures.AsksHowLarge(texture)
            ? DrawnSize.IsAtMost(GlTextures.HalvedUpTo, batch, texture, geometry, pass.Projection, surface)
            : null;

    // Reading the texture that is being drawn into is undefined in OpenGL.
    private static bool CanSample(Ludo.Texture texture, DrawPass pass) =>
        !texture.IsDestroyed && texture != pass.Target;

    private void BindBuffers()
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
    }

    private void DescribeVertices()
    {
        BindBuffers();
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        Describe(0, nameof(Vertex.Position), 3, GLEnum.Float);
        Describe(1, nameof(Vertex.Color), 4, GLEnum.UnsignedByte);
        Describe(2, nameof(Vertex.Uv), 2, GLEnum.Float);

        void Describe(uint location, string field, int count, GLEnum type)
        {
            var offset = (void*)Marshal.OffsetOf<Vertex>(field);
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, count, type, normalized: true, (uint)sizeof(Vertex), offset);
        }
    }
}

/// <summary>Somewhere to draw: a framebuffer (0 is the window's) and its size in pixels.</summary>
internal readonly record struct GlSurface(uint Framebuffer, int Width, int Height);
