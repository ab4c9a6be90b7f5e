using System.Text;
using Praxon.Player;

NativeHeap.Tune();
Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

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
