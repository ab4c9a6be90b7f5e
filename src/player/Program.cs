using System.Text;
using Praxon.Player;

NativeHeap.Tune();
// Loading the OpenGL driver takes the window some 15 milliseconds; another core does it while the arguments are read.
if (!args.Contains("--headless")) _ = System.Threading.Tasks.Task.Run(Window.LoadDriverAhead);
Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
// The first uses of the libraries are paid on other cores from the start, the arguments' reading included.
using var warmUp = Game.StartWarmUp();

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
