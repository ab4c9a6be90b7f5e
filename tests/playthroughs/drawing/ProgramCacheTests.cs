/*
 * Saves linked shader programs through a ProgramCache and loads them again, judging a program by
 * the colour it draws. Linked compiles and links a program from the shared vertex shader and a
 * fragment shader of one plain colour, and Drawn runs it over a hidden window of one pixel and
 * reads that pixel back. The tests cover a sound entry, damaged or exchanged entries, and a folder
 * that cannot be made.
 */
using Praxon.Player;

namespace Praxon.Playthroughs;

/// <summary>Linked shaders kept in a folder between launches, with the driver of a real window.</summary>
public sealed unsafe class ProgramCacheTests : IDisposable
{
    /// <summary>
    /// Makes one triangle from the vertex number alone: 0, 1 and 2 give (-1, -1), (3, -1) and (-1,
    /// 3), which covers the whole screen without a vertex buffer.
    /// </summary>
    private const string Vertex = """
        #version 330 core
        void main() { gl_Position = vec4(vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0, 0.0, 1.0); }
        """;

    private readonly Window window = new(Game.Title, (1, 1), hidden: true);
    private readonly TempFolder folder = new();
    private readonly ProgramCache cache;

    /// <summary>
    /// Built here because a field initializer cannot use the folder, another instance field.
    /// </summary>
    public ProgramCacheTests() => cache = new ProgramCache(folder["shaders"]);

    private GL Gl => window.Gl;

    [Fact]
    public void AKeptProgramIsLoadedWithoutItsSourcesAndDrawsAsCompiled()
    {
        var orange = Fragment(1, 0.5f);
        cache.Save(Gl, Linked(orange), Vertex, orange);

        var loaded = Gl.CreateProgram();
        Assert.True(cache.TryLoad(Gl, loaded, Vertex, orange));
        Assert.Equal(Compiled(orange), Drawn(loaded));
        // Half of 255 is 127.5, which is stored as 128. The fixed colour also guards against both
        // programs being wrong in the same way.
        Assert.Equal((255, 128, 0), Drawn(loaded));
    }

    [Theory]
    [InlineData("flipped")]
    [InlineData("cut short")]
    [InlineData("empty")]
    [InlineData("another program's")]
    public void ADamagedOrStrayEntryIsNotUsedAndCompilingKeepsItAnew(string damage)
    {
        var (orange, green) = (Fragment(1, 0.5f), Fragment(0, 1));
        cache.Save(Gl, Linked(green), Vertex, green);
        // Green is saved first, while its file is the only one; the orange entry is then whichever
        // file is not green's.
        var greens = Directory.GetFiles(folder["shaders"]).Single();
        cache.Save(Gl, Linked(orange), Vertex, orange);
        var oranges = Directory.GetFiles(folder["shaders"]).Single(path => path != greens);
        var bytes = File.ReadAllBytes(oranges);
        File.WriteAllBytes(oranges, damage switch
        {
            "flipped" => [.. bytes[..^1], (byte)~bytes[^1]],
            "cut short" => bytes[..^1],
            "empty" => [],
            _ => File.ReadAllBytes(greens),
        });

        Assert.False(cache.TryLoad(Gl, Gl.CreateProgram(), Vertex, orange));
        // Has to replace the bad file; if an existing entry were left alone, the next load would
        // fail.
        cache.Save(Gl, Linked(orange), Vertex, orange);
        var loaded = Gl.CreateProgram();
        Assert.True(cache.TryLoad(Gl, loaded, Vertex, orange));
        Assert.Equal(Compiled(orange), Drawn(loaded));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyMeansCompiling()
    {
        // A file takes the folder's name, so no entry can be stored. Save must not throw, and the
        // load must simply report false.
        File.WriteAllText(folder["shaders"], "a file where the folder should be");
        var orange = Fragment(1, 0.5f);
        cache.Save(Gl, Linked(orange), Vertex, orange);
        Assert.False(cache.TryLoad(Gl, Gl.CreateProgram(), Vertex, orange));
    }

    public void Dispose()
    {
        window.Dispose();
        folder.Dispose();
    }

    private static string Fragment(float red, float green) =>
        FormattableString.Invariant($$"""
            #version 330 core
            out vec4 result;
            void main() { result = vec4({{red:0.0##}}, {{green:0.0##}}, 0.0, 1.0); }
            """);

    private (int, int, int) Compiled(string fragment) => Drawn(Linked(fragment));

    private uint Linked(string fragment)
    {
        var program = Gl.CreateProgram();
        foreach (var (type, source) in (ReadOnlySpan<(GLEnum, string)>)
            [(GLEnum.VertexShader, Vertex), (GLEnum.FragmentShader, fragment)])
        {
            var shader = Gl.CreateShader(type);
            Gl.ShaderSource(shader, source);
            Gl.CompileShader(shader);
            Gl.AttachShader(program, shader);
        }
        // Comes before the link because settings of a program that concern linking take effect
        // only at the next link.
        cache.Prepare(Gl, program);
        Gl.LinkProgram(program);
        // Covers compile errors too, as a program with a shader that failed to compile does not
        // link.
        Assert.NotEqual(0, Gl.GetProgram(program, GLEnum.LinkStatus));
        return program;
    }

    /// <summary>The colour of the window's one pixel once the program has covered it.</summary>
    private (int, int, int) Drawn(uint program)
    {
        // The core profile draws only with a vertex array bound, even though this shader reads no
        // attributes.
        Gl.BindVertexArray(Gl.GenVertexArray());
        // Clearing to black makes a program that draws nothing return (0, 0, 0), which is none of
        // the expected colours.
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(GLEnum.ColorBufferBit);
        Gl.UseProgram(program);
        Gl.DrawArrays(GLEnum.Triangles, 0, 3);
        Span<byte> pixel = stackalloc byte[4];
        Gl.ReadPixels(0, 0, 1, 1, GLEnum.Rgba, GLEnum.UnsignedByte, pixel);
        return (pixel[0], pixel[1], pixel[2]);
    }
}
