/*
 * Checks what Lua scripts see of bound C# classes, and how failures cross between the two
 * languages. Most tests run a short script against the Creature and Cat classes and compare the
 * printed values, the returned message or the errors the host collected. An error caught in Lua is
 * checked as a message, while one that reaches the host must land in Host.Errors and leave the Lua
 * state usable. The last two tests cover functions written by hand on the stack and the memory
 * cost of calls.
 */
using System.Text.Json.Nodes;

namespace Praxon.Lua.Tests;

public sealed class BindingTests : LuaTest
{
    /// <summary>
    /// Some cases hide a rule. A struct read from a property is a copy: p.X = 9 leaves c.Position.X
    /// at 0 until the copy is assigned back. Values passed back by a method follow its return
    /// value, and the script may mark their place with out or leave it away. Lists keep counting
    /// from 0, so after Insert(0, 'b') c[0] is b, while ToTable()[1] is b because Lua tables start
    /// at 1. A dictionary key named like a member is read through get_Item.
    /// </summary>
    [Theory]
    // Construction, properties, statics and inheritance
    [InlineData("return Creature().Name, Creature('貓\\0').Name == '貓\\0', Creature.Legs", "nameless true 4")]
    [InlineData("c.Id = 2^53 c.Age = 3 c.Mood = Mood.Cross return c.Id == 2^53, c.Age, c.Mood", "true 3 5")]
    [InlineData("c.Age = nil c.Friend = nil c.Name = 12 return c.Age, c.Friend, c.Name", "nil nil 12")]
    [InlineData("Creature.Latest = c return Cat.Latest == c, Cat.Legs, Cat.Absent", "true 4 nil")]
    [InlineData("return c:Speak(), Cat.Stray():Speak(), getmetatable(Cat.Stray()).__fullname", "meow meow Cat")]
    [InlineData("return rawget(Creature.Label, '__fullname'), c:GetType() == Cat", "Creature.Label true")]
    [InlineData("function Cat.Twice(n) return 2 * n end return Cat.Twice(2)", "4")]
    [InlineData("c.Friend = c return rawequal(c.Friend, c), ({ [c] = 1 })[Creature.Echo(c)]", "true 1")]
    // Overloads
    [InlineData("return c:Pick('1'), c:Pick(1), c:Pick(1.5), c:Pick(true), c:Pick(nil)", "string int float object object")]
    [InlineData("return c:Pick({}), c:Pick(Cat), c:Pick(print), c:Pick(c), c:Pick(Creature())", "table type callback cat creature")]
    [InlineData("return c:Pick(1, 'a'), c:Pick(1, nil, Mood.Calm)", "a Cross default Calm")]
    // Parameter shapes
    [InlineData("return Creature.Join('-'), Creature.Join('-', 'a', nil, 2), Creature.Sum(1, 2), Creature.Sum({ 3, 4 })", " a--2 3 7")]
    [InlineData("return Creature.TryHalve(8, 1)", "true 4 2")]
    [InlineData("return Creature.TryHalve(7, out, 1)", "false 3 2")]
    [InlineData("return Creature.Kind(Cat), Creature.Kind(System.Int32), Creature.Kind('Math.Vector3')", "Cat Int32 Vector3")]
    [InlineData("local b = Creature.Reverse('\\0\\255A') return #b, b[1], Blob(b) == 'A\\255\\0', Blob('') == ''", "3 255 true true")]
    // Value types
    [InlineData("c.Position = -(V(1, 2, 3) + V.One * 2) / 2 return c.Position.Z, 2 * V.One == V(2), V.Dot(V.One, V.One)", "-2.5 true 3")]
    [InlineData("local p = c.Position p.X = 9 return p.X, c.Position.X, p:Length(), Creature.Echo(p).X", "9 0 9 9")]
    [InlineData("local b = c.Badge b.Rank = 2 local kept = c.Badge.Rank c.Badge = b return kept, c.Badge.Rank", "0 2")]
    // Collections
    [InlineData("c.Tags:Add('a') c.Tags:Insert(0, 'b') c[1] = 'c' return #c.Tags, c[0], c.Tags[1], c.Tags:ToTable()[1]", "2 b c b")]
    [InlineData("c.Places = { home = V.One } c.Places.den = V.Zero return c.Places.Count, c.Places.home.X, c.Places.away", "2 1 nil")]
    [InlineData("c.Places:Add('Count', V.One) return c.Places:get_Item('Count').Y, c.Places:TryGetValue('x')", "1 false")]
    [InlineData("json.n = 2 json.list:Add('z') return json.n, json.ok, json.list[0], json.list[1], json.none", "2 true 1.5 z nil")]
    // Callbacks
    [InlineData("return c:Ask(function(who, mood) return #who.Name + mood end)", "3")]
    [InlineData("local n = 0 local function f(x) n = n + x end c.Fed:Add(f) c:Feed(2) c.Fed:Remove(f) c:Feed(3) return n", "2")]
    [InlineData("return coroutine.wrap(function() coroutine.yield(c:Ask(function() return c:Ask(function() return 7 end) end)) end)()", "7")]
    [InlineData("c:Destroy() return c.IsDestroyed, tostring(c), Creature.Echo(c) == c", "true (destroyed) true")]
    public void AScriptSees(string script, string expected)
    {
        // Scripts pass this global where a method has an out parameter.
        Lua.Globals["out"] = LuaOut.Marker;
        // The null entry has to read as nil, and the tests also write to the object and its list.
        Lua.Globals["json"] = JsonNode.Parse("""{"ok": true, "list": [1.5], "none": null}""");
        // The inner function lets a case hold statements and a return, and print receives all of
        // its results because the call is the last argument.
        Run($"local c, V = Cat(), Math.Vector3 print((function() {script} end)())");
        // Single also fails a case that prints nothing or more than one line. An empty first
        // result leaves a leading space, as in the Join case.
        Assert.Equal(expected, Host.Printed.Single().Replace('\t', ' '));
    }

