/*
 * Drives a LuaState from C# with short scripts and checks what chunks, paths, tables and functions
 * give back, and which failures are thrown and which are reported. The base class makes the ready
 * state, and its Run and Eval fail once the host holds an error. A test that expects a report
 * removes it with TakeError, because disposal demands an empty error list and a balanced stack.
 * Scripts replaces the loader for tests that load by name, and StateThatScriptsMayClose makes a
 * second state that reports to the same host.
 */
using System.Text;

namespace Praxon.Lua.Tests;

public sealed class StateTests : LuaTest
{
    [Fact]
    public void AChunkGivesNothingOneValueOrAnArray()
    {
        Assert.Null(Run("local unused = 1"));
        // The zero reaches Lua as an escape inside the literal, so a result cut off at the zero,
        // or one with garbled characters, would fail here.
        Assert.Equal("繁體\0中文", Run("return '繁體\\0中文'"));
        // Several results arrive as one array, in which the nil keeps its place as null.
        Assert.Equal(new object?[] { 1.5, null, true }, Run("return 1.5, nil, true"));
    }

    [Fact]
    public void ASyntaxErrorIsThrownAndARuntimeErrorIsReportedWithItsPlace()
    {
        Scripts(("bad", "return +"), ("Game/Boom", "local function fuse()\n error('boom')\nend\nfuse()"));

        Assert.Contains("bad:1:", Assert.Throws<LuaException>(() => Lua.DoFile("bad")).Message);
        Assert.Throws<LuaException>(() => Lua.DoString("return +"));
        Lua.DoFile("Game/Boom");
        Assert.Matches(@"(?s)^Game/Boom:2: boom.*traceback.*Game/Boom:4", TakeError());
        Lua.DoFile("absent");
        Assert.Contains("absent", TakeError());
    }

    // The traceback after the message: the script's frames only, the innermost first.
    [Theory]
    [InlineData("local oven Bake(oven)", "Game/Oven:1: attempt to index local 'oven' (a nil value)",
        "Game/Oven:1: in function 'Bake'|Game/Oven:3: in main chunk")]
    [InlineData("Bake(Creature())", "Game/Oven:1: Creature has no member 'heat'",
        "Game/Oven:1: in function 'Bake'|Game/Oven:3: in main chunk")]
    [InlineData("Creature().Age = 'old'", "Game/Oven:3: ",
        "Game/Oven:3: in main chunk")]
    [InlineData("Creature():Relay(function() error('burnt') end)", "Game/Oven:3: Creature.Relay: Game/Oven:3: burnt",
        "Game/Oven:3: in function <Game/Oven:3>|Game/Oven:3: in main chunk")]
    public void AScriptErrorsTracebackHoldsTheScriptsFramesOnly(string call, string message, string frames)
    {
        Scripts(("Game/Oven", "function Bake(oven) oven.heat = 200 end\n\n" + call));

        Lua.DoFile("Game/Oven");

        var lines = TakeError().Split('\n');
        Assert.StartsWith(message, lines[0]);
        // The whole rest of the report is compared, so an extra frame from the host's side would
        // fail as surely as a missing one.
        Assert.Equal(["stack traceback:", .. frames.Split('|').Select(frame => "\t" + frame)], lines[1..]);
    }

    [Fact]
    public void RequireAndDofileAskTheLoaderOnly()
    {
        // The first source begins with a byte order mark, which must not count as a syntax error,
        // and it counts its own runs in a global.
        Scripts(("a.b", "\uFEFFruns = (runs or 0) + 1 return { name = ... }"), ("bad", "return +"), ("empty", ""));

        // The script gets its name as its argument, and three requires run it once, so runs is 1.
        Assert.Equal(new object[] { "a.b", true, 1.0 }, Run("return require('a.b').name, require('a.b') == require('a.b'), runs"));
        // Unlike require, dofile runs the script again, which makes runs 2. The empty script must
        // load without an error.
        Assert.Equal(2.0, Run("dofile('a.b') require('empty') return runs"));
        Assert.Contains("no script 'other'", Eval<string>("select(2, pcall(require, 'other'))"));
        Assert.Contains("bad:1:", Eval<string>("select(2, pcall(require, 'bad'))"));
    }

