using System.Text;
using Praxon.Player;

Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

return CommandLine.Run(args, options =>
{
    try
    {
        new Game(options).Play();
        return 0;
    }
    catch (PlayerException exception)
    {
        Console.Error.WriteLine(exception.Message);
        return 1;
    }
});
