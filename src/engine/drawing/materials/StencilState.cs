namespace Ludo;

public enum CompareFunction : byte { Always, Equal, NotEqual }

public enum StencilOp : byte { Keep, Zero, Replace }

/// <summary>How a draw tests and changes the 8-bit stencil. The default value does neither.</summary>
/// <param name="Operation">What happens to the stencil where the test passes.</param>
public readonly record struct StencilState(
    byte Reference, StencilOp Operation, CompareFunction Compare, byte ReadMask = 255, byte WriteMask = 255)
{
    public bool IsUsed => Operation != StencilOp.Keep || Compare != CompareFunction.Always;

    // Compared for each thing drawn; the generated equality goes through a comparer for each byte.
    public bool Equals(StencilState other) =>
        Reference == other.Reference && Operation == other.Operation && Compare == other.Compare
        && ReadMask == other.ReadMask && WriteMask == other.WriteMask;

    public override int GetHashCode() => HashCode.Combine(Reference, Operation, Compare, ReadMask, WriteMask);
}
