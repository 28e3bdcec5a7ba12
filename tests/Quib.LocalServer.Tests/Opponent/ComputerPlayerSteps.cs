using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Tests.Opponent;

/// <summary>
/// What the computer player's tests do alike: lay out the first player's hand, bench and tools, and read the action that the
/// computer then takes.
/// </summary>
internal static class ComputerPlayerSteps
{
    /// <summary>The action that the computer takes in the offer that the rules make for the board as it now stands, if any.</summary>
    internal static TurnAction? Chosen(Game game, string? difficulty = null)
    {
        var turn = new TurnOffer(0, new TurnActions(game).Available(game.Sides[0]));
        return ComputerPlayer.Choose(game, turn, difficulty) is ActionAnswer answer ? turn.Actions[answer.Action] : null;
    }

    /// <summary>A card of the name from a player's hand or deck, the first player's unless another seat is given; one laid among the
    /// prizes changes places with one of the deck.</summary>
    internal static GameCard Own(Game game, string name, int seat = 0)
    {
        var side = game.Sides[seat];
        if (side.Hand.Concat(side.Deck).FirstOrDefault(card => card.Card.Name == name) is { } held)
            return held;
        var prize = side.Prizes.OfType<GameCard>().First(card => card.Card.Name == name);
        game.Move(prize, Zone.Hand);
        game.Move(side.Deck[0], Zone.Prizes);
        return prize;
    }

    /// <summary>
    /// Benches a creature of the first player's hand or deck, unless one is there already, with energy taken from where it is.
    /// </summary>
    internal static void Bench(Game game, string name, params GameCard[] energy)
    {
        var creature = game.Sides[0].Bench.FirstOrDefault(card => card.Card.Name == name);
        if (creature is null)
        {
            creature = Own(game, name);
            game.Move(creature, Zone.Bench);
        }
        foreach (var card in energy)
            game.Move(card, Zone.Attached, creature);
    }

    /// <summary>Leaves the first player holding the named cards alone, taken from its deck or prizes.</summary>
    internal static void Hold(Game game, IEnumerable<string> names)
    {
        Clear(game);
        var held = new List<GameCard>();
        foreach (var name in names)
        {
            // Each card waits in the discard pile, so that a second of the same name is not the first one found again.
            held.Add(Own(game, name));
            game.Move(held[^1], Zone.Discard);
        }
        foreach (var card in held)
            game.Move(card, Zone.Hand);
    }

    /// <summary>Attaches a tool of the first player's hand or deck, if one is named, to a creature of either side.</summary>
    internal static void Attach(Game game, string? tool, GameCard creature)
    {
        if (tool is not null)
            game.Move(Own(game, tool), Zone.Attached, creature);
    }

    /// <summary>Puts the first player's hand under the deck, so that only what is in play is left to choose from.</summary>
    internal static void Clear(Game game)
    {
        foreach (var card in game.Sides[0].Hand.ToList())
            game.Move(card, Zone.Deck, position: 0);
    }

    internal static IEnumerable<string> Tools(params string?[] names) => names.OfType<string>();
}
