/*
 * Tests what the engine keeps on or asks of the device: preferences, device id, locale, addresses,
 * streaming assets, web requests and the log. The tests work through the engine's static classes,
 * with Folder holding the files and Device standing in for the platform. Web requests finish in
 * the background, so those tests call WaitUntil before they look at a result. Several check the
 * files on disk as well as the values returned.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ludo.Tests;

public class DeviceTests : WorldTest
{
    [Fact]
    public void PreferencesAreWrittenOnPauseAndOnQuit()
    {
        // No Save is called here, so the text can only be in the file if pausing wrote it before
        // SetPaused returned.
        Preferences.SetString("name", "星空");
        Engine.SetPaused(true);
        Assert.Contains("星空", File.ReadAllText(Preferences.FilePath));

        Preferences.SetInt("level", 0);
        Preferences.SetFloat("best", float.NaN);
        var id = SystemInfo.DeviceUniqueIdentifier;
        // Stop has to write first, since the values read after Restore and Start must come from
        // disk.
        Engine.Stop();
        StaticState.Restore();
        Engine.Start(Host);
        // The stored 0 must win over the default 9. NaN can be compared here because the tuple
        // uses Equals, which holds NaN equal to itself, unlike ==.
        Assert.Equal(("星空", 0, float.NaN),
            (Preferences.GetString("name"), Preferences.GetInt("level", 9), Preferences.GetFloat("best")));
        // The key exists but holds text, so asking for a number gives the default.
        Assert.Equal(9, Preferences.GetInt("name", 9));
        Assert.Equal(id, SystemInfo.DeviceUniqueIdentifier);
    }

    [Fact]
    public void ThePreferencesFileIsWrittenAsTheSerializerWroteItAndItsFilesAreReadAsItReadThem()
    {
        // How the file was written before it was written token by token, and how files already saved are read.
        var serializer = new JsonSerializerOptions
        {
            WriteIndented = true,
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        // The values cover escaping, named floats, several parts at once, and an empty text, which
        // is written because only null is left out. "none" has no part set and becomes an empty
        // object.
        var values = new Dictionary<string, Preference>
        {
            ["名字"] = new(Text: "星空 \"<&>\"\n"),
            ["level"] = new(Int: -7),
            ["best"] = new(Float: 0.1f),
            ["nan"] = new(Float: float.NaN),
            ["far"] = new(Float: float.NegativeInfinity),
            ["all"] = new(Int: 1, Float: float.PositiveInfinity, Text: ""),
            ["none"] = new(),
        };
        using var file = new MemoryStream();
        PreferencesFile.Write(file, values);
        var expected = JsonSerializer.SerializeToUtf8Bytes(values, serializer);
        Assert.Equal(Encoding.UTF8.GetString(expected), Encoding.UTF8.GetString(file.ToArray()));

        Assert.Equal(values, PreferencesFile.Read([.. "\uFEFF"u8, .. expected]));
        // The later "a" replaces the earlier one, giving 2 and no text. The reader also has to get
        // past a key in another case and an unknown nested object.
        Assert.Equal(new Preference(Int: 2, Text: null), PreferencesFile.Read(
            """{"a": {"int": 1, "Text": "case", "more": {"x": [1]}}, "a": {"int": 2, "text": null}}"""u8)["a"]);
    }

    [Fact]
    public void ThreadsThatAskForTheDeviceIdAtOnceAreAllToldTheOneThatIsKept()
    {
        var ids = new string[8];
        // Each pass writes only its own slot, so the array needs no lock.
        System.Threading.Tasks.Parallel.For(0, ids.Length, i => ids[i] = SystemInfo.DeviceUniqueIdentifier);
        Assert.Single(ids.Distinct());
        // The file must hold the bare id, without even a line break after it.
        Assert.Equal(ids[0], File.ReadAllText(Path.Combine(Application.PersistentDataPath, "device-id")));
    }

    /// <summary>
    /// A culture name wins outright; otherwise the first variable that isn't empty decides, in the
    /// order LC_ALL, LC_MESSAGES, LANG. "sr_RS.UTF-8@latin" loses its encoding and modifier and
    /// becomes "sr-RS". "C" and "POSIX" give an empty name, and "C" in LC_ALL still ends the
    /// search, so de_DE is not reached.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "", "")]
    [InlineData("", "", "", "C.UTF-8", "")]
    [InlineData("", "", "", "POSIX", "")]
    [InlineData("", "", "", "zh_TW.UTF-8", "zh-TW")]
    [InlineData("", "", "de_DE@euro", "zh_TW.UTF-8", "de-DE")]
    [InlineData("", "sr_RS.UTF-8@latin", "de_DE", "zh_TW", "sr-RS")]
    [InlineData("", "C", "de_DE", "zh_TW", "")]
    [InlineData("zh-Hant-TW", "C", "", "", "zh-Hant-TW")]
    public void TheLocaleIsTheRuntimesCultureOrTheFirstThatTheSystemsVariablesSet(
        string culture, string all, string messages, string lang, string name)
    {
        var variables =
            new Dictionary<string, string> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(name, SystemLocale.NameFrom(culture, variables.GetValueOrDefault));
    }

    /// <summary>
    /// A name without a region, such as "sr-Latn", gives the invariant region "IV". The empty name
    /// counts as English, while a language without a match is Unknown.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant-TW", "zh", "TW", SystemLanguage.ChineseTraditional)]
    [InlineData("pt-BR", "pt", "BR", SystemLanguage.Portuguese)]
    [InlineData("sr-Latn", "sr", "IV", SystemLanguage.Unknown)]
    [InlineData("", "iv", "IV", SystemLanguage.English)]
    public void ALocaleGivesItsLanguageAndRegion(string name, string language, string region, SystemLanguage system) =>
        Assert.Equal((language, region, system),
            (SystemLocale.LanguageOf(name), SystemLocale.RegionOf(name), SystemLanguages.Of(name)));

    /// <summary>
    /// Damage includes valid JSON of the wrong shape: a null entry, a number in quotes, a fraction
    /// for an int, "nan" in lower case, and a second value after the first.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"a\": {\"int\": ")]
    [InlineData("{\"a\": null}")]
    [InlineData("{\"a\": {\"int\": \"1\"}}")]
    [InlineData("{\"a\": {\"int\": 1.5}}")]
    [InlineData("{\"a\": {\"float\": \"nan\"}}")]
    [InlineData("{} {}")]
    [InlineData("[1]")]
    public void UnreadablePreferencesAreSetAside(string damaged)
    {
        Folder.Write("data/preferences.json", damaged);
        // The name ending in 1 is taken, so the damaged file needs another one and must not
        // overwrite "older".
        Folder.Write("data/preferences.json.unreadable-1", "older");
        Preferences.SetInt("a", 1);
        Preferences.Save();
        Assert.Equal(["older", damaged], Directory.GetFiles(Folder["data"], "*unreadable*").Order()
            .Select(File.ReadAllText));
    }

    [Fact]
    public void AWriteThatFailsHalfWayLeavesTheOldFileAlone()
    {
        var path = Folder.Write("save/file", "old");
        // The failure comes after two bytes are written. It must reach the caller, and the folder
        // must then hold just the old file, with no partial one beside it.
        Assert.Throws<IOException>(() => SafeFile.Write(path, file =>
        {
            file.Write("ne"u8);
            throw new IOException("disk full");
        }));
        Assert.Equal(["old"], Directory.GetFiles(Folder["save"]).Select(File.ReadAllText));
    }

    [Fact]
    public void OnlyAddressesThatAreNoFilesAreOpened()
    {
        foreach (var url in (string[])["https://example.org/?a=$(b);c", "/bin/sh", "file:///bin/sh", "--help"])
            Application.OpenUrl(url);
        // The web address arrives unchanged, shell characters included; the path, the file address
        // and the option are dropped without an exception.
        Assert.Equal(["https://example.org/?a=$(b);c"], Device.OpenedAddresses);
    }

    [Theory]
    [InlineData("/a b.txt", "inside")]
    [InlineData("/../secret.txt", null)]
    [InlineData("/%2e%2e/secret.txt", null)]
    [InlineData("/missing.txt", null)]
    public void APhoneReadsStreamingAssetsByAddressAndStaysInTheirFolder(string path, string? text)
    {
        // Set before StreamingAssetsPath is read, so that the path is the one for a phone.
        Device.Platform = Platform.Android;
        Folder.Write("app/StreamingAssets/a b.txt", "inside");
        // Lies directly above the streaming folder, where one ".." would reach it, plain or
        // escaped as %2e%2e.
        Folder.Write("app/secret.txt", "secret");
        using var request = new WebRequest(Application.StreamingAssetsPath + path);
        WaitUntil(() => request.IsDone);
        Assert.Equal(text, request.Error == null ? request.Text : null);
    }

    [Theory]
    [InlineData("200 OK", 2, null)]
    [InlineData("404 Not Found", 2, "404 Not Found")]
    [InlineData("200 OK", 99, "prematurely")]
    public void APostCarriesItsHeadersAndTellsSuccessFromFailure(string status, int length, string? error)
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint then reports.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var headers = new Dictionary<string, string> { ["Content-Type"] = "text/plain", ["X-Key"] = "7" };
        using var request = new WebRequest($"http://{server.LocalEndpoint}/", "ping\n"u8.ToArray(), headers);
        var sent = new List<string>();
        // Accepting blocks this thread, so the request must connect without waiting for a frame to
        // run.
        using (var client = server.AcceptTcpClient())
        {
            // The line break after "ping" lets ReadLine return while the connection is still open;
            // without it both sides would wait.
            var reader = new StreamReader(client.GetStream());
            while (reader.ReadLine() is { } line and not "ping") sent.Add(line);
            // With a length of 99 only two bytes follow before the client is closed, hence
            // "prematurely".
            client.GetStream().Write(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status}\r\nX-Reply: 1\r\nContent-Length: {length}\r\n\r\nhi"));
        }
        WaitUntil(() => request.IsDone);

        Assert.Superset(new HashSet<string> { "POST / HTTP/1.1", "X-Key: 7", "Content-Type: text/plain" },
            sent.ToHashSet());
        // The reply's X-Reply is looked up as x-reply, so header names must ignore case.
        if (error != null) Assert.Contains(error, request.Error);
        else Assert.Equal((null, "hi", "1"), (request.Error, request.Text, request.ResponseHeaders["x-reply"]));
    }

    [Fact]
    public void AListenerThatComplainsOfEveryLineComesToAnEnd()
    {
        // Logging from inside the listener calls it again. The chain must stop after three lines,
        // and "b" must get its full three as well.
        Debug.MessageLogged += (line, _, _) => Debug.Log(line + "!");
        Debug.Log("a");
        Debug.Log("b");
        Assert.Equal(["a", "a!", "a!!", "b", "b!", "b!!"], Log);
    }
}
