using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;

namespace Ludo;

/// <summary>
/// The classes that content may name and the importers of its files. The engine's own are always there.
/// </summary>
public static class ContentTypes
{
    private const string CompilerServices = "System.Runtime.CompilerServices";

    // Read once an assembly, by whichever thread asks first while the others wait for it.
    private static readonly Lazy<ConcurrentDictionary<Assembly, Lazy<Catalogue>>> catalogues = new();
    private static readonly TextImporter fallback = new();

    private static Assembly[] assemblies = [typeof(ContentTypes).Assembly];

    private static IEnumerable<Catalogue> Registered =>
        assemblies.Select(CatalogueOf);

    /// <summary>
    /// Adds an assembly's components, assets, <see cref="SavedAttribute"/> classes and <see cref="AssetImporter"/>s.
    /// A name or an extension that is taken goes to the later assembly; a full class name always reaches its class.
    /// </summary>
    public static void Register(params Assembly[] added) =>
        assemblies = [.. Enumerable.Reverse(added).Union(assemblies)];

    /// <summary>
    /// Reads the classes of the registered assemblies now, the latest on this thread and the others on workers: the
    /// first look-up would otherwise read them one after another, which the launch waits for.
    /// </summary>
    public static void CatalogueAll()
    {
        var (latest, others) = (assemblies[0], assemblies[1..]);
        var reading = Array.ConvertAll(others, assembly => Task.Run(() => CatalogueOf(assembly)));
        CatalogueOf(latest);
        Task.WaitAll(reading);
    }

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

    private static Catalogue CatalogueOf(Assembly assembly) =>
        catalogues.Value.GetOrAdd(assembly, static assembly => new(() => new(Candidates(assembly)))).Value;

    /// <summary>
    /// The assembly's classes, less those that its metadata shows to be abstract, generic or made by the compiler,
    /// which are not loaded at all: loading each class of a large assembly takes tens of milliseconds of the launch.
    /// </summary>
    internal static unsafe Type[] Candidates(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length) || assembly.GetModules() is not [var module])
            return assembly.GetTypes();
        var metadata = new MetadataReader(blob, length);
        return [.. metadata.TypeDefinitions.Where(handle => MayBeConcrete(metadata, handle))
            .Select(handle => module.ResolveType(MetadataTokens.GetToken(handle)))];
    }

    private static bool MayBeConcrete(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        return (type.Attributes & TypeAttributes.Abstract) == 0 && type.GetGenericParameters().Count == 0
            && !metadata.StringComparer.Equals(type.Name, "<Module>") && !IsMadeByTheCompiler(metadata, handle);
    }

    /// <summary>Closures, iterators and the like, and whatever lies inside them.</summary>
    private static bool IsMadeByTheCompiler(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        for (var type = handle; !type.IsNil; type = metadata.GetTypeDefinition(type).GetDeclaringType())
        {
            if (metadata.GetTypeDefinition(type).GetCustomAttributes().Any(each => SaysCompilerMade(metadata, each)))
                return true;
        }
        return false;
    }

    private static bool SaysCompilerMade(MetadataReader metadata, CustomAttributeHandle attribute)
    {
        var constructor = metadata.GetCustomAttribute(attribute).Constructor;
        if (constructor.Kind != HandleKind.MemberReference) return false;
        var owner = metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent;
        if (owner.Kind != HandleKind.TypeReference) return false;
        var name = metadata.GetTypeReference((TypeReferenceHandle)owner);
        return metadata.StringComparer.Equals(name.Name, nameof(CompilerGeneratedAttribute))
            && metadata.StringComparer.Equals(name.Namespace, CompilerServices);
    }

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
