using System.Diagnostics;
using static Praxon.KXSDKCall;

namespace Praxon.Tests;

/// <summary>Calls through the dynamic loader into a small C library, which lacks most of the entries.</summary>
public class NativeLibraryTests : FrameworkTest
{
    private const string Source = """
        #include <stdio.h>
        #include <string.h>

        static char seen[256];
        #define NOTE(...) snprintf(seen, sizeof seen, __VA_ARGS__)

        const char *Native_IAP_GetStoreList(void) { return seen; }
        const char *Native_GetDeviceID(void) { return NULL; }
        int Native_IsPushEnable(void) { return -1; }
        int Native_GetNetworkType(void) { return -2; }
        void Native_GameStart(const char *a, const char *b, const char *c, const char *d, const char *e)
        { NOTE("%s %zu %zu %d %s", a, strlen(b), strlen(c), d == NULL, e); }
        int Native_FridayStore_OrderStart(const char *a, float b, const char *c, const char *d)
        { NOTE("%s %.2f %s %s", a, b, c, d); return 0; }
        void Native_PlayVideoRect(const char *a, int b, int c, int d, int e, int f, int g, const char *h)
        { NOTE("%s %d %d %d %d %d %d %s", a, b, c, d, e, f, g, h); }
        """;

    [Fact]
    public void ArgumentsAndResultsCrossAsCExpectsThem()
    {
        UseCompiledLibrary();
        API_GameStart("我是中文", "我是中文", "cut\0off", null, "{}");
        Assert.Equal("我是中文 12 3 1 {}", API_IAP_GetStoreList());
        Assert.False(API_FridayStore_OrderStart("name", 1.25f, "id", "payload"));
        Assert.Equal("name 1.25 id payload", API_IAP_GetStoreList());
        API_PlayVideoRect("file", true, false, -1, 2, 3, -4, "words");
        Assert.Equal("file 1 0 -1 2 3 -4 words", API_IAP_GetStoreList());
        Assert.Null(API_GetDeviceID());
        Assert.True(API_IsPushEnable());
        Assert.Equal(-2, API_GetNetworkType());
    }

    [Fact]
    public void AMissingEntryFailsEachTimeAndAlone()
    {
        UseCompiledLibrary();
        for (var i = 0; i < 2; i++)
            Assert.Contains("Native_GetChannel", Assert.Throws<NotSupportedException>(API_GetChannel).Message);
        Assert.Throws<NotSupportedException>(() => new KXSDKCallBack());
        Assert.True(API_IsPushEnable());
    }

    [Fact]
    public void WithoutLibraryOrStandInEveryEntryFails()
    {
        KXSDKLibrary.StandIn = null;
        API_Init();
        Assert.Contains("Native_Login", Assert.Throws<NotSupportedException>(API_Login).Message);
    }

    [Fact]
    public void TheStandInTakesThePlaceOfALibraryThatIsNowhere()
    {
        KXSDKLibrary.Name = Folder["nowhere/libkxsdk.so"];
        Assert.Equal("sandbox", API_GetChannel());
    }

    // The system's "libm.so" is a text for the linker, in a folder that only the loader knows to look in.
    [Theory]
    [InlineData("text", "libkxsdk.so", "libkxsdk.so: file too short")]
    [InlineData("system", "libm.so", "libm.so: invalid ELF header")]
    [InlineData("needing", "libkxsdk.so", "libgone.so: cannot open shared object file")]
    public void TheStandInDoesNotCoverForALibraryThatIsThereButBroken(string kind, string file, string complaint)
    {
        KXSDKLibrary.Name = kind switch
        {
            "text" => Folder.Write("libkxsdk.so", "not a library"),
            "system" => "m",
            _ => CompiledNeedingAGoneLibrary(),
        };
        var failure = Assert.Throws<NotSupportedException>(() => API_IAP_OrderStart("gems", "", 0));
        Assert.Contains("Native_IAP_OrderStart", failure.Message);
        Assert.Contains($"{file}\" does not load", failure.Message);
        Assert.Contains(complaint, failure.Message);
    }

    private string CompiledNeedingAGoneLibrary()
    {
        Compile(Folder["libgone.so"], Folder.Write("gone.c", "int gone(void) { return 1; }"));
        Compile(Folder["libkxsdk.so"], Folder.Write("needing.c", "int gone(void); int Native_Login(void) { return gone(); }"),
            "-L", Folder.Root, "-lgone");
        File.Delete(Folder["libgone.so"]);
        return Folder["libkxsdk.so"];
    }

    private void UseCompiledLibrary()
    {
        KXSDKLibrary.Name = Folder["libkxsdk.so"];
        Compile(KXSDKLibrary.Name, Folder.Write("kxsdk.c", Source));
    }

    private static void Compile(string library, string source, params string[] options)
    {
        using var compiler = Process.Start("cc", ["-shared", "-fPIC", "-o", library, source, .. options]);
        compiler.WaitForExit();
        Assert.Equal(0, compiler.ExitCode);
    }
}