    [Fact]
    public void ADottedPathLeadsThroughInheritedFieldsOrQuietlyNowhere()
    {
        // The field c exists only behind the __index of B. The trap on _G raises an error for an
        // absent global, so a lookup that set it off would leave a report and fail the test.
        Run("A = { B = setmetatable({}, { __index = { c = 7 } }), n = 1 } setmetatable(_G, { __index = function() error('strict') end })");

        Assert.Equal(7, Lua.GetGlobal<int>("A.B.c"));
        // These paths break off at an absent field, at a number, at an absent global, at an empty
        // path and at an empty step.
        Assert.All(["A.x.y", "A.n.y", "Nothing", "", "A..n"], path => Assert.Null(Lua.GetGlobal(path)));
        Assert.Throws<InvalidCastException>(() => Lua.GetGlobal<LuaFunction>("A.n"));
    }

    [Fact]
    public void ATableIsReadWrittenAndWalked()
    {
        var table = Eval<LuaTable>("setmetatable({ 'x', 'y', n = 3 }, { __index = { inherited = true } })");
        table["self"] = table;
        table.Set(3, 5);
        // Writes new keys during the walk, which a bare Lua traversal does not allow. The walk
        // must cover just the five keys 1, 2, 3, n and self.
        foreach (var (key, _) in table) table[$"seen {key}"] = true;

        Assert.Equal(["x", "y", "5"], table.ToArray<string>());
        Assert.Equal((3, true, null), (table.Get<int>("n"), table.Get<bool>("inherited"), table.Get<int?>("absent")));
        Assert.Same(table, table["self"]);
        // Five keys and their five "seen" marks make 10; the inherited field is not counted.
        Assert.Equal(10, table.Count());
        Assert.Throws<InvalidCastException>(() => table.Get<LuaFunction>("n"));
        Assert.Throws<LuaException>(() => table[double.NaN] = 1);
    }

    [Fact]
    public void AHookGetsItsTableAndIsSkippedUnlessItIsAFunction()
    {
        var table = Eval<LuaTable>(
            "setmetatable({ n = 1 }, { __index = { Add = function(self, a, b) return self.n + a + (b or 0) end } })");

        // The hook is found through __index and gets the table as self: 1 + 2 + 0 is 3, and with a
        // third argument 1 + 2 + 3 is 6.
        Assert.Equal(3.0, table.CallHook("Add", 2));
        Assert.Equal(6.0, table.CallHook("Add", 2, 3));
        Assert.Null(table.CallHook("n"));
        Assert.Null(table.CallHookOrThrow("absent"));
    }

    [Fact]
    public void AnErrorIsReportedOrThrownAsTheCallerChose()
    {
        // The error value is a table without any text, and the trap makes even a plain read of an
        // absent field fail.
        var table = Eval<LuaTable>(
            "setmetatable({ Fail = function() error({}) end }, { __index = function() error('trap') end })");

        Assert.Null(table.CallHook("Fail"));
        Assert.Contains("traceback", TakeError());
        Assert.Null(table["other"]);
        Assert.Contains("trap", TakeError());
        // The throwing calls must leave nothing with the host, or the check at disposal fails.
        Assert.Throws<LuaException>(() => table.CallHookOrThrow("Fail"));
        Assert.Throws<LuaException>(() => table.Get<LuaFunction>("Fail")!.CallOrThrow());
    }

