/*
 * Generates the C# source of a static class whose Describe method registers one bound class with a
 * LuaClassBuilder. Write creates the writer, and WriteMembers handles methods in groups, then
 * indexers, then fields, properties and events, all appending to the same SourceFile. Apart from
 * unary operators, callable members go through WriteOverloads, which turns Overload objects into a
 * chain of tested calls; the rest become constants or go through WriteAccessors. In the generated
 * code an instance member finds its receiver in slot 1 and its arguments after it.
 */
using Microsoft.CodeAnalysis.CSharp;

namespace Praxon.Lua.Generator;

/// <summary>Writes the method that describes one class to the binding layer, a host function for each member.</summary>
internal sealed class ClassWriter
{
    private const string Layer = "global::Praxon.Lua";

    private readonly BoundClass bound;
    private readonly SourceFile file;

    /// <summary>
    /// ListWriter spells the same namespace, followed by the class's Identifier, when it calls
    /// Describe, so the two must change together.
    /// </summary>
    private ClassWriter(BoundClass bound, string space) =>
        (this.bound, file) = (bound, new SourceFile($"{space}.Generated"));

    public static string Write(BoundClass bound, string space)
    {
        var writer = new ClassWriter(bound, space);
        writer.file.Block($"internal static class {bound.Identifier}", () =>
            writer.file.Block($"public static void Describe({Layer}.LuaClassBuilder c)", writer.WriteMembers));
        return writer.file.ToString();
    }

    private void WriteMembers()
    {
        // Forms that share a name share one host function, which picks among them at run time.
        // Static and instance forms are kept apart because a receiver shifts the arguments by one
        // slot.
        foreach (var overloads in bound.Members.OfType<IMethodSymbol>().GroupBy(method => (method.Name, method.IsStatic)))
            WriteMethod([.. overloads]);
        WriteIndexers([.. bound.Members.OfType<IPropertySymbol>().Where(property => property.IsIndexer)]);
        foreach (var member in bound.Members)
        {
            if (member is IFieldSymbol field) WriteField(field);
            else if (member is IPropertySymbol { IsIndexer: false } property) WriteProperty(property);
            else if (member is IEventSymbol raised) WriteEvent(raised);
        }
    }

    private void WriteMethod(List<IMethodSymbol> methods)
    {
        var first = methods[0];
        // The first method decides for the whole group. Find returns null for a name that is no
        // mapped operator; the pattern then fails and the last branch takes the group.
        if (first.MethodKind == MethodKind.Constructor) WriteOverloads("Constructor(", methods.Select(Construction));
        else if (first.MethodKind == MethodKind.DelegateInvoke) WriteDelegate(first);
        else if (Operators.Find(first) is var (metamethod, sign)) WriteOperator(metamethod, sign, methods);
        else WriteOverloads($"{(first.IsStatic ? "Static" : "")}Method(\"{first.Name}\", ", methods.Select(Invocation));
    }

    private void WriteOverloads(string head, IEnumerable<Overload> forms)
    {
        // The generated tests run from top to bottom and the first that holds returns, so the sort
        // by Overload.CompareTo decides which of two fitting forms is called.
        var overloads = forms.OrderBy(overload => overload).ToList();
        if (overloads.Count == 0) return;
        file.Block($"c.{head}static s =>", () =>
        {
            // Has to precede the reading of n: out parameters have no slot in Overload, so the
            // counts that n is tested against leave them out.
            if (overloads.Any(overload => overload.HasOutputs)) file.Line("s.DropOutMarkers();");
            file.Line("var n = s.Top;");
            foreach (var overload in overloads)
                file.Line($"if ({overload.Condition(overloads)}) {{ {overload.Statements()} }}");
            file.Line("throw s.NoMatch();");
        }, close: "});");
    }

    private void WriteOperator(string metamethod, string sign, List<IMethodSymbol> methods)
    {
        // Lua passes the operand of a unary operator twice, so there is no count to check.
        if (methods[0].Parameters.Length == 1)
        {
            file.Line($"c.Method(\"{metamethod}\", static s => s.Return({sign}s.Arg<{bound.Type.Code()}>(1)));");
            return;
        }
        // Both operands are inputs and neither is a receiver, so vector * float and float * vector
        // both ask for n == 2 and are told apart by the kinds in slots 1 and 2.
        WriteOverloads($"Method(\"{metamethod}\", ", methods.Select(Binary));

        Overload Binary(IMethodSymbol method) => new(
            method.Parameters, hasReceiver: false, hasResult: true, operands => $"{operands[0]} {sign} {operands[1]}");
    }

