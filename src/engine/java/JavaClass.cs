/*
 * C# types stand in for Java classes here, and static members are reached on them by name.
 * CallStatic passes through the shared Invoke, which unwraps handles, announces the call and only
 * then looks the member up and runs it. GetStatic reads a property without an announcement, and
 * both shape their result with FromJava.
 */
namespace Ludo.Java;

/// <summary>A handle of a Java class, for its static members. Objects come back as <see cref="JavaObject"/>.</summary>
public class JavaClass
{
    /// <exception cref="JavaException">There is no such class.</exception>
    public JavaClass(string className) : this(JavaRuntime.Require(className)) { }

    private protected JavaClass(Type type) => Type = type;

    private protected Type Type { get; }

    public static JavaClass? Find(string className) => JavaRuntime.Find(className) is { } type ? new(type) : null;

    public void CallStatic(string method, params ReadOnlySpan<object?> arguments) =>
        Invoke(Type, null, method, arguments);

    public T? CallStatic<T>(string method, params ReadOnlySpan<object?> arguments) =>
        FromJava<T>(Invoke(Type, null, method, arguments));

    public T? GetStatic<T>(string field) => FromJava<T>(JavaMembers.Read(Type, null, field));

    private protected static object? Invoke(Type type, object? target, string method, ReadOnlySpan<object?> arguments)
    {
        // A read-only span cannot be edited, so handles are swapped for their targets in a copy. A
        // disposed handle throws here, before anything is announced.
        object?[] values = [.. arguments];
        for (var i = 0; i < values.Length; i++)
            if (values[i] is JavaObject handle) values[i] = handle.Target;

        JavaRuntime.Announce(type, method, values);
        return JavaMembers.Invoke(JavaMembers.Taking(type, method, target == null, values), target, values);
    }

    /// <summary>
    /// The cast unboxes but does not convert: a boxed int asked for as long throws
    /// InvalidCastException.
    /// </summary>
    private protected static T? FromJava<T>(object? value) =>
        (T?)(value != null && typeof(T) == typeof(JavaObject) ? JavaObject.Holding(value) : value);
}
