/*
 * Builds an AnimatorController from a ".controller" content tree, checking names as it goes, so
 * that a misspelt state or parameter fails at import. Parameters are read first because Condition
 * looks names up in them, and a layer's states come before its transitions because those point at
 * the state objects. State and transition order is kept from the content, as it decides where a
 * layer starts and which due transition wins.
 */
using System.Globalization;

namespace Ludo;

/// <summary>Reads a controller: its parameters, and for each layer the states and the transitions.</summary>
internal sealed class ControllerImporter() : AssetImporter(typeof(AnimatorController), ".controller")
{
    public override LudoObject Import(AssetImport file)
    {
        var (root, reader) = (file.Root.Allow("parameters", "layers"), file.Reader);
        var parameters = reader.Read(root["parameters"], new Dictionary<string, int>());
        var layers = root.Required("layers").Entries.Select(layer => Layer(layer, parameters, reader));
        return new AnimatorController([.. layers], parameters);
    }

    private static AnimatorLayer Layer(ContentEntry layer, Dictionary<string, int> parameters, ContentReader reader)
    {
        var node = layer.Value.Allow("states", "transitions", "restore");
        // The list fixes one object for each state. LayerPlayer compares states by reference, so
        // running the query again would make transitions point at states that are never entered.
        var states = node.Required("states").Entries.Select(state => State(state, reader)).ToList();
        // LayerPlayer enters the first state as soon as it is made.
        if (states.Count == 0) throw node.Error("a layer needs at least one state");

        var transitions = (node["transitions"]?.Items ?? []).SelectMany(way => Transitions(way, states, parameters));
        return new(layer.Name, states, [.. transitions], reader.Read(node["restore"], false));
    }

    private static AnimatorState State(ContentEntry state, ContentReader reader)
    {
        if (!state.Value.IsMap) return new(state.Name, reader.Read<AnimationClip?>(state.Value));
        var node = state.Value.Allow("clip", "slot");
        // A null slot makes AnimatorState fall back to the clip's name, or else to the state's
        // own.
        return new(state.Name, reader.Read<AnimationClip?>(node["clip"], null), node["slot"]?.Text);
    }

    /// <summary>One transition for each of the states that the entry leads from.</summary>
    private static IEnumerable<AnimatorTransition> Transitions(
        ContentNode node, List<AnimatorState> states, Dictionary<string, int> parameters)
    {
        node.Allow("from", "to", "when", "exitTime", "fade");
        // Serves as the template too: each named "from" gets a copy with the same target, tests
        // and times. The exit time counts clip lengths, so 0.5 in a clip of 4 seconds is due at 2
        // seconds.
        var fromAny = new AnimatorTransition(
            From: null,
            To: Named(node.Required("to")),
            Conditions: [.. (node["when"]?.OneOrMany ?? []).Select(test => Condition(test, parameters))],
            ExitTime: node["exitTime"]?.Seconds,
            Fade: node["fade"]?.Seconds ?? 0);
        // With neither, the transition would be due at once in each state that it leads from. An
        // empty "when" list counts as none.
        if (fromAny is { Conditions: [], ExitTime: null })
            throw node.Error("a transition needs \"when\" or \"exitTime\"");
        return node["from"] is { } from
            ? from.OneOrMany.Select(name => fromAny with { From = Named(name) })
            : [fromAny];

        AnimatorState Named(ContentNode name) =>
            states.Find(state => state.Name == name.Text)
                ?? throw name.Error($"this layer has no state \"{name.Text}\"");
    }

    private static AnimatorCondition Condition(ContentNode node, Dictionary<string, int> parameters)
    {
        // The spaces are required: "Step == 1" gives three words, while "Step==1" gives one and is
        // refused, as is a number that is not whole.
        if (node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var name, var sign, var number] ||
            !int.TryParse(number, CultureInfo.InvariantCulture, out var value))
            throw node.Error("expected a test such as \"Step == 1\"");
        // LayerPlayer reads an unknown parameter as 0, so a misspelt name would go unnoticed
        // later.
        if (!parameters.ContainsKey(name)) throw node.Error($"there is no parameter \"{name}\"");

        var comparison = sign switch
        {
            "==" => AnimatorComparison.Equal,
            "!=" => AnimatorComparison.NotEqual,
            "<" => AnimatorComparison.Less,
            ">" => AnimatorComparison.Greater,
            _ => throw node.Error($"expected ==, !=, < or >, not \"{sign}\""),
        };
        return new(name, comparison, value);
    }
}
