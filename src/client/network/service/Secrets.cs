using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Praxon;

/// <summary>Keeps the values of token, password and receipt fields out of the logs.</summary>
internal static partial class Secrets
{
    private const string Name = "token|password|receipt";
    private const string Hidden = "***";

    private static readonly JsonSerializerOptions Readable =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    [GeneratedRegex(Name, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex SecretName { get; }

    // Outside JSON nothing says where a value ends: after "=" it is taken to run up to "&", after ":" to the very end.
    [GeneratedRegex($$"""(?<field>(?:{{Name}})[\w"'\\\]\s]{0,40})(?:(?<sign>=)[^&]*|(?<sign>:).*)""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline)]
    private static partial Regex LooseField { get; }

    public static string? Mask(string? text)
    {
        if (text is null || !SecretName.IsMatch(text)) return text;
        try
        {
            if (JsonNode.Parse(text) is { } json) return Masked(json)!.ToJsonString(Readable);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or InvalidOperationException)
        {
            // Not JSON, or JSON with a repeated key or a broken escape.
        }
        return LooseField.Replace(text, "${field}${sign}" + Hidden);
    }

    /// <summary>Also hides a known secret where no field's name gives it away.</summary>
    public static string? Mask(string text, string? secret) =>
        Mask(string.IsNullOrEmpty(secret) ? text : text.Replace(secret, Hidden));

    private static JsonNode? Masked(JsonNode? node) => node switch
    {
        JsonObject fields => new JsonObject(fields.Select(field =>
            KeyValuePair.Create(field.Key, SecretName.IsMatch(field.Key) ? Hidden : Masked(field.Value)))),
        JsonArray items => new JsonArray([.. items.Select(Masked)]),
        // A text is often JSON in its turn.
        JsonValue value when value.TryGetValue(out string? text) => Mask(text),
        _ => node?.DeepClone(),
    };
}
