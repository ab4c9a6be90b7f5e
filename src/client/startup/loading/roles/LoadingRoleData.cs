using System.Text.Json;

namespace Praxon;

/// <summary>The profiles of the cast, and which of them the role loading screen may show.</summary>
internal static class LoadingRoleData
{
    public static Dictionary<string, TreeRole> treeRoles { get; private set; } = [];

    /// <summary>The open roles that have a profile.</summary>
    public static string[] arryOpenRoles { get; private set; } = [];

    public static void InitalData()
    {
        var text = Resources.Load<TextAsset>("Setting/BaseTreeRole.json")?.Text;
        if (text != null && Read(text) is { } roles)
            treeRoles = roles.Select(WithActorOfVoiceSet).ToDictionary(role => role.treeid);
        var open = UserDefault.GetString("RoleOpen", "Role02|Role03|Role04|Role05|Role09");
        arryOpenRoles = [.. open.Split('|').Where(treeRoles.ContainsKey)];
    }

    /// <summary>
    /// The profiles in <c>{"Roles": [...]}</c>, or none where the file or its list is null. Read by name from the
    /// document: the serializer compiled its reading of records in the frame that first raised a loading screen.
    /// </summary>
    /// <exception cref="JsonException">The text is not such a list, or a profile has no "treeid".</exception>
    internal static TreeRole[]? Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind == JsonValueKind.Null) return null;
        if (Member(document.RootElement, "Roles") is not { } roles) return null;
        if (roles.ValueKind != JsonValueKind.Array) throw new JsonException("\"Roles\" is not a list.");
        return [.. roles.EnumerateArray().Where(role => role.ValueKind != JsonValueKind.Null).Select(Profile)];
    }

    private static TreeRole Profile(JsonElement role)
    {
        return new(
            Text("treeid") ?? throw new JsonException("A profile has no \"treeid\"."),
            Text("zhname"), Text("enname"), Text("cv"), Text("cvtw"), Text("cvhk"),
            Text("feature"), Text("talk"), Text("voice"), Text("color"),
            Text("subject1"), Text("content1"), Text("subject2"), Text("content2"), Text("subject3"), Text("content3"),
            Text("subject4"), Text("content4"), Text("subject5"), Text("content5"), Text("subject6"), Text("content6"));

        string? Text(string name) => Member(role, name) is not { } value ? null
            : value.ValueKind == JsonValueKind.String ? value.GetString()
            : throw new JsonException($"\"{name}\" is not text.");
    }

    /// <summary>The member of an object, or null where it is absent or null.</summary>
    private static JsonElement? Member(JsonElement owner, string name)
    {
        if (owner.ValueKind != JsonValueKind.Object) throw new JsonException("A profile or the list is not an object.");
        return owner.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;
    }

    private static TreeRole WithActorOfVoiceSet(TreeRole role) => OrviaMainBGM.voicePath switch
    {
        "VoiceTW" => role with { cv = role.cvtw },
        "VoiceHK" => role with { cv = role.cvhk },
        _ => role,
    };
}

/// <summary>One profile: names, voice actors, a saying, a voice clip and six captioned facts.</summary>
internal sealed record TreeRole(
    string treeid, string? zhname, string? enname, string? cv, string? cvtw, string? cvhk,
    string? feature, string? talk, string? voice, string? color,
    string? subject1, string? content1, string? subject2, string? content2, string? subject3, string? content3,
    string? subject4, string? content4, string? subject5, string? content5, string? subject6, string? content6);
