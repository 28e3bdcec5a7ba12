namespace Quib.Content.Attributes;

/// <summary>
/// The attributes of one card or product by id. A value is an int, bool, string, <see cref="Guid"/>, enumeration member,
/// one of the records beside <see cref="KeyedText"/>, or an array of one of these.
/// </summary>
public sealed class AttributeMap : SortedDictionary<int, object>
{
    /// <summary>Every text that the attributes refer to.</summary>
    public IEnumerable<KeyedText> Texts =>
        Values.SelectMany(value =>
            value switch
            {
                KeyedText text => [text],
                AbilityDescription[] abilities => abilities.SelectMany(ability => new[] { ability.Title, ability.GameText }),
                PackRarityRow[] rows => rows.Select(row => row.Label),
                _ => [],
            }
        );

    /// <summary>Leaves out null, false and empty lists, because the client reacts to an attribute's mere presence.</summary>
    internal void AddIfAny(int id, object? value)
    {
        if (value is not (null or false or Array { Length: 0 }))
            Add(id, value);
    }
}
