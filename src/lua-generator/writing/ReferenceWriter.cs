using System.Text;

namespace Praxon.Lua.Generator;

/// <summary>
/// Writes the reference of what scripts can reach, from the same plan as the bindings: a section and a table of members
/// for each class, and one table of the enumerations with their values.
/// </summary>
internal sealed class ReferenceWriter
{
    public const string FileName = "ScriptingReference.g.cs";

    // Four quotes, where a text might hold three.
    private const string Quotes = "\"\"\"\"";

    private static readonly SymbolDisplayFormat ShortName = new(
        typeQualificationStyle: SymbolDisplayTypeQualificationStyle.NameOnly,
        genericsOptions: SymbolDisplayGenericsOptions.IncludeTypeParameters,
        miscellaneousOptions: SymbolDisplayMiscellaneousOptions.UseSpecialTypes);

    private readonly StringBuilder text = new();
    private readonly Dictionary<ITypeSymbol, string> names = new(SymbolEqualityComparer.Default);
    private readonly BindingRules rules;

    private ReferenceWriter(BindingPlan plan, BindingRules rules)
    {
        this.rules = rules;
        foreach (var bound in plan.Classes.Where(bound => bound.Name is not null)) names[bound.Type] = bound.Name!;
    }

    /// <summary>
    /// A class whose constant <c>Text</c> holds the reference. The build copies the text from between the lines of
    /// quotes into the documents, and a test compares the two.
    /// </summary>
    public static string Source(BindingPlan plan, BindingRules rules)
    {
        var file = new SourceFile($"{rules.OwnNamespace}.Generated");
        file.Block("internal static class ScriptingReference", () =>
        {
            file.Line("public const string Text =");
            file.Raw($"{Quotes}\n{Write(plan, rules)}{Quotes};\n");
        });
        return file.ToString();
    }

    /// <summary>The Markdown text, with "\n" line ends.</summary>
    public static string Write(BindingPlan plan, BindingRules rules)
    {
        var named = plan.Classes.Where(bound => bound.Name is not null)
            .OrderBy(bound => bound.Name, StringComparer.Ordinal).ToList();
        var classes = named.Where(bound => bound.Type.TypeKind != TypeKind.Enum).ToList();
        var enumerations = named.Where(bound => bound.Type.TypeKind == TypeKind.Enum).ToList();

        var writer = new ReferenceWriter(plan, rules);
        writer.WriteIntroduction(classes);
        foreach (var bound in classes) writer.WriteClass(bound);
        writer.WriteEnumerations(enumerations);
        return writer.text.ToString();
    }

    private void Line(string line = "") => text.Append(line).Append('\n');

    private void WriteIntroduction(List<BoundClass> classes)
    {
        Line("# What scripts can reach");
        Line();
        Line("Made by the build from the classes that it binds: do not edit it by hand.");
        Line("[Scripting](scripting.md) tells how to use them. A class also has the members of its base.");
        Line("A static member is called on the class (`Class.Member`), any other on an object");
        Line("(`object:Method()`, `object.property`). An argument with a default value may be left out, `...`");
        Line("takes any number of arguments, and an `out` argument is left out and comes back after the result.");
        Line("An event takes `:Add(f)` and `:Remove(f)`.");
        Line();
        foreach (var group in classes.GroupBy(bound => Group(bound.Name!)))
        {
            var links = group.Select(bound => $"[{bound.Name}](#{Anchor(bound.Name!)})");
            Line($"**{group.Key}**: {string.Join(", ", links)}");
            Line();
        }
        Line("**Enumerations**: [each with its values](#enumerations)");
        Line();
    }

    private static readonly string[] Groups = ["Ludo.UI.", "Ludo.", "Kinetra.", "System."];

    private static string Group(string name) =>
        Groups.FirstOrDefault(space => name.StartsWith(space, StringComparison.Ordinal))?.TrimEnd('.') ?? "Client";

    // As the usual Markdown renderers make them: lower case, without dots.
    private static string Anchor(string name) => name.ToLowerInvariant().Replace(".", "");

    private void WriteClass(BoundClass bound)
    {
        Line($"## {bound.Name}");
        Line();
        if (BoundBase(bound.Type) is { } parent)
        {
            Line($"Base: [{parent}](#{Anchor(parent)})");
            Line();
        }
        var rows = Rows(bound).ToList();
        if (rows.Count == 0)
        {
            Line("No members of its own.");
            Line();
            return;
        }
        Line("| member | kind | arguments and result |");
        Line("|---|---|---|");
        foreach (var (member, kind, form) in rows) Line($"| `{member}` | {kind} | {form} |");
        Line();
    }

    private string? BoundBase(INamedTypeSymbol type) => type.Ancestors()
        .Where(ancestor => ancestor is { IsGenericType: false, SpecialType: SpecialType.None } && rules.Binds(ancestor))
        .Select(ancestor => names.TryGetValue(ancestor, out var name) ? name : null)
        .FirstOrDefault(name => name is not null);

    private IEnumerable<(string Member, string Kind, string Form)> Rows(BoundClass bound)
    {
        var methods = bound.Members.OfType<IMethodSymbol>().ToList();
        var constructors = methods.Where(method => method.MethodKind == MethodKind.Constructor).ToList();
        if (constructors.Count > 0) yield return (bound.Name!, "constructor", Forms(constructors));

        var indexers = bound.Members.OfType<IPropertySymbol>().Where(property => property.IsIndexer).ToList();
        if (indexers.Count > 0) yield return ("[key]", Access(indexers.Any(Writable), "indexer"), Indexers(indexers));

        var named = bound.Members
            .Where(member => member is IFieldSymbol or IEventSymbol or IPropertySymbol { IsIndexer: false }
                || member is IMethodSymbol { MethodKind: MethodKind.Ordinary or MethodKind.UserDefinedOperator })
            .GroupBy(member => (Shown(member), member.IsStatic))
            .OrderBy(group => group.Key.Item1, StringComparer.Ordinal);
        foreach (var group in named) yield return Row(group.Key.Item1, [.. group]);
    }

