namespace Praxon.Lua.Tests;

public class Creature
{
    public bool IsDestroyed { get; private set; }
}
