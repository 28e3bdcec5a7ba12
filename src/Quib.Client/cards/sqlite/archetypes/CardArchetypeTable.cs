/*
 * Fixes which card attributes are stored and how their values become text and return from it. The
 * column list sets the table order, and a dictionary built from it finds a column by attribute
 * key. When an archetype is written, ValueToString supplies the cell, and a null leaves it out; on
 * reading, SQLToValue recreates the attribute through its definition's factory.
 */
using System.Globalization;

namespace fhw.core.sqlite.archetypes;

/// <summary>The card values that a collection list shows: name, set, number, kind, rarity and hit points.</summary>
public sealed class CardArchetypeTable : ArchetypeTable
{
    private readonly Dictionary<int, TableColumn> byKey;

    public CardArchetypeTable()
    {
        orderedTableColumns =
        [
            new NameColumn(GameAttributes.Name),
            new TextColumn(GameAttributes.Set),
            new NumberColumn(GameAttributes.CollectionNumber),
            new EnumColumn<CardTypes>(GameAttributes.CardType),
            new EnumColumn<Rarities>(GameAttributes.Rarity),
            new NumberColumn(GameAttributes.HitPoints),
        ];
        // Needs the finished list, and throws if two columns share an attribute key.
        byKey = orderedTableColumns.ToDictionary(column => column.AttributeEnum);
    }

    public override IReadOnlyList<TableColumn> orderedTableColumns { get; }

    /// <summary>
    /// An unknown key gives null, which the database takes as not stored.
    /// </summary>
    public override TableColumn? getTableColumnForAttributeKey(int key) => byKey.GetValueOrDefault(key);

    private sealed class NameColumn(AttributeDefinition<LocalizableText> definition) : LocalizableTextColumn(definition.Key)
    {
        public override BaseAttribute SQLToValue(string? text) => definition.Factory(text is null ? null : new LocalizableText(text));
    }

    private sealed class TextColumn(AttributeDefinition<string> definition) : TableColumn(definition.Key, TextType)
    {
        /// <summary>
        /// A value that is not a string gives null and is therefore not written.
        /// </summary>
        public override string? ValueToString(BaseAttribute attribute) => attribute.ObjectValue as string;

        public override BaseAttribute SQLToValue(string? text) => definition.Factory(text);
    }

    private sealed class NumberColumn(AttributeDefinition<int?> definition) : IntColumn(definition.Key)
    {
        /// <summary>
        /// Accepts digits with an optional leading sign, such as -5. Text such as 1,000 raises a
        /// FormatException, which the reading command logs before dropping the attribute.
        /// </summary>
        public override BaseAttribute SQLToValue(string? text) =>
            definition.Factory(text is null ? null : int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
    }

    /// <summary>Stored by member name, and read by exact name only.</summary>
    private sealed class EnumColumn<E>(AttributeDefinition<E?> definition) : TableColumn(definition.Key, TextType)
        where E : struct, Enum
    {
        public override string? ValueToString(BaseAttribute attribute) => attribute.ObjectValue is E value ? value.ToString() : null;

        /// <summary>
        /// Enum.Parse alone would also accept digits such as "3" or a list of names, so the text
        /// must first equal a member name, including case. Anything else gives an attribute with a
        /// null value.
        /// </summary>
        public override BaseAttribute SQLToValue(string? text) =>
            definition.Factory(text is not null && Enum.GetNames<E>().Contains(text) ? Enum.Parse<E>(text) : null);
    }
}
