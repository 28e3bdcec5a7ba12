/*
 * Keeps a gapless list to walk and a map from each member to its index there, which Set changes
 * together.
 */
using System.Runtime.InteropServices;

namespace Quib.Engine.Rendering;

/// <summary>The enabled components of one kind, in no particular order. Joining and leaving take constant time.</summary>
internal sealed class ActiveSet<T>
    where T : class
{
    private readonly List<T> members = [];
    private readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Views the list's own array, so use it only until the next Set.
    /// </summary>
    public ReadOnlySpan<T> Members => CollectionsMarshal.AsSpan(members);

    public void Set(T member, bool active)
    {
        if (active)
        {
            if (places.TryAdd(member, members.Count))
                members.Add(member);
        }
        else if (places.Remove(member, out var place))
        {
            // The last member fills the gap: removing b from [a, b, c] gives [a, c], with c now at
            // 1.
            var last = members[^1];
            members.RemoveAt(members.Count - 1);
            if (place < members.Count)
                (members[place], places[last]) = (last, place);
        }
    }
}
