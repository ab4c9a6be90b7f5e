/*
 * Queues objects and destroys them in request order when Run is called, including those requested
 * while it runs.
 */
namespace Ludo;

/// <summary>The objects that end with this frame.</summary>
internal static class Destruction
{
    private static readonly Queue<LudoObject> doomed = new();

    public static void Request(LudoObject target) => doomed.Enqueue(target);

    public static void Run()
    {
        while (doomed.TryDequeue(out var target)) Guarded.Run(target, LudoObject.DestroyImmediate);
    }
}