    private void WriteIndexers(List<IPropertySymbol> indexers)
    {
        var keyTypes = indexers.Select(indexer => indexer.Parameters[0].Type.SpecialType);
        if (keyTypes.Any(key => key is SpecialType.System_String or SpecialType.System_Object))
            file.Line("c.TextKeys();");
        WriteOverloads("Method(\"get_Item\", ", indexers.Where(indexer => indexer.GetMethod.IsPublic()).Select(Get));
        WriteOverloads("Method(\"set_Item\", ", indexers.Where(IsWritable).Select(Set));

        static Overload Get(IPropertySymbol indexer) =>
            new(indexer.Parameters, hasReceiver: true, hasResult: true, keys => Element(indexer, keys));

        // A setter's parameters end with the assigned value. For this[int i] they are i and value,
        // in slots 2 and 3 after the receiver, and the statement becomes owner[i] = value.
        static Overload Set(IPropertySymbol indexer) => new(
            indexer.SetMethod!.Parameters, hasReceiver: true, hasResult: false,
            values => $"{Element(indexer, values.Take(values.Length - 1))} = {values.Last()}");

        static string Element(ISymbol indexer, IEnumerable<string> keys) =>
            $"{Owner(indexer)}[{string.Join(", ", keys)}]";
    }

    /// <summary>
    /// Covers two directions: __call lets a script invoke the delegate, and FromFunction wraps a
    /// Lua function in a lambda whose cast to the delegate type gives p0, p1 and so on their types.
    /// </summary>
    private void WriteDelegate(IMethodSymbol invoke)
    {
        WriteOverloads("Method(\"__call\", ", [Invocation(invoke)]);
        var names = invoke.Parameters.Select((_, i) => $"p{i}").ToList();
        file.Block($"c.FromFunction(static f => ({bound.Type.Code()})(({string.Join(", ", names)}) =>", () =>
        {
            file.Line("using var call = f.Begin();");
            foreach (var name in names) file.Line($"call.Push({name});");
            file.Line(invoke.ReturnsVoid ? "call.Run();" : $"return call.Run<{invoke.ReturnType.Code()}>();");
        }, close: "}));");
    }

    private void WriteField(IFieldSymbol field)
    {
        // A const whose value is null fails this test and becomes a property without a setter.
        if (field is { ConstantValue: not null }) file.Line($"c.Constant(\"{field.Name}\", {Access(field)});");
        else WriteAccessors(field, Access(field), field.IsReadOnly || field.IsConst ? null : field.Type);
    }

    private void WriteProperty(IPropertySymbol property)
    {
        // The test of slot 1 comes first and short-circuits, so the property itself is not read
        // through Self once the object counts as destroyed.
        var value = property is { Name: "IsDestroyed", IsStatic: false, ContainingType.IsReferenceType: true }
            ? $"s.IsDestroyed(1) || {Access(property)}"
            : Access(property);
        WriteAccessors(
            property, property.GetMethod.IsPublic() ? value : null, IsWritable(property) ? property.Type : null);
    }

    private void WriteEvent(IEventSymbol raised)
    {
        // The receiver is read now: the stack will hold something else when a handler is added.
        var target = raised.IsStatic ? Access(raised) : $"self.{Identifier(raised)}";
        var handle = $"new {Layer}.LuaEvent<{raised.Type.Code()}>(f => {target} += f, f => {target} -= f)";
        // The var pattern matches whatever the receiver is: it serves to name it self within an
        // expression, and the null branch just completes the conditional.
        WriteAccessors(raised, raised.IsStatic ? handle : $"{Owner(raised)} is var self ? {handle} : null", null);
    }

    private void WriteAccessors(ISymbol member, string? value, ITypeSymbol? written)
    {
        var get = value is null ? "null" : $"static s => s.Return({value})";
        var input = written is null ? null : new Input(member, written, slot: member.IsStatic ? 1 : 2);
        var set = input is null ? "null" : $"static s => {{ {Access(member)} = {input.Read()}; return 0; }}";
        file.Line($"c.{(member.IsStatic ? "Static" : "")}Property(\"{member.Name}\", {get}, {set});");
    }

    private Overload Construction(IMethodSymbol constructor)
    {
        // A type that implements ILuaString reaches the script as its Bytes, not as an object. The
        // cast is needed where the interface is implemented explicitly.
        var isString = bound.Type.AllInterfaces.Any(face => face.Name == "ILuaString");
        return new Overload(constructor.Parameters, hasReceiver: false, hasResult: true, arguments =>
        {
            var made = $"new {bound.Type.Code()}({string.Join(", ", arguments)})";
            return isString ? $"(({Layer}.ILuaString){made}).Bytes" : made;
        });
    }

    private static Overload Invocation(IMethodSymbol method) => new(
        method.Parameters, !method.IsStatic, !method.ReturnsVoid,
        arguments => $"{Access(method)}({string.Join(", ", arguments)})");

    /// <summary>
    /// An init accessor does not count, because generated setters assign to an object that already
    /// exists.
    /// </summary>
    private static bool IsWritable(IPropertySymbol property) =>
        property.SetMethod is { IsInitOnly: false } set && set.IsPublic();

    private static string Access(ISymbol member) => $"{Owner(member)}.{Identifier(member)}";

    // Always the declaring type: seen through a derived one, C# might pick another overload than the one meant.
    private static string Owner(ISymbol member) => member switch
    {
        { IsStatic: true } => member.ContainingType.Code(),
        { ContainingType.IsValueType: true } => $"s.SelfValue<{member.ContainingType.Code()}>()",
        _ => $"s.Self<{member.ContainingType.Code()}>()",
    };

    private static string Identifier(ISymbol member) =>
        SyntaxFacts.GetKeywordKind(member.Name) == SyntaxKind.None ? member.Name : $"@{member.Name}";
}
