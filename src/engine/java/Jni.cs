/*
 * Offers Java by numbered references, over the same registered C# types that the handles use. A
 * caller finds a class, gets a method id by name and signature, makes its arguments and calls,
 * then deletes each reference. The table of references is shared by all of these steps and has no
 * lock, hence the main thread. A reference that is not in the table makes its user throw
 * KeyNotFoundException.
 */
using System.Reflection;

namespace Ludo.Java;

/// <summary>Keeps a Java object or class alive until it is given to <see cref="Jni.DeleteLocalRef"/>.</summary>
public readonly record struct LocalReference(long Id);

/// <summary>A method that was found by its name and signature.</summary>
public sealed class MethodId
{
    internal MethodId(string name, MethodBase method) => (Name, Method) = (name, method);

    internal string Name { get; }

    internal MethodBase Method { get; }
}

/// <summary>Raw calls into Java, for the main thread. Arguments are local references and plain numbers.</summary>
public static class Jni
{
    private static readonly Dictionary<LocalReference, object> references = [];
    private static long lastId;

    /// <summary>
    /// The codes that signatures use for types which have no registered Java name.
    /// </summary>
    private static readonly Dictionary<Type, string> builtInSignatures = new()
    {
        [typeof(void)] = "V",
        [typeof(bool)] = "Z",
        [typeof(int)] = "I",
        [typeof(long)] = "J",
        [typeof(string)] = "Ljava/lang/String;",
    };

    /// <summary>A phone allows only a few hundred.</summary>
    public static int LocalReferenceCount => references.Count;

    /// <summary>
    /// Slashes become dots to match the registered names: "app/ludo/player/LudoPlayer" finds
    /// "app.ludo.player.LudoPlayer". The reference holds the Type itself, which is why an owner is
    /// cast to Type elsewhere.
    /// </summary>
    public static LocalReference FindClass(string name) => Hold(JavaRuntime.Require(name.Replace('/', '.')));

    public static MethodId GetMethodId(LocalReference owner, string name, string signature) =>
        FindMethod(owner, name, signature, isStatic: false);

    public static MethodId GetStaticMethodId(LocalReference owner, string name, string signature) =>
        FindMethod(owner, name, signature, isStatic: true);

    public static LocalReference NewString(string text) => Hold(text);

    /// <summary>
    /// The id comes from GetMethodId with the name "&lt;init&gt;" and a signature that ends in V,
    /// such as "(Ljava/lang/String;)V".
    /// </summary>
    public static LocalReference NewObject(LocalReference owner, MethodId constructor, params object[] arguments) =>
        Hold(Invoke((Type)references[owner], null, constructor, arguments)!);

    public static LocalReference NewObjectArray(int length, LocalReference elementClass) =>
        Hold(Array.CreateInstance((Type)references[elementClass], length));

    public static void SetObjectArrayElement(LocalReference array, int index, LocalReference element) =>
        ((Array)references[array]).SetValue(references[element], index);

    /// <summary>
    /// The call is announced under the target's runtime type, whichever class the method id was
    /// found on.
    /// </summary>
    public static void CallVoidMethod(LocalReference target, MethodId method, params object[] arguments) =>
        Invoke(references[target].GetType(), references[target], method, arguments);

    public static void CallStaticVoidMethod(LocalReference owner, MethodId method, params object[] arguments) =>
        Invoke((Type)references[owner], null, method, arguments);

    /// <summary>
    /// Deleting a reference that is already gone does nothing.
    /// </summary>
    public static void DeleteLocalRef(LocalReference reference) => references.Remove(reference);

    private static LocalReference Hold(object value)
    {
        // Ids start at 1, so a default LocalReference is never in the table. Holding the same
        // object twice gives two references, and each needs its own delete.
        var reference = new LocalReference(++lastId);
        references.Add(reference, value);
        return reference;
    }

    private static object? Invoke(Type type, object? target, MethodId method, object[] arguments)
    {
        // ConvertAll fills a new array, so the caller's array keeps its references while the
        // method gets the objects.
        var values = Array.ConvertAll(arguments, value => value is LocalReference held ? references[held] : value);
        JavaRuntime.Announce(type, method.Name, values);
        return JavaMembers.Invoke(method.Method, target, values);
    }

    private static MethodId FindMethod(LocalReference owner, string name, string signature, bool isStatic)
    {
        var type = (Type)references[owner];
        var found = JavaMembers.Named(type, name, isStatic).FirstOrDefault(method => SignatureOf(method) == signature);
        return new(name, found ?? throw JavaMembers.Missing(type, name + signature));
    }

    /// <summary>
    /// A method that takes a string and an int and returns a bool gives "(Ljava/lang/String;I)Z". A
    /// constructor is no MethodInfo and so counts as returning void. The comparison is exact,
    /// return type included.
    /// </summary>
    private static string SignatureOf(MethodBase method) =>
        $"({string.Concat(method.GetParameters().Select(parameter => SignatureOf(parameter.ParameterType)))})"
        + SignatureOf((method as MethodInfo)?.ReturnType ?? typeof(void));

    /// <summary>
    /// Arrays recurse on their element type, so string[] gives "[Ljava/lang/String;".
    /// </summary>
    private static string SignatureOf(Type type) => type.IsArray
        ? "[" + SignatureOf(type.GetElementType()!)
        : builtInSignatures.GetValueOrDefault(type) ?? $"L{JavaRuntime.NameOf(type).Replace('.', '/')};";
}