    private static string Shown(ISymbol member) =>
        member is IMethodSymbol { MethodKind: MethodKind.UserDefinedOperator } method
        && Operators.Find(method) is var (_, sign)
            ? (method.Parameters.Length == 1 ? $"{sign}a" : $"a {sign} b")
            : member.Name;

    private (string, string, string) Row(string shown, List<ISymbol> members)
    {
        var first = members[0];
        var prefix = first.IsStatic ? "static " : "";
        return first switch
        {
            IMethodSymbol { MethodKind: MethodKind.UserDefinedOperator } =>
                (shown, "operator", Forms(members.Cast<IMethodSymbol>())),
            IMethodSymbol => (shown, prefix + "method", Forms(members.Cast<IMethodSymbol>())),
            IFieldSymbol { HasConstantValue: true } field =>
                (shown, "constant", Code($"{TypeText(field.Type)} = {Literal(field.ConstantValue)}")),
            IFieldSymbol field => (shown, prefix + Access(!field.IsReadOnly, "property"), Code(TypeText(field.Type))),
            IPropertySymbol property => (shown, prefix + PropertyKind(property), Code(TypeText(property.Type))),
            IEventSymbol raised => (shown, prefix + "event", Code(TypeText(raised.Type))),
            _ => (shown, "", ""),
        };
    }

    private static string PropertyKind(IPropertySymbol property) =>
        !property.GetMethod.IsPublic() ? "property, write-only" : Access(Writable(property), "property");

    private static string Access(bool writable, string kind) => writable ? kind : $"{kind}, read-only";

    private static bool Writable(IPropertySymbol property) =>
        property.SetMethod is { IsInitOnly: false } set && set.IsPublic();

    private string Forms(IEnumerable<IMethodSymbol> methods) => string.Join("<br>", methods.Select(method =>
        Code($"({string.Join(", ", method.Parameters.Select(Parameter))})"
            + (method.ReturnsVoid || method.MethodKind == MethodKind.Constructor
                ? ""
                : $" → {TypeText(method.ReturnType)}"))));

    private string Indexers(IEnumerable<IPropertySymbol> indexers) => string.Join("<br>", indexers.Select(indexer =>
        Code($"[{string.Join(", ", indexer.Parameters.Select(Parameter))}] → {TypeText(indexer.Type)}")));

    // A bar would end the table's cell even inside code.
    private static string Code(string text) => $"`{text.Replace("|", "\\|")}`";

    private string Parameter(IParameterSymbol parameter)
    {
        var head = parameter.IsParams ? "..." : parameter.RefKind switch
        {
            RefKind.Out => "out ",
            RefKind.Ref => "ref ",
            _ => "",
        };
        var type = parameter.IsParams && parameter.Type is IArrayTypeSymbol array ? array.ElementType
            : parameter.IsParams ? parameter.Type.SpanElement() ?? parameter.Type
            : parameter.Type;
        var fallback = parameter.HasExplicitDefaultValue ? $" = {Literal(parameter.ExplicitDefaultValue)}" : "";
        return $"{head}{parameter.Name}: {TypeText(type)}{fallback}";
    }

    private string TypeText(ITypeSymbol type)
    {
        if (type.SpecialType == SpecialType.None && names.TryGetValue(type, out var name)) return name;
        return type switch
        {
            // A string or an array stands in for a span.
            _ when type.SpanElement() is { } element => TypeText(element) + "[]",
            { Name: "LuaFunction" or "LuaTable" } when type.ContainingNamespace.DottedName() == "Praxon.Lua" =>
                type.Name == "LuaTable" ? "table" : "function",
            IArrayTypeSymbol array => TypeText(array.ElementType) + "[]",
            INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable =>
                TypeText(nullable.TypeArguments[0]) + "?",
            INamedTypeSymbol { DelegateInvokeMethod: { } invoke } =>
                $"function({string.Join(", ", invoke.Parameters.Select(parameter => TypeText(parameter.Type)))})"
                + (invoke.ReturnsVoid ? "" : " → " + TypeText(invoke.ReturnType)),
            INamedTypeSymbol { IsGenericType: true } generic =>
                $"{generic.Name}<{string.Join(", ", generic.TypeArguments.Select(TypeText))}>",
            _ => type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(ShortName),
        };
    }

    private static string Literal(object? value) => value switch
    {
        null => "nil",
        string text => $"\"{text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n")}\"",
        bool flag => flag ? "true" : "false",
        char character => $"'{character}'",
        float number => number.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        double number => number.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    private void WriteEnumerations(List<BoundClass> enumerations)
    {
        Line("## Enumerations");
        Line();
        Line("Scripts see an enumeration's values as numbers, by name (`Ludo.Key.Escape`) or as they are.");
        Line();
        Line("| enumeration | values |");
        Line("|---|---|");
        foreach (var bound in enumerations)
        {
            var values = bound.Members.OfType<IFieldSymbol>().Where(field => field.HasConstantValue)
                .Select(field => $"`{field.Name}` {Literal(field.ConstantValue)}");
            Line($"| `{bound.Name}` | {string.Join(", ", values)} |");
        }
    }
}
