/*
 * Turns an ".anim" content tree into an AnimationClip whose tracks each carry one curve of floats.
 * Import walks the objects and their properties. Tracks reads a property's keys through ReadKey,
 * checks that they agree in kind, and has Curve build one curve for each part. Key is the common
 * form in between: numbers, vectors, colours and switches become a float array, and its Parts
 * supply the letters that end the track's property name.
 */
using System.Globalization;

namespace Ludo;

/// <summary>Reads a clip: for each object path and property its keys as "seconds: value", and events by time.</summary>
internal sealed class ClipImporter() : AssetImporter(typeof(AnimationClip), ".anim")
{
    private const string VectorParts = "xyzw";

    public override bool IsSelfContained => true;

    public override LudoObject Import(AssetImport file)
    {
        var (root, reader) = (file.Root.Allow("curves", "events", "loop", "length", "ease"), file.Reader);
        var ease = reader.Read(root["ease"], KeyEase.Smooth);
        var length = root["length"]?.Seconds;

        var tracks =
            from owner in root["curves"]?.Entries ?? []
            from property in owner.Value.Entries
            from track in Tracks(owner.Name == "." ? "" : owner.Name, property, ease, reader)
            select track;
        var events = (root["events"]?.Entries ?? []).SelectMany(moment => Events(moment, length));
        var clip = new AnimationClip(tracks, events, reader.Read(root["loop"], false), length);
        // Runs in the background and is not waited for; a member not compiled by then is compiled
        // when a binder asks for it.
        MemberAccess.CompileAhead(clip);
        return clip;
    }

    /// <summary>
    /// Keeps NaN and infinity out of values and written slopes, as an infinite slope makes
    /// AnimationCurve hold a value instead of blending.
    /// </summary>
    private static float Finite(ContentNode node) => PlainValues.Float(node) is var number && float.IsFinite(number)
        ? number
        : throw node.Error($"\"{node.Text}\" is not a finite number");

    private static IEnumerable<AnimationEvent> Events(ContentEntry moment, float? length)
    {
        var time = moment.Key.Seconds;
        // Without a length this comparison with null is false, so no event is turned away.
        if (time > length) throw moment.Key.Error("this event lies beyond the clip's length");
        // Only the first space splits: "Play left foot" calls Play with "left foot", and a lone
        // "Play" gets null as its argument.
        return
            from call in moment.Value.IsList ? moment.Value.Items : [moment.Value]
            let words = call.Text != "" ? call.Text.Split(' ', 2) : throw call.Error("expected a method's name")
            select new AnimationEvent(time, words[0], words.ElementAtOrDefault(1));
    }

    /// <summary>One track for a number or a boolean, and one for each part of a vector or a colour.</summary>
    private static IEnumerable<AnimationTrack> Tracks(
        string path, ContentEntry property, KeyEase ease, ContentReader reader)
    {
        var (name, node) = (property.Name, property.Value);
        if (name != AnimationTrack.Active && !name.Contains('.'))
            throw property.Key.Error($"expected \"{AnimationTrack.Active}\" or \"Class.member\", not \"{name}\"");

        List<Key> keys = node.IsMap
            ? [.. node.Without("ease").Entries.Select(key => ReadKey(key.Key.Seconds, key.Value, reader))]
            : [ReadKey(0, node, reader)];
        if (keys is not [var first, ..]) throw node.Error("a curve needs at least one key");
        // Curve indexes the values of each key by the first key's parts, so a shorter key would
        // run out of range, and xyzw mixed with rgba would blend unrelated numbers.
        if (keys.Any(key => key.Parts != first.Parts || key.IsSwitch != first.IsSwitch))
            throw node.Error("the keys of a curve must be all of one kind");

        // Through sorts by time as well, and both sorts are stable, so Curve can pair its keys
        // with these by position even where times repeat.
        keys = [.. keys.OrderBy(key => key.Time)];
        // A switch steps whatever ease is written; another curve's own ease goes before the
        // clip's.
        ease = first.IsSwitch ? KeyEase.Step : reader.Read(node.IsMap ? node["ease"] : null, ease);
        return first.Parts == ""
            ? [new(path, name, Curve(keys, 0, ease))]
            : first.Parts.Select((part, i) => new AnimationTrack(path, $"{name}.{part}", Curve(keys, i, ease)));
    }

    private static AnimationCurve Curve(List<Key> keys, int part, KeyEase ease)
    {
        var eased = AnimationCurve.Through(ease, keys.Select(key => new Keyframe(key.Time, key.Values[part])));
        // A written slope replaces the eased one for each part of the key. Under Step, a written
        // out-slope also replaces the infinity, so that segment bends instead of holding.
        return new(eased.Keys.Zip(keys, (frame, key) =>
            frame with { InSlope = key.InSlope ?? frame.InSlope, OutSlope = key.OutSlope ?? frame.OutSlope }));
    }

    private static Key ReadKey(float time, ContentNode node, ContentReader reader)
    {
        if (node.IsMap)
            return ReadKey(time, node.Allow("value", "in", "out").Required("value"), reader) with
            {
                InSlope = node["in"] is { } before ? Finite(before) : null,
                OutSlope = node["out"] is { } after ? Finite(after) : null,
            };

        // The first item tells a vector from other lists: [1, 2, 3] gives the parts "xyz".
        if (node.IsList && node.Items is [var head, ..] && IsNumber(head))
            return node.Items.Count <= VectorParts.Length
                ? new(time, VectorParts[..node.Items.Count], [.. node.Items.Select(Finite)])
                : throw node.Error("a vector has at most four numbers");
        if (IsNumber(node)) return new(time, "", [Finite(node)]);
        if (node.IsText && bool.TryParse(node.Text, out var isOn)) return new(time, "", [isOn ? 1 : 0], IsSwitch: true);

        // Must come last, since whatever is not a number, a vector or a switch is taken for a
        // colour.
        var color = reader.Read<Color>(node);
        return new(time, "rgba", [color.R, color.G, color.B, color.A]);
    }

    private static bool IsNumber(ContentNode node) =>
        node.IsText && float.TryParse(node.Text, CultureInfo.InvariantCulture, out _);

    /// <param name="Parts">A letter for each value, or empty for a lone one.</param>
    private sealed record Key(
        float Time, string Parts, float[] Values, bool IsSwitch = false, float? InSlope = null, float? OutSlope = null);
}
