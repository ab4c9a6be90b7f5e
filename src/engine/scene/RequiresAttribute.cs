namespace Ludo;

/// <summary>Adding a component of the marked class first adds the named one, when the object lacks it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type component) : Attribute
{
    public Type Component { get; } = component;
}
