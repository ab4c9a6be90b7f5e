
namespace Praxon.Player;

[Flags]
internal enum ShaderFeatures { AlphaClip = 1, Mask = 2, All = AlphaClip | Mask }

/// <summary>The one shader, compiled for each set of features, so that a plain sprite pays for none of them.</summary>
internal sealed unsafe class GlProgram
{
    public const int PictureUnit = 0, MaskUnit = 1;

    // Every projection is orthographic, so values interpolated without perspective are the same, and software OpenGL
    // spends a twentieth less on many small sprites.
    private const string VertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec2 uv;
        uniform mat4 projection;
        uniform mat3x2 worldToMask;
        noperspective out vec4 tint;
        noperspective out vec2 pictureUv;
        noperspective out vec2 maskUv;

        void main() {
            gl_Position = projection * vec4(position, 1.0);
            tint = vec4(color.rgb * color.a, color.a);
            pictureUv = uv;
            maskUv = worldToMask * vec3(position.xy, 1.0);
        }
        """;

    private const string FragmentSource = """
        uniform sampler2D picture;
        uniform sampler2D mask;
        uniform vec4 maskChannel;
        uniform float maskInverted;
        noperspective in vec4 tint;
        noperspective in vec2 pictureUv;
        noperspective in vec2 maskUv;
        out vec4 result;

        void main() {
            result = texture(picture, pictureUv) * tint;
        #if MASK
            float inside = float(maskUv == clamp(maskUv, 0.0, 1.0));
            result *= abs(maskInverted - inside * min(dot(texture(mask, maskUv), maskChannel), 1.0));
        #endif
        #if ALPHA_CLIP
            if (result.a < 0.001) discard;
        #endif
        }
        """;

    private readonly GL gl;
    private readonly uint handle;
    private readonly int projection, worldToMask, maskChannel, maskInverted;

    public GlProgram(GL gl, ShaderFeatures features, ProgramCache? cache = null)
    {
        this.gl = gl;
        var header = $"""
            #version 330 core
            #define ALPHA_CLIP {(int)(features & ShaderFeatures.AlphaClip)}
            #define MASK {(int)(features & ShaderFeatures.Mask)}

            """;
        handle = gl.CreateProgram();
        var (vertex, fragment) = (header + VertexSource, header + FragmentSource);
        if (cache?.TryLoad(gl, handle, vertex, fragment) is not true) Link(vertex, fragment, cache);

        projection = gl.GetUniformLocation(handle, nameof(projection));
        worldToMask = gl.GetUniformLocation(handle, nameof(worldToMask));
        maskChannel = gl.GetUniformLocation(handle, nameof(maskChannel));
        maskInverted = gl.GetUniformLocation(handle, nameof(maskInverted));
        gl.UseProgram(handle);
        gl.Uniform1(gl.GetUniformLocation(handle, "picture"), PictureUnit);
        gl.Uniform1(gl.GetUniformLocation(handle, "mask"), MaskUnit);
    }

    public void Use(Matrix4x4 passProjection)
    {
        gl.UseProgram(handle);
        gl.UniformMatrix4(projection, 1, transpose: false, &passProjection.M11);
    }

    public void SetMask(TextureMask mask)
    {
        var toUv = mask.WorldToUv;
        gl.UniformMatrix3x2(worldToMask, 1, transpose: false, &toUv.M11);
        gl.Uniform4(maskChannel,
            Has(ColorChannels.Red), Has(ColorChannels.Green), Has(ColorChannels.Blue), Has(ColorChannels.Alpha));
        gl.Uniform1(maskInverted, mask.Inverted ? 1f : 0f);

        float Has(ColorChannels channel) => (mask.Channel & channel) != 0 ? 1 : 0;
    }

    private void Link(string vertex, string fragment, ProgramCache? cache)
    {
        Attach(GLEnum.VertexShader, vertex);
        Attach(GLEnum.FragmentShader, fragment);
        cache?.Prepare(gl, handle);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, GLEnum.LinkStatus) == 0)
            throw new PlayerException($"The graphics driver rejected the shader: {gl.GetProgramInfoLog(handle)}");
        cache?.Save(gl, handle, vertex, fragment);
    }

    private void Attach(GLEnum type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, GLEnum.CompileStatus) == 0)
            throw new PlayerException($"The graphics driver rejected the shader: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
    }
}
