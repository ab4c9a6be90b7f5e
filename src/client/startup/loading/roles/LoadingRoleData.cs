using System.Text.Json;
using System.Text.Json.Serialization;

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
        if (text != null && JsonSerializer.Deserialize(text, TreeRoleJson.Default.TreeRoleList)?.Roles is { } roles)
            treeRoles = roles.Select(WithActorOfVoiceSet).ToDictionary(role => role.treeid);
        var open = UserDefault.GetString("RoleOpen", "Role02|Role03|Role04|Role05|Role09");
        arryOpenRoles = [.. open.Split('|').Where(treeRoles.ContainsKey)];
    }

    /// <summary>
    /// Reads one profile in memory, so that the serializer's code for records made by their constructor is compiled
    /// on the warm-up and not in the frame that first raises a loading screen. Any thread may call it.
    /// </summary>
    public static void Rehearse() => JsonSerializer.Deserialize(
        """{"Roles": [{"treeid": "", "zhname": null}]}""", TreeRoleJson.Default.TreeRoleList);

    private static TreeRole WithActorOfVoiceSet(TreeRole role) => OrviaMainBGM.voicePath switch
    {
        "VoiceTW" => role with { cv = role.cvtw },
        "VoiceHK" => role with { cv = role.cvhk },
        _ => role,
    };
}

internal sealed record TreeRoleList(TreeRole[]? Roles);

/// <summary>Generated, since working the format out by reflection would hold a frame up.</summary>
[JsonSerializable(typeof(TreeRoleList))]
internal sealed partial class TreeRoleJson : JsonSerializerContext;

/// <summary>One profile: names, voice actors, a saying, a voice clip and six captioned facts.</summary>
internal sealed record TreeRole(
    string treeid, string? zhname, string? enname, string? cv, string? cvtw, string? cvhk,
    string? feature, string? talk, string? voice, string? color,
    string? subject1, string? content1, string? subject2, string? content2, string? subject3, string? content3,
    string? subject4, string? content4, string? subject5, string? content5, string? subject6, string? content6);
