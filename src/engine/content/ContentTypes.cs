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
    /// The assembly's classes that content may name or that import its files. Its metadata rules out the rest without
    /// loading them: those that are abstract, generic or made by the compiler, and those that neither descend from an
    /// engine object or an importer nor are saved. Loading each class of a large assembly takes tens of milliseconds
    /// of the launch; the catalogue then checks the few that are left.
    /// </summary>
    internal static unsafe Type[] Candidates(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length) || assembly.GetModules() is not [var module])
            return assembly.GetTypes();
        var metadata = new MetadataReader(blob, length);
        var lineage = new Lineage(metadata, module);
        // Loops over the metadata's own collections: a query over its handles, which are structs of another library,
        // is compiled at run time, on every thread that reads a catalogue at once.
        List<Type> candidates = [];
        foreach (var handle in metadata.TypeDefinitions)
        {
            if (MayBeConcrete(metadata, handle) && lineage.MayBeCatalogued(handle))
                candidates.Add(module.ResolveType(MetadataTokens.GetToken(handle)));
        }
        return [.. candidates];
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
            if (HasAttribute(metadata, metadata.GetTypeDefinition(type), CompilerServices,
                nameof(CompilerGeneratedAttribute)))
                return true;
        }
        return false;
    }

    private static bool HasAttribute(MetadataReader metadata, TypeDefinition type, string space, string name)
    {
        foreach (var attribute in type.GetCustomAttributes())
        {
            if (Names(metadata, attribute, space, name)) return true;
        }
        return false;
    }

    /// <summary>Whether an attribute is of the class of that namespace and name, by the metadata alone.</summary>
    private static bool Names(MetadataReader metadata, CustomAttributeHandle attribute, string space, string name)
    {
        var constructor = metadata.GetCustomAttribute(attribute).Constructor;
        var owner = constructor.Kind switch
        {
            HandleKind.MemberReference => metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            HandleKind.MethodDefinition => metadata.GetMethodDefinition((MethodDefinitionHandle)constructor)
                .GetDeclaringType(),
            _ => default,
        };
        var (ownName, ownSpace) = owner.Kind switch
        {
            HandleKind.TypeReference => (metadata.GetTypeReference((TypeReferenceHandle)owner).Name,
                metadata.GetTypeReference((TypeReferenceHandle)owner).Namespace),
            HandleKind.TypeDefinition => (metadata.GetTypeDefinition((TypeDefinitionHandle)owner).Name,
                metadata.GetTypeDefinition((TypeDefinitionHandle)owner).Namespace),
            _ => (default, default),
        };
        return !ownName.IsNil && metadata.StringComparer.Equals(ownName, name)
            && metadata.StringComparer.Equals(ownSpace, space);
    }

    /// <summary>Whether a class may be catalogued, by its chain of base classes.</summary>
    private sealed class Lineage(MetadataReader metadata, Module module)
    {
        private static readonly string SavedSpace = typeof(SavedAttribute).Namespace!;
        private static readonly Type[] Roots = [typeof(LudoObject), typeof(AssetImporter)];

        // By the row of the class's table; a table of answers is as quick and, unlike one keyed by handle, is not
        // compiled at run time. A generic base is asked each time, since few classes have one.
        private readonly bool?[] definitions = new bool?[metadata.GetTableRowCount(TableIndex.TypeDef) + 1];
        private readonly bool?[] references = new bool?[metadata.GetTableRowCount(TableIndex.TypeRef) + 1];

        public bool MayBeCatalogued(EntityHandle type)
        {
            if (type.IsNil) return false;
            // A class of this assembly is read from its metadata; another assembly's or a generic one is loaded.
            if (type.Kind == HandleKind.TypeDefinition)
            {
                ref var answer = ref definitions[MetadataTokens.GetRowNumber(type)];
                answer ??= IsRoot(type) || IsSaved((TypeDefinitionHandle)type)
                    || MayBeCatalogued(metadata.GetTypeDefinition((TypeDefinitionHandle)type).BaseType);
                return answer.Value;
            }
            if (type.Kind != HandleKind.TypeReference) return AsLoaded(type);
            ref var loaded = ref references[MetadataTokens.GetRowNumber(type)];
            loaded ??= AsLoaded(type);
            return loaded.Value;
        }

        /// <summary>In the engine's own assembly, the classes that the others descend from are defined there.</summary>
        private bool IsRoot(EntityHandle type) => Roots.Any(root =>
            root.Module == module && root.MetadataToken == MetadataTokens.GetToken(type));

        private bool IsSaved(TypeDefinitionHandle type) =>
            HasAttribute(metadata, metadata.GetTypeDefinition(type), SavedSpace, nameof(SavedAttribute));

        /// <summary>Loaded to ask: such bases are few, and many classes share each.</summary>
        private bool AsLoaded(EntityHandle reference)
        {
            try
            {
                var type = module.ResolveType(MetadataTokens.GetToken(reference));
                return Roots.Any(type.IsAssignableTo) || type.IsDefined(typeof(SavedAttribute));
            }
            catch (Exception exception) when (exception is TypeLoadException or FileNotFoundException
                or FileLoadException or BadImageFormatException or ArgumentException)
            {
                // Left in, so that loading the class itself reports it as before.
                return true;
            }
        }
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
