using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Praxon.Lua;

/// <summary>JSON texts, numbers and booleans are plain Lua values; objects and arrays stay host objects.</summary>
internal sealed class JsonNodeConverter : Converter<JsonNode>
{
    public static object? Unwrap(JsonValue json) => json.GetValueKind() switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        // Through the text, because a node only gives a number back as the type that it was made from.
        JsonValueKind.Number => double.Parse(json.ToJsonString(), CultureInfo.InvariantCulture),
        JsonValueKind.String => json.ToString(),
        _ => null,
    };

    public override bool TryRead(LuaStack stack, int index, [MaybeNullWhen(false)] out JsonNode value)
    {
        value = stack.ToAny(index) switch
        {
            JsonNode node => node,
            string text => JsonValue.Create(text),
            bool flag => JsonValue.Create(flag),
            double whole when whole == (long)whole => JsonValue.Create((long)whole),
            double number when double.IsFinite(number) => JsonValue.Create(number),
            _ => null,
        };
        return value is not null;
    }
}
