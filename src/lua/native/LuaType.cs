namespace Praxon.Lua;

/// <summary>The kind of a Lua value; <see cref="None"/> is a stack slot that does not exist.</summary>
public enum LuaType { None = -1, Nil, Boolean, LightUserdata, Number, String, Table, Function, Userdata, Thread }
