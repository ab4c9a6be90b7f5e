/*
 * Supplies the classes that the Lua tests bind and call from scripts, with members picked for
 * their variety of shapes: overloads, defaults, spans, events, indexers, generics and by-reference
 * parameters. The bodies are tiny and give results that reveal which member ran and with what
 * arguments. Creature carries most of the members, Cat adds inheritance and Blob stands for a byte
 * string.
 */
using System.Collections;
using System.Text.Json.Nodes;

[assembly: Praxon.Lua.LuaBindList("Samples")]
[assembly: Praxon.Lua.LuaBind(typeof(Vector3), Name = "Math.Vector3")]
[assembly: Praxon.Lua.LuaBind(typeof(int), Only = [])]

namespace Praxon.Lua.Tests;

/// <summary>
/// The gap before 5 makes a value differ from its position in the list.
/// </summary>
public enum Mood { Calm, Cross = 5 }

public delegate int Judge(Creature creature, Mood mood);

public abstract class Counted<T> where T : class
{
    /// <summary>
    /// Static state is kept per type argument, so Creature and Cat share one Latest.
    /// </summary>
    public static T? Latest { get; set; }

    /// <summary>
    /// The cast goes through object because T and TOther are unrelated to the compiler; a wrong
    /// type throws InvalidCastException.
    /// </summary>
    public TOther As<TOther>() where TOther : class => (TOther)(object)this;
}

/// <summary>A class with a member of each shape that the generator binds.</summary>
[LuaBound]
public class Creature : Counted<Creature>
{
    public const int Legs = 4;

    public readonly List<string> Tags = [];
    public LuaTable? Script;

    public Creature(string name = "nameless") => Name = name;

    public event Action<int>? Fed;

    public string Name { get; set; }
    public bool IsDestroyed { get; private set; }
    public Vector3 Position { get; set; }
    public Mood Mood { get; set; }
    public long Id { get; set; }
    public int? Age { get; set; }
    public Creature? Friend { get; set; }
    public Dictionary<string, Vector3> Places { get; set; } = [];
    public JsonNode? Notes { get; set; }
    public Label Badge { get; set; } = new("none", 0);
    [LuaHidden] public int Secret { get; set; }

    public string this[int index] { get => Tags[index]; set => Tags[index] = value; }

    public static string Join(string separator, params object?[] parts) => string.Join(separator, parts);

    public static int Sum(params ReadOnlySpan<int> numbers) => numbers.ToArray().Sum();

    public static string Kind(Type type) => type.Name;

    public static byte[] Reverse(byte[] bytes) => [.. bytes.Reverse()];

    /// <summary>
    /// Halves toward zero and tells whether the number was even: 5 gives 2 and false. The caller's
    /// tries goes up by one either way.
    /// </summary>
    public static bool TryHalve(int number, out int half, ref int tries)
    {
        (half, tries) = (number / 2, tries + 1);
        return number % 2 == 0;
    }

    public static object? Echo(object? value) => value;

    public virtual string Speak() => "...";

    /// <summary>
    /// Each overload returns a word of its own, so a caller can see which one was chosen.
    /// </summary>
    public string Pick(object? any) => "object";
    public string Pick(string text) => "string";
    public string Pick(float fraction) => "float";
    public string Pick(int whole) => "int";
    public string Pick(LuaTable table) => "table";
    public string Pick(Type type) => "type";
    public string Pick(Creature other) => "creature";
    public string Pick(Action callback) => "callback";
    public string Pick(int whole, string text = "default", Mood mood = Mood.Cross) => $"{text} {mood}";

    /// <summary>
    /// Does nothing while the event has no handler.
    /// </summary>
    public void Feed(int amount) => Fed?.Invoke(amount);

    public int Ask(Judge judge) => judge(this, Mood);

    /// <summary>
    /// Throws on a script error, so that the error passes through this C# frame to the outer
    /// script.
    /// </summary>
    public void Relay(LuaFunction callback) => callback.CallOrThrow(this);

    public IEnumerator Sleep() => Tags.GetEnumerator();

    public void Bite() => throw new InvalidOperationException("no teeth");

    /// <summary>
    /// Only sets the flag, which RecordingHost.IsDestroyed reads.
    /// </summary>
    public void Destroy() => IsDestroyed = true;

    public record struct Label(string Text, int Rank);
}

[LuaBound]
public class Cat() : Creature("cat")
{
    /// <summary>
    /// Returns an object whose real type is private and carries no binding attribute of its own,
    /// under the declared type Creature.
    /// </summary>
    public static Creature Stray() => new Unbound();

    public override string Speak() => "meow";

    public string Pick(Cat other) => "cat";

    private sealed class Unbound : Cat;
}

[LuaBound]
public sealed class Blob(byte[] data) : ILuaString
{
    /// <summary>
    /// Gives a view of the array and not a copy, and is reachable only through the interface.
    /// </summary>
    ReadOnlySpan<byte> ILuaString.Bytes => data;
}
