/*
 * Registers the qhelp table, whose functions take arguments from LuaStack slots counted from 1 and
 * return the number of results they leave there. The two functions that take a type name share
 * WithNamedType, which finds the type and hands it to the given step. Construct picks a
 * constructor by the Lua arguments, and Iterate wraps a host enumerator as a Lua function.
 */
using System.Globalization;
using System.Reflection;

namespace Praxon;

/// <summary>The global table <c>qhelp</c>: what scripts need of the host besides the members of its classes.</summary>
internal static class HelperTable
{
    private const int Version = 4113;

    public static void Register(LuaState state) => state.DefineClass("qhelp", table => table
        .StaticMethod("action", MakeAction)
        .StaticMethod("createclass", stack => WithNamedType(stack, type => Construct(stack, type)))
        .StaticMethod("getclass", stack => WithNamedType(stack, type => stack.Return(type)))
        .StaticMethod("iter", Iterate)
        .StaticMethod("tostring", ToText)
        .StaticMethod("as", Cast)
        .StaticMethod("isnull", stack => stack.Return(stack.IsNil(1) || stack.IsDestroyed(1)))
        .StaticMethod("array", MakeArray)
        .StaticMethod("tobytes", stack => stack.Return(stack.Arg<byte[]>(1)))
        .StaticProperty("out", stack => stack.Return(LuaOut.Marker))
        .StaticProperty("version", stack => stack.Return(Version)));

    /// <summary>
    /// The delegate captures the Lua function and calls it without arguments, ignoring its results.
    /// </summary>
    private static int MakeAction(LuaStack stack)
    {
        var function = stack.Arg<LuaFunction>(1);
        return stack.Return<System.Action>(() => function.Call());
    }

    private static int WithNamedType(LuaStack stack, Func<Type, int> use)
    {
        var name = stack.Arg<string>(1);
        return stack.State.FindType(name) is { } type ? use(type) : stack.Fail($"Can't find {name} to create");
    }

    /// <summary>
    /// Slot 1 holds the type name, so constructor arguments start at slot 2 and number Top - 1.
    /// With a name and two values, Top is 3 and only constructors with two parameters are
    /// considered.
    /// </summary>
    private static int Construct(LuaStack stack, Type type)
    {
        const int FirstArgument = 2;
        // The first match in metadata order wins, with no ranking of closer matches. Sorting keeps
        // the choice independent of the order reflection returns. By-ref, span-like and pointer
        // parameters rule a constructor out.
        var constructor = type.GetConstructors().OrderBy(found => found.MetadataToken).FirstOrDefault(found =>
            !found.IsDefined(typeof(LuaHiddenAttribute)) && found.GetParameters() is var parameters
            && parameters.Length == stack.Top - 1 && parameters.All(Fits));
        // No fitting constructor means no results, not a call to Fail.
        if (constructor == null) return 0;
        var arguments = Array.ConvertAll(constructor.GetParameters(), Read);
        // Without this flag, an exception from the constructor would arrive wrapped in a
        // TargetInvocationException.
        return stack.Return(constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null));

        bool Fits(ParameterInfo parameter) =>
            parameter.ParameterType is { IsByRef: false, IsByRefLike: false, IsPointer: false } kind
            && stack.Matches(FirstArgument + parameter.Position, kind);

        object? Read(ParameterInfo parameter) => stack.To(FirstArgument + parameter.Position, parameter.ParameterType);
    }

    private static int Iterate(LuaStack stack)
    {
        if (stack.HostValueAt(1) is not IEnumerable items) return stack.Fail("passed in object isn't enumerable");
        var enumerator = items.GetEnumerator();
        // The closure keeps the enumerator, so each call from Lua goes one item further in the
        // same pass.
        stack.PushFunction("qhelp.iter", step =>
        {
            if (enumerator.MoveNext()) return step.Return(enumerator.Current);
            (enumerator as IDisposable)?.Dispose();
            // Returning no value ends a Lua generic for loop.
            return 0;
        });
        return 1;
    }

    private static int ToText(LuaStack stack)
    {
        // A string passes as it is: it need not be valid text.
        if (stack.IsNil(1) || stack.TypeAt(1) == LuaType.String) return ReturnFirst(stack);
        // Byte arrays go back as raw bytes, since Convert.ToString would give only
        // "System.Byte[]". Other values are formatted with the invariant culture, so a decimal
        // point does not depend on the machine.
        var value = stack.To<object>(1);
        return value is byte[] bytes
            ? stack.Return((ReadOnlySpan<byte>)bytes)
            : stack.Return(Convert.ToString(value, CultureInfo.InvariantCulture));
    }

    private static int Cast(LuaStack stack) =>
        stack.TrySetClass(1, 2) ? ReturnFirst(stack) : stack.Fail("No matched type of param 2");

    private static int MakeArray(LuaStack stack)
    {
        var type = stack.Arg<Type>(1);
        stack.Arg<LuaTable>(2);
        // Slot 1 names the element type, so int asks for a conversion of the table to int[].
        return stack.Return(stack.To(2, type.MakeArrayType()));
    }

    private static int ReturnFirst(LuaStack stack)
    {
        // Results are taken from the top of the stack, so slot 1 is copied there first.
        stack.PushCopy(1);
        return 1;
    }
}
