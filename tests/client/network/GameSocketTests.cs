/*
 * Drives the OrviaSocket component from Lua while the test plays the server with hand-written
 * bytes. The constructor registers one script function for connect, disconnect and reply, and that
 * function appends its joined arguments to the Lua table heard. A test then sends or reads raw
 * frames, lets frames run until heard has grown to the expected length, and compares the entries.
 * The connect call has already been heard when a test body starts, so counts begin at one.
 */
using System.Net.Sockets;

namespace Praxon.Tests;

/// <summary>The game socket as scripts use it, against bytes written by hand.</summary>
public class GameSocketTests : PeerTest
{
    private readonly Socket peer;

    public GameSocketTests() : base("log_path=traffic.log")
    {
        Add<OrviaSocket>();
        Step();
        DefineClass("Chat", """
            heard = {}
            function Chat:Hear(...)
                local words = {}
                for i = 1, select('#', ...) do words[i] = tostring((select(i, ...))) end
                heard[#heard + 1] = table.concat(words, ',')
                if ... == 13 then error('unlucky') end
            end
            """);
        // Send is called before a socket exists and must neither throw nor queue: the first bytes
        // the peer later reads are those of the next Send.
        Lua($"""
            chat = OrviaSocket.instance
            chat.objLua = Ludo.GameObject('Chat')
            chat.objLua:AddComponent(LuaComponent_FixedUpdate):ConnectLuaClass('Chat')
            chat.connectFunction, chat.disconnectFunction, chat.reciveFunction = 'Hear', 'Hear', 'Hear'
            assert(chat:ConnectStatus() == 'Disconnected')
            chat:Send('dropped', 'for want of', 'a socket', 0)
            chat:CreateSocket('{PeerUrl}')
            chat:Connect()
            """);
        peer = Accept();
        WaitUntil(() => Heard.Length == 1);
    }

    private static string[] Heard => Lua<LuaTable>("return heard")!.ToArray<string>();

    [Fact]
    public void CallsGoOutAndRepliesComeInOneAFrame()
    {
        // The four header bytes hold 0x0B = 11, the size of the record after them: 3 + 3 + 3 + 2.
        // With the header that makes the 15 bytes read.
        Lua("chat:Send('S', 'm', 'a', 7)");
        Assert.Equal(Hex("0000000B 0A0153 12016D 1A0161 2007"), Read(peer, 15));

        // Three replies arrive in one write, the middle one an empty record that reads as
        // defaults. Just one more call is heard at first, as a frame delivers a single reply.
        peer.Send(Hex("00000003 08F403 00000000 0000000A 0801 120172 1A0165 2007"));
        WaitUntil(() => Heard.Length > 1);
        Assert.Equal(2, Heard.Length);
        peer.Close();
        WaitUntil(() => Heard.Length == 5);
        // The disconnect call has no arguments and is heard as an empty text. It is filtered out,
        // so its place among the replies is left open.
        Assert.Equal(["true", "500,nil,nil,0", "0,nil,nil,0", "1,r,e,7"], Heard.Where(call => call != ""));
    }

    [Fact]
    public void NeitherAnUnreadableRecordNorAScriptErrorStopsTheReplies()
    {
        // The first record starts with an invalid wire type and is logged instead of delivered.
        // The second carries 13, on which Hear raises an error after noting the call; the third
        // must still arrive.
        peer.Send(Hex("00000004 0F08F403 00000002 080D 00000002 0801"));
        WaitUntil(() => Heard.Length == 3);
        Assert.Equal(["true", "13,nil,nil,0", "1,nil,nil,0"], Heard);
        Assert.Single(Log, line => line.StartsWith("10.Exception........"));
        Assert.Contains("unlucky", Assert.Single(Exceptions));
    }

    [Fact]
    public void AnAddressFromTheSceneIsConnectedInOneCall()
    {
        Spawn($"OrviaSocket: {{ url: '{PeerUrl}' }}");
        Step();
        Lua("""
            local scene = OrviaSocket.instance
            assert(scene ~= chat)
            scene.objLua, scene.connectFunction = chat.objLua, 'Hear'
            scene:Connect()
            """);
        Accept();
        WaitUntil(() => Heard.Length == 2);
        Assert.Equal(["true", "true"], Heard);
    }

    [Fact]
    public void SecretsReachThePeerAndTheScriptButNoLog()
    {
        Lua("""chat:Send('S', 'm', '{"password":"sesame"}', 1)""");
        peer.Send([.. Hex("00000014 1212"), .. """{"token":"sesame"}"""u8]);
        WaitUntil(() => Heard.Length == 2);
        Assert.Contains("sesame", Heard[1]);
        Assert.Contains("sesame", System.Text.Encoding.UTF8.GetString(Read(peer, 35)));

        // The masked lines are looked for first, which proves that the traffic was logged at all
        // before the absence of the secret is checked.
        foreach (var log in (string[])[string.Join('\n', Log), File.ReadAllText(OrviaLog.logsPath!)])
        {
            Assert.Contains("""Send:S,m,{"password":"***"},1""", log);
            Assert.Contains("""Recive:0,{"token":"***"},,0""", log);
            Assert.DoesNotContain("sesame", log);
        }
    }
}
