/*
 * Checks the source generator that writes the Lua bindings and their Markdown reference. Compile
 * turns a source text into an in-memory compilation, and a generator driver runs BindingGenerator
 * over it. One test looks at the diagnostics and at whether the result still compiles; the other
 * reads the reference out of the generated C# through Reference. Nothing is written to disk or
 * executed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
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

        // The updated compilation holds the source together with the generated code; the
        // generator's own messages come back separately in found.
        CSharpGeneratorDriver.Create(new BindingGenerator())
            .RunGeneratorsAndUpdateCompilation(Compile(source), out var built, out var found);

        // This holds for the rejected members too: the generator has to leave them out and not
        // write code that fails to compile.
        Assert.DoesNotContain(built.GetDiagnostics(), diagnostic => diagnostic.Severity == DiagnosticSeverity.Error);
        // A bad member must be reported exactly once, so one mistake does not bring a row of
        // messages.
        if (problem is null) Assert.Empty(found);
        else Assert.Contains(problem, Assert.Single(found).GetMessage());
    }

    [Fact]
    public void TheReferenceHasASectionForEachClassAndATableOfTheEnumerations()
    {
        // The sample has one member of each kind the table can show. Mood carries no attribute and
        // is still expected in the table of enumerations.
        var text = Reference("""
            using Praxon.Lua; [assembly: LuaBindList("Game")]
            public enum Mood { Calm, Cross = 5 }
            [LuaBound] public class Oven
            {
                public const string Brand = "Ember|Co";
                public Oven(string name = "big") { }
                public Oven(int racks, params Mood[] moods) { }
                public static Oven Latest { get; private set; }
                public event System.Action<int> Baked;
                public int this[int rack] => rack;
                public string Bake(Mood mood, LuaFunction done = null) => "";
                public bool TryBake(out int loaves, System.ReadOnlySpan<float> heat) { loaves = 1; return true; }
                public static Oven operator +(Oven a, Oven b) => a;
                [LuaHidden] public int Secret;
            }
            [LuaBound] public class Range : Oven { public Range() : base("range") { } public float Heat; }
            """);

        // The text is compared as one block, so an extra row, such as one for Secret, would break
        // it. Constructors and the indexer come first, then names in alphabetical order, then
        // operators. The bar in Ember|Co is escaped because it would end the table cell. Latest is
        // read-only because its setter is private, and Range lists only what it adds to its base.
        Assert.Contains("""
            ## Oven

            | member | kind | arguments and result |
            |---|---|---|
            | `Oven` | constructor | `(name: string = "big")`<br>`(racks: int, ...moods: Mood)` |
            | `[key]` | indexer, read-only | `[rack: int] → int` |
            | `Bake` | method | `(mood: Mood, done: function = nil) → string` |
            | `Baked` | event | `function(int)` |
            | `Brand` | constant | `string = "Ember\|Co"` |
            | `Latest` | static property, read-only | `Oven` |
            | `TryBake` | method | `(out loaves: int, heat: float[]) → bool` |
            | `a + b` | operator | `(a: Oven, b: Oven) → Oven` |

            ## Range

            Base: [Oven](#oven)

            | member | kind | arguments and result |
            |---|---|---|
            | `Range` | constructor | `()` |
            | `Heat` | property | `float` |

            ## Enumerations
            """, text);
        Assert.EndsWith("| `Mood` | `Calm` 0, `Cross` 5 |\n", text);
        Assert.Contains("**Client**: [Oven](#oven), [Range](#range)", text);
    }

    /// <summary>The reference that the generator writes for the source, when the project asks for it.</summary>
    private static string Reference(string source)
    {
        // Stands for a property set in the project file, which the generator reads to decide
        // whether to write the reference.
        var asked = new Options("build_property.ScriptingReference", "true");
        // This overload, which accepts options, takes the older generator interface, hence the
        // conversion.
        var driver = CSharpGeneratorDriver.Create([new BindingGenerator().AsSourceGenerator()], optionsProvider: asked);

        var generated = driver.RunGenerators(Compile(source)).GetRunResult().GeneratedTrees
            .Single(tree => tree.FilePath.EndsWith("ScriptingReference.g.cs")).ToString();
        // The reference sits in a raw string literal with four quotes on each side. The text
        // starts after the opening quotes and their line break. The break before the closing
        // quotes is cut off by the - 1 and then added again, so "abc" comes back as "abc\n". The
        // generated file must use plain \n line ends for this.
        var quotes = "\"\"\"\"\n";
        var start = generated.IndexOf(quotes) + quotes.Length;
        return generated[start..(generated.LastIndexOf(quotes[..4]) - 1)] + "\n";
    }

    private static CSharpCompilation Compile(string source)
    {
        // The Lua library refers to the basic types through System.Runtime, so the sample needs
        // that assembly besides the one that defines object.
        var references = new[] { typeof(object).Assembly, typeof(LuaState).Assembly, Assembly.Load("System.Runtime") }
            .Select(assembly => MetadataReference.CreateFromFile(assembly.Location));
        // A library needs no Main, whose absence would otherwise count as a compile error.
        return CSharpCompilation.Create(
            "Game", [CSharpSyntaxTree.ParseText(source)], references, new(OutputKind.DynamicallyLinkedLibrary));
    }

    /// <summary>
    /// Answers for a single build property. It is served from the global options, where
    /// project-wide properties are looked up, and the options for single files do not offer it.
    /// </summary>
    private sealed class Options(string key, string value) : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions { get; } = new Only(key, value);

        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => new Only("", "");

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => new Only("", "");

        private sealed class Only(string key, string value) : AnalyzerConfigOptions
        {
            public override bool TryGetValue(string name, [NotNullWhen(true)] out string? found)
            {
                // An unknown name gives null and false together, which is what the attribute on
                // the parameter promises.
                found = name == key ? value : null;
                return found is not null;
            }
        }
    }
}
