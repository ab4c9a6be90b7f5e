using System.Globalization;

namespace Praxon;

/// <summary>
/// Turns a player's id into a short code for display, and back. It disguises the id; it does not protect it.
/// </summary>
[LuaBound]
public sealed class RecruitCode
{
    private const int Radix = 10;

    /// <summary>
    /// Ten rows, each with a character for every digit. None repeats in a row or a column, or looks like another.
    /// </summary>
    private const string arryCode =
        "WVKYSGUJL8" + "DTJHNMY75G" + "M64KTQN3ZE" + "7GNAFK4QWC" + "GJB24LS5ET" +
        "9EF82ATLBV" + "RZ3WYVQ6CD" + "Z5HRLYJMAQ" + "5S8NE2ZAYR" + "YAS93J5RG6";

    private int fixMultiplier = 13;
    private int fixAddend = 4271;
    private string minFormat = "{0:00000}";

    /// <summary>
    /// A code stands for id × multiplier + addend, and has at least <paramref name="minLeng"/> characters.
    /// </summary>
    public void SetupFormula(int fixMultiplier, int fixAddend, int minLeng)
    {
        (this.fixMultiplier, this.fixAddend) = (fixMultiplier, fixAddend);
        minFormat = $"{{0:{new string('0', Math.Max(2, minLeng) - 1)}}}";
    }

    /// <exception cref="ArgumentOutOfRangeException">No code could be read back as this id.</exception>
    public string Encode(int uid)
    {
        if (!CanEncode(uid)) throw new ArgumentOutOfRangeException(nameof(uid), "The id is outside the code's range.");
        var value = uid * fixMultiplier + fixAddend;
        var check = value % Radix;
        var digits = string.Format(CultureInfo.InvariantCulture, minFormat, value).Reverse();
        var letters = digits.Select((digit, i) => arryCode[(check + i) % Radix * Radix + digit - '0']);
        return arryCode[check] + string.Concat(letters);
    }

    /// <summary>The id, or 0 when the text is no code. Case does not matter.</summary>
    public int Decode(string? text)
    {
        if (text is not { Length: > 1 }) return 0;
        text = text.ToUpperInvariant();
        var check = FindNumber(0, text[0]);
        var digits = new char[text.Length - 1];
        for (var i = 0; i < digits.Length; i++)
        {
            var digit = FindNumber((check + i) % Radix, text[i + 1]);
            if (digit < 0) return Refuse($"無法解碼.........{i}");
            digits[^(i + 1)] = (char)('0' + digit);
        }

        if (!int.TryParse(digits, CultureInfo.InvariantCulture, out var value)) return 0;
        var product = (long)value - fixAddend;
        return fixMultiplier != 0 && product % fixMultiplier == 0 ? (int)(product / fixMultiplier) : Refuse("驗算失敗");
    }

    /// <summary>The character's column in that row, or -1.</summary>
    internal static int FindNumber(int line, char c) =>
        line is >= 0 and < Radix ? arryCode.AsSpan(line * Radix, Radix).IndexOf(c) : -1;

    internal bool CanEncode(int uid) => (long)uid * fixMultiplier + fixAddend is >= 0 and <= int.MaxValue;

    private static int Refuse(string reason)
    {
        OrviaLog.print("Ulbar", reason);
        return 0;
    }
}
