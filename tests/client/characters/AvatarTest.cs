/*
 * Sets up a dressed character for derived tests. The constructor defines the Lua class, the slot
 * groups and the dress list, then loads the prefab, instantiates it and steps a frame. Tests
 * change clothes with Dress or AwaitRoutine, which run Lua against the global avatar and wait for
 * done, and read the outcome with InSlot and Shown.
 */
using Ludo.Skeletons;

namespace Praxon.Tests;

/// <summary>
/// The sample's avatar, whose dressing component is the Lua global <c>avatar</c>, and some dresses for it.
/// </summary>
public class AvatarTest : SampleGameTest
{
    public AvatarTest()
    {
        DefineClass("Avatar", "Avatar.CheckTAnimation = note 'react'");
        // Each dress is written as "group file". A file without a dot gets .asset, so Sunny
        // becomes Avatar/Face/Sunny.asset, while Odd keeps its .png. Wig belongs to Wigs, a group
        // that has no slots here.
        Lua("""
            folder = "Assets/_Assets/Skeleton/Avatar/"
            groups = {
                Nude = { "Body" }, Face = { "Eyes", "Cheeks" }, Face_Nude = { "Eyes", "Cheeks" },
                Outfit = { "Top", "Skirt", "Cape" }, Hat = { "Hat" },
            }
            function hooks:CreateDressGroupSlotsName()
                for group, slots in pairs(groups) do
                    for _, slot in ipairs(slots) do SkeletonManager.AddGroupsSlotsName(group, slot) end
                end
            end
            BaseData = { BaseDress = {} }
            for id, dress in pairs {
                Body = "Nude Nude/Nude_Atlas", Sunny = "Face Face/Sunny", Kitten = "Face Face/Kitten", Crown = "Hat Hat/Crown",
                Baker = "Outfit Outfit/Baker", Knight = "Outfit Outfit/Knight", Wig = "Wigs Hair/Long", Odd = "Hat Hat/Crown.png",
            } do
                local group, file = dress:match "(%S+) (%S+)"
                BaseData.BaseDress["DRESS_" .. id] = { group = group, atlas = "Avatar/" .. file .. (file:find "%." and "" or ".asset") }
            end
            """);
        Template = Await(AssetManager.LoadGameObjectAsync("Assets/_Assets/Skeleton/Avatar/Avatar.prefab")).gameObject!;
        Globals["avatar"] = Avatar = LudoObject.Instantiate(Template).GetComponent<SkeletonManager>()!;
        Step();
    }

    public GameObject Template { get; }

    public SkeletonManager Avatar { get; }

    /// <summary>
    /// The slot must exist and hold an attachment, or the caller fails on null.
    /// </summary>
    public Attachment InSlot(string slot) => Avatar.skelAnim!.Skeleton.FindSlot(slot)!.Attachment!;

    /// <summary>The names of the textures that the slots are drawn from.</summary>
    public string Shown(params string[] slots) =>
        string.Join(' ', slots.Select(slot => InSlot(slot).Region.Texture.Name));

    /// <summary>
    /// The list is pasted into the call as Lua source, so it has to be a valid table expression.
    /// </summary>
    public void Dress(string list, string mode = "Show") =>
        Await($"avatar:UpdateAvatarAsyncByTable({list}, '{mode}', done, nil)");

    /// <summary>Starts the routine that the Lua expression gives, and steps until it has called <c>done</c>.</summary>
    public void AwaitRoutine(string routine) => Await($"avatar:StartRoutine({routine})");
}
