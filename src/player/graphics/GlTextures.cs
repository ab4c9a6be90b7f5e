using System.Collections.Concurrent;
using Texture = Ludo.Texture;

namespace Praxon.Player;

/// <summary>
/// The textures' copies on the graphics device: made on first use, kept current, deleted with their texture.
/// </summary>
internal sealed unsafe class GlTextures(GL gl)
{
    private const GLEnum Flat = GLEnum.Texture2D;

    // Leans towards the larger of two mipmaps: art shown at two thirds of its size or more stays fully sharp.
    private const float SharpnessBias = -0.6f;

    /// <summary>
    /// A picture with smaller copies that is drawn no larger than this, in pixels of the target for each of its own,
    /// is held at half its size from this many pixels on: a quarter of the memory, since its full size would only be
    /// blended into what it shows. Drawn larger, it gets every pixel back from its file.
    /// </summary>
    public const float HalvedUpTo = 0.5f;

    private const int HalvedFrom = 128 * 128;

    private static readonly GLEnum[] Swizzles =
    [
        GLEnum.TextureSwizzleR, GLEnum.TextureSwizzleG, GLEnum.TextureSwizzleB, GLEnum.TextureSwizzleA,
    ];

    private readonly ConcurrentQueue<Names> abandoned = new();
    private readonly GlMipmaps mipmaps = new(gl);
    private readonly GlUploads uploads = new(gl);

    private bool? makesMipmaps;

    /// <summary>What a resting picture is drawn with until its pixels are back: one clear pixel.</summary>
    private uint clear;

    /// <summary>
    /// While set, a picture that has no smaller copies yet is drawn from its full size alone, and gets them on a later
    /// use. For the first frame on screen, which they would delay by a millisecond or two for each large picture: art
    /// shown at two thirds of its size or more looks the same without them.
    /// </summary>
    public bool PostponesMipmaps { get; set; }

    /// <summary>How many textures the device holds.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// What the device's copies take: with software OpenGL, memory of this process that the driver holds.
    /// </summary>
    public long Bytes { get; private set; }

    /// <summary>Whether the device holds a copy of the texture.</summary>
    public bool HasCopy(Texture texture) => texture.DeviceCopy is Copy copy && copy.Owner == this;

    /// <summary>
    /// Whether <see cref="Bind"/> would be told how large the texture is drawn: it is one that could be held halved
    /// and has no copy yet, or has a halved one.
    /// </summary>
    public bool AsksHowLarge(Texture texture) =>
        texture is Texture2D { Mipmaps: true, IsAlphaOnly: false }
        && (!HasCopy(texture) || ((Copy)texture.DeviceCopy!).IsHalved);

    /// <param name="drawnSmall">Whether this draw shows each of its pixels at <see cref="HalvedUpTo"/> of a pixel or
    /// less, if <see cref="AsksHowLarge"/> and that is known.</param>
    public void Bind(Texture texture, int unit, bool? drawnSmall = null)
    {
        gl.ActiveTexture(GLEnum.Texture0 + (uint)unit);
        if (texture is Texture2D { IsResting: true } resting)
        {
            resting.Wake();
            gl.BindTexture(Flat, Clear);
            return;
        }
        var copy = CopyOf(texture, drawnSmall == true);
        if (copy.IsHalved && texture is Texture2D shown && (drawnSmall == false || !shown.CanBeHalved))
            copy = Unhalved(shown, copy);
        gl.BindTexture(Flat, copy.Names.Texture);

        var sampling = new Sampling(texture.Filter, texture.Wrap, texture is Texture2D { Mipmaps: true });
        if (PostponesMipmaps && copy.Sampling is not { Mipmaps: true }) sampling = sampling with { Mipmaps = false };
        var changed = texture is Texture2D picture && picture.HandOver(UploaderOf(picture, copy));
        if (sampling.Mipmaps && (changed || copy.Sampling is not { Mipmaps: true })) MakeMipmaps(texture, copy);
        if (sampling != copy.Sampling) Apply(sampling);
        copy.Sampling = sampling;
    }

    /// <param name="withStencil">For a pass that masks: the stencil is only made for the first such pass, since most
    /// targets are never masked and it takes as much memory as their pixels.</param>
    public GlSurface SurfaceOf(RenderTexture texture, bool withStencil = false)
    {
        var copy = CopyOf(texture);
        if (withStencil && copy.Names.Stencil == 0) AddStencil(copy, texture);
        return new(copy.Names.Framebuffer, texture.Width, texture.Height);
    }

