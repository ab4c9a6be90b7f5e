/*
 * Holds the quick reading of a command line against the full parser. ReadPlainly either returns
 * options, which must then equal the parser's, or null for a line that it leaves alone.
 */
using Praxon.Player;

namespace Praxon.Playthroughs;

/// <summary>The usual launch's arguments are read without the parser, and always as the parser reads them.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("out", true)]
    [InlineData("out --data d --set a=b --set c=d=e --size 400x200 --scene Story --phone --headless --frames 3", true)]
    [InlineData("--frames 1 --data /tmp/x --set log_level=high /games/out", true)]
    [InlineData("--phone out", true)]
    [InlineData("out --set a=b c=d", false)]
    [InlineData("out --phone true", false)]
    [InlineData("out --headless False", false)]
    [InlineData("out --data a --data b", false)]
    [InlineData("out --phone --phone", false)]
    [InlineData("out --data=d", false)]
    [InlineData("out --Data d", false)]
    [InlineData("out --data", false)]
    [InlineData("out --data --phone", false)]
    [InlineData("out --scene -x", false)]
    [InlineData("out --size 640", false)]
    [InlineData("out --size 99999x10", false)]
    [InlineData("out --frames 0", false)]
    [InlineData("out --frames -1", false)]
    [InlineData("out /h", false)]
    [InlineData("out -?", false)]
    [InlineData("out --version", false)]
    [InlineData("out -- --data", false)]
    [InlineData("[suggest] out", false)]
    [InlineData("@more out", false)]
    [InlineData("", false)]
    public void WhatThePlainReadingTakesTheParserReadsAlike(string line, bool isPlain)
    {
        // No argument here can be empty or hold a space, and the empty line gives no arguments at
        // all.
        var arguments = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var plain = CommandLine.ReadPlainly(arguments);
        Assert.Equal(isPlain, plain != null);
        // A line that is not plain ends here: whether the parser accepts or refuses it is not
        // tested.
        if (plain == null) return;

        PlayOptions? parsed = null;
        // The callback keeps the options, and the zero shows that the parser accepted the line and
        // ran it.
        Assert.Equal(0, CommandLine.Parser.Run(arguments, options => (parsed = options) is null ? 1 : 0));
        // The settings are set aside and compared one by one below, since a record compares a
        // collection by that collection's own Equals, often by reference.
        Assert.Equal(parsed! with { Settings = [] }, plain with { Settings = [] });
        Assert.Equal(parsed!.Settings, plain.Settings);
    }
}
