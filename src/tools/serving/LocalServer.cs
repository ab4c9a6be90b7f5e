using System.Net;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Threading = System.Threading.Tasks;

namespace Praxon.Tools;

/// <summary>Everything that the client talks to, on 127.0.0.1, from construction until disposal.</summary>
internal sealed partial class LocalServer : IDisposable
{
    public const int UsualPort = 8080;
    public const int AnyPort = 0;

    private readonly WebApplication app;
    private readonly TextWriter console;
    private readonly string cdnFolder;
    private ListenOptions web = null!, socket = null!;

    /// <param name="game">The folder that the game was packed into.</param>
    /// <param name="port">For HTTP; the game socket takes the next one.</param>
    /// <param name="console">Where error reports are printed.</param>
    /// <exception cref="IOException">A port is taken.</exception>
    public LocalServer(string game, int port = AnyPort, TextWriter? console = null)
    {
        this.console = TextWriter.Synchronized(console ?? TextWriter.Null);
        cdnFolder = Path.Combine(game, "cdn");
        Service = new GameService(DescribeServer);
        app = Build(port);
        MapRoutes();
        try
        {
            Wait(() => app.StartAsync());
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameService Service { get; }

    public string Url => $"http://{web.IPEndPoint}";

    /// <summary>Where clients are sent for their bundles: here, unless another asset server is named.</summary>
    public string CdnUrl
    {
        get => field ?? Url + CdnPath;
        set;
    }

    public string SocketUrl => $"tcp://{socket.IPEndPoint}";

    /// <summary>The settings, each as KEY=VALUE, that point a client at this server.</summary>
    public string[] Settings =>
        [$"login_url={Url}", $"cdn_url={CdnUrl}", $"ludo_log_url={Url}/", $"socket_test_url={SocketUrl}"];

    public void Dispose() => Wait(async () =>
    {
        await app.StopAsync(new CancellationToken(canceled: true));
        await app.DisposeAsync();
    });

    // On the pool, so that no continuation needs the thread that is waiting for it.
    private static void Wait(Func<Threading.Task> work) => Threading.Task.Run(work).GetAwaiter().GetResult();

    private WebApplication Build(int port)
    {
        // The empty builder reads no environment variable or file that could open a further address.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // An error report carries its whole stack trace in the address.
            kestrel.Limits.MaxRequestLineSize = 256 * 1024;
            kestrel.Listen(IPAddress.Loopback, port, options => web = options);
            kestrel.Listen(IPAddress.Loopback, port == AnyPort ? AnyPort : port + 1, options =>
                (socket = options).Run(connection => GameSocketServer.Serve(connection, Service)));
        });
        return builder.Build();
    }

    private JsonObject DescribeServer(string name) => new()
    {
        ["itemid"] = name,
        ["cdn"] = CdnUrl + "/",
        ["game"] = Url,
        ["chat"] = SocketUrl,
        ["picture"] = Url + PicturePath,
        ["announce"] = Url + AnnouncementPath,
        ["privacy"] = Url + PrivacyPath,
    };

    /// <summary>Leaves the process's signals to whoever made the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Threading.Task WaitForStartAsync(CancellationToken cancellationToken) => Threading.Task.CompletedTask;

        public Threading.Task StopAsync(CancellationToken cancellationToken) => Threading.Task.CompletedTask;
    }
}
