namespace Praxon;

// An element of an array is a value entry or a whole nested array, which either of its markers stands for.
internal sealed partial class XType
{
    public int beginIndex => RequireArray() ? 1 : -1;

    public int endIndex => RequireArray() ? xValueList.Count - 1 : -1;

    /// <summary>Appends to the array and gives the position, or -1.</summary>
    public int Add(XType? v)
    {
        if (!RequireGiven(v) || !RequireArray()) return -1;
        var index = endIndex;
        Insert(index, v);
        return index;
    }

    /// <summary>Inserts the entries of <paramref name="v"/> themselves, never in front of the outer marker.</summary>
    public void Insert(int index, XType? v)
    {
        if (!RequireGiven(v) || !RequirePosition(index)) return;
        xValueList.InsertRange(Math.Max(index, beginIndex), v!.xValue is { } entry ? [entry] : v.xValueList);
    }

    /// <summary>Removes an element. The outer markers stand for the whole array, which they leave empty.</summary>
    public void RemoveAt(int index)
    {
        if (!RequirePosition(index)) return;
        var (first, last) = BlockAt(index);
        if (first < 0 || last < 0) Refuse("Array has broken");
        else if (first == 0) xValueList.RemoveRange(1, last - 1);
        else xValueList.RemoveRange(first, last - first + 1);
    }

    /// <summary>The begin marker that goes with the marker at that position, or -1.</summary>
    public int FindArrayBegin(int from) => FindMarker(from, XValue.ValueType.ArrayBegin, step: -1);

    /// <summary>The end marker that goes with the marker at that position, or -1.</summary>
    public int FindArrayEnd(int from) => FindMarker(from, XValue.ValueType.ArrayEnd, step: 1);

    /// <summary>Moves an element behind the next one in its array, and gives the new position of the entry.</summary>
    public int MoveNext(int index)
    {
        if (!IsMovable(index)) return index;
        var block = BlockAt(index);
        if (xValueList[block.Last + 1].isArrayEnd) return index;
        var neighbour = BlockAt(block.Last + 1);
        Swap(block, neighbour);
        return index + neighbour.Length;
    }

    /// <summary>
    /// Moves an element before the previous one in its array, and gives the new position of the entry.
    /// </summary>
    public int MovePrevious(int index)
    {
        if (!IsMovable(index)) return index;
        var block = BlockAt(index);
        if (xValueList[block.First - 1].isArrayBegin) return index;
        var neighbour = BlockAt(block.First - 1);
        Swap(neighbour, block);
        return index - neighbour.Length;
    }

    private static bool RequireGiven(XType? v) => v != null || Refuse("Invalid XType");

    private bool RequireArray() => isArray || Refuse($"{type} can not Add");

    private bool RequirePosition(int index) =>
        RequireArray() && ((index >= 0 && index < xValueList.Count) || Refuse($"Invalid index {index}"));

    private bool IsMovable(int index) => index >= 1 && index < xValueList.Count - 1;

    private Block BlockAt(int index) =>
        xValueList[index].isArray ? new(FindArrayBegin(index), FindArrayEnd(index)) : new(index, index);

    private int FindMarker(int from, XValue.ValueType wanted, int step)
    {
        if (!RequirePosition(from)) return -1;
        var depth = 0;
        for (var index = from; index >= 0 && index < xValueList.Count; index += step)
        {
            var entry = xValueList[index];
            if (entry.valueType == wanted)
            {
                if (--depth <= 0) return index;
            }
            else if (entry.isArray) depth++;
        }
        return -1;
    }

    /// <summary>Exchanges two adjacent blocks in place.</summary>
    private void Swap(Block front, Block back)
    {
        xValueList.Reverse(front.First, front.Length);
        xValueList.Reverse(back.First, back.Length);
        xValueList.Reverse(front.First, front.Length + back.Length);
    }

    private readonly record struct Block(int First, int Last)
    {
        public int Length => Last - First + 1;
    }
}