    /// <summary>
    /// The expected text is only the start of the message. Numbers must fit exactly: 2^31 is one
    /// more than an Int32 can hold. The cases that swap metatables require the receiver to be
    /// judged by the object itself, since its metatable can be exchanged. In nested Relay calls
    /// each crossing puts its own line and member in front.
    /// </summary>
    [Theory]
    [InlineData("c:Feed('x')", "Creature.Feed: argument 1 should be Int32, got string")]
    [InlineData("c:Feed(2^31)", "Creature.Feed: argument 1 should be Int32, got the number 2147483648")]
    [InlineData("c:Feed(0/0)", "Creature.Feed: argument 1 should be Int32")]
    [InlineData("c:Feed(1, 2)", "Creature.Feed: does not take (self = Cat, number, number)")]
    [InlineData("c.Speak('x')", "Creature.Speak: the receiver should be Creature, got string")]
    [InlineData("c.Name = nil", "Creature.Name: argument 1 should be string, got nil")]
    [InlineData("c.Position = c", "Creature.Position: argument 1 should be Vector3, got Cat")]
    [InlineData("c.Places = { 1 }", "Creature.Places: argument 1 should be Dictionary<string, Vector3>, got table")]
    [InlineData("c.Tags = {}", "Cat.Tags can not be written")]
    [InlineData("local _ = c.Secret", "Cat has no member 'Secret'")]
    [InlineData("Cat.latest = c", "Cat has no member 'latest'")]
    [InlineData("Mood()", "Mood can not be constructed")]
    [InlineData("local _ = c[3]", "Creature.get_Item: ArgumentOutOfRangeException")]
    [InlineData("c:Bite()", "Creature.Bite: InvalidOperationException: no teeth")]
    [InlineData("c:Ask(function() return 'x' end)", "Creature.Ask: InvalidCastException")]
    [InlineData("c:Destroy() c:Speak()", "Creature.Speak: the receiver should be Creature, got a destroyed object")]
    [InlineData("c:Destroy() Cat().Friend = c", "Creature.Friend: argument 1 should be Creature, got a destroyed object")]
    [InlineData("local v = Math.Vector3() debug.setmetatable(v, getmetatable(c)) v:Speak()", "Creature.Speak: the receiver")]
    [InlineData("debug.setmetatable(c, getmetatable(Math.Vector3())) c.X = 1", "Math.Vector3.X: the receiver")]
    [InlineData("c.Speak(io.stdout)", "Creature.Speak: the receiver should be Creature, got userdata")]
    [InlineData("c:Relay(function() c:Relay(function() c:Bite() end) end)", "Creature.Relay: chunk:1: Creature.Relay: chunk:1: Creature.Bite")]
    [InlineData("c:Relay(function() coroutine.yield() end)", "Creature.Relay: ")]
    public void AMistakeIsALuaErrorThatNamesTheLineAndTheMember(string script, string expected)
    {
        // A coroutine runs on its own Lua stack, so the error has to come out the same there as
        // under pcall.
        foreach (var runner in new[] { "pcall(f)", "coroutine.resume(coroutine.create(f))" })
        {
            // Both runners return false and then the message. If the script does not fail, this
            // yields nil and the check below fails.
            var message = Run($"local c = Cat() local function f() {script} end return (select(2, {runner}))");
            Assert.StartsWith("chunk:1: " + expected, (string?)message);
        }
    }

