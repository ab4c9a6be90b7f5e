/*
 * Walks the object graph from the static fields with a stack of its own, so deep chains cannot
 * overflow the call stack. Objects are told apart by reference and entered once, which also ends
 * cycles. The fields worth following are worked out once for each type.
 */
using System.Reflection;

namespace Praxon.Playthroughs;

/// <summary>Counts the objects that the world's static fields reach, by type, so that a leak has a name.</summary>
internal static class Census
{
    public static Dictionary<Type, int> Take()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var fields = new Dictionary<Type, FieldInfo[]>();
        var waiting = new Stack<object?>(StaticState.Fields.Select(field => field.GetValue(null)));
        while (waiting.TryPop(out var next))
        {
            // Boxed values are not counted, as each read makes a new box, but their fields are
            // still followed.
            if (next is null or IHost || (next is not ValueType && !seen.Add(next))) continue;
            var type = next.GetType();
            if (next is Array array)
            {
                if (CanRefer(type.GetElementType()!))
                    foreach (var item in array) waiting.Push(item);
                continue;
            }
            if (!fields.TryGetValue(type, out var known)) fields[type] = known = FieldsToFollow(type);
            foreach (var field in known) waiting.Push(field.GetValue(next));
        }
        return seen.CountBy(found => found.GetType()).ToDictionary();
    }

    // The framework's threads, sockets and reflection objects would lead out into the whole test process.
    private static FieldInfo[] FieldsToFollow(Type type) =>
        type.IsValueType || type.IsSubclassOf(typeof(Delegate))
            || type.Namespace?.Split('.') is not ["System" or "Microsoft", ..] or [_, "Collections", ..]
            ? [.. StaticState.InstanceFields(type).Where(field => CanRefer(field.FieldType))]
            : [];

    /// <summary>
    /// Primitives must be ruled out first: they hold a field of their own type, and the recursion
    /// would not end.
    /// </summary>
    private static bool CanRefer(Type type) => type.IsValueType
        ? !type.IsPrimitive && StaticState.InstanceFields(type).Any(field => CanRefer(field.FieldType))
        : !type.IsPointer && !type.IsFunctionPointer;
}
