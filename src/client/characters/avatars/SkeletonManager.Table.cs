using Ludo.Skeletons;

namespace Praxon;

// Dressing from a list of dress ids, and the record of what is worn.
public sealed partial class SkeletonManager
{
    private const string AtlasFolder = "Assets/_Assets/Skeleton/";

    /// <summary>The atlases that <see cref="GetAllUsedDress"/> last found in use.</summary>
    public static LuaTable? usedDress;

    public static List<string>? usedDressList;

    /// <summary>The atlas worn for each group.</summary>
    internal OrderedDictionary<string, string> groupInfo { get; } = [];

    public static LuaTable GetAllUsedDress(LuaTable roleSDTable)
    {
        usedDressList = [];
        foreach (var avatar in roleSDTable.ToArray<object?>()) ComponentOf<SkeletonManager>(avatar)?.GetUsedDress();
        return usedDress = roleSDTable.State.NewArray(usedDressList);
    }

    public void GetUsedDress() => (usedDressList ??= []).AddRange([.. groupInfo.Values.Except(usedDressList)]);

    public void UpdateAvatarAsyncByTable(
        LuaTable dressgroupAndPath, string? mode, LuaFunction? callback = null, string? isOpenMini = null) =>
        StartRoutine(UpdateAvatarAsyncByTableExe(dressgroupAndPath, mode, callback, isOpenMini));

    /// <summary>
    /// In the mode "Show" the list holds the ids of a whole outfit. In any other it holds changes, each {group, id}.
    /// </summary>
    public IEnumerator UpdateAvatarAsyncByTableExe(
        LuaTable dressgroupAndPath, string? mode, LuaFunction? callback = null, string? isOpenMini = null)
    {
        EnsureGroupTable();
        var isWholeOutfit = mode == "Show";
        if (isWholeOutfit && !isNude) UpdateAvatarDefault();

        var hasChanged = false;
        foreach (var (group, path) in new DressPlan(dressgroupAndPath, isWholeOutfit, groupInfo).groupUpdate)
        {
            if (group == DressPlan.BareFaceGroup && isNude || SlotsOf(group) is not { } slots) continue;

            var load = RequestAtlas(AtlasFolder + path, isOpenMini);
            if (load.WasRefused) continue;
            yield return load.Wait();
            if (load.IsCancelled) yield break;
            if (load.Result<Atlas>() is not { } atlas) continue;

            DressGroup(group, slots, atlas, path);
            RecordWear(group, path);
            hasChanged = true;
        }

        if (hasChanged) AvatarSetSkin(isForce: true);
        callback?.Call();
    }

    private CancellableLoad RequestAtlas(string path, string? isOpenMini) =>
        new(path, fileType: null, "LoadDress", isOpenMini, Name);

    private void RecordWear(string group, string path)
    {
        var isDress = group != DressPlan.BareFaceGroup && path != DressPlan.NudeAtlas;
        if (isDress || groupInfo.ContainsKey(group)) groupInfo[group] = path;
        isNude = false;
    }
}
