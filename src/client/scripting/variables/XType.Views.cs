namespace Praxon;

internal sealed partial class XType
{
    public ValueViewer View(int index) => new(this, index);

    /// <summary>Walks the direct elements of the array that begins at <paramref name="index"/>.</summary>
    public Enumerator GetEnumerator(int index) => new(this, index);

    public IEnumerator<ValueViewer> GetEnumerator() => GetEnumerator(0);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>One entry together with its place in its set.</summary>
    public struct ValueViewer(XType xType, int position)
    {
        private readonly XValue xValue = xType.isArray ? xType.xValueList[position] : xType.xValue ?? new XValue();

        /// <summary>-1 for the entry of a value set.</summary>
        public int index { get; set; } = xType.isArray ? position : -1;

        public readonly string name
        {
            get => xValue.name;
            set => xValue.name = value;
        }

        public readonly object? value
        {
            get => xValue.GetValue();
            set => xValue.SetValue(value);
        }

        public readonly bool isArray => xValue.isArray;
        public readonly bool isArrayBegin => xValue.isArrayBegin;
        public readonly bool isArrayEnd => xValue.isArrayEnd;
        public readonly bool isValue => xValue.isValue;
        public readonly bool isString => xValue.isString;
        public readonly bool isLudoObject => xValue.isLudoObject;
        public readonly bool isUnkown => xValue.isUnkown;

        public readonly XType CreateXtype() => new(xValue);

        /// <summary>Takes over the value and the name of a value set.</summary>
        public readonly bool Update(XType newXtype)
        {
            if (!xValue.SetValue(newXtype.xValue)) return false;
            name = newXtype.name;
            return true;
        }

        public readonly Enumerator GetEnumerator() => xType.GetEnumerator(index);
    }

    /// <summary>Gives each direct element of an array once, a nested array at its begin marker.</summary>
    public struct Enumerator(XType xType, int startIndex) : IEnumerator<ValueViewer>
    {
        private readonly int startIndex = startIndex;
        private int currentIndex = startIndex;

        public readonly List<XValue> list => xType.xValueList;

        public readonly ValueViewer Current => xType.View(currentIndex);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (currentIndex != startIndex && list[currentIndex].isArrayBegin)
                currentIndex = xType.FindArrayEnd(currentIndex);
            return currentIndex >= 0 && currentIndex + 1 < list.Count && !list[++currentIndex].isArrayEnd;
        }

        public void Reset() => currentIndex = startIndex;

        public readonly void Dispose() { }
    }
}
