/*
 * Resolves members by reflection and runs them for the handles, the proxies and the raw calls.
 * Named lists the candidates, Taking picks one by its arguments and Invoke runs it, while Jni
 * picks from Named by signature instead. Taking and Read end a failed search with the exception
 * that Missing builds.
 */
using System.Reflection;

namespace Ludo.Java;

/// <summary>Finds and calls the C# member that serves a Java one. As in Java, no argument is converted.</summary>
internal static class JavaMembers
{
    public const string Constructor = "<init>";

    public static IEnumerable<MethodBase> Named(Type type, string name, bool isStatic) => name == Constructor
        ? type.GetConstructors()
        : type.GetMember(name, MemberTypes.Method, Visible(isStatic)).Cast<MethodBase>();

    /// <summary>
    /// The first overload that accepts the arguments wins, with no ranking by closeness, so a null
    /// may fit several.
    /// </summary>
    public static MethodBase Taking(Type type, string name, bool isStatic, object?[] arguments) =>
        Named(type, name, isStatic).FirstOrDefault(method => Accepts(method.GetParameters(), arguments))
        ?? throw Missing(
            type, $"{name}({string.Join(", ", arguments.Select(value => value?.GetType().Name ?? "null"))})");

    /// <summary>
    /// Without DoNotWrapExceptions, callers would catch a TargetInvocationException instead of what
    /// the member threw.
    /// </summary>
    public static object? Invoke(MethodBase method, object? target, object?[] arguments) =>
        method is ConstructorInfo constructor
            ? constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null)
            : method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <summary>A Java field is served by a property; a null target means a static one.</summary>
    public static object? Read(Type type, object? target, string field) =>
        (type.GetProperty(field, Visible(target == null)) ?? throw Missing(type, field)).GetValue(target);

    public static JavaException Missing(Type type, string member) =>
        new($"The Java class {JavaRuntime.NameOf(type)} has no member {member}.");

    private static BindingFlags Visible(bool isStatic) =>
        BindingFlags.Public | BindingFlags.IgnoreCase | (isStatic ? BindingFlags.Static : BindingFlags.Instance);

    private static bool Accepts(ParameterInfo[] parameters, object?[] arguments) =>
        parameters.Length == arguments.Length
        && parameters.All(parameter => Accepts(parameter.ParameterType, arguments[parameter.Position]));

    /// <summary>
    /// An int fits a parameter of type int or object, but not long. Null fits reference types only,
    /// so even int? refuses it.
    /// </summary>
    private static bool Accepts(Type type, object? value) =>
        value == null ? !type.IsValueType : type.IsInstanceOfType(value);
}
