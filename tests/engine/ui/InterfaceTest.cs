using Ludo.UI;

namespace Ludo.Tests;

/// <summary>A world with an overlay canvas, one unit to a pixel.</summary>
public class InterfaceTest : WorldTest
{
    public InterfaceTest() => Root = Add<Canvas>().RectTransform;

    protected RectTransform Root { get; }

    /// <summary>The screen position that far from the middle.</summary>
    protected static Vector2 At(float x, float y = 0) => Screen.Size / 2 + new Vector2(x, y);

    protected T Show<T>(string yaml) where T : Component
    {
        var made = Spawn(yaml, Root);
        Step();
        return made.GetComponentInChildren<T>()!;
    }
}
