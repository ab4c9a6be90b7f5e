namespace Praxon.Lua.Generator;

/// <summary>Writes <c>LuaBindings</c>: a property for each list, and <c>All</c> for the lists in their order.</summary>
internal static class ListWriter
{
    private const string Binding = "global::Praxon.Lua.LuaBinding";

    public static string Write(BindingPlan plan, BindingRules rules)
    {
        var file = new SourceFile(rules.OwnNamespace);
        var lists = plan.Classes.ToLookup(bound => rules.ListOf(bound.Type));
        file.Block("public static class LuaBindings", () =>
        {
            var spreads = string.Join(", ", rules.Lists.Select(list => $".. {list.Name}"));
            file.Line($"public static {Binding}[] All => [{spreads}];");
            foreach (var (name, _) in rules.Lists)
            {
                file.Block($"public static {Binding}[] {name} =>", () =>
                {
                    foreach (var bound in lists[name]) file.Line(Entry(bound, rules.OwnNamespace));
                }, "[", "];");
            }
        });
        return file.ToString();
    }

    // Through a lambda, so that the runtime loads a generated class only when a script first uses it.
    private static string Entry(BoundClass bound, string space)
    {
        var name = bound.Name is null ? "null" : $"\"{bound.Name}\"";
        var body = bound.HasCode ? $"global::{space}.Generated.{bound.Identifier}.Describe(c)" : "{ }";
        return $"new(typeof({bound.Type.Code()}), {name}, static c => {body}),";
    }
}
