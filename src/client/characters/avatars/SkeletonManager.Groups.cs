using Ludo.Skeletons;

namespace Praxon;

// A dress group is a set of slots that one atlas fills together.
public sealed partial class SkeletonManager
{
    /// <summary>An empty picture, for the meshes of a group that a dress leaves bare.</summary>
    private const string StandByRegion = "_black";

    /// <summary>The slots of each group, for all avatars. The scripts fill it when it is first needed.</summary>
    public static Dictionary<string, List<string>>? groupSlotsName;

    /// <summary>For each group dressed so far, its slots that this skeleton lacks.</summary>
    private readonly Dictionary<string, List<string>> noExsitSlot = [];

    public static void CreatGroupSlotsName()
    {
        groupSlotsName = [];
        OrviaLoading.loading?.CallLuaFunction("CreateDressGroupSlotsName");
    }

    public static void AddGroupsSlotsName(string group, string slotName)
    {
        if (!(groupSlotsName ??= []).TryAdd(group, [slotName])) groupSlotsName[group].Add(slotName);
    }

    private static void EnsureGroupTable()
    {
        if (groupSlotsName == null) CreatGroupSlotsName();
    }

    /// <summary>Null, and logged, for a group that the table does not list.</summary>
    private static List<string>? SlotsOf(string group)
    {
        var slots = groupSlotsName?.GetValueOrDefault(group);
        if (slots == null) OrviaLog.print(LogChannel, "<color=red>沒有此服裝分類：</color>", group);
        return slots;
    }

    /// <summary>A fault in one slot leaves the others to be dressed.</summary>
    private static void EachSlot(IEnumerable<string> slots, Action<string> dress)
    {
        foreach (var slot in slots)
        {
            try
            {
                dress(slot);
            }
            catch (Exception exception)
            {
                OrviaLog.print(LogChannel, "發生錯誤:" + exception.Message);
            }
        }
    }

    private void DressGroup(string group, List<string> slots, Atlas atlas, string path)
    {
        if (!noExsitSlot.TryGetValue(group, out var missing))
            noExsitSlot[group] = missing = slots.FindAll(slot => data.IndexOfSlot(slot) < 0);

        // Faces commonly leave slots out, and what those show then is the bare face.
        var isFace = group == DressPlan.FaceGroup;
        EachSlot(slots, slot =>
        {
            if (missing.Contains(slot)) WarnOfMissingSlot(slot);
            if (RegionFor(slot, atlas, mayStandBy: !isFace) is { } region) DressSlot(slot, region, atlas);
            else if (!repack && !isFace)
            {
                OrviaLog.print(DesignerChannel,
                    $"圖集錯誤，沒有此插槽：{slot}({path})，請企劃檢查圖集，如圖集缺少的圖片非必要圖片可略過此警告。", group);
            }
        });
    }

    private void WarnOfMissingSlot(string slot) =>
        OrviaLog.print(DesignerChannel, $"骨架沒有此插槽：{slot}({Name})，若非必要插槽可略過此訊息。");

    private AtlasRegion? RegionFor(string slot, Atlas atlas, bool mayStandBy) =>
        atlas.FindRegion(slot) ?? (mayStandBy && !repack ? atlas.FindRegion(StandByRegion) : null);

    /// <summary>The new picture takes the shape, or the place, of what the default skin has in the slot.</summary>
    private void DressSlot(string slot, AtlasRegion region, Atlas atlas)
    {
        var mesh = LinkedMeshUtilities.FindAttachment(skeleton, slot, null, slot) as MeshAttachment;
        Attachment? dress = LinkedMeshUtilities.NewLinkedMeshAttachment("(New)" + slot, region, mesh, true);
        dress ??= PictureFor(skeleton, slot, slot, atlas.GetRegion(slot), data.Scale);
        DynamicSkin.Set(data.IndexOfSlot(slot), slot, dress);
    }

    private static PictureAttachment PictureFor(
        Skeleton wearer, string slot, string name, AtlasRegion region, float scale)
    {
        var picture = new PictureAttachment(name, region, region.FullSize * scale);
        if (LinkedMeshUtilities.FindAttachment(wearer, slot, null, slot) is PictureAttachment usual)
            (picture.Position, picture.Rotation) = (usual.Position, usual.Rotation);
        return picture;
    }
}
