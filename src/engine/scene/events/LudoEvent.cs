namespace Ludo;

/// <summary>An event without a value.</summary>
public class LudoEvent : LudoEventBase
{
    public void AddListener(Action listener) => Add(listener);

    public void RemoveListener(Action listener) => Remove(listener);

    public void Invoke() => Raise<object?, object?>(null, null, static call => ((Action)call.Item1)());
}

/// <summary>An event with one value.</summary>
public class LudoEvent<T> : LudoEventBase
{
    public void AddListener(Action<T> listener) => Add(listener);

    public void RemoveListener(Action<T> listener) => Remove(listener);

    public void Invoke(T value) => Raise<T, object?>(value, null, static call => ((Action<T>)call.Item1)(call.Item2));
}

/// <summary>An event with two values; a wired call is given the first.</summary>
public class LudoEvent<TFirst, TSecond> : LudoEventBase
{
    public void AddListener(Action<TFirst, TSecond> listener) => Add(listener);

    public void RemoveListener(Action<TFirst, TSecond> listener) => Remove(listener);

    public void Invoke(TFirst first, TSecond second) =>
        Raise(first, second, static call => ((Action<TFirst, TSecond>)call.Item1)(call.Item2, call.Item3));
}

// Named, so that each has a class of its own for scripts.
public sealed class BoolEvent : LudoEvent<bool>;

public sealed class IntEvent : LudoEvent<int>;

public sealed class FloatEvent : LudoEvent<float>;

public sealed class StringEvent : LudoEvent<string>;

public sealed class Vector2Event : LudoEvent<Vector2>;
