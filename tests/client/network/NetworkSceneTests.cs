/*
 * Exercises the TestNetwork component over a real socket to LocalServer, which echoes what the
 * scene sends. The constructor sets the login server before spawning the scene and returns only
 * once the scene shows its connect message. Tests then call Send and watch the listener's
 * callbacks or the scene's text.
 */
using Praxon.Tools;

namespace Praxon.Tests;

/// <summary>The socket test scene's component against the local server.</summary>
public class NetworkSceneTests : WorldTest
{
    private readonly LocalServer server;
    private readonly TestNetwork scene;

    public NetworkSceneTests()
    {
        server = new LocalServer(Folder.Root);
        Setting.loginServerUrl = server.SocketUrl;
        scene = Spawn("""
            TestNetwork: { state: State, content: Content, batch: Batch }
            children: { State: { Text: {} }, Content: { Text: {} }, Batch: { Toggle: {} } }
            """).GetComponent<TestNetwork>()!;
        Step();
        scene.Connect();
        WaitUntil(() => scene.content.Content == "connect success\n");
    }

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void ABatchOfAThousandComesBackWholeAndInOrder()
    {
        var received = new List<Message>();
        // Replies may come singly or in batches, so both callbacks append to one list, which keeps
        // the order of arrival across the two.
        scene.listener.receiveCallbacks += (_, message) => received.Add(message);
        scene.listener.batchReceiveCallbacks += (_, messages) => received.AddRange(messages);
        scene.batch.IsOn = true;
        scene.Send();

        WaitUntil(() => received.Count >= 1000);
        // Message n is its number written five times: 12 gives 1212121212.
        Assert.Equal(
            Enumerable.Range(1, 1000).Select(n => $"{n}{n}{n}{n}{n}"), received.Select(message => message.content));
        Assert.Equal("Connected", scene.state.Content);
    }

    [Fact]
    public void TheTwentyFirstLineStartsTheLogAfresh()
    {
        // Before round n the log holds the connect line and n - 1 replies, n lines in all. Round
        // 20 therefore adds the twenty-first line, and only that line remains.
        for (var n = 1; n <= 20; n++)
        {
            Assert.StartsWith("connect success", scene.content.Content);
            scene.Send();
            WaitUntil(() => scene.content.Content.EndsWith($" {n}{n}{n}{n}{n}\n"));
        }
        Assert.Equal("Receive: 2020202020\n", scene.content.Content);
    }
}
