/*
 * Maps a service reply to four numbered record fields, written in one pass and read back one field
 * per call.
 */
namespace Praxon;

/// <summary>A reply of the game service.</summary>
[LuaBound]
public sealed class RespMessage : IServiceRecord
{
    public long resultCode { get; set; }

    public string? result { get; set; }

    public string? exception { get; set; }

    public long seq { get; set; }

    void IServiceRecord.Write(RecordWriter writer)
    {
        // A code of 0 is left out of the bytes; the reader then never sees field 1, and resultCode
        // keeps its initial 0.
        writer.Integer(1, resultCode);
        writer.Text(2, result);
        writer.Text(3, exception);
        writer.Integer(4, seq);
    }

    void IServiceRecord.Take(ref RecordReader reader)
    {
        // If a field occurs twice, the later value wins.
        switch (reader.Field)
        {
            case 1 when reader.IsInteger: resultCode = reader.Integer(); break;
            case 2 when reader.IsText: result = reader.Text(); break;
            case 3 when reader.IsText: exception = reader.Text(); break;
            case 4 when reader.IsInteger: seq = reader.Integer(); break;
            default: reader.Skip(); break;
        }
    }
}
