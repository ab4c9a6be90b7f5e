/*
 * Checks when script timers fire by advancing their clock by hand with TickTimers, so no real time
 * passes. Callbacks print through the recording host, whose list shows the order.
 */
namespace Praxon.Lua.Tests;

public sealed class TimerTests : LuaTest
{
    /// <summary>
    /// With ticks at 0.25, 0.5, 0.75 and 1, a period of 0.375 is due at 0.375 and 0.75 and so fires
    /// in ticks 2 and 3. Counting from the firing at 0.5 would give tick 4 instead.
    /// </summary>
    [Theory]
    [InlineData("timer.after(0.5, say('b')) timer.after(0.3, say('a')) timer.after(0.5, say('c'))", "|abc|||")]
    [InlineData("timer.every(0.375, say('a'))", "|a|a||")]
    [InlineData("timer.every(0, say('a'))", "a|a|a|a|")]
    [InlineData("timer.after(0, function() timer.after(-1, say('a')) end)", "|a|||")]
    [InlineData("local id timer.after(0.1, function() timer.cancel(id) end) id = timer.after(0.2, say('a'))", "||||")]
    [InlineData("local id id = timer.every(0.25, function() print('a') timer.cancel(id) timer.cancel(nil) end)", "a||||")]
    public void TimersFireInOrderAndAtMostOnceATick(string script, string expected)
    {
        Run("local function say(text) return function() print(text) end end " + script);
        for (var tick = 0; tick < 4; tick++)
        {
            // The bar added after each tick shows which tick a letter belongs to.
            Lua.TickTimers(0.25);
            Host.Printed.Add("|");
        }
        Assert.Equal(expected, string.Concat(Host.Printed));
    }

    [Fact]
    public void AFailingTimerDoesNotStopTheOthers()
    {
        Run("timer.after(1, function() error('late') end) timer.after(1, function() print('next') end)");
        Lua.TickTimers(1);

        Assert.Contains("late", TakeError());
        Assert.Equal(["next"], Host.Printed);
    }
}
