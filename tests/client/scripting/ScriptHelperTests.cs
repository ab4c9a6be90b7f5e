/*
 * Checks the helper functions that scripts get: qhelp, LuaUtility, QBytes and SafeLuaCoroutine.
 * The tables hold one Lua chunk per case, which either returns true or raises a Lua error with a
 * given text, and the last test follows coroutine callbacks over several frames.
 */
namespace Praxon.Tests;

public class ScriptHelperTests : ScriptTest
{
    /// <summary>
    /// Some rows need a closer look. createclass with arguments that fit no constructor returns no
    /// value at all, not nil, hence select('#') == 0. Shifts work on 32 bits: a count of 33 acts as
    /// 33 - 32 = 1, so 1 becomes 2, and RShift keeps the sign. An object seen through qhelp.as
    /// offers only the members of that type, so Transform fails. The action adds 1 to its argument
    /// count, so that n == 1 means it ran with none.
    /// </summary>
    [Theory]
    [InlineData(@"local b = qhelp.tobytes('\0\255A'); return #b == 3 and b[1] == 255 and qhelp.tostring(b) == '\0\255A'")]
    [InlineData("return qhelp.tostring(nil) == nil and qhelp.tostring(Ludo.GameObject('a')) == 'a (GameObject)'")]
    [InlineData("local o = Ludo.GameObject('a'); assert(not qhelp.isnull(o)); Ludo.LudoObject.DestroyImmediate(o); return qhelp.isnull(o)")]
    [InlineData("return qhelp.isnull(nil) and not (qhelp.isnull(1) or qhelp.isnull('') or qhelp.isnull({}))")]
    [InlineData("return qhelp.createclass('Ludo.GameObject', 'made').Name == 'made'")]
    [InlineData("return select('#', qhelp.createclass('Ludo.GameObject', true, 1, 2)) == 0")]
    [InlineData("return qhelp.getclass(LuaUtility.GetLudoEngineClassAQ('Camera')) == Ludo.Camera")]
    [InlineData("local sum = 0; for n in qhelp.iter(qhelp.array(System.Int32, {1, 2, 3})) do sum = sum + n end; return sum == 6")]
    [InlineData("local o = Ludo.GameObject('a'); return qhelp.as(o, Ludo.LudoObject) == o and not pcall(function() return o.Transform end)")]
    [InlineData("local n = 0; qhelp.action(function(...) n = select('#', ...) + 1 end)(); return n == 1")]
    [InlineData("return LuaUtility.RShift(-8, 1) == -4 and LuaUtility.LShift(1, 33) == 2 and LuaUtility.Not(0) == -1")]
    [InlineData("return LuaUtility.GetEnumName(LuaComponentType, 4) == 'Update_Fixed' and not LuaUtility.GetEnumName(LuaComponentType, 9)")]
    [InlineData(@"return QBytes('é') == '\195\169' and QBytes('') == '' and QBytes(qhelp.tobytes('\255')) == '\255'")]
    public void HelpersGiveTheirResults(string script) => Assert.Equal(true, Lua(script));

    /// <summary>
    /// Only a part of each message is compared. An argument that is not a table is reported by its
    /// position, but an element that cannot be converted is reported under qhelp.array.
    /// System.IO.File exists in .NET and still has to be unknown to scripts.
    /// </summary>
    [Theory]
    [InlineData("qhelp.createclass('Nope')", "Can't find Nope to create")]
    [InlineData("qhelp.getclass('System.IO.File')", "Can't find System.IO.File to create")]
    [InlineData("qhelp.iter(1)", "passed in object isn't enumerable")]
    [InlineData("qhelp.as(Ludo.GameObject('a'), {})", "No matched type of param 2")]
    [InlineData("qhelp.array(System.Int32, 1)", "argument 2")]
    [InlineData("qhelp.array(System.Int32, {{}})", "qhelp.array")]
    [InlineData("qhelp.version = 1", "can not be written")]
    public void MisuseIsALuaError(string script, string message) =>
        Assert.Contains(message, Assert.Throws<LuaException>(() => Lua(script)).Message);

    [Fact]
    public void CallbacksComeAfterTheirWaits()
    {
        Globals["host"] = Add<PraxonBehaviour>();
        // 5 is nothing a coroutine can wait for, so an error is logged and its callback runs at
        // once. A nil callback is logged as well and starts nothing. The other two must not have
        // run before the first Step.
        Lua("""
            SafeLuaCoroutine.NextFrame(host, function() nextFrame = true end)
            SafeLuaCoroutine.StartCoroutine(host, Ludo.WaitForSeconds(1), function() later = true end)
            SafeLuaCoroutine.StartCoroutine(host, 5, function() atOnce = true end)
            assert(SafeLuaCoroutine.StartCoroutine(host, 5, nil) == nil)
            assert(atOnce and not nextFrame)
            """);
        Step();
        Lua("assert(nextFrame and not later)");
        // 1.1 seconds carries the test past the wait of 1 second.
        StepSeconds(1.1);
        Lua("assert(later)");
        Assert.Equal(["Invalid yield object", "Invalid arguments"], Errors);
    }
}
