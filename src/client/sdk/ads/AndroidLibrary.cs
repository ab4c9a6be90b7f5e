using Ludo.Java;

namespace Praxon;

/// <summary>The developer's Java support library, and the activity that it works in.</summary>
internal static class AndroidLibrary
{
    public const string classPackage = "com.zizeziraz.library";

    public static JavaObject Activity =>
        field ??= new JavaClass(JavaRuntime.PlayerClass).GetStatic<JavaObject>("currentActivity")!;

    public static JavaObject GetClassObject(string _className) => new($"{classPackage}.{_className}");
}
