/*
 * Runs Lua scripts against the engine bindings in a Lua state that each test builds for itself.
 * The constructor registers every entry of LuaBindings.All, then marks the state ready; scripts go
 * through Run, which also fails the test if anything has been logged, unless the caller opts out.
 * Globals are the link between steps: a script leaves objects in them for C# or for a later
 * script, and C# puts its own objects there for scripts to use. Dispose ends each test by checking
 * that the Lua stack is empty.
 */
namespace Praxon.Tests;

public sealed class EngineBindingTests : WorldTest
{
    private readonly LuaState lua = new(new EngineLuaHost());

    public EngineBindingTests()
    {
        foreach (var binding in LuaBindings.All) binding.Register(lua);
        lua.MarkReady();
    }

    public override void Dispose()
    {
        // A binding that leaves a value on the stack fails the test that used it. The check has to
        // come before lua.Dispose, while the stack can still be read.
        Assert.Equal(0, lua.Stack.Top);
        lua.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AScriptBuildsMovesAndDestroysObjects()
    {
        // The names are globals on purpose, since GetGlobal and the later scripts look them up.
        // GetComponentsInChildren gives a C# array, hence index 0 for the first element. TryParse
        // returns its success flag first and the parsed color second, so select(2, ...) picks the
        // color.
        Run("""
            parent, child = Ludo.GameObject("Parent"), Ludo.GameObject("Child")
            child.Transform:SetParent(parent.Transform)
            parent.Transform.Position = Ludo.Vector3(1, 2, 3)
            sprite = child:AddComponent(Ludo.SpriteRenderer)
            sprite.Color = Ludo.Color(1, 0, 0) * 0.5
            assert(parent:GetComponentsInChildren(Ludo.Renderer)[0] == sprite)
            assert(select(2, Ludo.Color.TryParse("#fff")) == Ludo.Color.White)
            """);
        var sprite = lua.GetGlobal<SpriteRenderer>("sprite")!;
        // The child was attached while its parent stood at the origin, so moving the parent to (1,
        // 2, 3) carries the sprite there too. Red is 1 * 0.5 = 0.5.
        Assert.Equal((new Vector3(1, 2, 3), 0.5f), (sprite.Transform.Position, sprite.Color.R));

        // Destroy takes effect with the next frame, hence the Step before the check. The child
        // dies with its parent, and destroying it a second time must log nothing, because this Run
        // expects silence.
        Run("Ludo.GameObject.Destroy(parent)");
        Step();
        Run("assert(sprite.IsDestroyed and not Ludo.LudoObject.IsAlive(child)) Ludo.GameObject.Destroy(child)");
        // DoString is called directly because this line has to log an error, which Run would turn
        // into a failure.
        lua.DoString("sprite.Enabled = false");
        Assert.Contains(
            "Ludo.Component.Enabled: the receiver should be Component, got a destroyed object", Assert.Single(Errors));
    }

    [Fact]
    public void AScriptBuildsAScreen()
    {
        Run("""
            local UI = Ludo.UI
            local canvas = Ludo.GameObject("Canvas"):AddComponent(UI.Canvas)
            local function add(class)
                local made = Ludo.GameObject():AddComponent(class)
                made.Transform:SetParent(canvas.Transform, false)
                made.Transform.SizeDelta = Ludo.Vector2(300, 80)
                return made
            end
            panel, label = add(UI.Image), add(UI.Text)
            panel.Color = Ludo.Color.Black:WithAlpha(0.5)
            label.Content, label.FontSize, label.Alignment = "開始遊戲", 30, UI.TextAnchor.MiddleCenter
            """);
        Step();

        // Several Lua results come back as an object array with numbers as doubles, so the width
        // set through SizeDelta reads as 300.0.
        Assert.Equal(
            new object[] { 300.0, true }, Run("return panel.Transform.Rect.Width, label.PreferredWidth > 100"));
        Assert.Equal("開始遊戲", lua.GetGlobal<Ludo.UI.Text>("label")!.Content);
    }

    [Fact]
    public void EveryMemberRefusesWrongArgumentsByName()
    {
        // disguise gives its first argument the class passed as its second. The script needs it to
        // get at a class's metatable without creating a real instance, and to get a receiver whose
        // metatable fits while the object behind it does not.
        lua.DefineClass("sweep", sweep => sweep.StaticMethod("disguise", s => s.Return(s.TrySetClass(1, 2))));
        lua.Globals["classes"] = lua.NewArray(LuaBindings.All.Select(binding => binding.Type));
        lua.Globals["stranger"] = new object();
        // The destroyed sprite renderer is the one receiver that can be of the right type, so it
        // covers the check for dead objects separately from the type check.
        var dead = Add<SpriteRenderer>();
        LudoObject.DestroyImmediate(dead.GameObject);
        lua.Globals["dead"] = dead;

        // try runs f under pcall, fails the sweep if a call that must fail succeeds, and demands
        // that each error text contain the given name. Function members are called with no
        // receiver, with a wrong one, and with one plus junk arguments; table members are read
        // through __index and written through __newindex. Two cases may succeed despite the
        // receiver: IsDestroyed on the dead object, and __eq. Statics and constructors may succeed
        // too, but must still name themselves when they fail. Logged errors are allowed here, as
        // some calls do get through.
        var refused = Run("""
            local refused, junk = 0, io.stdout
            local function try(name, mustFail, f, ...)
                local ok, problem = pcall(f, ...)
                assert(not (ok and mustFail), name .. " took a wrong receiver")
                assert(ok or problem:find(name, 1, true), name .. " failed namelessly: " .. tostring(problem))
                if not ok then refused = refused + 1 end
            end

            for _, class in ipairs(classes) do
                sweep.disguise(stranger, class)
                local meta = getmetatable(stranger)
                for key, member in pairs(meta.__members) do
                    local name = meta.__fullname .. "." .. key
                    for _, receiver in ipairs({ stranger, junk, 1, "text", {}, dead }) do
                        local mustFail = not (receiver == dead and key == "IsDestroyed") and key ~= "__eq"
                        if type(member) == "function" then
                            try(name, mustFail, member)
                            try(name, mustFail, member, receiver)
                            try(name, mustFail, member, receiver, junk, nil, junk)
                        elseif type(member) == "table" then
                            try("." .. key, mustFail, meta.__index, receiver, key)
                            try("." .. key, mustFail, meta.__newindex, receiver, key, junk)
                        end
                    end
                end
                -- Only an untyped parameter takes a file, so next to nothing really runs.
                for key, member in pairs(meta.__statics) do
                    if type(member) == "function" then
                        for count = 1, 4 do try("." .. key, false, member, unpack({ junk, junk, junk, junk }, 1, count)) end
                    elseif type(member) == "table" then
                        try("." .. key, false, function() class[key] = junk end)
                    end
                end
                try(meta.__fullname, false, class, junk, junk, junk)
            end
            return refused
            """, expectsSilence: false);

        // The floor guards against an empty sweep: if the member tables were missing, the loops
        // would do nothing and the script would return 0 without a failed assert.
        Assert.True(refused is > 5000.0, string.Join('\n', Errors));
    }

    /// <summary>
    /// Each name is tried both as a global path and as a type lookup, since closing one way would
    /// leave the other open.
    /// </summary>
    [Theory]
    [InlineData("Ludo.Engine")]
    [InlineData("Ludo.NamedMethods")]
    [InlineData("System.Type")]
    [InlineData("System.Reflection")]
    public void PlumbingIsOutOfReach(string name)
    {
        Assert.Null(lua.GetGlobal(name));
        Assert.Null(lua.FindType(name));
    }

    [Fact]
    public void AConsoleListenerThatFailsDoesNotEndTheProcess()
    {
        // The listener fails on each message it hears. Exactly two lines with its error show that
        // the failure is reported and that reporting it does not go on without end.
        Run("Ludo.Debug.MessageLogged:Add(function() error('deaf') end); Ludo.Debug.Log('hello')", expectsSilence: false);
        Assert.Equal(2, Errors.Count(line => line.Contains("deaf")));
    }

    /// <summary>
    /// Runs a script and returns its result. The silence check looks at the whole Errors list, not
    /// just at what this script added, so an error logged earlier in the test also fails the next
    /// Run that expects silence.
    /// </summary>
    private object? Run(string script, bool expectsSilence = true)
    {
        var result = lua.DoString(script);
        if (expectsSilence) Assert.True(Errors.Count == 0, string.Join('\n', Errors));
        return result;
    }
}
