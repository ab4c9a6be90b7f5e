using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Praxon.Player;

/// <summary>Reads the player's arguments.</summary>
internal static class CommandLine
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
        CustomParser = ParseSize,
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

    /// <summary>
    /// Calls <paramref name="play"/> unless the arguments are bad or ask for help, and returns the exit code.
    /// </summary>
    public static int Run(string[] arguments, Func<PlayOptions, int> play)
    {
        // The library's help and version options load their texts on first use, some 12 ms of each launch. So the
        // arguments are read first by a command with plain options of their names; help, version, directives and
        // faults go to the whole command.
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
        foreach (var option in (Option[])[data, settings, size, scene, phone, headless, frames]) command.Add(option);
        command.Add(game);
        command.SetAction(given => play(new PlayOptions(
            Game: given.GetRequiredValue(game),
            Data: given.GetValue(data),
            Settings: given.GetValue(settings) ?? [],
            Size: given.GetValue(size) ?? (1136, 640),
            Scene: given.GetValue(scene) ?? "Main",
            Phone: given.GetValue(phone),
            Headless: given.GetValue(headless),
            Frames: given.GetValue(frames))));
        return command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
    }

    private static (int, int)? ParseSize(ArgumentResult result) =>
        Array.ConvertAll(result.Tokens[0].Value.Split('x'), Positive) is [int width, int height]
        && Math.Max(width, height) <= Texture.MaxSize
            ? (width, height)
            : Refuse<(int, int)?>(result, $"a width and a height of up to {Texture.MaxSize}, such as 1280x720");

    private static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number
            : null;

    private static T? Refuse<T>(ArgumentResult result, string expected)
    {
        result.AddError($"{((OptionResult)result.Parent!).Option.Name} takes {expected}.");
        return default;
    }
}
