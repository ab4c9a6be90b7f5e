using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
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
    /// Compiles one access and keeps it nowhere, so that the first animator to start does not pay for the expression
    /// compiler's first use. Any thread may call it.
    /// </summary>
    internal static void Rehearse() => Compile(typeof(Transform), ["localScale", "x"]);

    private static MemberAccess? Compile(Type type, string[] names)
    {
        var (target, value) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(float)));
        if (names.Length > 2 || Member(Expression.Convert(target, type), names[0]) is not { } whole) return null;
        if (names.Length == 1)
            return IsScalar(whole.Type) ? Compile(whole, Expression.Assign(whole, FromFloat(value, whole.Type))) : null;

        // A part of a struct is changed in a copy, which is then stored back.
        var copy = Expression.Variable(whole.Type);
        if (!whole.Type.IsValueType || Member(copy, names[1]) is not { } part || !IsScalar(part.Type)) return null;
        return Compile(part.Update(whole), Expression.Block(
            [copy],
            Expression.Assign(copy, whole),
            Expression.Assign(part, FromFloat(value, part.Type)),
            Expression.Assign(whole, copy)));

        MemberAccess Compile(Expression read, Expression write) => new(
            Expression.Lambda<Func<object, float>>(ToFloat(read), target).Compile(),
            Expression.Lambda<Action<object, float>>(write, target, value).Compile());
    }

    private static MemberExpression? Member(Expression owner, string name)
    {
        // Upwards through the bases: an override may declare only one of a property's accessors.
        for (var level = owner.Type; level != null; level = level.BaseType)
            foreach (var member in level.GetMember(name, Lookup | BindingFlags.DeclaredOnly))
                if (member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanRead: true, SetMethod.IsPublic: true })
                    return Expression.MakeMemberAccess(owner, member);
        return null;
    }

    private static bool IsScalar(Type type) =>
        Type.GetTypeCode(type) is TypeCode.Boolean or (>= TypeCode.SByte and <= TypeCode.Double);

    private static Expression ToFloat(Expression member) => member.Type == typeof(bool)
        ? Expression.Condition(member, Expression.Constant(1f), Expression.Constant(0f))
        : Expression.Convert(member, typeof(float));

    private static Expression FromFloat(Expression value, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => Expression.GreaterThanOrEqual(value, Expression.Constant(0.5f)),
        TypeCode.Single or TypeCode.Double => Expression.Convert(value, type),
        _ => Expression.Convert(Expression.Call(((Func<float, float>)MathF.Round).Method, value), type),
    };
}
