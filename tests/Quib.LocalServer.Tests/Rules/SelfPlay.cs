using Quib.Content;
using Quib.Content.Cards;
using Quib.Content.Products;
using Quib.enums;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>Plays whole games between the computer and a random answerer, checking the game after every answer.</summary>
internal static class SelfPlay
{
    public const int MostOffers = 20_000;

    public static Catalog Catalog { get; } = Catalog.Load();

    public static IReadOnlyList<ThemeDeck> Decks => Catalog.ThemeDecks;

    /// <summary>
    /// A game in which the first player's turn has come with the card in hand, or as the active creature with energy for
    /// anything when it is a creature, and a creature on the bench; the opponent has done nothing but end its turns.
    /// </summary>
    /// <param name="foe">A creature that the opponent then has as its active one.</param>
    /// <param name="alsoInDeck">Cards that the first player's deck holds besides.</param>
    /// <param name="foeAlsoInDeck">Cards that the opponent's deck holds besides.</param>
    public static Arrangement Arranged(
        string name,
        string? foe = null,
        IReadOnlyList<string>? alsoInDeck = null,
        IReadOnlyList<string>? foeAlsoInDeck = null
    ) => Arranged(Catalog.Named(name), foe, alsoInDeck, foeAlsoInDeck);

    /// <inheritdoc cref="Arranged(string, string?, IReadOnlyList{string}?, IReadOnlyList{string}?)"/>
    public static Arrangement Arranged(
        Card card,
        string? foe = null,
        IReadOnlyList<string>? alsoInDeck = null,
        IReadOnlyList<string>? foeAlsoInDeck = null
    )
    {
        const int Energy = 5;
        var any = Catalog.Named("Opal Energy");
        var extra = (alsoInDeck ?? []).Select(Catalog.Named).ToList();
        var deck = Decks[0]
            .Cards.Take(60 - 1 - Energy - extra.Count)
            .Append(card)
            .Concat(extra)
            .Concat(Enumerable.Repeat(any, Energy))
            .ToList();
        var foeExtra = (foe is null ? [] : new[] { foe }).Concat(foeAlsoInDeck ?? []).Select(Catalog.Named).ToList();
        var theirs = foeExtra.Count == 0 ? Decks[1].Cards : [.. Decks[1].Cards.Take(60 - foeExtra.Count), .. foeExtra];
        var arrangement = new Arrangement(new Game(deck, theirs, 1));
        var game = arrangement.Game;
        game.Start();
        arrangement.PlayOn(untilTurnOf: 0);

        var side = game.Sides[0];
        var chosen = side.Deck.Concat(side.Hand).Concat(side.AllCards).First(other => other.Card == card);
        if (card is CreatureCard)
        {
            if (side.Active is { } old)
            {
                foreach (var part in old.Stack.ToList())
                    game.Move(part, Zone.Discard);
            }
            game.Move(chosen, Zone.Active);
            foreach (var energy in side.Deck.Concat(side.Hand).Where(other => other.Card == any).ToList())
                game.Move(energy, Zone.Attached, chosen);
        }
        else
            game.Move(chosen, Zone.Hand);
        if (side.Bench.Count == 0)
            game.Move(side.Deck.First(other => other.Card is CreatureCard { Stage: VexlingStage.Basic }), Zone.Bench);
        if (foe is not null)
        {
            var other = game.Sides[1];
            foreach (var part in other.Active!.Stack.ToList())
                game.Move(part, Zone.Discard);
            game.Move(other.Deck.Concat(other.Hand).Concat(other.AllCards).First(card => card.Card.Name == foe), Zone.Active);
        }
        game.Answer(0, new EndTurnAnswer(game.Pending!.Counter));
        arrangement.PlayOn(untilTurnOf: 0);
        return arrangement;
    }

    /// <returns>The finished game; the computer sits in <paramref name="computerSeat"/>, or in both seats for -1.</returns>
    public static Game Play(IReadOnlyList<Card> first, IReadOnlyList<Card> second, int seed, int computerSeat = 0)
    {
        var game = new Game(first, second, seed);
        var random = new RandomPlayer(seed);
        int[] sizes = [first.Count, second.Count];
        game.Start();
        for (var offers = 0; game.Pending is { } offer; offers++)
        {
            Assert.True(offers < MostOffers, $"Seed {seed} did not end.");
            var answer = offer.Player == computerSeat || computerSeat < 0 ? ComputerPlayer.Choose(game, offer) : random.Choose(offer);
            Assert.True(game.Answer(offer.Player, answer), $"Seed {seed}: {answer} did not fit {offer.GetType().Name}.");
            Assert.Empty(Audit.Faults(game, sizes));
        }
        Assert.NotNull(game.Result);
        return game;
    }
}

/// <summary>A game driven by hand for the first player, whose opponent only ever does the least it may.</summary>
internal sealed class Arrangement(Game game)
{
    public Game Game => game;

    /// <summary>Answers for both players, the first by the computer, until the first player is asked for a turn's action.</summary>
    public void PlayOn(int untilTurnOf)
    {
        while (game.Pending is { } pending && !(pending is TurnOffer turn && turn.Player == untilTurnOf))
        {
            var answer = pending.Player == untilTurnOf ? ComputerPlayer.Choose(game, pending) : Least(pending);
            Assert.True(game.Answer(pending.Player, answer));
        }
    }

    /// <summary>
    /// Leaves the first player's first <paramref name="benched"/> creatures on the bench, with what lies under them, and discards the
    /// others; a shorter bench is filled up from the deck's basic creatures.
    /// </summary>
    public Arrangement WithBenched(int benched)
    {
        var side = game.Sides[0];
        foreach (var extra in side.Bench.Skip(benched).SelectMany(creature => creature.Stack).ToList())
            game.Move(extra, Zone.Discard);
        while (side.Bench.Count < benched)
            game.Move(side.Deck.First(GameFlow.IsBasic), Zone.Bench);
        return this;
    }

    /// <summary>
    /// Ends the first player's turn and plays on to its next, so that the turn's offer weighs the board as the test has laid it since.
    /// </summary>
    public Arrangement NextTurn()
    {
        Assert.True(game.Answer(0, new EndTurnAnswer(game.Pending!.Counter)));
        PlayOn(untilTurnOf: 0);
        return this;
    }

    /// <summary>The least that a player may answer: a choice's first option, a pick's fewest cards, else the end of the turn.</summary>
    public static Answer Least(Offer offer) =>
        offer switch
        {
            ChoiceOffer => new ChoiceAnswer(offer.Counter, 0),
            PickOffer pick => new PickAnswer(offer.Counter, [.. pick.Candidates.Take(pick.Minimum).Select(card => card.Id)]),
            _ => new EndTurnAnswer(offer.Counter),
        };
}