    /// <summary>Frees the copies of textures that were destroyed, resized or collected.</summary>
    public void DeleteAbandoned()
    {
        while (abandoned.TryDequeue(out var names))
        {
            gl.DeleteFramebuffer(names.Framebuffer);
            gl.DeleteRenderbuffer(names.Stencil);
            gl.DeleteTexture(names.Texture);
            Count--;
            Bytes -= names.Bytes;
        }
    }

    private uint Clear
    {
        get
        {
            if (clear != 0) return clear;
            clear = gl.GenTexture();
            gl.BindTexture(Flat, clear);
            uint nothing = 0;
            gl.TexImage2D(Flat, 0, GLEnum.Rgba8, 1, 1, 0, GLEnum.Rgba, GLEnum.UnsignedByte, &nothing);
            Apply(new Sampling(FilterMode.Point, WrapMode.Clamp, Mipmaps: false));
            (Count, Bytes) = (Count + 1, Bytes + sizeof(uint));
            return clear;
        }
    }

    private Copy CopyOf(Texture texture, bool drawnSmall = false)
    {
        if (texture.DeviceCopy is Copy known && known.Owner == this) return known;

        var halved = drawnSmall && texture is Texture2D { IsReadable: false, CanBeHalved: true }
            && texture.Width * texture.Height >= HalvedFrom && Math.Min(texture.Width, texture.Height) >= 2;
        var (width, height) = halved ? (texture.Width / 2, texture.Height / 2) : (texture.Width, texture.Height);
        var names = new Names(gl.GenTexture(), Bytes: SizeOnDevice(texture, width, height));
        gl.BindTexture(Flat, names.Texture);
        Allocate(texture, width, height);
        var copy = new Copy(this, names) { Width = width, Height = height, IsHalved = halved };
        texture.IsHalvedOnDevice = halved;
        if (texture is Texture2D picture) picture.HandOver(UploaderOf(picture, copy), whole: true);
        else copy.Names = WithFramebuffer(names);

        Count++;
        Bytes += copy.Names.Bytes;
        texture.DeviceCopy = copy;
        return copy;
    }

    /// <summary>
    /// A copy with every pixel in place of a halved one, once the pixels are in memory; until a worker has brought
    /// them back, the halved copy.
    /// </summary>
    private Copy Unhalved(Texture2D picture, Copy halved)
    {
        if (!picture.HasPixels)
        {
            picture.BringBackPixels();
            return halved;
        }
        halved.Dispose();
        (picture.DeviceCopy, picture.IsHalvedOnDevice) = (null, false);
        return CopyOf(picture);
    }

    /// <summary>Makes the texture a transparent target, and leaves the current pass as it was.</summary>
    private Names WithFramebuffer(Names names)
    {
        const GLEnum target = GLEnum.Framebuffer;
        var current = (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding);
        var writable = stackalloc bool[4];
        gl.GetBoolean(GLEnum.ColorWritemask, writable);

        names = names with { Framebuffer = gl.GenFramebuffer() };
        gl.BindFramebuffer(target, names.Framebuffer);
        gl.FramebufferTexture2D(target, GLEnum.ColorAttachment0, Flat, names.Texture, 0);
        gl.ColorMask(true, true, true, true);
        gl.ClearBuffer(GLEnum.Color, 0, [0f, 0f, 0f, 0f]);

        gl.ColorMask(writable[0], writable[1], writable[2], writable[3]);
        gl.BindFramebuffer(target, current);
        return names;
    }

    /// <summary>Gives a target its stencil, before the pass that needs it binds the target.</summary>
    private void AddStencil(Copy copy, RenderTexture texture)
    {
        const GLEnum target = GLEnum.Framebuffer;
        const GLEnum buffer = GLEnum.Renderbuffer;
        var stencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(buffer, stencil);
        gl.RenderbufferStorage(buffer, GLEnum.Depth24Stencil8, (uint)texture.Width, (uint)texture.Height);
        gl.BindFramebuffer(target, copy.Names.Framebuffer);
        gl.FramebufferRenderbuffer(target, GLEnum.DepthStencilAttachment, buffer, stencil);
        var bytes = 4L * texture.Width * texture.Height;
        copy.Names = copy.Names with { Stencil = stencil, Bytes = copy.Names.Bytes + bytes };
        Bytes += bytes;
    }

