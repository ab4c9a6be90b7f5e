using System.Collections.Concurrent;
using System.Reflection;

namespace Ludo;

/// <summary>
/// The classes that content may name and the importers of its files. The engine's own are always there.
/// </summary>
public static class ContentTypes
{
    private static readonly Lazy<ConcurrentDictionary<Assembly, Catalogue>> catalogues = new();
    private static readonly TextImporter fallback = new();

    private static Assembly[] assemblies = [typeof(ContentTypes).Assembly];

    private static IEnumerable<Catalogue> Registered =>
        assemblies.Select(assembly => catalogues.Value.GetOrAdd(assembly, static assembly => new(assembly.GetTypes())));

    /// <summary>
    /// Adds an assembly's components, assets, <see cref="SavedAttribute"/> classes and <see cref="AssetImporter"/>s.
    /// A name or an extension that is taken goes to the later assembly; a full class name always reaches its class.
    /// </summary>
    public static void Register(params Assembly[] added) =>
        assemblies = [.. Enumerable.Reverse(added).Union(assemblies)];

    /// <summary>The registered class that a node names, which must be a <paramref name="kind"/>.</summary>
    public static Type Named(ContentNode name, Type kind) =>
        Registered.SelectMany(catalogue => catalogue.Classes[name.Text]).FirstOrDefault(kind.IsAssignableFrom)
        ?? throw name.Error(
            $"unknown {(kind == typeof(Component) ? "component" : $"kind of {kind.Name}")} \"{name.Text}\"");

    /// <summary>The registered component classes of that name and those below them. Any thread may ask.</summary>
    internal static IEnumerable<Type> ComponentsNamed(string name)
    {
        var named = Registered.SelectMany(catalogue => catalogue.Classes[name])
            .Where(type => type.IsAssignableTo(typeof(Component))).ToList();
        return named.Count == 0
            ? []
            : Registered.SelectMany(catalogue => catalogue.Classes.SelectMany(types => types)).Distinct()
                .Where(type => named.Any(type.IsAssignableTo));
    }

    internal static AssetImporter ImporterOf(string path) => KnownImporterOf(path) ?? fallback;

    internal static AssetImporter? KnownImporterOf(string path) =>
        Registered.SelectMany(catalogue => catalogue.Importers[Path.GetExtension(path)]).FirstOrDefault();

    private sealed class Catalogue(Type[] types)
    {
        public ILookup<string, Type> Classes { get; } = (
            from type in types
            where IsConcrete(type)
                && (type.IsAssignableTo(typeof(LudoObject)) || type.IsDefined(typeof(SavedAttribute)))
            from name in (string[])[type.Name, type.FullName!]
            select (name, type)).ToLookup(pair => pair.name, pair => pair.type);

        public ILookup<string, AssetImporter> Importers { get; } = (
            from type in types
            where IsConcrete(type) && type.IsAssignableTo(typeof(AssetImporter))
            let importer = (AssetImporter)Activator.CreateInstance(type, nonPublic: true)!
            from extension in importer.Extensions
            select (extension, importer))
                .ToLookup(pair => pair.extension, pair => pair.importer, StringComparer.OrdinalIgnoreCase);

        private static bool IsConcrete(Type type) => type is { IsAbstract: false, ContainsGenericParameters: false };
    }
}