    /// <summary>
    /// The recursion goes through a host callback, through a new coroutine at each level, or
    /// through plain Lua with bound calls in between. The stack may therefore run out in the middle
    /// of a binding, also while it is converting tables or creating objects.
    /// </summary>
    [Theory]
    [InlineData("local function f() c:Relay(f) end f()")]
    [InlineData("local function f() c:Relay(function() coroutine.wrap(f)() end) end f()")]
    [InlineData("local function f() c:Ask(function() return #c.Tags end) c.Position = c.Position f() end f()")]
    [InlineData("local function f() Creature.Join('', 1, 2, 3, {}, Cat()) c.Places = { a = Math.Vector3() } f() end f()")]
    public void RunawayRecursionIsAnError(string script)
    {
        Lua.DoString("local c = Cat() " + script);

        // Levels of callbacks may each report something, so it is enough that one entry names the
        // overflow.
        Assert.Contains(Host.Errors, error => error.Contains("stack overflow"));
        Host.Errors.Clear();
        // The state must still run scripts after the overflow.
        Assert.Equal("meow", Eval<string>("Cat():Speak()"));
    }

    [Fact]
    public void AnErrorInADelegateIsReportedAndItsCallerGoesOn()
    {
        // The callback has no result to give, so Ask goes on with 0, the default for a number, and
        // the error goes to the host and not to the calling script.
        Assert.Equal(0.0, Lua.DoString("return Cat():Ask(function(cat) cat:Bite() end)"));
        Assert.Contains("Creature.Bite", TakeError());
    }

    [Fact]
    public void AFailingFinalizerDoesNotEndTheProcess()
    {
        // Each newproxy(true) gets a metatable of its own, so each of the 2000 finalizers throws
        // from C#. Creating objects in the same loop lets collections start in the middle of bound
        // calls, and the last collection takes the proxies that are left.
        Lua.DoString("""
            local c = Cat()
            for i = 1, 2000 do
                getmetatable(newproxy(true)).__gc = function() c:Bite() end
                c.Friend, c.Position = Creature(c.Name .. i), c.Position
            end
            collectgarbage()
            """);

        Assert.Contains(Host.Errors, error => error.Contains("Creature.Bite"));
        Host.Errors.Clear();
    }

    [Fact]
    public void HandWrittenFunctionsWorkOnTheStack()
    {
        // Arguments count from 1, and a function returns how many results it has pushed.
        Lua.DefineClass("tools", tools => tools
            .StaticProperty("version", s => s.Return(3))
            .StaticMethod("as", s => s.TrySetClass(1, 2) ? s.Return(s.To<object>(1)) : s.Fail("no class"))
            .StaticMethod("dead", s => s.Return(s.IsDestroyed(1)))
            .StaticMethod(
                "kinds", s => s.Return($"{s.TypeName(0)}, {s.TypeName(-1)}, {s.TypeName(9)}, {s.TypeName(-9)}"))
            .StaticMethod("iter", s =>
            {
                var items = s.Arg<System.Collections.IEnumerable>(1).GetEnumerator();
                // Returning 0 hands the for loop nil, which ends it. The enumerator lives on in
                // the closure between calls.
                s.PushFunction("iterator", inner => items.MoveNext() ? inner.Return(items.Current) : 0);
                return 1;
            }));

        // The cat's metatable becomes that of Creature. The number comes back unchanged and must
        // not get a metatable, because Lua shares one among all numbers. Stack positions 0, 9 and
        // -9 hold nothing, while -1 is the last argument. A table whose __base is destroyed counts
        // as destroyed too.
        Run("""
            local c = Cat()
            c.Places = { home = Math.Vector3.One }
            for pair in tools.iter(c.Places) do print(pair.Key, pair.Value.X) end
            print(tools.version, getmetatable(tools.as(c, Creature)).__fullname, tools.as(1, Cat), getmetatable(1))
            print(tools.kinds(1, 'x'), pcall(function() tools.as(c, {}) end))
            c:Destroy()
            print(tools.dead(c), tools.dead({ __base = c }), tools.dead({}))
            """);

        Assert.Equal(
            ["home\t1", "3\tCreature\t1\tnil", "no value, string, no value, no value\tfalse\tchunk:5: no class", "true\ttrue\tfalse"],
            Host.Printed);
    }

    [Fact]
    public void NumbersAndStructsCrossWithoutAllocating()
    {
        var self = Eval<LuaTable>("{ cat = Cat(), Update = function(self) local c = self.cat c:Feed(1) c.Position = c.Position + Math.Vector3.One end }");
        var update = self.Get<LuaFunction>("Update")!;
        // A first round makes the one-time allocations, so that they stay out of the measurement.
        Frame();

        // Counts this thread only, so work on other threads can not disturb the exact comparison
        // with 0.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each round moves the cat twice, once by the direct call and once by the hook: 2 + 2 *
        // 1000.
        Assert.Equal(2002, self.Get<Cat>("cat")!.Position.X);

        // Includes the release of dropped references and the timers, so those must not allocate
        // either.
        void Frame()
        {
            update.Call(self);
            self.CallHook("Update");
            Lua.ReleaseDropped();
            Lua.TickTimers(0.1);
        }
    }
}
