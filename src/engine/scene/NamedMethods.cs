/*
 * Finds methods by name through reflection and calls the one that suits the argument. TryCall
 * takes the candidates from a cache per class and name, picks one by its parameter, converts
 * numbers where needed and invokes it under Guarded.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Ludo;

/// <summary>
/// Calls a component's method by name, for messages, animation events and listeners wired in content.
/// </summary>
public static class NamedMethods
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string), (MethodInfo Method, Type? Parameter)[]> known = [];

    public static bool Exists(Type type, string name) => Candidates(type, name).Length > 0;

    /// <summary>
    /// Prefers a method that takes the argument, else one that takes none. A method that is a routine is started.
    /// An exception in the method is logged; false means that no method fits.
    /// </summary>
    public static bool TryCall(LudoObject target, string name, object? argument)
    {
        var candidates = Candidates(target.GetType(), name);
        var taking = Array.Find(candidates, c => c.Parameter != null && Accepts(c.Parameter, argument));
        var bare = Array.Find(candidates, c => c.Parameter == null);
        // A null argument prefers the method without a parameter, even if another accepts null.
        // Where nothing matched, Array.Find gave a default tuple, whose Method is null.
        var (method, parameter) = taking.Method == null || (argument == null && bare.Method != null) ? bare : taking;
        if (method == null) return false;

        Guarded.Run(target, target =>
        {
            object?[] arguments = parameter == null ? [] : [Converted(argument, parameter)];
            // Without the flag an exception would arrive wrapped in a TargetInvocationException.
            var result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            if (result is IEnumerator body && target is Component owner) owner.StartRoutine(body);
        });
        return true;
    }

    private static bool Accepts(Type parameter, object? argument) => argument == null
        ? !parameter.IsValueType
        : parameter.IsInstanceOfType(argument) || (IsNumber(argument.GetType()) && IsNumber(parameter));

    /// <summary>
    /// The range leaves out bool, char and decimal. Enums need their own test because their type
    /// code is that of the underlying number.
    /// </summary>
    private static bool IsNumber(Type type) =>
        !type.IsEnum && Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Double;

    /// <summary>
    /// An int 5 reaches a float parameter as 5f, and 2.5 reaches an int as 2, since halves round to
    /// even. An overflow throws inside Guarded.Run, so TryCall still returns true.
    /// </summary>
    private static object? Converted(object? argument, Type parameter) =>
        IsNumber(parameter) ? Convert.ChangeType(argument, parameter, CultureInfo.InvariantCulture) : argument;

    private static (MethodInfo Method, Type? Parameter)[] Candidates(Type type, string name)
    {
        if (known.TryGetValue((type, name), out var found)) return found;
        var candidates = new List<(MethodInfo, Type?)>();
        // Goes from the class up to its bases, so that a derived method is found first; reading
        // each level separately also brings in private base methods.
        for (var level = type; level != null; level = level.BaseType)
            foreach (var method in level.GetMethods(Declared))
                if (method.Name == name && !method.IsGenericMethod && method.GetParameters().Length <= 1)
                    candidates.Add((method, method.GetParameters().FirstOrDefault()?.ParameterType));
        return known[(type, name)] = [.. candidates];
    }
}
