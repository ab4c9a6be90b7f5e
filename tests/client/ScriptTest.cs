using System.Text;

namespace Praxon.Tests;

/// <summary>
/// A framework whose Lua engine is ready, with components switched on and scripts served from memory.
/// </summary>
public class ScriptTest : FrameworkTest
{
    /// <inheritdoc cref="FrameworkTest(string[])"/>
    public ScriptTest(params string[] settings) : base(settings)
    {
        var start = Await(LuaEngine.Start());
        Assert.True(start.success, start.error);
        LuaEngine.PushLuaLoader(
            name => Scripts.TryGetValue(name, out var source) ? Encoding.UTF8.GetBytes(source) : null);
        LuaEngine.enableLuaComponent = true;
    }

    /// <summary>What <c>require</c> and <see cref="LuaEngine.DoFile"/> find, by name.</summary>
    public Dictionary<string, string> Scripts { get; } = [];

    public static LuaTable Globals => LuaEngine.State.Globals;

    /// <summary>
    /// Runs Lua text and gives its first result. A Lua error fails the test, so scripts can <c>assert</c>.
    /// </summary>
    public static object? Lua(string source) => Lua<object>(source);

    /// <inheritdoc cref="Lua(string)"/>
    public static T? Lua<T>(string source)
    {
        var chunk = (LuaFunction)LuaEngine.State.DoString($"return function() {source}\nend")!;
        using var call = chunk.Begin(throws: true);
        return call.Run<T>();
    }

    /// <summary>
    /// Defines a global Lua class. Its factory makes a table that inherits from the class and holds its
    /// <c>component</c>; <paramref name="members"/> is Lua text such as "function Door:Awake() end".
    /// </summary>
    public static void DefineClass(string name, string members = "") => Lua($$"""
        {{name}} = { __fullname = "{{name}}" }
        function {{name}}.CreateByLuaComponent(component)
            return setmetatable({ component = component }, { __index = {{name}} })
        end
        {{members}}
        """);

    /// <summary>
    /// Defines a class as <see cref="DefineClass"/> does and binds it to the object, or to a new one.
    /// </summary>
    public static LuaComponent Bind(string name, string members = "", GameObject? target = null)
    {
        DefineClass(name, members);
        var component = (target ?? new GameObject(name)).AddComponent<LuaComponent>();
        component.ConnectLuaClass(name);
        return component;
    }
}
