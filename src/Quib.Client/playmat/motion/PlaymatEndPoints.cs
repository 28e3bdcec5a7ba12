using EndPoint = jux.playmat.MatchCurves.EndPoint;

namespace jux.playmat;

/// <summary>Tells where on the playmat a card starts its flight, in the end points by which the curve table is keyed.</summary>
public static class PlaymatEndPoints
{
    /// <summary>The second player's end point of a kind that both players have.</summary>
    private const int Player2Offset = EndPoint.Player2Deck - EndPoint.Player1Deck;

    /// <summary>Where a card of the current match lies, as far as its flights are concerned.</summary>
    public static EndPoint EndPointFor(EntityID entityID)
    {
        var model = PlaymatProvider.Find().view.Model ?? throw new InvalidOperationException("The playmat has no game model yet.");
        var entities = model.matchEntities ?? throw new InvalidOperationException("The match has no entities yet.");
        return EndPointFor(entities.All[entityID], model.player1Account ?? entities.Player1AccountID);
    }

    /// <summary>
    /// Climbs from the entity to the deck or the hand it lies in. The zones are told by their names as the player reads them, which hold
    /// the words for deck and hand in every language.
    /// </summary>
    public static EndPoint EndPointFor(EntityComponent entity, AccountID? player1)
    {
        var (deck, hand) = (L.LT(ZoneNames.Deck), L.LT(ZoneNames.Hand));
        for (var current = entity; ; current = current.Parent)
        {
            if (current.Composition?.TryGetOne<NameData>()?.Name is { Length: > 0 } name)
            {
                if (name.Contains(deck, StringComparison.Ordinal))
                    return sideOf(current, EndPoint.Player1Deck);
                if (name.Contains(hand, StringComparison.Ordinal))
                    return sideOf(current, EndPoint.Player1Hand);
            }
            if (current.Parent is null)
                throw new InvalidOperationException($"The entity {entity.EntityID} lies in no deck and no hand.");
        }

        EndPoint sideOf(EntityComponent zone, EndPoint first) => zone.OwningPlayerID == player1 ? first : first + Player2Offset;
    }
}
