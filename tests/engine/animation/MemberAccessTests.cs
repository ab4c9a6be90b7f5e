/*
 * Checks MemberAccess against a private Sample class: Find resolves a path on a type, and the
 * access it returns sets and gets that member of an instance as a float. One theory makes the
 * round trip, one test writes a component inside a struct, and the last theory lists paths for
 * which Find gives null.
 */
namespace Ludo.Tests;

/// <summary>An animated member is read and written as a float, whatever its own type.</summary>
public sealed class MemberAccessTests
{
    /// <summary>
    /// Whole-number members take the nearest value and halves go to the even neighbour, so 2.5
    /// gives 2 and 3.5 gives 4. A boolean turns true from 0.5 upwards, and NaN counts as false. The
    /// paths "number" and "tint.A" match Number and Tint.a whatever their case.
    /// </summary>
    [Theory]
    [InlineData("number", 2.5f, 2.5f)]
    [InlineData("Ratio", 1.25f, 1.25f)]
    [InlineData("Count", 2.5f, 2f)]
    [InlineData("Count", 3.5f, 4f)]
    [InlineData("Count", -1.5f, -2f)]
    [InlineData("Small", -3.2f, -3f)]
    [InlineData("Level", 200.4f, 200f)]
    [InlineData("Large", 3e9f, 3e9f)]
    [InlineData("Huge", 1e19f, 1e19f)]
    [InlineData("On", 0.7f, 1f)]
    [InlineData("On", 0.5f, 1f)]
    [InlineData("On", 0.2f, 0f)]
    [InlineData("On", float.NaN, 0f)]
    [InlineData("Offset.y", 4f, 4f)]
    [InlineData("tint.A", 0.25f, 0.25f)]
    public void AValueSetIsReadBackAsItsMemberHoldsIt(string path, float value, float expected)
    {
        var sample = new Sample();
        var access = MemberAccess.Find(typeof(Sample), path)!;
        access.Set(sample, value);
        Assert.Equal(expected, access.Get(sample));
    }

    [Fact]
    public void APartOfAStructLeavesTheRestOfIt()
    {
        // Offset is a property and Tint a field. A property hands out a copy of its struct, so the
        // changed copy has to be set back for the write to last.
        var sample = new Sample { Offset = new(1, 2), Tint = new Color(0.1f, 0.2f, 0.3f, 0.4f) };
        MemberAccess.Find(typeof(Sample), "Offset.y")!.Set(sample, 7);
        MemberAccess.Find(typeof(Sample), "Tint.g")!.Set(sample, 0.9f);
        Assert.Equal(new Vector2(1, 7), sample.Offset);
        Assert.Equal(new Color(0.1f, 0.9f, 0.3f, 0.4f), sample.Tint);
    }

    /// <summary>
    /// Fixed is readonly and Guarded has a private setter, so neither can be written; the other
    /// paths end at no number or boolean.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("Number.x")]
    [InlineData("Offset")]
    [InlineData("Offset.y.z")]
    [InlineData("Fixed")]
    [InlineData("Guarded")]
    [InlineData("Name")]
    public void WhatIsNoNumberOrBooleanIsNotFound(string path) => Assert.Null(MemberAccess.Find(typeof(Sample), path));

    private sealed class Sample
    {
        public readonly float Fixed = 1;

        public double Ratio = 0;

        public byte Level = 0;

        public Color Tint = Color.White;

        public float Number { get; set; }

        public int Count { get; set; }

        public sbyte Small { get; set; }

        public uint Large { get; set; }

        public ulong Huge { get; set; }

        public bool On { get; set; }

        public Vector2 Offset { get; set; }

        public float Guarded { get; private set; }

        public string Name { get; set; } = "";
    }
}
