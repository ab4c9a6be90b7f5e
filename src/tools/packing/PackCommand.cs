/*
 * Declares the arguments and options of "pack" and hands them to Packer.Pack. Run returns 0 on
 * success. A failure that the user can act on becomes its message on standard error and exit code
 * 1, while any other exception passes through.
 */
using System.CommandLine;

namespace Praxon.Tools;

/// <summary>The command "pack": turns a game's sources into the app and the asset server's files.</summary>
internal sealed class PackCommand : Command
{
    private readonly Argument<string> source = new("SOURCE") { Description = "The game's folder" };

    private readonly Argument<string> output = new("OUT")
    {
        Description = "OUT/app ships with the player; OUT/cdn is what an asset server hosts",
    };

    private readonly Option<string[]> settings = new("--set")
    {
        HelpName = "KEY=VALUE",
        Description = "Replaces a compiled setting, as for the player: bundle_key, bundle_iv, asset_bundle_suffix",
    };

    private readonly Option<bool> expansion = new("--expansion")
    {
        Description = "Puts the built-in resources into an expansion file on the asset server, for a phone to download",
    };

    public PackCommand() : base("pack", "Checks a game's content and packs it.")
    {
        // Arguments are matched by position in the order they are added, so SOURCE must come
        // before OUT.
        Add(source);
        Add(output);
        Add(settings);
        Add(expansion);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        try
        {
            // Settings go first because the packer reads them for its stamp, the encryption and
            // the bundles' file names.
            foreach (var assignment in given.GetValue(settings) ?? []) GameSetting.Replace(assignment);
            Packer.Pack(
                given.GetRequiredValue(source), given.GetRequiredValue(output), Console.Out, given.GetValue(expansion));
            return 0;
        }
        catch (Exception failure) when (Cause(failure) is var cause && IsForTheUser(cause))
        {
            Console.Error.WriteLine(cause.Message);
            return 1;
        }
    }

    /// <summary>
    /// The parallel work in Cook wraps its exceptions in an AggregateException; the first one
    /// inside is judged and shown in its place.
    /// </summary>
    private static Exception Cause(Exception failure) => (failure as AggregateException)?.InnerException ?? failure;

    private static bool IsForTheUser(Exception failure) =>
        failure is PackException or FormatException or ArgumentException or DllNotFoundException
        || SafeFile.IsFileFault(failure);
}
