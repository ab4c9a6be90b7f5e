using Ludo.Skeletons;

namespace Praxon;

// One sprite in one slot. A size is the world units for each of the sprite's pixels.
public sealed partial class SkeletonManager
{
    /// <summary>
    /// For the skeleton of <paramref name="anim"/>, whose skin it replaces with one that holds only the picture.
    /// </summary>
    public void AddAvatarSprite(
        LudoObject anim, string path, string pictureName, string slotName, float size, LuaFunction? deleg = null)
    {
        var player = ComponentOf<SkeletonPlayer>(anim) ?? throw new ArgumentException($"{anim} has no skeleton.");
        if (AssetManager.LoadSprite(path) is not { } sprite)
        {
            OrviaLog.print(LogChannel, "atlasA == null 取得失敗");
            return;
        }

        var skin = new Skin(DynamicSkinName);
        if (TryPut(skin, player.Skeleton, sprite, pictureName, slotName, size))
        {
            player.Skeleton.Skin = skin;
            player.Advance(0);
        }
        deleg?.Call();
    }

    /// <summary>For this avatar. Dressing that has not been put on the skeleton yet is dropped.</summary>
    public IEnumerator AddAvatarSpriteAsync(
        string path, string pictureName, string slotName, float size, LuaFunction? deleg = null)
    {
        var load = AssetManager.LoadSpriteAsync(path);
        yield return load.WaitForFinish();

        if (load is not { fail: false, sprite: { } sprite }) OrviaLog.print(LogChannel, "載入失敗..." + path);
        else
        {
            myDynamicSkin = CopyOfCurrentLook();
            if (TryPut(myDynamicSkin, skeleton, sprite, pictureName, slotName, size)) Wear(myDynamicSkin);
        }
        deleg?.Call();
    }

    /// <summary>False when the skeleton has no such slot.</summary>
    private static bool TryPut(Skin skin, Skeleton wearer, Sprite sprite, string name, string slot, float size)
    {
        var index = wearer.Rig.IndexOfSlot(slot);
        if (index >= 0) skin.Set(index, slot, PictureFor(wearer, slot, name, AtlasRegion.Of(sprite), size));
        return index >= 0;
    }
}
