/*
 * Checks recruit codes, the events passed on to Lua classes, and the frame rate overlay. Each test
 * builds its own objects and uses Lua both to set up scripts and to read back what they saw.
 */
namespace Praxon.Tests;

public class ApplicationTests : ScriptTest
{
    [Fact]
    public void ACodeReadsBackAsItsIdAndAnythingElseAsZero()
    {
        var coder = new RecruitCode();
        coder.SetupFormula(7, 1000, 8);
        // The last id, 306783235, is the largest for which id * 7 + 1000 still fits an int: it
        // gives 2147483645.
        foreach (var id in Enumerable.Range(0, 2000).Append((int.MaxValue - 1000) / 7))
        {
            Assert.True(coder.Encode(id).Length >= 8);
            Assert.Equal(id, coder.Decode(coder.Encode(id).ToLowerInvariant()));
        }

        var code = coder.Encode(123);
        // A bad code decodes to 0, which is also what the valid code of id 0 gives, so a caller
        // cannot tell the two apart.
        string?[] wrong =
        [
            null, "", code[..1], "0" + code[1..], code[..^1] + "!",
            new RecruitCode().Encode(1), coder.Encode(300_000_000) + code,
        ];
        Assert.All(wrong, text => Assert.Equal(0, coder.Decode(text)));
        Assert.Throws<ArgumentOutOfRangeException>(() => coder.Encode(int.MaxValue));
        Assert.Equal(42, Lua<double>("""
            local coder = RecruitCode()
            coder:SetupFormula(3, 5, 0)
            return coder:Decode(coder:Encode(42))
            """));
    }

    [Fact]
    public void PauseAndAnimationEventsReachTheClassesOnTheObject()
    {
        var holder = Add<OrviaApplicationEvent>().GameObject;
        Lua("""
            heard = ""
            function hear(name) return function(_, what) heard = heard .. name .. ":" .. tostring(what) .. " " end end
            """);
        Bind("First", "First.OnApplicationPause, First.Landed = hear('first'), hear('event')", holder);
        // This class has no handlers and is bound between the two that do, which shows that a
        // missing function does not stop the classes after it.
        Bind("Deaf", "", holder);
        Bind("Second", "Second.OnApplicationPause = hear('second')", holder);
        holder.AddComponent<OrviaFinish>().objLua = holder;

        Engine.SetPaused(true);
        holder.SendMessage("CallLuaFunction", "Landed");
        Assert.Equal("first:true second:true event:Landed ", Lua("return heard"));
    }

    [Fact]
    public void TheOverlayIsHiddenUntilAScriptAsksForIt()
    {
        var overlay = Spawn("{FPSDisplay: , children: {Figures: {Text: }}}");
        Step();
        Assert.Equal((false, 30), (overlay.ActiveSelf, Time.TargetFrameRate));

        Lua("Save2DB.appversion = '2.0'; FPSDisplay.ActiveDemo(true)");
        Step(3);
        // The heap figure must begin with 1 to 9, so a reading below 1 MB, such as 0.52, would not
        // match.
        Assert.Matches(@"^Ver\.2\.0\nHeap : [1-9]\d*\.\d\d MB \(\d+fps\)$",
            overlay.Require<Ludo.UI.Text>("Figures").Content);
    }
}
