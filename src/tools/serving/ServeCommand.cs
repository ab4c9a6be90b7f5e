/*
 * Checks the command line, starts a LocalServer on the packed folder, and blocks until there is a
 * reason to stop. Run does the checks and sets up the service, then hands over to Play when a
 * player's command was given and to WaitForInterrupt otherwise. Either one returns the exit code,
 * and only then does Run dispose the server. Failures that Run expects end in Refuse, with the
 * reason on standard error and exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Praxon.Tools;

/// <summary>
/// The command "serve": runs the local server until it is interrupted, or for as long as a player runs.
/// </summary>
internal sealed class ServeCommand : Command
{
    private readonly Argument<string> game = new("OUT") { Description = "The folder that the game was packed into" };

    private readonly Argument<string[]> player = new("PLAYER")
    {
        Description = "After --, a player's command line: it is pointed at the server, which stops when it ends",
    };

    /// <summary>
    /// Null when the option is left out, which lets Start tell the usual port from one that the
    /// user insisted on.
    /// </summary>
    private readonly Option<int?> port = new("--port")
    {
        HelpName = "N",
        Description = "The HTTP port; the game socket takes the next (default: 8080, or any when that is taken)",
    };

    private readonly Option<long> check = new("--check")
    {
        HelpName = "CODE",
        Description = "The version check's answer: 500 runs, 10 is maintenance, 11 not open, -1005 an update",
        DefaultValueFactory = _ => GameService.Ok,
    };

    private readonly Option<string> servers = new("--servers")
    {
        HelpName = "NAMES",
        Description = "The servers that the check lists, such as Release,Test,Beta",
        DefaultValueFactory = _ => "Release",
    };

    public ServeCommand() : base("serve", "Runs the game service, asset server and game socket on 127.0.0.1.")
    {
        foreach (var argument in (Argument[])[game, player]) Add(argument);
        foreach (var option in (Option[])[port, check, servers]) Add(option);
        Validators.Add(result =>
        {
            // An unknown option falls through to PLAYER as its first token: "serve out --prot 90"
            // would otherwise try to start a program named --prot.
            if (result.GetResult(player) is { Tokens: [{ Value: ['-', ..] unknown }, ..] })
                result.AddError($"There is no option \"{unknown}\".");
        });
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var folder = given.GetRequiredValue(game);
        if (!Directory.Exists(Path.Combine(folder, "cdn")))
            return Refuse($"\"{folder}\" holds no packed game: it has no folder \"cdn\".");
        // 65535 is refused because the game socket would then need 65536. An omitted port is null,
        // which matches neither bound and passes.
        if (given.GetValue(port) is < 0 or >= ushort.MaxValue) return Refuse("--port takes a number from 0 to 65534.");

        try
        {
            using var server = Start(folder, given.GetValue(port));
            server.Service.CheckCode = given.GetValue(check);
            server.Service.Servers = given.GetRequiredValue(servers)
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Console.WriteLine($"Serving {folder} at {server.Url}, the game socket at {server.SocketUrl}");
            return given.GetValue(player) is [_, ..] command ? Play(command, server) : WaitForInterrupt(server);
        }
        catch (Exception failure) when (failure is IOException or System.ComponentModel.Win32Exception)
        {
            // An IOException can mean a taken port, a Win32Exception a player that could not be
            // started.
            return Refuse(failure.Message);
        }
    }

    private static LocalServer Start(string folder, int? chosenPort)
    {
        try
        {
            return new LocalServer(folder, chosenPort ?? LocalServer.UsualPort, Console.Out);
        }
        catch (IOException) when (chosenPort is null)
        {
            // Reached only when no port was asked for; if the user's own choice is taken, the
            // exception goes on to the catch in Run.
            return new LocalServer(folder, LocalServer.AnyPort, Console.Out);
        }
    }

    private static int WaitForInterrupt(LocalServer server)
    {
        Console.WriteLine("For the player: " + string.Join(' ', server.Settings.Select(setting => "--set " + setting)));
        var interrupted = new ManualResetEventSlim();
        using var interrupt = On(PosixSignal.SIGINT, interrupted.Set);
        using var terminate = On(PosixSignal.SIGTERM, interrupted.Set);
        interrupted.Wait();
        return 0;
    }

    private static int Play(string[] command, LocalServer server)
    {
        // What the user's command already sets wins: if one of its arguments contains
        // "login_url=", the server's own login_url is not added.
        var settings = server.Settings.Where(setting => !IsGiven(setting.Split('=')[0]));
        using var process = Process.Start(command[0], [.. command[1..], .. settings.SelectMany(SetOption)]);

        // The terminal sends Ctrl+C to the player too, and it should find its server there while it quits.
        using var interrupt = On(PosixSignal.SIGINT, () => { });
        // Killing the player makes WaitForExit return, so the server is still disposed on the way
        // out.
        using var terminate = On(PosixSignal.SIGTERM, process.Kill);
        process.WaitForExit();
        return process.ExitCode;

        bool IsGiven(string key) => command.Any(argument => argument.Contains(key + "=", StringComparison.Ordinal));

        static string[] SetOption(string setting) => ["--set", setting];
    }

    private static PosixSignalRegistration On(PosixSignal signal, System.Action handle) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Without this the signal's default action would end the process before Run could
            // dispose the server.
            context.Cancel = true;
            handle();
        });

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