    [Fact]
    public void ACallWithItsTableGivesItsResultReportsItsErrorAndMayNest()
    {
        var self = Eval<LuaTable>("""
            { n = 0,
              Count = function(self) self.n = self.n + 1 end,
              Twice = function(self) return self.n * 2, 'more' end,
              Fail = function(self) error('broken ' .. self.n) end,
              Yield = function(self) coroutine.yield() end,
              Nest = function(self) return inner.again() + 1 end }
            """);
        LuaFunction Hook(string name) => self.Get<LuaFunction>(name)!;
        // Lets a script call back into C#, which calls Lua again while the outer call is still
        // running.
        Lua.DefineClass(
            "inner", inner => inner.StaticMethod("again", s => s.Return((double)Hook("Twice").Call(self)!)));

        Assert.Null(Hook("Count").Call(self));
        // Count has made n 1, so the result is 2; the second result, 'more', is dropped.
        Assert.Equal(2.0, Hook("Twice").Call(self));
        Assert.Null(Hook("Fail").Call(self));
        Assert.Matches("broken 1(.|\n)*traceback", TakeError());
        // A yield has no coroutine to leave here, so it ends as a reported error and not as a
        // suspended call.
        Assert.Null(Hook("Yield").Call(self));
        Assert.Contains("yield", TakeError());
        // Nest goes through inner.again to Twice, which gives 2, and adds 1. This also shows that
        // the failed calls before it left the state usable.
        Assert.Equal(3.0, Hook("Nest").Call(self));
        Hook("Count").Call(self);
        Assert.Equal(2.0, self["n"]);
    }

    /// <summary>A state of its own whose scripts close it with <c>app.quit()</c>.</summary>
    private LuaState StateThatScriptsMayClose()
    {
        var state = new LuaState(Host);
        // Disposes the state while its own script is still running.
        state.DefineClass("app", app => app.StaticMethod("quit", _ =>
        {
            state.Dispose();
            return 0;
        }));
        return state;
    }

    [Fact]
    public void AScriptMayCloseItsStateInACallWithItsTable()
    {
        var other = StateThatScriptsMayClose();
        var self = (LuaTable)other.DoString("return { Quit = function(self) app.quit() return 'done' end }")!;
        var quit = self.Get<LuaFunction>("Quit")!;

        // The running call still finishes and delivers its result after app.quit; the next call
        // finds the state closed and gives null without a report.
        Assert.Equal("done", quit.Call(self));
        Assert.Null(quit.Call(self));
    }

    [Fact]
    public void PrintReachesTheHost()
    {
        Run("print('a', 1, nil, false)");
        Assert.Equal(["a\t1\tnil\tfalse"], Host.Printed);
    }

    [Fact]
    public void AnotherThreadIsRefused()
    {
        var function = Eval<LuaFunction>("function() ran = true end");
        Exception? thrown = null;
        var other = new Thread(() =>
        {
            function.Call();
            // The exception is caught on the worker, since an unhandled one there would end the
            // test process.
            thrown = Record.Exception(() => Lua.Globals["ran"]);
        });
        other.Start();
        // Only after the join may this thread read what the worker left in thrown and in the host.
        other.Join();

        Assert.Contains("thread", TakeError());
        Assert.IsType<LuaException>(thrown);
        // The refused call must not have run the function at all.
        Assert.Null(Lua.Globals["ran"]);
    }

    [Fact]
    public void AWorkerMayRegisterClassesUntilTheStateIsReady()
    {
        using var fresh = new LuaState(Host);
        // Registration happens wholly on another thread, which is allowed only because MarkReady
        // has not been called yet.
        var worker = new Thread(() => Array.ForEach(LuaBindings.All, binding => binding.Register(fresh)));
        worker.Start();
        worker.Join();
        fresh.MarkReady();

        Assert.Equal("meow", fresh.DoString("return Cat():Speak()"));
    }

    [Fact]
    public void StatesAreApartAndAScriptMayCloseItsOwn()
    {
        var other = StateThatScriptsMayClose();
        var quit = (LuaFunction)other.DoString("x = 1 return function() app.quit() return 'done' end")!;

        Assert.Null(Lua.GetGlobal("x"));
        // A function belongs to the state that made it, so storing it in another one throws.
        Assert.Throws<LuaException>(() => Lua.Globals["stranger"] = quit);
        Assert.Equal("done", quit.Call());
        Assert.Null(quit.Call());
        Assert.Null(other.Globals["x"]);
    }

    /// <summary>
    /// Gives null for an unknown name, which is how the loader says that there is no such script. A
    /// second call replaces the earlier set.
    /// </summary>
    private void Scripts(params (string Name, string Source)[] scripts) => Lua.Loader = name =>
        scripts.Where(script => script.Name == name).Select(script => Encoding.UTF8.GetBytes(script.Source))
            .FirstOrDefault();
}
