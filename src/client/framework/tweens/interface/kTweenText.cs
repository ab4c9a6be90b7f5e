using System.Globalization;
using Ludo.UI;

namespace Kinetra;

/// <summary>Counts a label up or down.</summary>
[LuaBound]
public sealed class kTweenText : kTween<float>
{
    /// <summary>The most decimals to show.</summary>
    public int digits;

    private Text? mText;
    private (double Number, string Text) shown = (double.NaN, "");

    public static kTweenText? Begin(Text? label, float from, float to, float duration, float delay) =>
        Begin<kTweenText>(label?.GameObject, from, to, duration, delay);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        // Adding 0 turns the -0 that a small negative number rounds to into a plain one.
        var number = Math.Round(float.Lerp(from, to, factor), Math.Clamp(digits, 0, 15), MidpointRounding.ToEven) + 0;
        if (number != shown.Number)
            shown = (number, number.ToString("0.###############", CultureInfo.InvariantCulture));
        Driven(ref mText)?.Content = shown.Text;
    }
}
