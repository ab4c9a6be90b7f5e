/*
 * Maps a service call to four numbered record fields, which Write emits together and Take reads
 * back one at a time.
 */
namespace Praxon;

/// <summary>A call of the game service, over HTTP or over the game socket.</summary>
[LuaBound]
public sealed class ReqMessage : IServiceRecord
{
    public string? service { get; set; }

    public string? method { get; set; }

    public string? args { get; set; }

    public long seq { get; set; }

    void IServiceRecord.Write(RecordWriter writer)
    {
        // These numbers must match the cases in Take.
        writer.Text(1, service);
        writer.Text(2, method);
        writer.Text(3, args);
        writer.Integer(4, seq);
    }

    void IServiceRecord.Take(ref RecordReader reader)
    {
        // A field 4 that arrives as text fails its guard and is skipped, which moves the reader on
        // to the next tag.
        switch (reader.Field)
        {
            case 1 when reader.IsText: service = reader.Text(); break;
            case 2 when reader.IsText: method = reader.Text(); break;
            case 3 when reader.IsText: args = reader.Text(); break;
            case 4 when reader.IsInteger: seq = reader.Integer(); break;
            default: reader.Skip(); break;
        }
    }
}
