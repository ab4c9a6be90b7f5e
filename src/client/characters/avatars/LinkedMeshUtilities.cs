using Ludo.Skeletons;

namespace Praxon;

/// <summary>Puts a dress's picture on the shape of a mesh that the skeleton already has.</summary>
internal static class LinkedMeshUtilities
{
    /// <summary>An avatar's attachments are kept under their slot's name, so that is what is looked up.</summary>
    /// <param name="skinName">Empty for the default skin.</param>
    public static Attachment? FindAttachment(
        Skeleton skeleton, string slotName, string? skinName, string attachmentName)
    {
        var skin = string.IsNullOrEmpty(skinName) ? skeleton.Rig.DefaultSkin : skeleton.Rig.FindSkin(skinName);
        return skin?.Find(skeleton.Rig.IndexOfSlot(slotName), slotName);
    }

    public static MeshAttachment? NewLinkedMeshAttachment(
        string? attachmentName, AtlasRegion? region, MeshAttachment? parentMesh, bool inheritDeform)
    {
        if (string.IsNullOrEmpty(attachmentName) || region == null || parentMesh == null) return null;
        var mesh = new MeshAttachment(attachmentName, region, parentMesh, inheritDeform);
        SetRegion(mesh, region, updateUVs: true);
        return mesh;
    }

    public static void SetRegion(MeshAttachment attachment, AtlasRegion region, bool updateUVs)
    {
        attachment.Region = region;
        if (updateUVs) attachment.UpdateUvs();
    }
}
