using Ludo.Skeletons;

namespace Praxon;

// Moving all that an avatar wears onto one texture, and letting go of that texture.
public sealed partial class SkeletonManager
{
    private const int RepackPadding = 2;

    /// <summary>The edge of a repacked texture.</summary>
    public static int textureSize = 1024;

    /// <summary>How a repacked skin is drawn: its material starts as a copy of this one.</summary>
    [Transient] public Material? repackedShader;

    /// <summary>Of the last repack. Those of earlier ones go with the next sweep.</summary>
    [Transient] public Texture2D? runtimeAtlas;

    [Transient] public Material? runtimeMaterial;

    private string RepackName => Name + "_repack";

    public static void ClearAvatarTexture()
    {
        OrviaLog.print("Prell", "<color=yellow>/////////// 釋放 ClearAvatarTexture ///////////</color>");

        // The sweep includes a full collection.
        Resources.UnloadUnusedAssets();
    }

    /// <summary>Repacks at once.</summary>
    public void AvatarRepack()
    {
        for (var steps = Repack(null); steps.MoveNext();) { }
    }

    /// <summary>Repacks a little in each frame. Dressing that is done meanwhile is lost.</summary>
    public void AvatarRepack(LuaFunction? callback) => StartRoutine(Repack(callback));

    public void DestroyResource()
    {
        DestroyImmediate(runtimeAtlas);
        DestroyImmediate(runtimeMaterial);
        (runtimeAtlas, runtimeMaterial) = (null, null);
    }

    /// <summary>Repacks a skin, one small step for each resumption, and puts the result on the avatar.</summary>
    internal static IEnumerator GetRepackedSkinExe(
        Skin source, SkeletonManager avatar, string newName, Material? shader, LuaFunction? callback,
        int maxAtlasSize, int padding, bool mipmaps = false)
    {
        if (source.Count > 0)
        {
            var repacker = new SkinRepacker(
                source, newName, maxAtlasSize, padding, mipmaps, shader ?? Material.Default);
            var steps = repacker.Steps();
            try
            {
                while (steps.MoveNext()) yield return null;
            }
            finally
            {
                // A repack stopped half way gives back the atlas pixels that it kept.
                (steps as IDisposable)?.Dispose();
            }

            (avatar.runtimeMaterial, avatar.runtimeAtlas) = (repacker.Material, repacker.Texture);
            avatar.Wear(avatar.myDynamicSkin = repacker.Skin);
        }
        callback?.Call();
    }

    private IEnumerator Repack(LuaFunction? callback) =>
        GetRepackedSkinExe(DynamicSkin, this, RepackName, repackedShader, callback, textureSize, RepackPadding);
}
