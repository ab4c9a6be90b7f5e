/*
 * Resolves assemblies and types from names, and builds default values for the types it finds.
 * Lookups by assembly or module name go through GetOrLoadAssembly, which shares loaded assemblies
 * in a static dictionary. The GetDefaultValue that takes a single name bypasses that dictionary
 * and searches what the runtime has already loaded.
 */
using System.Reflection;

namespace Praxon;

/// <summary>Finds assemblies and types by name. What cannot be found is null, not an error.</summary>
public static class AssemblyHelper
{
    /// <summary>
    /// Holds successful loads only, so a name that failed is tried again at the next call.
    /// </summary>
    private static readonly Dictionary<string, Assembly> assemblyDict = [];

    public static Assembly? GetOrLoadAssembly(string assemblyName)
    {
        if (assemblyDict.TryGetValue(assemblyName, out var known)) return known;
        try
        {
            return assemblyDict[assemblyName] = Assembly.Load(assemblyName);
        }
        catch (Exception exception) when (exception is IOException or BadImageFormatException or ArgumentException)
        {
            return null;
        }
    }

    public static Type? GetType(string assemblyName, string typeName) =>
        GetOrLoadAssembly(assemblyName)?.GetType(typeName, throwOnError: false, ignoreCase: true);

    /// <summary>
    /// "Game.dll" is looked up as the assembly "Game"; a name without the extension passes
    /// unchanged.
    /// </summary>
    public static Type? GetTypeByModule(string moduleName, string typeName) =>
        GetType(moduleName.Replace(".dll", ""), typeName);

    /// <summary>
    /// For int this gives a boxed 0; a reference type and a type that was not found both give null.
    /// </summary>
    public static object? GetDefaultValue(Type? type) =>
        type is { IsValueType: true } ? Activator.CreateInstance(type) : null;

    /// <summary>A name without an assembly is looked for among our own types first.</summary>
    public static object? GetDefaultValue(string assemblyQualifiedName) => GetDefaultValue(
        Type.GetType(assemblyQualifiedName)
        ?? AppDomain.CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(assemblyQualifiedName))
            .FirstOrDefault(type => type != null));

    public static object? GetDefaultValue(string moduleName, string typeName) =>
        GetDefaultValue(GetTypeByModule(moduleName, typeName));

    /// <summary>
    /// Lists public types only. An assembly that cannot be loaded gives an empty list, and no
    /// filter keeps all.
    /// </summary>
    public static List<Type> LoadAssemblyTypes(string assemblyName, Func<Type, bool>? filter = null) =>
        [.. (GetOrLoadAssembly(assemblyName)?.GetExportedTypes() ?? []).Where(type => filter?.Invoke(type) ?? true)];
}
