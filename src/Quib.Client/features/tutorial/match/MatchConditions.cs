namespace jux.tutorial;

/// <summary>The open choice is a choice of cards with something to choose.</summary>
public sealed class HasAvailableSelections : ConditionalState
{
    public override bool Satisfied() => Selection.Get().CurrentChoice is IEntityListSelection { AvailableSelections.Count: > 0 };
}

/// <summary>The open choice is a choice of cards that offers a card from the player's hand.</summary>
public sealed class HasCardsInHand : ConditionalState
{
    public override bool Satisfied()
    {
        if (Selection.Get().CurrentChoice is not IEntityListSelection choice)
            return false;
        var hand = PlaymatProvider.Find().model?.matchEntities?.Player1Zones.Hand;
        return hand is not null && choice.AvailableSelections.Any(id => hand.Children.Any(card => card.EntityID == id));
    }
}
