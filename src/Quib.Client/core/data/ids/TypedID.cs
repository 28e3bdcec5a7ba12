/*
 * Wraps a Guid as the base of the id classes. The operators and the object overload of Equals all
 * end in IdEquals, so a DeckID and an ItemID with the same Guid are equal and collide as keys in
 * one dictionary.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.ids;

/// <summary>The id of a server-side object. Only the Guid counts in equality, order and hash; the class does not.</summary>
public abstract class TypedID : IComparable<TypedID>, IEquatable<TypedID>
{
    private readonly Guid _ID;

    protected TypedID(Guid id) => _ID = id;

    protected TypedID(string id)
        : this(Guid.Parse(id)) { }

    /// <summary>
    /// Binds to the static overload below, which tests with "is null"; using == there would recurse
    /// without end.
    /// </summary>
    public static bool operator ==(TypedID? id1, TypedID? id2) => Equals(id1, id2);

    public static bool operator !=(TypedID? id1, TypedID? id2) => !Equals(id1, id2);

    public static explicit operator Guid(TypedID? id) => id?._ID ?? Guid.Empty;

    [return: NotNullIfNotNull(nameof(id))]
    public static explicit operator string?(TypedID? id) => id?.ToString();

    public static bool Equals(TypedID? id1, TypedID? id2) => id1 is null ? id2 is null : id1.Equals(id2);

    /// <summary>Orders two ids as their texts are ordered, a missing one first.</summary>
    public static int Compare(TypedID? id1, TypedID? id2) =>
        (id1, id2) switch
        {
            (null, null) => 0,
            (null, _) => -1,
            (_, null) => 1,
            _ => id1.CompareTo(id2),
        };

    /// <summary>
    /// Throws for null; the static Compare settles missing ids before it calls this.
    /// </summary>
    public int CompareTo(TypedID? other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return _ID.CompareTo(other._ID);
    }

    public bool IdEquals(TypedID other) => _ID == other._ID;

    public bool Equals([NotNullWhen(true)] TypedID? other) => other is not null && IdEquals(other);

    public override bool Equals([NotNullWhen(true)] object? obj) => Equals(obj as TypedID);

    /// <summary>
    /// Depends on the Guid alone, as equality does, so equal ids of different classes share a hash.
    /// </summary>
    public override int GetHashCode() => GuidComparer.Comparer.GetHashCode(_ID);

    public override string ToString() => _ID.ToString();
}
