using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Praxon.Player;

/// <summary>Reads the player's arguments.</summary>
internal static class CommandLine
{
    private const string DefaultScene = "Main";

    private static readonly (int, int) DefaultSize = (1136, 640);

    /// <summary>
    /// Calls <paramref name="play"/> unless the arguments are bad or ask for help, and returns the exit code.
    /// </summary>
    public static int Run(string[] arguments, Func<PlayOptions, int> play) =>
        ReadPlainly(arguments) is { } options ? play(options) : Parser.Run(arguments, play);

    /// <summary>
    /// Reads the arguments of an ordinary launch without the parser, whose first use takes some milliseconds of it:
    /// the game's folder and the options by their own names, each value in the token after its name, and each option
    /// once but <c>--set</c>. Null for anything else, which the parser then reads, answers or refuses.
    /// </summary>
    internal static PlayOptions? ReadPlainly(string[] arguments)
    {
        var given = new Dictionary<string, string?>();
        var replacements = new List<string>();
        string? folder = null;
        for (var i = 0; i < arguments.Length; i++)
        {
            var token = arguments[i];
            if (token is "--phone" or "--headless")
            {
                // The parser would take a true or a false after the flag as its value.
                if (i + 1 < arguments.Length && bool.TryParse(arguments[i + 1], out _)) return null;
                if (!given.TryAdd(token, null)) return null;
            }
            else if (token is "--data" or "--set" or "--size" or "--scene" or "--frames")
            {
                if (++i == arguments.Length || !IsPlain(arguments[i])) return null;
                if (token == "--set") replacements.Add(arguments[i]);
                else if (!given.TryAdd(token, arguments[i])) return null;
            }
            else if (folder == null && IsPlain(token)) folder = token;
            else return null;
        }

        var size = given.TryGetValue("--size", out var wanted) ? SizeOf(wanted!) : DefaultSize;
        var frames = given.TryGetValue("--frames", out var count) ? Positive(count!) : null;
        // A bad value is the parser's to refuse.
        if (folder == null || size == null || (count != null && frames == null)) return null;
        return new PlayOptions(
            Game: folder,
            Data: given.GetValueOrDefault("--data"),
            Settings: replacements,
            Size: size.Value,
            Scene: given.GetValueOrDefault("--scene") ?? DefaultScene,
            Phone: given.ContainsKey("--phone"),
            Headless: given.ContainsKey("--headless"),
            Frames: frames);
    }

    /// <summary>
    /// What the parser could read as something other than a plain value: an option or a mistyped one, a request for
    /// help, a directive, the end of the options.
    /// </summary>
    private static bool IsPlain(string token) =>
        token is not ("" or "/h" or "/?") && token[0] is not ('-' or '[' or '@');

    private static (int, int)? SizeOf(string text) =>
        Array.ConvertAll(text.Split('x'), Positive) is [int width, int height]
        && Math.Max(width, height) <= Texture.MaxSize
            ? (width, height)
            : null;

    private static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number
            : null;

    /// <summary>
    /// The library's reading, which also answers for help and the version and reports any fault. Its options are only
    /// made when it is needed.
    /// </summary>
    internal static class Parser
    {
        private const int BadUsage = 2;

        private static readonly Argument<string> game =
            new("OUT") { Description = "The folder that the game was packed into" };

        private static readonly Option<string> data = new("--data")
        {
            HelpName = "DIR",
            Description = "The persistent data folder (default: in the user's data folder)",
        };

        private static readonly Option<string[]> settings = new("--set")
        {
            HelpName = "KEY=VALUE",
            Description = "Replaces a compiled setting; may be repeated",
        };

        private static readonly Option<(int, int)?> size = new("--size")
        {
            HelpName = "WxH",
            Description = "The window's size (default: 1136x640)",
            CustomParser = result => SizeOf(result.Tokens[0].Value)
                ?? Refuse<(int, int)?>(result, $"a width and a height of up to {Texture.MaxSize}, such as 1280x720"),
        };

        private static readonly Option<string> scene =
            new("--scene") { HelpName = "NAME", Description = "The scene to begin with (default: Main)" };

        private static readonly Option<bool> phone =
            new("--phone") { Description = "Reports Android, so that phone-only paths run" };

        private static readonly Option<bool> headless =
            new("--headless") { Description = "Runs in real time with no window and no sound" };

        private static readonly Option<int?> frames = new("--frames")
        {
            HelpName = "N",
            Description = "Quits after that many frames",
            CustomParser = result => Positive(result.Tokens[0].Value) ?? Refuse<int?>(result, "a number above 0"),
        };

        private static readonly Option<bool> asksHelp = new("--help", "-h", "/h", "-?", "/?");

        private static readonly Option<bool> asksVersion = new("--version");

        /// <inheritdoc cref="CommandLine.Run"/>
        public static int Run(string[] arguments, Func<PlayOptions, int> play)
        {
            // The library's help and version options load their texts on first use, some 12 ms. So the arguments are
            // read first by a command with plain options of their names; help, version, directives and faults go to
            // the whole command.
            var bare = Parse(new Command(RootCommand.ExecutableName) { asksHelp, asksVersion }, arguments, play);
            var isPlain = bare.Tokens.All(token => token.Type != TokenType.Directive)
                && !bare.GetValue(asksHelp) && !bare.GetValue(asksVersion);
            var parsed = bare.Errors is [] && isPlain
                ? bare
                : Parse(new RootCommand("Plays a packed game."), arguments, play);
            if (parsed.Errors is not [var error, ..])
                return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
            Console.Error.WriteLine($"{error.Message} See --help.");
            return BadUsage;
        }

        private static ParseResult Parse(Command command, string[] arguments, Func<PlayOptions, int> play)
        {
            foreach (var option in (Option[])[data, settings, size, scene, phone, headless, frames])
                command.Add(option);
            command.Add(game);
            command.SetAction(given => play(new PlayOptions(
                Game: given.GetRequiredValue(game),
                Data: given.GetValue(data),
                Settings: given.GetValue(settings) ?? [],
                Size: given.GetValue(size) ?? DefaultSize,
                Scene: given.GetValue(scene) ?? DefaultScene,
                Phone: given.GetValue(phone),
                Headless: given.GetValue(headless),
                Frames: given.GetValue(frames))));
            return command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        }

        private static T? Refuse<T>(ArgumentResult result, string expected)
        {
            result.AddError($"{((OptionResult)result.Parent!).Option.Name} takes {expected}.");
            return default;
        }
    }
}
