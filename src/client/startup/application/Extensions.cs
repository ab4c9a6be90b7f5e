namespace Praxon;

/// <summary>The object's own lookups, in their static form.</summary>
public static class GameObject_Ext
{
    public static T GetOrAddComponent<T>(this GameObject go) where T : Component => go.GetOrAddComponent<T>();

    public static Component GetOrAddComponent(this GameObject go, Type type) => go.GetOrAddComponent(type);
}

/// <summary>Additions to vectors.</summary>
public static class Vector3_Ext
{
    public static Vector3 Reverse(this Vector3 v) => -v;
}
