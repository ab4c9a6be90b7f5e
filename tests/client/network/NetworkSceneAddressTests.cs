/*
 * Checks which address TestNetwork connects to, and which settings Lua can see. The first test
 * puts the local server behind either Setting.loginServerUrl or the socket_test_url setting, then
 * spawns the scene, connects and reads the text it shows. The second asks for settings by name
 * from a script.
 */
using Praxon.Tools;

namespace Praxon.Tests;

/// <summary>Where the socket test scene connects: to the login server that scripts name, else to a developer's.</summary>
public class NetworkSceneAddressTests : ScriptTest
{
    /// <summary>
    /// Serves as the fallback address when scripts have set a login server, so a success message
    /// can only mean that the script's address was used.
    /// </summary>
    private const string Nowhere = "127.0.0.1:1";

    private readonly LocalServer server;

    public NetworkSceneAddressTests() => server = new LocalServer(Folder.Root);

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSceneConnectsToTheLoginServerThatScriptsSetElseToTheFallback(bool scriptsSetOne)
    {
        // Lua must see no login server at first, or the fallback case would not test the fallback.
        Assert.Null(Lua("return Setting.loginServerUrl"));
        if (scriptsSetOne) Lua($"Setting.loginServerUrl = '{server.SocketUrl}'");
        GameSetting.Replace($"socket_test_url={(scriptsSetOne ? Nowhere : server.SocketUrl)}");

        var scene = Spawn("""
            TestNetwork: { state: State, content: Content, batch: Batch }
            children: { State: { Text: {} }, Content: { Text: {} }, Batch: { Toggle: {} } }
            """).GetComponent<TestNetwork>()!;
        Step();
        scene.Connect();
        // Waiting for any text rather than the success text lets another message fail the
        // comparison below at once instead of running into the wait's limit.
        WaitUntil(() => scene.content.Content != "");
        Assert.Equal("connect success\n", scene.content.Content);
    }

    [Fact]
    public void ScriptsReadTheSettingsOfStartUpButNotTheKeysOrTheServiceAddresses()
    {
        // A hidden name may either raise an error or read as nil, so pcall wraps the lookup and
        // both outcomes pass.
        Lua("""
            for _, name in ipairs({ 'publisher', 'appVersion', 'logLevel', 'cdnUrl', 'streamingAssetsPath',
                    'downloadCachePath', 'assetTableFileName', 'luaAssetBundleName', 'loadAssetFromAssetBundle',
                    'supportLanguageList', 'Load' }) do
                assert(Setting[name] ~= nil, name)
            end
            assert(Setting.publisher == 'korvex' and Setting.luaAssetBundleName == 'lua' and Setting.Load())
            assert(Setting.supportLanguageList.Count == 1)
            for _, name in ipairs({ 'bundleKey', 'bundleIV', 'loginUrl', 'ludo_log_url', 'ResetCdnPath' }) do
                local found, value = pcall(function() return Setting[name] end)
                assert(not found or value == nil, name)
            end
            """);
    }
}
