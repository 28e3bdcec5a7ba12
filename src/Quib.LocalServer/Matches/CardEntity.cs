using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// What the board is told of a card as an entity: the class that it makes of it, its attributes as shown, its hit points and the marks
/// of its lasting effects.
/// </summary>
internal static class CardEntity
{
    /// <summary>The class of entity that the board makes of a card.</summary>
    public static string ClassOf(GameCard card) =>
        card.Card switch
        {
            CreatureCard when card.Halves is not null => EntityNames.Tessil,
            CreatureCard => EntityNames.Vexling,
            TrainerCard => EntityNames.Trainer,
            _ => EntityNames.Energy,
        };

    /// <summary>
    /// The attributes of a card as shown, with its hit points as they are now. The whole of a creature in two halves also names its
    /// halves, which are introduced before it.
    /// </summary>
    public static List<object> Attributes(Game game, GameCard card)
    {
        var attributes = new List<object>();
        foreach (var (id, value) in CardAttributes.Of(card.Card))
        {
            // Each printed piece is a half; the whole that they make in play is a creature.
            if (id == AttributeIds.CardType && card.Halves is not null)
                attributes.Add(new { name = id, value = (object)CardTypes.Vexling });
            // In play, the retreat costs what the creature's traits, the cards on it and the stadium make of it.
            else if (id == AttributeIds.RetreatCost && card.InPlay)
                attributes.Add(new { name = id, value = (object)Lasting.RetreatCost(game, card) });
            else if (id != AttributeIds.HitPoints)
                attributes.Add(new { name = id, value });
        }
        if (card.Creature is not null)
            attributes.Add(HitPoints(game, card));
        if (card.Conditions.Count > 0)
            attributes.Add(new { name = AttributeIds.SpecialConditions, value = card.Conditions });
        if (Lasting.ForATurn(game, card) is { Count: > 0 } lasting)
            attributes.Add(Visualizations(lasting));
        if (card.Halves is (var top, var bottom))
        {
            attributes.Add(new { name = AttributeIds.TopHalfID, value = top });
            attributes.Add(new { name = AttributeIds.BotHalfID, value = bottom.Id });
        }
        return attributes;
    }

    /// <summary>A half of a creature in two halves out of play: its printed card, which is of the kind of a half.</summary>
    public static List<object> HalfAttributes(GameCard card) =>
        [.. CardAttributes.Of(card.Card).Select(attribute => new { name = attribute.Key, value = attribute.Value })];

    /// <summary>
    /// The lasting effects of a card as its status marks and the rows of its zoom's status window read them; each kind says by its
    /// arrow whether it helps or harms, and the client words it.
    /// </summary>
    public static object Visualizations(IReadOnlyList<VisualizationTypes> effects) =>
        new
        {
            name = AttributeIds.Visualizations,
            value = effects
                .Select(kind => new
                {
                    displayType = kind,
                    arrow = kind == VisualizationTypes.DamageTakenReduced ? VisualizationArrows.Positive : VisualizationArrows.Negative,
                })
                .ToArray(),
        };

    /// <summary>A creature's hit points as they are now, with those it has at most.</summary>
    public static object HitPoints(Game game, GameCard card) =>
        new
        {
            name = AttributeIds.HitPoints,
            value = Lasting.HitPointsLeft(game, card),
            originalValue = Lasting.MaxHitPoints(game, card),
        };
}
