using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Praxon.Lua.Generator;

namespace Praxon.Lua.Tests;

public sealed class GeneratorTests
{
    [Theory]
    [InlineData("public T Make<T>() => default;", "it is generic")]
    [InlineData("public void Fill(System.Span<byte> bytes) { }", "cannot leave the C# stack")]
    [InlineData("public nint Handle;", "is a pointer")]
    [InlineData("public delegate void Step(ref int n); public Step Next;", "passes by reference")]
    [InlineData("[LuaHidden] public nint Handle; internal T Make<T>() => default;", null)]
    [InlineData("public T Make<T>() => default; public object Make(System.Type type) => null;", null)]
    [InlineData("public void Go(float a = float.NaN, string b = \"\\\"\", long c = -1, char d = '\\n', int? e = 2) { }", null)]
    [InlineData("public int @lock { private get; set; } public int Once { get; init; } public ref int Ref() => throw null;", null)]
    public void ASignatureThatCannotBeBoundIsABuildErrorAndTheRestCompiles(string members, string? problem)
    {
        var source = $$"""using Praxon.Lua; [assembly: LuaBindList("Game")] [LuaBound] public class Sample { {{members}} }""";
        var references = new[] { typeof(object).Assembly, typeof(LuaState).Assembly, System.Reflection.Assembly.Load("System.Runtime") }
            .Select(assembly => MetadataReference.CreateFromFile(assembly.Location));
        var compilation = CSharpCompilation.Create(
            "Game", [CSharpSyntaxTree.ParseText(source)], references, new(OutputKind.DynamicallyLinkedLibrary));

        CSharpGeneratorDriver.Create(new BindingGenerator())
            .RunGeneratorsAndUpdateCompilation(compilation, out var built, out var found);

        Assert.DoesNotContain(built.GetDiagnostics(), diagnostic => diagnostic.Severity == DiagnosticSeverity.Error);
        if (problem is null) Assert.Empty(found);
        else Assert.Contains(problem, Assert.Single(found).GetMessage());
    }
}
