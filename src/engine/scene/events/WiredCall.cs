using System.Globalization;

namespace Ludo;

/// <summary>A listener that a content file wires to an event: a method, or a property to set, by name.</summary>
[Saved]
public sealed class WiredCall
{
    /// <summary>
    /// The call goes to those of the object's components that have the member, else to the object itself.
    /// </summary>
    [Saved] public GameObject? Target { get; set; }

    [Saved] public string Method { get; set; } = "";

    /// <summary>A fixed truth value, number or text to pass in place of the event's own value.</summary>
    [Saved] public string? Argument { get; set; }

    internal void Invoke(object? value)
    {
        if (!LudoObject.IsAlive(Target)) return;
        var received = Argument == null
            ? Send(Target, value)
            : Send(Target, Parsed(Argument)) || Send(Target, Argument);
        if (!received) Debug.LogError($"Nothing on \"{Target.Name}\" takes the wired call \"{Method}\".");
    }

    private static object Parsed(string text) =>
        bool.TryParse(text, out var flag) ? flag
        : double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number
        : text;

    private bool Send(GameObject target, object? argument) =>
        target.SendMessage(Method, argument) || target.SendMessage("set_" + Method, argument) ||
        NamedMethods.TryCall(target, Method, argument);
}
