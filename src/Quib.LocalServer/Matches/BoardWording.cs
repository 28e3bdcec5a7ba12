/*
 * Builds a nested snapshot of the table for one viewer, read from the view's game and table at the
 * moment of the call. Playmat is the way in: it words the shared areas, then has Player word each
 * seat, whose piles go through Area and whose cards go through Entity. Entity decides card by card
 * what the viewer may know and calls itself for the cards beneath and attached. Nothing is changed
 * or kept here, and each entity names its parent's id as well as standing among its children.
 */
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// The whole board as one player may see it, as the entities of the wire: the playmat, its shared areas, each seat's piles and the
/// cards in them, hidden where the player may not see them.
/// </summary>
/// <param name="halves">The halves of the wholes in play, in the order in which they lie out of play.</param>
internal sealed class BoardWording(PlayerView view, IReadOnlyList<(Guid Id, GameCard Card)> halves)
{
    public object Playmat()
    {
        // An area with nothing in it still goes out, with an empty list of children, so its id is
        // known to the board before a card comes to lie there.
        var shared = new (Guid Id, string Key, List<object> Cards)[]
        {
            (view.Table.OutOfPlay, ZoneNames.OutOfPlay, [.. halves.Select(half => Half(half.Id, half.Card))]),
            (view.Table.Stadium, ZoneNames.ActiveStadium, view.Game.Stadium is { } stadium ? [Entity(stadium)] : []),
            (view.Table.Trainer, ZoneNames.ActiveTrainer, view.Game.TrainerInUse is { } trainer ? [Entity(trainer)] : []),
        };
        // The list is made at once, so that seats and cards are read from the game now and not
        // when the result is written out.
        var children = shared
            .Select(area => Area(area.Id, view.Table.Playmat, null, area.Key, EntityNames.PlayArea, area.Cards, []))
            .Concat(Enumerable.Range(0, view.Table.Players.Count).Select(Player))
            .ToList();
        return new
        {
            entityID = view.Table.Playmat,
            entityName = EntityNames.Playmat,
            attributes = new object[]
            {
                new { name = AttributeIds.Name, value = Json.Text(ZoneNames.Playmat) },
                new { name = AttributeIds.AttackingEntities, value = Array.Empty<Guid>() },
            },
            children,
        };
    }

    /// <summary>
    /// The one seat number indexes the game's sides and the table's seats and players alike, so the
    /// three must keep the same order.
    /// </summary>
    private object Player(int seat)
    {
        var side = view.Game.Sides[seat];
        var owner = view.Table.Seats[seat].AccountId;
        // The view's own word on whether a clock runs comes first. Without one, only the current
        // player's clock runs, and none before the first turn: in turn 3 with seat 1 current, seat
        // 1 has the running rate and seat 0 the held one.
        var attributes = new List<object>
        {
            new { name = AttributeIds.Name, value = Json.Text(view.Table.Seats[seat].Name) },
            new
            {
                name = AttributeIds.ClockRate,
                value = view.ClockShownRunning?.Invoke(seat) ?? (seat == view.Game.Current && view.Game.Turn > 0)
                    ? PlayerView.RunningRate
                    : PlayerView.HeldRate,
            },
            new { name = AttributeIds.IsNPC, value = view.Table.Seats[seat].IsTrainer },
        };
        // With no time to tell, the attribute is left out altogether rather than sent as zero.
        if (view.TellClock(seat) is { } seconds)
            attributes.Add(new { name = AttributeIds.Clock, value = seconds });
        var piles = MatchTable
            .PileKeys.Select(pile =>
            {
                // Prizes, bench and active card are reached only where PileOf gives null. The last
                // arm takes every other such zone for the active card's, so a new pile without a
                // list of its own needs an arm here.
                var cards =
                    side.PileOf(pile.Zone)
                    ?? pile.Zone switch
                    {
                        Zone.Prizes => side.Prizes.OfType<GameCard>(),
                        Zone.Bench => side.Bench.OrderBy(card => card.Slot),
                        _ => side.Active is null ? [] : [side.Active],
                    };
                // Taken prizes are dropped from the cards above, which loses their places, so the
                // gaps are told apart: prizes of A, none, C, none go out as the cards A and C with
                // empty slots 1 and 3.
                object[] extra = pile.Zone switch
                {
                    Zone.Bench => [new { name = AttributeIds.PileSlot, value = Lasting.BenchLimit(view.Game) }],
                    Zone.Prizes =>
                    [
                        new
                        {
                            name = AttributeIds.EmptySlots,
                            value = Enumerable.Range(0, side.Prizes.Length).Where(place => side.Prizes[place] is null).ToList(),
                        },
                    ],
                    _ => [],
                };
                var kind = pile.Zone == Zone.Bench ? EntityNames.SlottedPlayArea : EntityNames.PlayArea;
                return Area(
                    view.Table.Pile(seat, pile.Zone),
                    view.Table.Players[seat],
                    owner,
                    pile.Key,
                    kind,
                    [.. cards.Select(Entity)],
                    extra
                );
            })
            .ToList();
        return new
        {
            entityID = view.Table.Players[seat],
            parentID = view.Table.Playmat,
            owningPlayerID = owner,
            entityName = EntityNames.Player,
            attributes,
            children = piles,
        };
    }

    private static object Area(Guid id, Guid parent, Guid? owner, string key, string kind, List<object> children, object[] extra) =>
        new
        {
            entityID = id,
            parentID = parent,
            owningPlayerID = owner,
            entityName = kind,
            attributes = extra.Prepend(new { name = AttributeIds.Name, value = Json.Text(key) }),
            children,
        };

    /// <summary>
    /// A hidden card keeps its id, parent and owner, so the board can place and count it, but has
    /// no archetype, attributes or children. Cards beneath and attached are each checked for
    /// themselves, though only under a card that is visible.
    /// </summary>
    private object Entity(GameCard card)
    {
        var owner = view.Table.Seats[card.Owner].AccountId;
        if (!Game.IsVisibleTo(card, view.Viewer))
            return new
            {
                entityID = card.Id,
                parentID = view.Table.Parent(card),
                owningPlayerID = owner,
            };
        return new
        {
            entityID = card.Id,
            parentID = view.Table.Parent(card),
            owningPlayerID = owner,
            entityName = CardEntity.ClassOf(card),
            archetypeID = card.Card.Id,
            attributes = CardEntity.Attributes(view.Game, card),
            // The bottom half of a whole lies out of play, with the whole's other half.
            children = card.Beneath.Where(beneath => beneath != card.Halves?.Bottom).Concat(card.Attached).Select(Entity).ToList(),
        };
    }

    /// <summary>
    /// The id is the one paired with the card in the halves, not the card's own, and the parent is
    /// the out of play area wherever the card itself lies. No visibility is asked: a half is worded
    /// alike for both players.
    /// </summary>
    private object Half(Guid id, GameCard card) =>
        new
        {
            entityID = id,
            parentID = view.Table.OutOfPlay,
            owningPlayerID = view.Table.Seats[card.Owner].AccountId,
            entityName = EntityNames.TessilHalf,
            archetypeID = card.Card.Id,
            attributes = CardEntity.HalfAttributes(card),
            children = Array.Empty<object>(),
        };
}
