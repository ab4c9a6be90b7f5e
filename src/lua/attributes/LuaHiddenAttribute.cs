namespace Praxon.Lua;

/// <summary>Keeps a member or a nested type from scripts although it is public.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class LuaHiddenAttribute : Attribute;
