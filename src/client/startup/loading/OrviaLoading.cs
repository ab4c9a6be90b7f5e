namespace Praxon;

/// <summary>Runs the loading screens and the queue through which the game loads its files.</summary>
[LuaBound]
public sealed partial class OrviaLoading : Component
{
    public static OrviaLoading? loading;

    protected override void OnWake() => loading = this;
}
