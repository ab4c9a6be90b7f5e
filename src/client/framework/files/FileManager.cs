namespace Praxon;

/// <summary>Paths, folders and whole files. A failure is logged and gives false, null, 0 or "". Any thread may call.</summary>
[LuaBound]
public static partial class FileManager
{
}
