using Microsoft.CodeAnalysis.Diagnostics;

namespace Praxon.Lua.Generator;

/// <summary>
/// Writes the Lua bindings of an assembly: one file for each class, the class <c>LuaBindings</c>, and where the
/// project asks for it the reference of what scripts can reach.
/// </summary>
[Generator]
public sealed class BindingGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // A class's binding depends on its bases and on assembly-wide rules, so the plan is made as a whole. The files
        // compare by text, and only those that an edit changed are handed to the compiler again.
        var output = context.CompilationProvider.Combine(context.AnalyzerConfigOptionsProvider.Select(WantsReference))
            .Select((input, cancellation) => Generate(input.Left, input.Right, cancellation));
        context.RegisterSourceOutput(
            output.SelectMany((all, _) => all.Files),
            (target, file) => target.AddSource(file.Name, file.Text));
        context.RegisterSourceOutput(
            output.SelectMany((all, _) => all.Problems),
            (target, problem) => target.ReportDiagnostic(problem));
    }

    /// <summary>Whether the project asks, by the property ScriptingReference, for what scripts can reach.</summary>
    private static bool WantsReference(AnalyzerConfigOptionsProvider options, CancellationToken _) =>
        options.GlobalOptions.TryGetValue("build_property.ScriptingReference", out var wanted)
        && string.Equals(wanted, "true", StringComparison.OrdinalIgnoreCase);

    private static (List<(string Name, string Text)> Files, List<Diagnostic> Problems) Generate(
        Compilation compilation, bool withReference, CancellationToken cancellation)
    {
        var rules = new BindingRules(compilation);
        if (rules.Lists.Count == 0) return ([], []);

        var plan = new BindingPlan(compilation, rules, cancellation);
        var files = plan.Classes
            .Where(bound => bound.HasCode)
            .Select(bound => ($"{bound.Identifier}.g.cs", ClassWriter.Write(bound, rules.OwnNamespace)))
            .Append(("LuaBindings.g.cs", ListWriter.Write(plan, rules)));
        if (withReference) files = files.Append((ReferenceWriter.FileName, ReferenceWriter.Source(plan, rules)));
        return ([.. files], plan.Problems);
    }
}
