using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Threading.Tasks;

namespace Ludo;

/// <summary>
/// Reads and writes one number, boolean or part of a vector or colour on a component, without boxing.
/// </summary>
internal sealed record MemberAccess(Func<object, float> Get, Action<object, float> Set)
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;

    // Compiled once for the process, on whichever thread asks first.
    private static readonly ConcurrentDictionary<(Type, string), MemberAccess?> known = new();

    /// <summary>
    /// For a path such as "alpha" or "localScale.x"; null when it leads to nothing that can be animated.
    /// </summary>
    public static MemberAccess? Find(Type type, string path) =>
        known.GetOrAdd((type, path), static key => Compile(key.Item1, key.Item2.Split('.')));

    /// <summary>
    /// Compiles on a worker what a clip's tracks will ask of the component classes that they name and of those below
    /// them, so that the animator that binds the clip, often in the busy frame that shows a screen, only looks it up.
    /// Any thread may call it.
    /// </summary>
    internal static void CompileAhead(AnimationClip clip) => Task.Run(() =>
    {
        var wanted =
            from track in clip.Tracks
            let parts = track.Property.Split('.', 2)
            where parts.Length == 2
            from type in ContentTypes.ComponentsNamed(parts[0])
            where !type.IsAssignableTo(typeof(IAnimatedChannels))
            select (type, parts[1]);
        foreach (var (type, path) in wanted.Distinct()) Find(type, path);
    });

    /// <summary>
    /// Compiles one access and keeps it nowhere, so that the first animator to start does not pay for the first use of
    /// the method builder. Any thread may call it.
    /// </summary>
    internal static void Rehearse() => Compile(typeof(Transform), ["localScale", "x"]);

    private static MemberAccess? Compile(Type type, string[] names)
    {
        if (type.IsValueType || names.Length > 2 || Member(type, names[0]) is not { } whole) return null;
        if (names.Length == 1) return IsScalar(TypeOf(whole)) ? Compile(type, whole, part: null) : null;

        // A part of a struct is changed in a copy, which is then stored back.
        var wholeType = TypeOf(whole);
        if (!wholeType.IsValueType || Member(wholeType, names[1]) is not { } part || !IsScalar(TypeOf(part)))
            return null;
        return Compile(type, whole, part);
    }

    /// <summary>Compiles the two accessors as methods of their own, as fast as code written for the member.</summary>
    private static MemberAccess Compile(Type owner, MemberInfo whole, MemberInfo? part)
    {
        var name = $"{owner.Name}.{whole.Name}{(part == null ? "" : "." + part.Name)}";
        return new(Getter(owner, whole, part, name), Setter(owner, whole, part, name));
    }

    private static Func<object, float> Getter(Type owner, MemberInfo whole, MemberInfo? part, string name)
    {
        var get = Method(typeof(float), [typeof(object)], "get " + name, out var il);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, owner);
        Read(il, whole);
        if (part != null)
        {
            var copy = il.DeclareLocal(TypeOf(whole));
            il.Emit(OpCodes.Stloc, copy);
            il.Emit(OpCodes.Ldloca, copy);
            Read(il, part);
        }
        ToFloat(il, TypeOf(part ?? whole));
        il.Emit(OpCodes.Ret);
        return get.CreateDelegate<Func<object, float>>();
    }

    private static Action<object, float> Setter(Type owner, MemberInfo whole, MemberInfo? part, string name)
    {
        var set = Method(typeof(void), [typeof(object), typeof(float)], "set " + name, out var il);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, owner);
        if (part != null)
        {
            // The owner stays on the stack for the copy to be stored back into it.
            var copy = il.DeclareLocal(TypeOf(whole));
            il.Emit(OpCodes.Dup);
            Read(il, whole);
            il.Emit(OpCodes.Stloc, copy);
            il.Emit(OpCodes.Ldloca, copy);
            il.Emit(OpCodes.Ldarg_1);
            FromFloat(il, TypeOf(part));
            Write(il, part);
            il.Emit(OpCodes.Ldloc, copy);
        }
        else
        {
            il.Emit(OpCodes.Ldarg_1);
            FromFloat(il, TypeOf(whole));
        }
        Write(il, whole);
        il.Emit(OpCodes.Ret);
        return set.CreateDelegate<Action<object, float>>();
    }

    private static DynamicMethod Method(Type result, Type[] parameters, string name, out ILGenerator il)
    {
        // Past the owners' visibility, as a script's own component may be a private class.
        var method = new DynamicMethod(name, result, parameters, typeof(MemberAccess).Module, skipVisibility: true);
        il = method.GetILGenerator();
        return method;
    }

    private static MemberInfo? Member(Type owner, string name)
    {
        // Upwards through the bases: an override may declare only one of a property's accessors.
        for (var level = owner; level != null; level = level.BaseType)
            foreach (var member in level.GetMember(name, Lookup | BindingFlags.DeclaredOnly))
                if (member is FieldInfo { IsInitOnly: false }
                    or PropertyInfo { CanRead: true, SetMethod.IsPublic: true })
                    return member;
        return null;
    }

    private static Type TypeOf(MemberInfo member) =>
        member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    /// <summary>Replaces the owner on the stack, an object or a struct's address, with the member's value.</summary>
    private static void Read(ILGenerator il, MemberInfo member)
    {
        if (member is FieldInfo field) il.Emit(OpCodes.Ldfld, field);
        else Call(il, ((PropertyInfo)member).GetMethod!);
    }

    /// <summary>Stores the value on the stack into the member of the owner below it.</summary>
    private static void Write(ILGenerator il, MemberInfo member)
    {
        if (member is FieldInfo field) il.Emit(OpCodes.Stfld, field);
        else Call(il, ((PropertyInfo)member).SetMethod!);
    }

    private static void Call(ILGenerator il, MethodInfo method) =>
        il.Emit(method.DeclaringType!.IsValueType ? OpCodes.Call : OpCodes.Callvirt, method);

    private static bool IsScalar(Type type) =>
        Type.GetTypeCode(type) is TypeCode.Boolean or (>= TypeCode.SByte and <= TypeCode.Double);

    private static void ToFloat(ILGenerator il, Type type)
    {
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean:
                // 1 for true, 0 for false.
                var (isTrue, done) = (il.DefineLabel(), il.DefineLabel());
                il.Emit(OpCodes.Brtrue_S, isTrue);
                il.Emit(OpCodes.Ldc_R4, 0f);
                il.Emit(OpCodes.Br_S, done);
                il.MarkLabel(isTrue);
                il.Emit(OpCodes.Ldc_R4, 1f);
                il.MarkLabel(done);
                break;
            case TypeCode.Single:
                break;
            case TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64:
                il.Emit(OpCodes.Conv_R_Un);
                il.Emit(OpCodes.Conv_R4);
                break;
            default:
                il.Emit(OpCodes.Conv_R4);
                break;
        }
    }

    private static void FromFloat(ILGenerator il, Type type)
    {
        var code = Type.GetTypeCode(type);
        if (code == TypeCode.Single) return;
        if (code == TypeCode.Boolean)
        {
            // At least a half; a NaN is false.
            il.Emit(OpCodes.Ldc_R4, 0.5f);
            il.Emit(OpCodes.Clt_Un);
            il.Emit(OpCodes.Ldc_I4_0);
            il.Emit(OpCodes.Ceq);
            return;
        }
        // Whole numbers go to the nearest, halves to the even one.
        if (code != TypeCode.Double) il.Emit(OpCodes.Call, ((Func<float, float>)MathF.Round).Method);
        il.Emit(code switch
        {
            TypeCode.Double => OpCodes.Conv_R8,
            TypeCode.SByte => OpCodes.Conv_I1,
            TypeCode.Byte => OpCodes.Conv_U1,
            TypeCode.Int16 => OpCodes.Conv_I2,
            TypeCode.UInt16 => OpCodes.Conv_U2,
            TypeCode.Int32 => OpCodes.Conv_I4,
            TypeCode.UInt32 => OpCodes.Conv_U4,
            TypeCode.Int64 => OpCodes.Conv_I8,
            _ => OpCodes.Conv_U8,
        });
    }
}
