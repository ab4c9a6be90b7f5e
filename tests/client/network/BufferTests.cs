/*
 * Holds both buffer kinds to one contract through IBuffer: bytes come out in the order they went
 * in, and capacity grows within a limit. The first test compares random writes and reads with a
 * plain list as the model, and the second follows fixed sizes up to the limit.
 */
using CsCheck;

namespace Praxon.Tests;

public class BufferTests
{
    private static readonly Gen<(byte[], int)[]> WritesAndReads =
        Gen.Select(Gen.Byte.Array[0, 20], Gen.Int[0, 20]).Array[0, 40];

    public static TheoryData<Type> Kinds => [typeof(AlignBuffer), typeof(RecycleBuffer)];

    [Theory, MemberData(nameof(Kinds))]
    public void BytesLeaveInTheOrderTheyCame(Type kind) => WritesAndReads.Sample(steps =>
    {
        var (buffer, model) = ((IBuffer)Activator.CreateInstance(kind)!, new List<byte>());
        foreach (var (written, wanted) in steps)
        {
            buffer.Write(written, 0, written.Length);
            model.AddRange(written);

            var read = new byte[wanted];
            var count = buffer.Read(read);
            // Take stops at what the model holds, so Read must return the smaller count: with 3
            // bytes held and 5 wanted, 3.
            Assert.Equal(model.Take(wanted), read[..count]);
            model.RemoveRange(0, count);
        }
    }, iter: 1000);

    [Theory, MemberData(nameof(Kinds))]
    public void GrowthIsByHalfAndStopsAtTheLimit(Type kind)
    {
        var buffer = (IBuffer)Activator.CreateInstance(kind)!;
        buffer.maxCapacity = 200;
        buffer.Write(new byte[100], 0, 100);
        Assert.Equal(150, buffer.capacity);
        // 190 bytes exceed 150, and growing by half would pass 200, so the capacity stops there.
        buffer.Write(new byte[90], 0, 90);

        Assert.Equal("Out of max capacity(200)", Refusal(() => buffer.Write(new byte[20], 0, 20)));
        Assert.Equal("Capacity(10) is less than length(190)", Refusal(() => buffer.maxCapacity = 10));
        Assert.Equal("Capacity(201) is bigger than max capacity(200)", Refusal(() => buffer.Realloc(201)));
        // The three refused calls must have changed nothing.
        Assert.Equal((190, 200, 200), (buffer.length, buffer.capacity, buffer.maxCapacity));

        // Throws accepts this exact exception type only, not a derived one.
        static string Refusal(System.Action attempt) => Assert.Throws<ArgumentException>(attempt).Message;
    }
}
