namespace Ludo.Java;

/// <summary>Implements a Java interface with the public methods of the derived class.</summary>
public abstract class JavaProxy(string interfaceName)
{
    public string InterfaceName => interfaceName;

    /// <summary>How the Java side calls a method of the interface, on whatever thread it likes.</summary>
    public object? Invoke(string method, params object?[] arguments) =>
        JavaMembers.Invoke(JavaMembers.Taking(GetType(), method, isStatic: false, arguments), this, arguments);
}
