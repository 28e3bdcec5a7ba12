namespace Quib.Content.Attributes;

/// <summary>
/// Turns the abilities of the cards into definitions of their own, by which a client knows an ability apart from its card.
/// </summary>
public static class AbilityAttributes
{
    /// <summary>Every ability once, with the card that first prints it, and the retreat action that all creatures share.</summary>
    public static IEnumerable<(Guid Id, Card Card, AttributeMap Attributes)> All(Catalog catalog)
    {
        var printed = catalog
            .Cards.SelectMany(card => card.Abilities.Select(ability => (ability.Id, card, Of(CardAttributes.Describe(card, ability)))))
            .DistinctBy(entry => entry.Id);
        var retreat = catalog
            .Cards.OfType<CreatureCard>()
            .Take(1)
            .Select(card => (CardAttributes.RetreatId, (Card)card, Of(CardAttributes.Retreat(0))));
        return printed.Concat(retreat);
    }

    public static AttributeMap Of(AbilityDescription description)
    {
        var map = new AttributeMap
        {
            [AttributeIds.Name] = description.Title.Key,
            [AttributeIds.AbilityDescriptions] = new[] { description },
        };
        map.AddIfAny(AttributeIds.GameText, description.GameText.English.Length == 0 ? null : description.GameText);
        return map;
    }
}
