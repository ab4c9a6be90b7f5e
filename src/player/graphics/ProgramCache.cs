using System.Buffers.Binary;
using System.Text;

namespace Praxon.Player;

/// <summary>
/// Keeps each linked program in the driver's own form, so that later launches need not compile it: a launch's first
/// compile starts the driver's compiler, some 10 ms. An entry names the driver and holds the sources it was made
/// from, and it is used only when both match and its bytes are whole; otherwise the program is compiled and kept anew.
/// </summary>
internal sealed unsafe class ProgramCache(string folder)
{
    private static readonly byte[] Heading = "program for OpenGL\n"u8.ToArray();

    private const int FormatSize = sizeof(uint), ChecksumSize = sizeof(ulong);

    /// <summary>Links <paramref name="program"/> from the kept form of these shaders; false when none serves.</summary>
    public bool TryLoad(GL gl, uint program, params ReadOnlySpan<string> sources)
    {
        if (!CanKeep(gl)) return false;
        var key = KeyOf(gl, sources);
        byte[] entry;
        try
        {
            entry = File.ReadAllBytes(PathOf(key));
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            return false;
        }
        if (!TryRead(entry, key, out var format, out var start)) return false;
        fixed (byte* binary = &entry[start])
            gl.ProgramBinary(program, (GLEnum)format, binary, (uint)(entry.Length - start));
        // False when the driver has changed in a way that its name does not show.
        return gl.GetProgram(program, GLEnum.LinkStatus) != 0;
    }

    /// <summary>
    /// Asks the driver, before a program is linked, to let its linked form be kept. A driver of OpenGL 3.3 may lack
    /// the call, so only one that gives programs in its own form is asked.
    /// </summary>
    public void Prepare(GL gl, uint program)
    {
        if (CanKeep(gl)) gl.ProgramParameter(program, GLEnum.BinaryRetrievableHint, 1);
    }

    /// <summary>Keeps a linked program; a folder that cannot be written only means compiling again next time.</summary>
    public void Save(GL gl, uint program, params ReadOnlySpan<string> sources)
    {
        if (!CanKeep(gl)) return;
        var length = gl.GetProgram(program, GLEnum.ProgramBinaryLength);
        if (length <= 0) return;
        var key = KeyOf(gl, sources);
        var start = StartOfProgram(key);
        var entry = new byte[start + length];
        uint written;
        GLEnum format;
        fixed (byte* binary = &entry[start]) gl.GetProgramBinary(program, (uint)length, &written, &format, binary);
        if (written != length) return;

        var rest = entry.AsSpan();
        Heading.CopyTo(rest);
        rest = rest[Heading.Length..];
        BinaryPrimitives.WriteInt32LittleEndian(rest, key.Length);
        key.CopyTo(rest[sizeof(int)..]);
        rest = rest[(sizeof(int) + key.Length)..];
        BinaryPrimitives.WriteUInt32LittleEndian(rest, (uint)format);
        BinaryPrimitives.WriteUInt64LittleEndian(rest[FormatSize..], Checksum(entry.AsSpan(start)));
        try
        {
            SafeFile.Write(PathOf(key), entry, sync: false);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
        }
    }

    // A driver without the query leaves the count as it was.
    private static bool CanKeep(GL gl)
    {
        var formats = 0;
        gl.GetInteger(GLEnum.NumProgramBinaryFormats, &formats);
        return formats > 0;
    }

    /// <summary>Whether an entry is whole and of this key; if so, its format and where the program starts.</summary>
    private static bool TryRead(ReadOnlySpan<byte> entry, ReadOnlySpan<byte> key, out uint format, out int start)
    {
        (format, start) = (0, StartOfProgram(key));
        if (entry.Length <= start || !entry.StartsWith(Heading)) return false;
        var rest = entry[Heading.Length..];
        if (BinaryPrimitives.ReadInt32LittleEndian(rest) != key.Length || !rest[sizeof(int)..].StartsWith(key))
            return false;
        rest = rest[(sizeof(int) + key.Length)..];
        format = BinaryPrimitives.ReadUInt32LittleEndian(rest);
        return BinaryPrimitives.ReadUInt64LittleEndian(rest[FormatSize..]) == Checksum(entry[start..]);
    }

    /// <summary>An entry holds a heading, the key and its length, the format, a checksum, then the program.</summary>
    private static int StartOfProgram(ReadOnlySpan<byte> key) =>
        Heading.Length + sizeof(int) + key.Length + FormatSize + ChecksumSize;

    /// <summary>The driver, to its version, and the sources: a program kept under one never serves another.</summary>
    private static byte[] KeyOf(GL gl, ReadOnlySpan<string> sources) => Encoding.UTF8.GetBytes(string.Join('\0',
        [gl.GetString(GLEnum.Vendor), gl.GetString(GLEnum.Renderer), gl.GetString(GLEnum.Version),
            .. sources]));

    private string PathOf(byte[] key) => Path.Combine(folder, $"{Checksum(key):x16}.program");

    /// <summary>Notices a damaged entry. It guards against no one: who can write here can change the game.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037UL;
        foreach (var value in bytes) hash = (hash ^ value) * 1099511628211UL;
        return hash;
    }
}
