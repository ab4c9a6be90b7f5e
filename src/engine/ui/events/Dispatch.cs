namespace Ludo.UI;

/// <summary>Delivers interface events to the enabled components that handle them.</summary>
internal static class Dispatch
{
    /// <summary>Calls each of the object's handlers of that kind.</summary>
    public static void To<THandler, TData>(GameObject? target, TData data, Action<THandler, TData> call)
    {
        if (!LudoObject.IsAlive(target)) return;
        using var receivers = target.SnapshotComponents();
        foreach (var component in receivers)
            if (component is THandler handler && component.IsActiveAndEnabled)
                Guarded.Run((call, handler, data), static sent => sent.call(sent.handler, sent.data));
    }

    /// <summary>The object itself or its nearest ancestor that has such a handler.</summary>
    public static GameObject? Nearest<THandler>(GameObject? start)
    {
        for (var level = start; LudoObject.IsAlive(level); level = level.Transform.Parent?.GameObject)
            foreach (var component in level.ComponentList)
                if (component is { IsActiveAndEnabled: true } and THandler) return level;
        return null;
    }
}
