using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Praxon;

/// <summary>
/// Paths, folders and whole files. A failure is logged and gives false, null, 0 or "". Any thread may call.
/// </summary>
[LuaBound]
public static partial class FileManager
{
    private const string InvalidPath = "Invalid path";

    public static int GetFileSize(string? path)
    {
        try
        {
            return File.Exists(path) ? checked((int)new FileInfo(path).Length) : 0;
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            return 0;
        }
    }

    /// <summary>Saves as UTF-8 with a byte-order mark. Like every save, it keeps the old file when it fails.</summary>
    public static bool SaveFile(string? text, string? path) =>
        IsGiven(path) && CreateDirectory(path) && Save(path, file =>
        {
            file.Write(Encoding.UTF8.Preamble);
            file.Write(Encoding.UTF8.GetBytes(text ?? ""));
        });

    public static bool SaveFile(byte[] bytes, string? path) =>
        IsGiven(path) && HasFolder(path) && Save(path, file => file.Write(bytes, 0, bytes.Length));

    /// <summary>
    /// Saves only what reads back with the expected digest, or with that of the bytes when none is given.
    /// </summary>
    public static bool SaveFileAndCheck(byte[]? bytes, string? path, string? expectMD5) =>
        IsGiven(path) && HasFolder(path) && Save(path, file =>
        {
            ArgumentNullException.ThrowIfNull(bytes);
            file.Write(bytes, 0, bytes.Length);
            file.Position = 0;
            var expected = string.IsNullOrEmpty(expectMD5) ? Utility.MD5.Compute(bytes) : expectMD5;
            if (Utility.MD5.Compute(file) != expected) throw new WrongDigestException();
        });

    /// <summary>Reads UTF-8, unless a byte-order mark names another form of Unicode.</summary>
    public static string? LoadTextFile(string? path) => Load(path, file => new StreamReader(file).ReadToEnd());

    public static byte[]? LoadBinaryFile(string? path) => Load(path, file => file.ReadAllBytes());

    public static string ComputeFileMD5(string? path) => (IsGiven(path) ? Read(path, Utility.MD5.Compute) : null) ?? "";

    /// <summary>Does nothing: only iOS backs files up by flag.</summary>
    public static void SetNoBackupFlag(string? path) { }

    /// <inheritdoc cref="SetNoBackupFlag"/>
    public static void ResetNoBackupFlag(string? path) { }

    private static bool IsGiven([NotNullWhen(true)] string? path)
    {
        if (string.IsNullOrEmpty(path)) Debug.LogError(InvalidPath);
        return !string.IsNullOrEmpty(path);
    }

    private static bool HasFolder(string path)
    {
        if (CreateDirectory(path)) return true;
        Debug.LogError("Create directory failed");
        return false;
    }

    private static bool Save(string path, Action<FileStream> write) => Attempt(() =>
    {
        try
        {
            SafeFile.Write(path, write);
            return true;
        }
        catch (WrongDigestException)
        {
            Debug.LogError($"File {path} write error, MD5 error");
            return false;
        }
    });

    private static T? Load<T>(string? path, Func<QFileStream, T> read) where T : class
    {
        if (!IsGiven(path)) return null;
        if (File.Exists(path)) return Read(path, read);
        Debug.LogWarning("Can not find file " + path);
        return null;
    }

    private static T? Read<T>(string path, Func<QFileStream, T> read) where T : class => Attempt(() =>
    {
        using var file = new QFileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        return read(file);
    });

    private static T? Attempt<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception)
        {
            Debug.LogError(exception);
            return default;
        }
    }

    /// <summary>Calls a save off before it replaces the old file.</summary>
    private sealed class WrongDigestException : Exception;
}
