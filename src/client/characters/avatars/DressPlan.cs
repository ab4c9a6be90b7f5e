namespace Praxon;

/// <summary>Works out from a script's list of dresses which atlas goes onto which group, and in what order.</summary>
internal sealed class DressPlan
{
    public const string FaceGroup = "Face";

    /// <summary>Goes on before a face, to wipe off the last one.</summary>
    public const string BareFaceGroup = "Face_Nude";

    public const string NudeAtlas = "Avatar/Nude/Nude_Atlas.asset";

    private const string NudeGroup = "Nude";
    private const string BareFaceAtlas = "Avatar/Nude/Nude_Face_Atlas.asset";
    private const string NoDress = "nil";

    private readonly IReadOnlyDictionary<string, string> worn;

    /// <param name="areIds">Each entry is an id, and not a pair of group and id.</param>
    public DressPlan(LuaTable entries, bool areIds, IReadOnlyDictionary<string, string> worn)
    {
        this.worn = worn;
        foreach (var entry in entries.ToArray<object?>())
        {
            var pair = areIds ? null : entry as LuaTable;
            var id = OrviaLog.GetString(pair == null ? entry : pair[2]);
            if (id == NoDress && pair?[1] is string group) TakeOff(group);
            else PutOn(id);
        }
    }

    /// <summary>
    /// The atlas for each group that changes: the body, then the face, then the rest as they were listed.
    /// </summary>
    public OrderedDictionary<string, string> groupUpdate { get; } = [];

    private void PutOn(string id)
    {
        // An id may come from the server, so it is only ever a key.
        var dress = (LuaEngine.GetGlobalObject("BaseData.BaseDress") as LuaTable)?["DRESS_" + id] as LuaTable;
        if (dress?["group"] is not string group || dress["atlas"] is not string atlas)
            OrviaLog.print(SkeletonManager.LogChannel, "<color=red>沒有此服裝：</color>", id);
        else if (worn.GetValueOrDefault(group) == atlas) return;
        else if (groupUpdate.ContainsKey(group)) groupUpdate[group] = atlas;
        else Add(group, atlas);
    }

    private void TakeOff(string group)
    {
        if (worn.GetValueOrDefault(group) is not (null or NudeAtlas) && !groupUpdate.ContainsKey(group))
            Add(group, NudeAtlas);
    }

    private void Add(string group, string atlas)
    {
        if (group == NudeGroup) groupUpdate.Insert(0, group, atlas);
        else if (group != FaceGroup) groupUpdate.Add(group, atlas);
        else
        {
            var behindBody = groupUpdate.ContainsKey(NudeGroup) ? 1 : 0;
            groupUpdate.Remove(BareFaceGroup, out var chosen);
            groupUpdate.Insert(behindBody, BareFaceGroup, chosen ?? BareFaceAtlas);
            groupUpdate.Insert(behindBody + 1, group, atlas);
        }
    }
}
