namespace Ludo.Java;

/// <summary>One call across the bridge. A constructor is the method "&lt;init&gt;".</summary>
public readonly record struct JavaCall(string ClassName, string Method, IReadOnlyList<object?> Arguments);

/// <summary>A class or a member that the Java side lacks.</summary>
public sealed class JavaException(string message) : Exception(message);

/// <summary>The Java side of the bridge: C# classes that a host has registered under Java names.</summary>
public static class JavaRuntime
{
    /// <summary>The engine's own Java class. Its static field "currentActivity" is the running activity.</summary>
    public const string PlayerClass = "app.ludo.player.LudoPlayer";

    private static readonly Dictionary<string, Type> classes = [];
    private static readonly Dictionary<Type, string> names = [];

    /// <summary>Raised before each call into Java, on the caller's thread.</summary>
    public static event Action<JavaCall>? Calling;

    /// <summary>The type's public members serve the Java members of the same names, whatever their case.</summary>
    public static void Register(string className, Type type)
    {
        classes[className] = type;
        names[type] = className;
    }

    /// <summary>
    /// Calls a method by name on the components of a named object, on the main thread. For any thread.
    /// </summary>
    public static void SendMessage(string objectName, string method, string text) => MainThread.Post(() =>
    {
        if (GameObject.Find(objectName)?.SendMessage(method, text) != true)
            Debug.LogWarning($"No object \"{objectName}\" takes the message {method}.");
    });

    internal static Type? Find(string className) => classes.GetValueOrDefault(className);

    internal static Type Require(string className) =>
        Find(className) ?? throw new JavaException($"The Java class {className} was not found.");

    internal static string NameOf(Type type) => names.GetValueOrDefault(type) ?? type.Name;

    internal static void Announce(Type type, string method, object?[] arguments) =>
        Calling?.Invoke(new(NameOf(type), method, arguments));
}
