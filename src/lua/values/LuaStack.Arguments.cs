using System.Runtime.CompilerServices;

namespace Praxon.Lua;

// What a host function does with its arguments and results. Whatever these throw becomes a Lua error.
public readonly unsafe partial struct LuaStack
{
    /// <summary>Refuses any other number of arguments, the receiver included.</summary>
    public void Expect(int count)
    {
        if (Top != count) throw NoMatch();
    }

    /// <summary>The error for arguments that no form of the member takes.</summary>
    public Exception NoMatch() => new LuaArgumentException();

    /// <summary>An argument that may be neither nil nor a destroyed object.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Arg<T>(int index)
    {
        if (!Converter<T>.Instance.TryRead(this, index, out var value)) throw Mismatch(index, typeof(T));
        // An untyped argument is only stored, compared or printed, which a destroyed object can take.
        if (!typeof(T).IsValueType && typeof(T) != typeof(object) && State.Objects.IsDestroyed(value!))
            throw Mismatch(index, typeof(T));
        return value;
    }

    public T? ArgOrNil<T>(int index) => IsNil(index) ? default : Arg<T>(index);

    /// <summary>An argument that may be nil or destroyed; null also for a destroyed object that is long gone.</summary>
    public T? ArgOrDestroyed<T>(int index) where T : class =>
        IsDestroyed(index) ? HostValueAt(index) as T : ArgOrNil<T>(index);

    /// <summary>The arguments from an index on, or the one array or table that stands for them.</summary>
    public T[] Rest<T>(int index)
    {
        if (IsPacked<T>(index)) return Arg<T[]>(index);
        var rest = new T[Math.Max(Top - index + 1, 0)];
        for (var i = 0; i < rest.Length; i++) rest[i] = Element<T>(index + i);
        return rest;
    }

    /// <summary>Whether <see cref="Rest{T}"/> fits, as <see cref="Is{T}"/> judges it.</summary>
    public bool IsRest<T>(int index)
    {
        if (IsPacked<T>(index)) return true;
        while (index <= Top && Matches(index, typeof(T))) index++;
        return index > Top;
    }

    /// <summary>The object that a member was called on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Self<T>() where T : class =>
        State.Objects.At(L, 1) is T self && !State.Objects.IsDestroyed(self) ? self : throw Mismatch(1, typeof(T));

    /// <summary>The struct that a member was called on, in place, so that setting a field changes it.</summary>
    public ref T SelfValue<T>() where T : struct
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            if (State.Objects.At(L, 1) is { } boxed and T) return ref Unsafe.Unbox<T>(boxed);
        }
        else if (Box.ContentAt(L, 1, InlineConverter<T>.Kind) is var content && content != null)
        {
            return ref Unsafe.AsRef<T>(content);
        }
        throw Mismatch(1, typeof(T));
    }

    /// <summary>Takes out the placeholders that scripts may pass for out parameters.</summary>
    public void DropOutMarkers()
    {
        for (var index = Top; index > 0; index--)
        {
            if (State.Objects.At(L, index) is LuaOut) lua_remove(L, index);
        }
    }

    /// <summary>Pushes the one result of a host function: <c>return stack.Return(value);</c></summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Return<T>(T result)
    {
        Push(result);
        return 1;
    }

    /// <summary>Pushes a Lua string of exactly these bytes as the one result.</summary>
    public int Return(ReadOnlySpan<byte> bytes)
    {
        PushBytes(bytes);
        return 1;
    }

    /// <summary>Ends a host function with a Lua error of exactly this text: <c>return stack.Fail("...");</c></summary>
    public int Fail(string message)
    {
        Push(message);
        return HostFunctions.Failed;
    }

    /// <summary>An element of a collection, which may be nil if its type can be null.</summary>
    internal T Element<T>(int index) => default(T) is null ? ArgOrNil<T>(index)! : Arg<T>(index);

    private bool IsPacked<T>(int index) => index == Top && !Is<T>(index) && Is<T[]>(index);

    private LuaArgumentException Mismatch(int index, Type type) =>
        new(index, $"should be {Converter.NameOf(type)}, got {Describe(index)}");
}
