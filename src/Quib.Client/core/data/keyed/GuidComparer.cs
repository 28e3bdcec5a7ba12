using System.Buffers.Binary;

namespace fhw.core.data;

/// <summary>Equality, order and hash of Guids, the same as those of a <see cref="TypedID"/>.</summary>
public class GuidComparer : EqualityComparer<Guid>, IComparer<Guid>
{
    public static GuidComparer Comparer { get; } = new();

    public int Compare(Guid x, Guid y) => x.CompareTo(y);

    public override bool Equals(Guid x, Guid y) => x == y;

    /// <summary>Folds the first three groups of the Guid with the first and last byte of its last group.</summary>
    public override int GetHashCode(Guid obj)
    {
        Span<byte> bytes = stackalloc byte[16];
        obj.TryWriteBytes(bytes, bigEndian: true, out _);
        var firstGroup = BinaryPrimitives.ReadInt32BigEndian(bytes);
        var secondAndThirdGroup = BinaryPrimitives.ReadInt32BigEndian(bytes[4..]);
        var lastGroup = bytes[10..];
        return firstGroup ^ secondAndThirdGroup ^ ((lastGroup[0] << 24) | lastGroup[^1]);
    }
}
