using System.CodeDom.Compiler;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Praxon.Testing;

/// <summary>
/// Remembers what the static fields of the engine and the client held at first and puts it back, down through our own
/// objects and the standard collections. What should outlast a test, such as a costly cache, sits in a
/// <see cref="Lazy{T}"/>.
/// </summary>
public static class StaticState
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] assemblies =
    [
        .. from name in (string[])["Ludo", "Ludo.Middleware", "Praxon", "Praxon.StandIns"]
           where File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll"))
           select Assembly.Load(name),
    ];

    private static readonly List<Action> undo = [];
    private static readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

    static StaticState()
    {
        // Base types bring in the closed generic ones, each of which has statics of its own.
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(Lineage).Distinct()
            .Where(HoldsWorldState).ToList();
        foreach (var type in types) RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        Fields = [.. types.SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
            .Where(field => !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute)))];
        foreach (var field in Fields) Remember(field, null);
    }

    /// <summary>The static fields from which the whole world hangs.</summary>
    public static IReadOnlyList<FieldInfo> Fields { get; }

    /// <summary>Those of ours that this test run has.</summary>
    public static IReadOnlyList<Assembly> Assemblies => assemblies;

    public static void Restore()
    {
        foreach (var step in undo) step();
    }

    /// <summary>Private and inherited ones included.</summary>
    public static IEnumerable<FieldInfo> InstanceFields(Type type) =>
        Lineage(type).SelectMany(level => level.GetFields(Declared | BindingFlags.Instance));

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var level = type; level != null; level = level.BaseType) yield return level;
    }

    private static bool HoldsWorldState(Type type) =>
        assemblies.Contains(type.Assembly) && !type.ContainsGenericParameters && !IsGenerated(type);

    private static bool IsGenerated(Type type) =>
        type.Name.StartsWith('<') || type.IsDefined(typeof(GeneratedCodeAttribute))
            || (type.DeclaringType is { } outer && IsGenerated(outer));

    private static void Remember(FieldInfo field, object? owner)
    {
        var value = field.GetValue(owner);
        if (!(field.IsStatic && field.IsInitOnly)) undo.Add(() => field.SetValue(owner, value));
        RememberInside(value);
    }

    private static void RememberInside(object? value)
    {
        if (value is null or Delegate or ValueType || !seen.Add(value)) return;
        if (value is Array array)
        {
            var items = (Array)array.Clone();
            undo.Add(() => Array.Copy(items, array, items.Length));
            if (array is object?[] references) Array.ForEach(references, RememberInside);
        }
        else if (value is StringBuilder || IsOursOrCollection(value.GetType()))
        {
            foreach (var field in InstanceFields(value.GetType())) Remember(field, value);
        }
    }

    private static bool IsOursOrCollection(Type type) =>
        assemblies.Contains(type.Assembly)
            || type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent";
}
