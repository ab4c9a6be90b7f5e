using Ludo.Skeletons;

namespace Praxon;

// Dressing from one atlas. Nothing is recorded as worn.
public sealed partial class SkeletonManager
{
    /// <summary>
    /// Dresses a group from the atlas at a full path. Without a group it dresses the listed slots, and without a path
    /// too it returns to the default skin.
    /// </summary>
    public IEnumerator UpdateAvatarAsync(
        string? dressgroup, string? path, LuaTable? groupSlots, LuaFunction? callback = null, string? isOpenMini = null)
    {
        EnsureGroupTable();
        var group = string.IsNullOrEmpty(dressgroup) ? null : dressgroup;
        var slots = group == null ? null : SlotsOf(group);
        if (slots is []) OrviaLog.print(LogChannel, "BaseDressElement 與 BaseDress 設定的<服裝分類>字串對不上");

        if (!string.IsNullOrEmpty(path))
        {
            var load = RequestAtlas(path, isOpenMini);
            yield return load.Wait();
            if (load.IsCancelled) yield break;

            if (load.Result<Atlas>() is { } atlas)
            {
                if (group == null) UpdateAvatarOffOld(groupSlots, null, atlas);
                else if (slots != null)
                {
                    DressGroup(group, slots, atlas, path);
                    FinishDressing();
                }
            }
        }
        else if (group == null) ReturnToDefaultSkin();
        callback?.Call();
    }

    public void UpdateAvatarOffOld(LuaTable? groupSlots, LuaFunction? callback, Atlas atlasA)
    {
        EnsureGroupTable();
        EachSlot(groupSlots?.Select(entry => OrviaLog.GetString(entry.Value)) ?? [], slot =>
        {
            if (data.IndexOfSlot(slot) < 0) WarnOfMissingSlot(slot);
            else if (RegionFor(slot, atlasA, mayStandBy: true) is { } region) DressSlot(slot, region, atlasA);
        });
        FinishDressing();
        callback?.Call();
    }

    private void FinishDressing()
    {
        if (repack) AvatarRepack();
        else if (!setSkinOnce) Wear(DynamicSkin);
    }
}
