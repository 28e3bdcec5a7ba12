using System.Globalization;

namespace Quib.Content.Attributes;

/// <summary>The keys of the texts that come from the card and product lists.</summary>
public static class TextKeys
{
    public static KeyedText CardName(string name) => new($"card.{Slug(name)}.name", name);

    /// <summary>What the field guide says of a creature, which its card's face prints under the picture.</summary>
    public static KeyedText Note(CreatureCard creature) => new($"card.{Slug(creature.Name)}.note", creature.Note);

    /// <summary>A family goes by the name of its first creature.</summary>
    public static KeyedText FamilyName(CreatureCard creature) => CardName(creature.Family);

    public static KeyedText SetName(CardSet set) =>
        new(string.Format(CultureInfo.InvariantCulture, CollectionTexts.SetNamePattern, set.Code.ToLowerInvariant()), set.Name);

    /// <summary>A product goes by its image's name, which is unique among the products.</summary>
    public static KeyedText ProductName(Product product) => new($"product.{Slug(product.Image)}.name", product.Name);

    internal static string Slug(string name) => string.Concat(name.Where(char.IsLetterOrDigit)).ToLowerInvariant();
}
