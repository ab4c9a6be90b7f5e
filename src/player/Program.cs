using System.Text;
using Praxon.Player;

LaunchCollections.HoldOff();
NativeHeap.Tune();
SessionBus.SkipHopelessLaunch();
// Before the warm-up, which opens the console with it.
Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
// The first uses of the libraries are paid on other cores from the start, the arguments' reading included.
using var warmUp = Game.StartWarmUp(withWindow: !args.Contains("--headless"));

return CommandLine.Run(args, options =>
{
    try
    {
        new Game(options).Play();
        return 0;
    }
    catch (Exception exception) when (exception is PlayerException or ContentException)
    {
        Console.Error.WriteLine(exception.Message);
        return 1;
    }
});
