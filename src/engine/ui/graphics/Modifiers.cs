namespace Ludo.UI;

/// <summary>A component that changes the mesh of the graphic on its object, each time that is built.</summary>
public interface IMeshModifier
{
    void ModifyMesh(Mesh mesh);
}

/// <summary>A component that exchanges the material of the graphic on its object, each time that is built.</summary>
public interface IMaterialModifier
{
    Material GetModifiedMaterial(Material baseMaterial);
}

/// <summary>A component that can refuse pointer hits for the graphics on and below its object.</summary>
public interface IRaycastFilter
{
    /// <param name="camera">Null on an overlay.</param>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera);
}
