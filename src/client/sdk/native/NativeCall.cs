using System.Runtime.InteropServices;

namespace Praxon;

/// <summary>
/// One argument of a C function: a text, a float, or a machine word for an integer, a flag or an address.
/// </summary>
internal readonly record struct NativeArgument(nint Word = 0, string? Text = null, float? Real = null)
{
    public static implicit operator NativeArgument(string? text) => new(Text: text);

    public static implicit operator NativeArgument(int number) => new(Word: number);

    public static implicit operator NativeArgument(nint address) => new(Word: address);

    public static implicit operator NativeArgument(bool flag) => new(Word: flag ? 1 : 0);

    public static implicit operator NativeArgument(float real) => new(Real: real);
}

/// <summary>What a C function left in its result register, to be read as the type that it returns.</summary>
internal readonly record struct NativeResult(nint Word)
{
    public int Number => (int)Word;

    public bool Flag => Number != 0;

    /// <summary>A copy of a UTF-8 string that stays the library's.</summary>
    public string? Text => Marshal.PtrToStringUTF8(Word);
}

/// <summary>
/// Calls a C function. Each text is passed in a UTF-8 buffer of its own, freed when the function returns.
/// </summary>
internal static unsafe class NativeCall
{
    public static NativeResult Invoke(nint function, ReadOnlySpan<NativeArgument> arguments)
    {
        Span<nint> words = stackalloc nint[arguments.Length];
        try
        {
            for (var i = 0; i < words.Length; i++)
                words[i] = arguments[i].Text is { } text ? Marshal.StringToCoTaskMemUTF8(text) : arguments[i].Word;
            return new NativeResult(Dispatch(function, arguments, words));
        }
        finally
        {
            for (var i = 0; i < words.Length; i++)
                if (arguments[i].Text != null) Marshal.FreeCoTaskMem(words[i]);
        }
    }

    // With up to eight arguments, C passes a 32-bit integer where it would pass an address, so the count decides the
    // call. Only floats travel differently, in registers of their own.
    private static nint Dispatch(nint f, ReadOnlySpan<NativeArgument> arguments, Span<nint> w) => arguments switch
    {
        [{ Real: { } real }, _, _] => ((delegate* unmanaged<float, nint, nint, nint>)f)(real, w[1], w[2]),
        [_, { Real: { } real }, _, _] =>
            ((delegate* unmanaged<nint, float, nint, nint, nint>)f)(w[0], real, w[2], w[3]),
        _ when HoldsReal(arguments) => throw NoSuchForm(),
        [] => ((delegate* unmanaged<nint>)f)(),
        { Length: 1 } => ((delegate* unmanaged<nint, nint>)f)(w[0]),
        { Length: 2 } => ((delegate* unmanaged<nint, nint, nint>)f)(w[0], w[1]),
        { Length: 3 } => ((delegate* unmanaged<nint, nint, nint, nint>)f)(w[0], w[1], w[2]),
        { Length: 4 } => ((delegate* unmanaged<nint, nint, nint, nint, nint>)f)(w[0], w[1], w[2], w[3]),
        { Length: 5 } => ((delegate* unmanaged<nint, nint, nint, nint, nint, nint>)f)(w[0], w[1], w[2], w[3], w[4]),
        { Length: 7 } => ((delegate* unmanaged<nint, nint, nint, nint, nint, nint, nint, nint>)f)(
            w[0], w[1], w[2], w[3], w[4], w[5], w[6]),
        { Length: 8 } => ((delegate* unmanaged<nint, nint, nint, nint, nint, nint, nint, nint, nint>)f)(
            w[0], w[1], w[2], w[3], w[4], w[5], w[6], w[7]),
        _ => throw NoSuchForm(),
    };

    private static bool HoldsReal(ReadOnlySpan<NativeArgument> arguments)
    {
        foreach (var argument in arguments)
            if (argument.Real != null) return true;
        return false;
    }

    private static ArgumentException NoSuchForm() => new("No form of call takes these arguments");
}
