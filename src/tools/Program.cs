/*
 * Parses the command line and runs the command it names; a parse error becomes one line on
 * standard error and exit code 2.
 */
using System.CommandLine;
using Praxon.Tools;

var commands = new RootCommand("Packs a game and serves it.") { new PackCommand(), new ServeCommand() };
var given = commands.Parse(args);
if (given.Action is not System.CommandLine.Invocation.ParseErrorAction) return given.Invoke();

Console.Error.WriteLine($"{given.Errors[0].Message} See --help.");
return 2;