    /// <summary>
    /// Where the driver reads a part of a texture by its name (OpenGL 4.5, or 3.3 with an extension that most drivers
    /// have), the smaller copies are made here; elsewhere the driver makes them.
    /// </summary>
    private bool MakesMipmaps => makesMipmaps ??=
        gl.GetInteger(GLEnum.MajorVersion) * 10 + gl.GetInteger(GLEnum.MinorVersion) >= 45
        || gl.IsExtensionPresent("GL_ARB_get_texture_sub_image");

    private static bool IsAlphaOnly(Texture texture) => texture is Texture2D { IsAlphaOnly: true };

    private void MakeMipmaps(Texture texture, Copy copy)
    {
        if (MakesMipmaps)
            mipmaps.Make(copy.Names.Texture, copy.Width, copy.Height, IsAlphaOnly(texture), uploads.Strip);
        else gl.GenerateMipmap(Flat);
    }

    private PixelBlockHandler UploaderOf(Texture2D picture, Copy copy) =>
        copy.IsHalved ? uploads.Halving : picture.IsAlphaOnly ? uploads.AlphaOnly : uploads.Whole;

    /// <summary>
    /// Storage for the pixels: four bytes each, or one for alpha alone, which is sampled as white with that alpha,
    /// premultiplied. Not made for every size at once, though the driver then copies a picture into new storage when
    /// its smaller copies arrive: with storage that cannot change, software OpenGL crashed in one of some twenty to
    /// forty closings of a window that another program had destroyed, its threads drawing into memory already freed.
    /// </summary>
    private void Allocate(Texture texture, int width, int height)
    {
        var alphaOnly = IsAlphaOnly(texture);
        gl.TexImage2D(Flat, 0, alphaOnly ? GLEnum.R8 : GLEnum.Rgba8, (uint)width, (uint)height, 0,
            alphaOnly ? GLEnum.Red : GLEnum.Rgba, GLEnum.UnsignedByte, null);
        if (!alphaOnly) return;
        foreach (var channel in Swizzles) gl.TexParameter(Flat, channel, (int)GLEnum.Red);
    }

    private void Apply(Sampling sampling)
    {
        var enlarge = sampling.Filter == FilterMode.Point ? GLEnum.Nearest : GLEnum.Linear;
        var shrink = sampling is { Mipmaps: true, Filter: FilterMode.Bilinear } ? GLEnum.LinearMipmapLinear : enlarge;
        var wrap = sampling.Wrap == WrapMode.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(Flat, GLEnum.TextureMagFilter, (int)enlarge);
        gl.TexParameter(Flat, GLEnum.TextureMinFilter, (int)shrink);
        gl.TexParameter(Flat, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(Flat, GLEnum.TextureWrapT, (int)wrap);
        if (sampling.Mipmaps) gl.TexParameter(Flat, GLEnum.TextureLodBias, SharpnessBias);
    }

    /// <summary>
    /// Four bytes a pixel, or one for alpha alone, a third more for the smaller mipmaps; a target's stencil is counted
    /// when it is made.
    /// </summary>
    private static long SizeOnDevice(Texture texture, int width, int height)
    {
        var pixels = (texture is Texture2D { IsAlphaOnly: true } ? 1L : 4L) * width * height;
        return texture switch
        {
            Texture2D { Mipmaps: true } => pixels * 4 / 3,
            _ => pixels,
        };
    }

    private readonly record struct Names(uint Texture, uint Framebuffer = 0, uint Stencil = 0, long Bytes = 0);

    private readonly record struct Sampling(FilterMode Filter, WrapMode Wrap, bool Mipmaps);

    /// <summary>
    /// Held by its texture alone, so that one which is merely dropped is freed as well, by the finalizer.
    /// </summary>
    private sealed class Copy(GlTextures owner, Names names) : IDisposable
    {
        ~Copy() => Owner.abandoned.Enqueue(Names);

        public GlTextures Owner { get; } = owner;

        public Names Names { get; set; } = names;

        public Sampling? Sampling { get; set; }

        public int Width { get; init; }

        public int Height { get; init; }

        /// <summary>Whether it holds its texture at half the size, its smaller copies below that.</summary>
        public bool IsHalved { get; init; }

        public void Dispose()
        {
            Owner.abandoned.Enqueue(Names);
            GC.SuppressFinalize(this);
        }
    }
}
