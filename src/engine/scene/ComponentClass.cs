using System.Reflection;

namespace Ludo;

/// <summary>What the engine needs to know of a component class, found out once.</summary>
internal sealed class ComponentClass
{
    private static readonly Dictionary<Type, ComponentClass> known = [];

    private ComponentClass(Type type)
    {
        Required = [.. type.GetCustomAttributes<RequiresAttribute>().Select(requirement => requirement.Component)];
        // A plain loop: a query over the enumeration would have its code compiled at run time, in the first frame.
        foreach (var hook in Enum.GetValues<FrameHooks>())
        {
            if (hook == FrameHooks.None) continue;
            var method = type.GetMethod(
                hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component)) Overrides |= hook;
        }
    }

    public Type[] Required { get; }

    public FrameHooks Overrides { get; }

    public static ComponentClass Of(Type type) =>
        known.TryGetValue(type, out var found) ? found : known[type] = new(type);
}
