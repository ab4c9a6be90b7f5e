/*
 * Exercises the file helpers on a temporary folder: path text, saving and loading, copying, and
 * the tasks that read files. Results are compared with the bytes on disk and with the warnings and
 * errors logged on the way, since most failures are reported by a neutral return value and a log
 * entry. Two tests look below the interface, at the memory a read allocates and at the pages the
 * kernel still has to write.
 */
using System.Text;

namespace Praxon.Tests;

public class FileTests : FrameworkTest
{
    [Fact]
    public void PathsAreJoinedAndCutAsText()
    {
        // An empty or null side adds no separator, but a slash already present is not noticed,
        // hence "a//b".
        Assert.Equal(["a", "b", "", "a//b"], [Join("a", ""), Join(null, "b"), Join(null, null), Join("a/", "b")]);
        // Both kinds of slash count as equal. The folder itself gives an empty text, and a path
        // outside it gives null.
        Assert.Equal("y/z.txt", FileManager.GetRelativePath(@"C:\x\y\z.txt", "C:/x"));
        Assert.Equal("", FileManager.GetRelativePath("a/b", "a/b"));
        Assert.Null(FileManager.GetRelativePath("a/b", "c"));
        Assert.Equal("d.txt", FileManager.GetDependPath("a/b/c/d.txt", "c/d"));
        Assert.Equal("ab", FileManager.GetDependPath("abc", "ab"));
        Assert.Equal("a.b/c", FileManager.GetFilePathWithoutExtension("a.b/c.txt"));

        static string Join(string? a, string? b) => FileManager.PathCombine(a, b);
    }

    [Fact]
    public void TextIsSavedWithAMarkAndLoadedByWhicheverItHas()
    {
        var path = Folder["new/folder/a.txt"];
        Assert.True(FileManager.SaveFile("é", path));
        Assert.Equal([0xEF, 0xBB, 0xBF, 0xC3, 0xA9], FileManager.LoadBinaryFile(path));
        Assert.Equal("é", FileManager.LoadTextFile(path));
        // This file is UTF-16: two bytes of mark and two for the character make the size of 4. The
        // mark alone tells the loader so.
        Assert.True(FileManager.SaveFile([.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes("晨")], path));
        Assert.Equal(("晨", 4), (FileManager.LoadTextFile(path), FileManager.GetFileSize(path)));
    }

    [Fact]
    public void AFailedSaveKeepsTheOldFileAndLeavesNothingBesideIt()
    {
        var path = Folder["saves/a.bin"];
        Assert.True(FileManager.SaveFileAndCheck("abc"u8.ToArray(), path, ""));
        Assert.False(FileManager.SaveFileAndCheck([1], path, "wrong"));
        Assert.Equal([$"File {path} write error, MD5 error"], Errors);
        // The cast picks the byte array overload, since null would fit the text one too.
        Assert.False(FileManager.SaveFile((byte[])null!, path));
        // This is the well-known MD5 of "abc", so both failed saves left the first content in
        // place.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", FileManager.ComputeFileMD5(path));
        // A temporary file left behind would show up in this list.
        Assert.Equal([path], FileManager.GetFilesFromDirectory(Folder["saves"], false));
    }

    [Fact]
    public void ALargeFileIsReadStraightIntoItsArray()
    {
        // Far larger than any pooled buffer that another test may have left behind, so a borrowed one would be new.
        var content = new byte[20 << 20];
        Random.Shared.NextBytes(content);
        var path = Folder["large.bin"];
        File.WriteAllBytes(path, content);
        // Taken after the content exists, and counted for this thread only, so tests on other
        // threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = FileManager.LoadBinaryFile(path);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(content, read);
        // The returned array accounts for 20 MiB. One MiB is allowed on top, which a second buffer
        // of full size would exceed.
        Assert.InRange(allocated, content.Length, content.Length + (1 << 20));
    }

    [Fact]
    public void AFlushToDiskLeavesNothingOfTheFileWaitingInMemory()
    {
        var path = Folder["a.bin"];
        using var file = new QFileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read);
        file.Write(new byte[256 * 1024]);
        file.Flush(flushToDisk: true);
        // The stream is still open, so it is the flush and not the closing that must have written
        // the pages. Sharing for reading lets the check open the file as well.
        Assert.Equal(0ul, PageCache.DirtyPages(path));
    }

    [Fact]
    public void FailuresAreLoggedAndGiveNeutralResults()
    {
        var missing = Folder["missing.txt"];
        Assert.Null(FileManager.LoadTextFile(missing));
        Assert.Null(FileManager.LoadBinaryFile(""));
        Assert.Null(FileManager.GetFilesFromDirectory(missing, true));
        Assert.False(FileManager.DeleteDirectory(""));
        // A missing file to load is a warning, while an empty path or missing directory is an
        // error. DeleteDirectory refuses the empty path without logging.
        Assert.Equal(["Can not find file " + missing], Warnings);
        Assert.Equal(["Invalid path", "Invalid path" + missing], Errors);
        Assert.Equal("", FileManager.ComputeFileMD5(missing));
        // A file stands where the directory would have to be made.
        Assert.False(FileManager.SaveFile([1], Folder.Write("file.txt", "") + "/a.bin"));
        Assert.Equal("Create directory failed", Errors[^1]);
    }

    [Fact]
    public void ATreeIsCopiedWithoutTheFilteredExtensions()
    {
        // Each file holds its own relative name, which lets the callback below check the copy by
        // its content.
        foreach (var name in (string[])["z.txt", "a/LICENSE", "a/b.meta", "a/c/d.lua"])
            Folder.Write("from/" + name, name);
        Folder.Write("to/z.txt", "old");
        var copied = new List<string>();
        FileManager.CopyPath(Folder["from/"], Folder["to"], ".meta|.tmp", (path, relative) =>
        {
            Assert.Equal(relative, File.ReadAllText(path));
            copied.Add(relative);
        });
        // Files come before subfolders, and a name without an extension passes the filter.
        Assert.Equal(["z.txt", "a/LICENSE", "a/c/d.lua"], copied);
        Assert.True(FileManager.DeleteDirectory(Folder["to"]) && !Directory.Exists(Folder["to"]));
    }

    [Fact]
    public void TheReadTasksGiveTheContentOrSayWhyNot()
    {
        Assert.Equal([1, 2], Run(new FileReadBytesTask(Folder.Write("a.bin", [1, 2]))).bytes);
        Assert.Equal("晨星", Run(new FileReadTextTask(Folder.Write("a.gz", Gzip.Of("晨星")))).text);
        var (empty, missing) = (Folder.Write("empty.bin", ""), Folder["missing.bin"]);
        // An empty file counts as a failed read, with a message of its own.
        Assert.Equal($"Can not read any bytes from {empty}", Run(new FileReadBytesTask(empty)).error);
        Assert.Equal($"File read fail, {missing} not exist", Run(new FileReadBytesTask(missing)).error);
        Assert.Equal("Invalid file path ''", Run(new FileReadTask(null)).error);
    }
}
