namespace Ludo;

/// <summary>A type that content writes in a form of its own, rather than as a map of its saved members.</summary>
public interface IContentValue<TSelf> where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(ContentNode node, ContentReader reader);
}
