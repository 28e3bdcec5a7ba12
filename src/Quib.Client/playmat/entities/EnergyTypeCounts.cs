/*
 * Holds one number per energy type inside the struct itself, so assigning the struct copies the
 * counts and needs no array on the heap. The indexer turns the enum value into a slot, and
 * equality, hashing and text walk those same slots in order. A default value counts zero for every
 * type.
 */
using System.Runtime.CompilerServices;

namespace jux.playmat;

/// <summary>A count for each energy type, such as the energy that the cards attached to a creature provide.</summary>
public struct EnergyTypeCounts : IEquatable<EnergyTypeCounts>
{
    /// <summary>
    /// Herbal must stay the highest type used as an index: a larger value falls outside the inline
    /// array and throws.
    /// </summary>
    public const int TypeCount = (int)VexlingTypes.Herbal + 1;

    private Counts counts;

    public int this[VexlingTypes type]
    {
        readonly get => counts[(int)type];
        set => counts[(int)type] = value;
    }

    public static bool CompareEnergyFulfilled(in EnergyTypeCounts a, in EnergyTypeCounts b) => a.Equals(b);

    public readonly bool Equals(EnergyTypeCounts other)
    {
        for (var type = 0; type < TypeCount; type++)
        {
            if (counts[type] != other.counts[type])
                return false;
        }
        return true;
    }

    public override readonly bool Equals(object? obj) => obj is EnergyTypeCounts other && Equals(other);

    public override readonly int GetHashCode()
    {
        var hash = new HashCode();
        for (var type = 0; type < TypeCount; type++)
            hash.Add(counts[type]);
        return hash.ToHashCode();
    }

    public static bool operator ==(EnergyTypeCounts a, EnergyTypeCounts b) => a.Equals(b);

    public static bool operator !=(EnergyTypeCounts a, EnergyTypeCounts b) => !a.Equals(b);

    public override readonly string ToString()
    {
        var parts = new List<string>();
        for (var type = 0; type < TypeCount; type++)
        {
            // Types with a count of zero are left out of the text.
            if (counts[type] != 0)
                parts.Add($"{(VexlingTypes)type} {counts[type]}");
        }
        return string.Join(", ", parts);
    }

    [InlineArray(TypeCount)]
    private struct Counts
    {
        private int first;
    }
}
