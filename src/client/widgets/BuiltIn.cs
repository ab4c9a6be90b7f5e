using Ludo.UI;

namespace Praxon;

/// <summary>
/// Reaches the templates and children that the client's own screens are built from, and names what is missing.
/// </summary>
internal static class BuiltIn
{
    /// <summary>A copy of a template among the built-in resources.</summary>
    public static GameObject Instantiate(string path, Transform? parent) => LudoObject.Instantiate(
        Resources.Load<GameObject>(path)
            ?? throw new InvalidOperationException($"The built-in template \"{path}\" is missing."), parent);

    /// <summary>Makes the object clickable, in place of any earlier listener.</summary>
    public static void OnClick(this GameObject button, Action<string, PointerEventData?> listener) =>
        button.GetOrAddComponent<OrviaClick>().AddEvent("Click", new OrviaClickEvent(listener));

    public static GameObject Require(this GameObject root, string path) => root.Require<Transform>(path).GameObject;

    public static T Require<T>(this GameObject root, string path) where T : Component =>
        root.Transform.Find(path)?.GetComponent<T>()
            ?? throw new InvalidOperationException($"\"{root.Name}\" has no {typeof(T).Name} at \"{path}\".");
}
