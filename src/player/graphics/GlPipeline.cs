/*
 * Sets up the OpenGL state for each batch of a pass, remembering what was last sent so that
 * repeated values cost no calls. Begin comes first in every pass: it stores the projection,
 * forgets the program and stencil state, and clears what the pass asks for. Use then runs before
 * each batch, choosing a program by the features the state needs, binding its textures and passing
 * blend, stencil and colour mask through setters that return early when nothing changed. Blend and
 * colour mask stay remembered from one pass to the next, so changes to them must go through those
 * setters.
 */
namespace Praxon.Player;

/// <summary>
/// Turns a batch's <see cref="DrawState"/> into OpenGL state, setting only what differs from the batch before.
/// </summary>
internal sealed class GlPipeline
{
    private readonly GL gl;
    private readonly GlTextures textures;
    private readonly GlProgram[] programs;
    private Matrix4x4 projection;
    /// <summary>
    /// Null here and in the three fields below means not known, which equals no real value, so the
    /// next setter call reaches the device.
    /// </summary>
    private GlProgram? program;
    private BlendMode? blend;
    private StencilState? stencil;
    private ColorChannels? colorMask;

    public GlPipeline(GL gl, GlTextures textures, ProgramCache? cache)
    {
        (this.gl, this.textures) = (gl, textures);
        // With the window, while the launch waits for the first scene to be read, rather than in the first frame.
        programs = new GlProgram[(int)ShaderFeatures.All + 1];
        // The index is the feature bits themselves, so SetProgram can look a program up without a
        // search.
        for (var features = 0; features < programs.Length; features++)
            programs[features] = new GlProgram(gl, (ShaderFeatures)features, cache);
        gl.Enable(GLEnum.Blend);
    }

    /// <summary>Clears the bound surface as the pass asks.</summary>
    public void Begin(DrawPass pass)
    {
        (projection, program, stencil) = (pass.Projection, null, null);
        GLEnum buffers = 0;
        if (pass.Background is { } color)
        {
            // The screen is opaque, whatever alpha its background was given.
            var alpha = pass.Target is null ? 1 : color.A;
            // A clear obeys the colour mask, so a channel left masked by an earlier batch would
            // keep its old contents.
            SetColorMask(ColorChannels.All);
            // Colour is multiplied by alpha to suit the blending below: red 1 at alpha 0.5 clears
            // to 0.5.
            gl.ClearColor(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
            buffers |= GLEnum.ColorBufferBit;
        }
        if (pass.UsesStencil)
        {
            // A clear obeys the write mask too. This bypasses the remembered stencil state, which
            // is why that was set to null above.
            gl.StencilMask(byte.MaxValue);
            buffers |= GLEnum.StencilBufferBit;
        }
        if (buffers != 0) gl.Clear(buffers);
    }

    /// <param name="drawnSmall">What <see cref="GlTextures.Bind"/> is told of the picture's size.</param>
    public void Use(in DrawState state, bool? drawnSmall = null)
    {
        SetProgram((state.AlphaClip ? ShaderFeatures.AlphaClip : 0) | (state.Mask is null ? 0 : ShaderFeatures.Mask));
        if (state.Mask is { } mask)
        {
            // Needs SetProgram to have run, since the mask goes to the program now chosen.
            program!.SetMask(mask);
            textures.Bind(mask.Texture, GlProgram.MaskUnit);
        }
        textures.Bind(state.Texture, GlProgram.PictureUnit, drawnSmall);
        SetBlend(state.Blend);
        SetStencil(state.Stencil);
        SetColorMask(state.ColorMask);
    }

    private void SetProgram(ShaderFeatures features)
    {
        var wanted = programs[(int)features];
        if (wanted == program) return;
        program = wanted;
        program.Use(projection);
    }

    private void SetBlend(BlendMode mode)
    {
        if (mode == blend) return;
        blend = mode;
        // Light and shade leave the target's coverage as it is.
        var (source, target, sourceAlpha, targetAlpha) = mode switch
        {
            BlendMode.Additive => (GLEnum.One, GLEnum.One, GLEnum.Zero, GLEnum.One),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.OneMinusSrcAlpha, GLEnum.Zero, GLEnum.One),
            BlendMode.Screen => (GLEnum.One, GLEnum.OneMinusSrcColor, GLEnum.One, GLEnum.OneMinusSrcAlpha),
            _ => (GLEnum.One, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha),
        };
        // With Screen, 0.5 over 0.5 gives 0.5 + 0.5 * (1 - 0.5) = 0.75.
        gl.BlendFuncSeparate(source, target, sourceAlpha, targetAlpha);
    }

    private void SetStencil(StencilState state)
    {
        if (state == stencil) return;
        // Remembered even when unused, so the next state that uses the stencil differs and sends
        // every value again.
        stencil = state;
        if (!state.IsUsed)
        {
            gl.Disable(GLEnum.StencilTest);
            return;
        }
        var test = state.Compare switch
        {
            CompareFunction.Equal => GLEnum.Equal,
            CompareFunction.NotEqual => GLEnum.NotEqual,
            _ => GLEnum.Always,
        };
        var operation = state.Operation switch
        {
            StencilOp.Zero => GLEnum.Zero,
            StencilOp.Replace => GLEnum.Replace,
            _ => GLEnum.Keep,
        };
        gl.Enable(GLEnum.StencilTest);
        gl.StencilFunc(test, state.Reference, state.ReadMask);
        // Only pixels that pass the test change the stencil.
        gl.StencilOp(GLEnum.Keep, GLEnum.Keep, operation);
        gl.StencilMask(state.WriteMask);
    }

    private void SetColorMask(ColorChannels channels)
    {
        if (channels == colorMask) return;
        colorMask = channels;
        gl.ColorMask(
            Has(ColorChannels.Red), Has(ColorChannels.Green), Has(ColorChannels.Blue), Has(ColorChannels.Alpha));

        bool Has(ColorChannels channel) => (channels & channel) != 0;
    }
}
