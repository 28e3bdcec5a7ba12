/*
 * Compares integers with CompareTo, which cannot overflow as a subtraction could, and uses the
 * number itself as its hash.
 */
namespace fhw.core.data;

/// <summary>Equality, order and hash of integers.</summary>
public sealed class IntComparer : EqualityComparer<int>, IComparer<int>
{
    public static readonly IntComparer Comparer = new();

    public int Compare(int x, int y) => x.CompareTo(y);

    public override bool Equals(int x, int y) => x == y;

    public override int GetHashCode(int obj) => obj;
}
