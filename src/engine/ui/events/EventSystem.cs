namespace Ludo.UI;

/// <summary>Turns each frame's input into interface events.</summary>
public static partial class EventSystem
{
    internal static void Run() => RunKeyboard();
}
