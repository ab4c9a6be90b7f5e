/*
 * Gives content tests objects to fill and inspect. Specimen holds plain, collection, reference and
 * nested values, with Jackpot as a subclass that can stand where a Reward is declared. Talker logs
 * each value set on it, which shows when a setter ran.
 */
namespace Ludo.Tests.Content;

/// <summary>A component with one member of each kind that content can set.</summary>
public class Specimen : Component
{
    public int count;
    public string? label;
    public float? limit;
    public Vector3 offset;
    public Color tint;
    public Rect area;
    public ColorChannels channels;
    public List<int> numbers = [];
    public Reward reward = new();
    public Reward[] rewards = [];
    public GameObject? target;
    public Specimen? other;
    public Sprite? sprite;
    public Material? material;
    public Backwards? word;
    public Sample? sample;

    [Saved] public Dictionary<string, float> Weights { get; set; } = [];

    /// <summary>
    /// Zero passes; a negative value throws before the field is assigned, so the earlier value
    /// stays.
    /// </summary>
    [Saved] public int Positive { get; set => field = value >= 0 ? value : throw new ArgumentException("too small"); }

    [Saved]
    public class Reward
    {
        public string item = "coin";
        public int amount = 1;
    }

    public sealed class Jackpot : Reward;

    [Saved]
    public sealed class Backwards : IContentValue<Backwards>
    {
        public string text = "";

        /// <summary>
        /// Text "abc" read for an owner named "Box" becomes "cbaBox"; without an owner it is "cba".
        /// </summary>
        public static Backwards Read(ContentNode node, ContentReader reader) =>
            new() { text = string.Concat(node.Text.Reverse()) + reader.Owner?.Name };
    }
}

/// <summary>A data asset, which remembers where it was made.</summary>
public sealed class Sample : LudoObject, IDataAsset
{
    public Sprite? sprite;

    /// <summary>
    /// Evaluated once, during construction, on the constructing thread.
    /// </summary>
    public bool MadeOnMainThread { get; } = MainThread.IsCurrent;
}

/// <summary>Says on the console what content gives it.</summary>
public sealed class Talker : Component
{
    [Saved] public string Say { get => ""; set => Debug.LogWarning(value); }
}
