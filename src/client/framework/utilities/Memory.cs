using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Praxon;

/// <summary>A debugging aid that tells where an object lies.</summary>
public static class Memory
{
    /// <summary>Pins the object for good, so that the address stays true.</summary>
    public static string GetAddress(object o)
    {
        _ = new PinnedGCHandle<object>(o);
        return $"0x{Unsafe.As<object, nint>(ref o):X}";
    }
}
