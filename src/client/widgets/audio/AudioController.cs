using Ludo.Sound;

namespace Praxon;

/// <summary>
/// What the music, sound and voice controllers share: they sit on the audio root, beside its sound board.
/// </summary>
public abstract class AudioController : Component
{
    private protected int nowLoad;

    private protected SoundBoard Board => field ??= GameObject.GetOrAddComponent<SoundBoard>();

    /// <summary>Ends when no preparation is under way.</summary>
    public IEnumerator WaitForFinish()
    {
        while (nowLoad > 0) yield return null;
    }

    private protected IEnumerator Counted(IEnumerator preparation)
    {
        nowLoad++;
        try
        {
            yield return preparation;
        }
        finally
        {
            nowLoad--;
        }
    }

    /// <summary>
    /// The root's own child comes first: the start scene has objects of the same names, which do not last.
    /// </summary>
    private protected GameObject FindHolder(string name) =>
        Transform.Find(name)?.GameObject ?? GameObject.Find(name) ?? GameObject;
}
