/*
 * Builds the names and paths of the app's expansion files from its package name and version code,
 * which it asks of Android through Java calls. Both values are read once and kept in static
 * fields, and whatever needs them calls populateOBBData first. A null folder passes through the
 * path methods as a null path.
 */
using Ludo.Java;

namespace Praxon;

/// <summary>Asks Android what the app's expansion file is called and where it belongs.</summary>
public static class ExpansionFileLocator
{
    private const string Environment_MEDIA_MOUNTED = "mounted";

    private static JavaClass? buildClass;
    private static JavaClass? environmentClass;
    private static string? obb_package;
    private static int obb_version;

    /// <summary>
    /// A class that is found is kept; a failed lookup leaves null and is tried again on the next
    /// call.
    /// </summary>
    public static bool RunningOnAndroid() => (buildClass ??= JavaClass.Find("android.os.Build")) != null;

    public static void populateOBBData()
    {
        // Zero stands for not yet read. The version is set last, so if a Java call throws, the
        // next call starts over.
        if (obb_version != 0) return;
        obb_package = AndroidLibrary.Activity.Call<string>("getPackageName");
        using var packages = AndroidLibrary.Activity.Call<JavaObject>("getPackageManager")!;
        using var package = packages.Call<JavaObject>("getPackageInfo", obb_package, 0)!;
        obb_version = package.Get<int>("versionCode");
    }

    /// <summary>The folder; null without mounted external storage.</summary>
    public static string? GetExpansionFilePath()
    {
        populateOBBData();
        environmentClass ??= new("android.os.Environment");
        if (environmentClass.CallStatic<string>("getExternalStorageState") != Environment_MEDIA_MOUNTED) return null;
        using var storage = environmentClass.CallStatic<JavaObject>("getExternalStorageDirectory")!;
        return $"{storage.Call<string>("getPath")}/Android/obb/{obb_package}";
    }

    public static string GetFileNameOBB() => FileName("main");

    /// <summary>
    /// Gives the path whether or not the file exists, since it is meant for writing.
    /// </summary>
    public static string? GetPathForSavingOBB(string? expansionFilePath) => PathIn(expansionFilePath, "main");

    /// <summary>Null unless the file is there.</summary>
    public static string? GetMainOBBPath(string? expansionFilePath) => IfPresent(PathIn(expansionFilePath, "main"));

    /// <inheritdoc cref="GetMainOBBPath"/>
    public static string? GetPatchOBBPath(string? expansionFilePath) => IfPresent(PathIn(expansionFilePath, "patch"));

    private static string FileName(string kind)
    {
        populateOBBData();
        // For example, main with version 12 and package com.example.app gives
        // main.12.com.example.app.obb.
        return $"{kind}.{obb_version}.{obb_package}.obb";
    }

    private static string? PathIn(string? folder, string kind) => folder == null ? null : $"{folder}/{FileName(kind)}";

    /// <summary>
    /// File.Exists is false for null, so a missing folder ends up as null here too.
    /// </summary>
    private static string? IfPresent(string? path) => File.Exists(path) ? path : null;
}
