using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Ludo.Texture;

namespace Praxon.Player;

/// <summary>
/// The textures' copies on the graphics device: made on first use, kept current, deleted with their texture.
/// </summary>
internal sealed unsafe class GlTextures(GL gl)
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    // Leans towards the larger of two mipmaps: art shown at two thirds of its size or more stays fully sharp.
    private const float SharpnessBias = -0.6f;

    // Uploads go through a buffer of this many pixels, so that a large picture needs no second copy of itself.
    private const int StripPixels = 256 * 1024;

    private static readonly TextureParameterName[] Swizzles =
    [
        TextureParameterName.TextureSwizzleR, TextureParameterName.TextureSwizzleG,
        TextureParameterName.TextureSwizzleB, TextureParameterName.TextureSwizzleA,
    ];

    private readonly ConcurrentQueue<Names> abandoned = new();
    private readonly GlMipmaps mipmaps = new(gl);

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

    public void Bind(Texture texture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (texture is Texture2D { IsResting: true } resting)
        {
            resting.Wake();
            gl.BindTexture(Flat, Clear);
            return;
        }
        var copy = CopyOf(texture);
        gl.BindTexture(Flat, copy.Names.Texture);

        var sampling = new Sampling(texture.Filter, texture.Wrap, texture is Texture2D { Mipmaps: true });
        if (PostponesMipmaps && copy.Sampling is not { Mipmaps: true }) sampling = sampling with { Mipmaps = false };
        var changed = texture is Texture2D picture && picture.HandOver(UploaderOf(picture));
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
            gl.TexImage2D(Flat, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &nothing);
            Apply(new Sampling(FilterMode.Point, WrapMode.Clamp, Mipmaps: false));
            (Count, Bytes) = (Count + 1, Bytes + sizeof(uint));
            return clear;
        }
    }

    private Copy CopyOf(Texture texture)
    {
        if (texture.DeviceCopy is Copy known && known.Owner == this) return known;

        var names = new Names(gl.GenTexture(), Bytes: SizeOnDevice(texture));
        gl.BindTexture(Flat, names.Texture);
        Allocate(texture);
        if (texture is Texture2D picture) picture.HandOver(UploaderOf(picture), whole: true);
        else names = WithFramebuffer(names);

        Count++;
        Bytes += names.Bytes;
        var copy = new Copy(this, names);
        texture.DeviceCopy = copy;
        return copy;
    }

    /// <summary>Makes the texture a transparent target, and leaves the current pass as it was.</summary>
    private Names WithFramebuffer(Names names)
    {
        const FramebufferTarget target = FramebufferTarget.Framebuffer;
        var current = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        var writable = stackalloc bool[4];
        gl.GetBoolean(GetPName.ColorWritemask, writable);

        names = names with { Framebuffer = gl.GenFramebuffer() };
        gl.BindFramebuffer(target, names.Framebuffer);
        gl.FramebufferTexture2D(target, FramebufferAttachment.ColorAttachment0, Flat, names.Texture, 0);
        gl.ColorMask(true, true, true, true);
        gl.ClearBuffer(BufferKind.Color, 0, [0f, 0f, 0f, 0f]);

        gl.ColorMask(writable[0], writable[1], writable[2], writable[3]);
        gl.BindFramebuffer(target, current);
        return names;
    }

    /// <summary>Gives a target its stencil, before the pass that needs it binds the target.</summary>
    private void AddStencil(Copy copy, RenderTexture texture)
    {
        const FramebufferTarget target = FramebufferTarget.Framebuffer;
        const RenderbufferTarget buffer = RenderbufferTarget.Renderbuffer;
        var stencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(buffer, stencil);
        gl.RenderbufferStorage(buffer, InternalFormat.Depth24Stencil8, (uint)texture.Width, (uint)texture.Height);
        gl.BindFramebuffer(target, copy.Names.Framebuffer);
        gl.FramebufferRenderbuffer(target, FramebufferAttachment.DepthStencilAttachment, buffer, stencil);
        var bytes = 4L * texture.Width * texture.Height;
        copy.Names = copy.Names with { Stencil = stencil, Bytes = copy.Names.Bytes + bytes };
        Bytes += bytes;
    }

    private byte[] Strip => field ??= new byte[StripPixels * sizeof(Color32)];

    /// <summary>
    /// Where the driver reads a part of a texture by its name (OpenGL 4.5, or 3.3 with an extension that most drivers
    /// have), the smaller copies are made here; elsewhere the driver makes them.
    /// </summary>
    private bool MakesMipmaps => makesMipmaps ??=
        gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion) >= 45
        || gl.IsExtensionPresent("GL_ARB_get_texture_sub_image");

    private static bool IsAlphaOnly(Texture texture) => texture is Texture2D { IsAlphaOnly: true };

    private void MakeMipmaps(Texture texture, Copy copy)
    {
        if (MakesMipmaps)
            mipmaps.Make(copy.Names.Texture, texture.Width, texture.Height, IsAlphaOnly(texture), Strip);
        else gl.GenerateMipmap(Flat);
    }

    private PixelBlockHandler UploaderOf(Texture2D picture) =>
        picture.IsAlphaOnly ? AlphaUploader : Uploader;

    private PixelBlockHandler Uploader => field ??= Upload;

    private PixelBlockHandler AlphaUploader => field ??= UploadAlpha;

    private void Upload(PixelRect area, ReadOnlySpan<Color32> rows, int stride) =>
        UploadInStrips<Color32>(area, rows, stride, PixelFormat.Rgba, Premultiplied.From);

    private void UploadAlpha(PixelRect area, ReadOnlySpan<Color32> rows, int stride) =>
        UploadInStrips<byte>(area, rows, stride, PixelFormat.Red, static (from, to) =>
        {
            for (var x = 0; x < from.Length; x++) to[x] = from[x].A;
        });

    // One strip of bytes, seen as pixels of either kind: a pool or the driver's generic entry point over our pixel
    // type would each be compiled on the main thread in the first frame, since the build cannot compile them ahead.
    private void UploadInStrips<T>(
        PixelRect area, ReadOnlySpan<Color32> rows, int stride, PixelFormat format, RowConversion<T> convert)
        where T : unmanaged
    {
        var strip = MemoryMarshal.Cast<byte, T>(Strip.AsSpan());
        var rowsAtOnce = StripPixels / area.Width;
        // Rows of one byte a pixel are not padded to four; for four bytes it makes no difference.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (T* first = strip)
        {
            for (var y = 0; y < area.Height; y += rowsAtOnce)
            {
                var count = Math.Min(rowsAtOnce, area.Height - y);
                for (var row = 0; row < count; row++)
                    convert(rows.Slice((y + row) * stride, area.Width), strip.Slice(row * area.Width, area.Width));
                gl.TexSubImage2D(Flat, 0, area.X, area.Y + y, (uint)area.Width, (uint)count,
                    format, PixelType.UnsignedByte, first);
            }
        }
    }

    /// <summary>
    /// Storage for the pixels: four bytes each, or one for alpha alone, which is sampled as white with that alpha,
    /// premultiplied. Not made for every size at once, though the driver then copies a picture into new storage when
    /// its smaller copies arrive: with storage that cannot change, software OpenGL crashed in one of some twenty to
    /// forty closings of a window that another program had destroyed, its threads drawing into memory already freed.
    /// </summary>
    private void Allocate(Texture texture)
    {
        var alphaOnly = IsAlphaOnly(texture);
        gl.TexImage2D(Flat, 0, alphaOnly ? InternalFormat.R8 : InternalFormat.Rgba8,
            (uint)texture.Width, (uint)texture.Height, 0,
            alphaOnly ? PixelFormat.Red : PixelFormat.Rgba, PixelType.UnsignedByte, null);
        if (!alphaOnly) return;
        foreach (var channel in Swizzles) gl.TexParameter(Flat, channel, (int)GLEnum.Red);
    }

    private void Apply(Sampling sampling)
    {
        var enlarge = sampling.Filter == FilterMode.Point ? GLEnum.Nearest : GLEnum.Linear;
        var shrink = sampling is { Mipmaps: true, Filter: FilterMode.Bilinear } ? GLEnum.LinearMipmapLinear : enlarge;
        var wrap = sampling.Wrap == WrapMode.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)enlarge);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)shrink);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)wrap);
        if (sampling.Mipmaps) gl.TexParameter(Flat, TextureParameterName.TextureLodBias, SharpnessBias);
    }

    /// <summary>
    /// Four bytes a pixel, or one for alpha alone, a third more for the smaller mipmaps; a target's stencil is counted
    /// when it is made.
    /// </summary>
    private static long SizeOnDevice(Texture texture)
    {
        var pixels = (texture is Texture2D { IsAlphaOnly: true } ? 1L : 4L) * texture.Width * texture.Height;
        return texture switch
        {
            Texture2D { Mipmaps: true } => pixels * 4 / 3,
            _ => pixels,
        };
    }

    private delegate void RowConversion<T>(ReadOnlySpan<Color32> from, Span<T> to);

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

        public void Dispose()
        {
            Owner.abandoned.Enqueue(Names);
            GC.SuppressFinalize(this);
        }
    }
}
