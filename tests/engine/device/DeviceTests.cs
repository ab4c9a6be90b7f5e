using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ludo.Tests;

public class DeviceTests : WorldTest
{
    [Fact]
    public void PreferencesAreWrittenOnPauseAndOnQuit()
    {
        Preferences.SetString("name", "星空");
        Engine.SetPaused(true);
        Assert.Contains("星空", File.ReadAllText(Preferences.FilePath));

        Preferences.SetInt("level", 0);
        Preferences.SetFloat("best", float.NaN);
        var id = SystemInfo.DeviceUniqueIdentifier;
        Engine.Stop();
        StaticState.Restore();
        Engine.Start(Host);
        Assert.Equal(("星空", 0, float.NaN),
            (Preferences.GetString("name"), Preferences.GetInt("level", 9), Preferences.GetFloat("best")));
        Assert.Equal(9, Preferences.GetInt("name", 9));
        Assert.Equal(id, SystemInfo.DeviceUniqueIdentifier);
    }

    [Fact]
    public void ThreadsThatAskForTheDeviceIdAtOnceAreAllToldTheOneThatIsKept()
    {
        var ids = new string[8];
        System.Threading.Tasks.Parallel.For(0, ids.Length, i => ids[i] = SystemInfo.DeviceUniqueIdentifier);
        Assert.Single(ids.Distinct());
        Assert.Equal(ids[0], File.ReadAllText(Path.Combine(Application.PersistentDataPath, "device-id")));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("C", "")]
    [InlineData("POSIX", "")]
    [InlineData("C.UTF-8", "")]
    [InlineData("zh_TW.UTF-8", "zh-TW")]
    [InlineData("de_DE@euro", "de-DE")]
    [InlineData("sr_RS.UTF-8@latin", "sr-RS")]
    [InlineData("zh_Hant_TW", "zh-Hant-TW")]
    public void ASystemLocaleIsReadAsTheCultureItNames(string? locale, string culture) =>
        Assert.Equal(culture, SystemLocale.FromPosix(locale));

    [Theory]
    [InlineData("zh-Hant-TW", "C", "zh", "TW", SystemLanguage.ChineseTraditional)]
    [InlineData("", "pt_BR.UTF-8", "pt", "BR", SystemLanguage.Portuguese)]
    [InlineData("", "C", "iv", "IV", SystemLanguage.English)]
    public void TheSystemsLocaleGivesItsLanguageAndRegion(
        string culture, string variable, string language, string region, SystemLanguage systemLanguage)
    {
        // The runtime's culture holds where it has one; the player's runtime has none, and reads the variables.
        var (usual, locale) = (CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable("LC_ALL"));
        CultureInfo.CurrentUICulture = new(culture);
        Environment.SetEnvironmentVariable("LC_ALL", variable);
        try
        {
            Assert.Equal((language, region, systemLanguage),
                (SystemLocale.Language, SystemLocale.Region, Application.SystemLanguage));
        }
        finally
        {
            CultureInfo.CurrentUICulture = usual;
            Environment.SetEnvironmentVariable("LC_ALL", locale);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"a\": {\"int\": ")]
    public void UnreadablePreferencesAreSetAside(string damaged)
    {
        Folder.Write("data/preferences.json", damaged);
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
        Assert.Equal(["https://example.org/?a=$(b);c"], Device.OpenedAddresses);
    }

    [Theory]
    [InlineData("/a b.txt", "inside")]
    [InlineData("/../secret.txt", null)]
    [InlineData("/%2e%2e/secret.txt", null)]
    [InlineData("/missing.txt", null)]
    public void APhoneReadsStreamingAssetsByAddressAndStaysInTheirFolder(string path, string? text)
    {
        Device.Platform = Platform.Android;
        Folder.Write("app/StreamingAssets/a b.txt", "inside");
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
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var headers = new Dictionary<string, string> { ["Content-Type"] = "text/plain", ["X-Key"] = "7" };
        using var request = new WebRequest($"http://{server.LocalEndpoint}/", "ping\n"u8.ToArray(), headers);
        var sent = new List<string>();
        using (var client = server.AcceptTcpClient())
        {
            var reader = new StreamReader(client.GetStream());
            while (reader.ReadLine() is { } line and not "ping") sent.Add(line);
            client.GetStream().Write(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status}\r\nX-Reply: 1\r\nContent-Length: {length}\r\n\r\nhi"));
        }
        WaitUntil(() => request.IsDone);

        Assert.Superset(new HashSet<string> { "POST / HTTP/1.1", "X-Key: 7", "Content-Type: text/plain" },
            sent.ToHashSet());
        if (error != null) Assert.Contains(error, request.Error);
        else Assert.Equal((null, "hi", "1"), (request.Error, request.Text, request.ResponseHeaders["x-reply"]));
    }

    [Fact]
    public void AListenerThatComplainsOfEveryLineComesToAnEnd()
    {
        Debug.MessageLogged += (line, _, _) => Debug.Log(line + "!");
        Debug.Log("a");
        Debug.Log("b");
        Assert.Equal(["a", "a!", "a!!", "b", "b!", "b!!"], Log);
    }
}
