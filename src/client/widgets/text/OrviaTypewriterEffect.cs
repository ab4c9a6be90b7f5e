using System.Text;
using System.Text.RegularExpressions;
using Ludo.UI;

namespace Praxon;

/// <summary>Reveals the text on its object character by character. Tags appear whole, and are always closed.</summary>
[LuaBound]
public sealed partial class OrviaTypewriterEffect : Component
{
    private const int InstantSpeed = 1000;
    private const float StepSecondsAtSpeedOne = 0.3f;

    /// <summary>A step takes 0.3 seconds divided by this, and at least a frame; 1000 shows all at once.</summary>
    public int charsPerSecond = 20;

    private readonly StringBuilder shown = new();
    private bool isActive;
    private float timer;
    private string wordsFull = "";
    private Text? mText;
    private int mOffset;
    private float mNextChar;

    /// <summary>Closes every tag that is open, innermost first: one without its partner would show as text.</summary>
    private string tagEnd = "";

    private OnCompleted? callback;

    public delegate void OnCompleted();

    [GeneratedRegex(@"<(?:(?<opens>b|i|color)|(?<opens>color|size)=[^<\n]*|(?<opens>a) href=\S+|/(?:b|i|color|size|a))>\z")]
    private static partial Regex PairedTagAtEnd { get; }

    /// <summary>Empties the text and prepares to reveal <paramref name="msg"/>.</summary>
    public void ReloadText(string? msg, OnCompleted? back = null)
    {
        (wordsFull, callback) = (msg ?? "", back);
        (mOffset, mNextChar, isActive, tagEnd) = (0, 0, false, "");
        mText = GetComponent<Text>();
        mText?.Content = "";
    }

    public void StartPlay() => isActive = true;

    /// <summary>Shows the whole text at once and calls back.</summary>
    public void OnFinish()
    {
        (timer, isActive) = (0, false);
        mText?.Content = wordsFull;
        callback?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!isActive) return;
        if (charsPerSecond >= InstantSpeed)
        {
            mOffset = wordsFull.Length;
            OnFinish();
            return;
        }

        timer += Time.DeltaTime;
        if (timer < mNextChar) return;
        charsPerSecond = Math.Max(charsPerSecond, 1);
        mNextChar = timer + StepSecondsAtSpeedOne / charsPerSecond;
        Step();
    }

    private static string FillerFor(char character) => character switch
    {
        < (char)128 => " ",
        '『' or '』' => "",
        _ => "\u3000",
    };

    private void Step()
    {
        if (mOffset >= wordsFull.Length || wordsFull[mOffset] == '\0')
        {
            OnFinish();
            return;
        }

        var piece = wordsFull.Substring(mOffset, NextPieceLength());
        mOffset += piece.Length;
        FollowTag(PairedTagAtEnd.Match(piece));

        shown.Clear().Append(wordsFull, 0, mOffset);
        foreach (var character in wordsFull.AsSpan(mOffset)) shown.Append(FillerFor(character));
        mText?.Content = shown.Append(tagEnd).ToString();
    }

    private int NextPieceLength()
    {
        if (wordsFull[mOffset] == '<' && wordsFull.IndexOf('>', mOffset) is > 0 and var end) return end + 1 - mOffset;
        return char.IsSurrogatePair(wordsFull, mOffset) ? 2 : 1;
    }

    private void FollowTag(Match tag)
    {
        if (!tag.Success) return;
        if (tag.Groups["opens"] is { Success: true } name) tagEnd = $"</{name.Value}>{tagEnd}";
        else if (tagEnd.IndexOf(tag.Value, StringComparison.Ordinal) is >= 0 and var at)
            tagEnd = tagEnd.Remove(at, tag.Length);
    }
}
