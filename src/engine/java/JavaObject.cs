namespace Ludo.Java;

/// <summary>
/// A handle of a Java object. Disposing it releases the handle; the object lives while Java holds it.
/// </summary>
public sealed class JavaObject : JavaClass, IDisposable
{
    private object? target;

    /// <exception cref="JavaException">There is no such class, or no constructor takes the arguments.</exception>
    public JavaObject(string className, params ReadOnlySpan<object?> arguments) : base(className) =>
        target = Invoke(Type, null, JavaMembers.Constructor, arguments);

    private JavaObject(Type type, object target) : base(type) => this.target = target;

    internal object Target => target ?? throw new ObjectDisposedException(JavaRuntime.NameOf(Type));

    public void Call(string method, params ReadOnlySpan<object?> arguments) => Invoke(Type, Target, method, arguments);

    public T? Call<T>(string method, params ReadOnlySpan<object?> arguments) =>
        FromJava<T>(Invoke(Type, Target, method, arguments));

    public T? Get<T>(string field) => FromJava<T>(JavaMembers.Read(Type, Target, field));

    public void Dispose() => target = null;

    internal static JavaObject Holding(object target) => new(target.GetType(), target);
}
