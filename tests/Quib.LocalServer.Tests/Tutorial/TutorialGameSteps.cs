using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Training;
using Quib.LocalServer.Tutorial;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Tutorial;

/// <summary>
/// What the tutorial games' tests do alike: deal a lesson's game, let the computer play it up to the player's turn, and follow
/// every note that the coach gives as a new player would.
/// </summary>
internal static class TutorialGameSteps
{
    private static readonly Lazy<Content.Catalog> Catalog = new(() => Content.Catalog.Load());

    /// <summary>A tutorial game as the training run deals it: the basic versus deck against the lesson's trainer.</summary>
    internal static Game Deal(int lesson, int? seed = null)
    {
        var decks = Catalog.Value.ThemeDecks;
        return new Game(
            decks.First(deck => deck.Name == DeckWire.BasicVersusDeckName).Cards,
            decks.First(deck => deck.Name == TrainingRun.TrainerDecks[lesson]).Cards,
            seed ?? TutorialWire.GameSeeds[lesson]
        );
    }

    /// <summary>The answer of the computer: the trainer plays at the tutorial's difficulty, the player's side as an expert.</summary>
    internal static Answer Trainer(Game game, Offer offer) =>
        ComputerPlayer.Choose(game, offer, offer.Player == 1 ? TutorialGuide.TrainerDifficulty : null);

    /// <summary>A tutorial game's deal, played by the computer for both sides up to the player's first turn.</summary>
    internal static (Game Game, TurnOffer FirstTurn, TutorialGuide Guide, List<string> Said) FirstOwnTurn(int lesson)
    {
        var game = Deal(lesson);
        var guide = new TutorialGuide(game, 0, lesson);
        var said = new List<string>();
        game.Start();
        while (game.Pending is { } offer)
        {
            if (offer.Player == 0)
                said.AddRange(guide.Guide(offer).Select(Json.ToText));
            if (offer is TurnOffer turn && offer.Player == 0)
                return (game, turn, guide, said);
            game.Answer(offer.Player, Trainer(game, offer));
        }
        throw new InvalidOperationException("The game ended before the player's first turn.");
    }

    /// <summary>
    /// Plays a tutorial game as a new player who does what every note says and nothing more: the starter that the arrow points at,
    /// no further creature on the bench, the card that the arrow points at, onto the active creature, the attack that the menu's
    /// arrow points at, and otherwise the end of the turn. What an effect asks is answered with the first button or the fewest cards.
    /// </summary>
    internal static (Game Game, int OwnTurns) FollowEveryNote(
        int lesson,
        int? seed = null,
        Action<Game, List<string>>? heard = null,
        int call = 0
    )
    {
        var game = Deal(lesson, seed);
        var choices = 0;
        var guide = new TutorialGuide(game, 0, lesson);
        game.Start();
        var (ownTurns, lastTurn) = (0, -1);
        while (game.Pending is { } offer && !game.IsOver)
        {
            if (offer.Player != 0)
            {
                Assert.True(game.Answer(1, Trainer(game, offer)));
                continue;
            }
            var said = guide.Guide(offer).Select(Json.ToText).ToList();
            heard?.Invoke(game, said);
            if (offer is TurnOffer && game.Turn != lastTurn)
                (lastTurn, ownTurns) = (game.Turn, ownTurns + 1);
            Answer answer = offer switch
            {
                // The first question is the call of the opening coin.
                ChoiceOffer choice => new ChoiceAnswer(choice.Counter, choices++ == 0 ? call : 0),
                PickOffer { Kind: PickKind.InitialActive } pick => new PickAnswer(pick.Counter, [Pointed(pick.Candidates, said).Id]),
                PickOffer { Kind: PickKind.InitialBench } pick => new PickAnswer(pick.Counter, []),
                TurnOffer turn => Followed(turn, said),
                _ => ComputerPlayer.Choose(game, offer),
            };
            Assert.True(game.Answer(0, answer), $"The game refused what the notes led to: {string.Join(' ', said)}");
        }
        return (game, ownTurns);
    }

    /// <summary>
    /// What the notes of a turn lead to: the attack that the menu's arrow points at, else the card that the arrow points at.
    /// </summary>
    private static Answer Followed(TurnOffer turn, List<string> said)
    {
        Assert.Contains(said, text => text.Contains("\"ShowPopup\"", StringComparison.Ordinal));
        var actions = turn.Actions.ToList();
        var attack = actions.FindIndex(action =>
            action.Kind == ActionKind.Attack
            && said.Any(text =>
                text.Contains("ShowAbilityMenuArrow", StringComparison.Ordinal)
                && text.Contains(action.Ability!.Id.ToString()!, StringComparison.Ordinal)
            )
        );
        if (attack >= 0)
            return new ActionAnswer(
                turn.Counter,
                attack,
                [.. actions[attack].Steps.Select(step => (IReadOnlyList<Guid>)[step.Candidates[0].Id])]
            );
        var led = actions.FindIndex(action =>
            action.Kind is ActionKind.AttachEnergy or ActionKind.Bench or ActionKind.Evolve
            && said.Any(text =>
                text.Contains("CardInHandSelected", StringComparison.Ordinal)
                && text.Contains(action.Card.Card.Id.ToString(), StringComparison.Ordinal)
            )
        );
        if (led < 0)
            return new EndTurnAnswer(turn.Counter);
        return new ActionAnswer(
            turn.Counter,
            led,
            [.. actions[led].Steps.Select(step => (IReadOnlyList<Guid>)[Pointed(step.Candidates, said).Id])]
        );
    }

    /// <summary>The one of these cards that an arrow points at, else the first.</summary>
    internal static GameCard Pointed(IReadOnlyList<GameCard> candidates, List<string> said) =>
        candidates.FirstOrDefault(card =>
            said.Any(text =>
                text.Contains("\"ShowArrow\"", StringComparison.Ordinal) && text.Contains(card.Id.ToString(), StringComparison.Ordinal)
            )
        ) ?? candidates[0];

    /// <summary>
    /// Follows every note of the lesson and checks what the coach says in
    /// each turn that asks for the attack, of which there is one at least.
    /// </summary>
    internal static void WhileTheAttackIsAskedFor(int lesson, Action<Game, List<string>> check)
    {
        var lessons = 0;
        FollowEveryNote(
            lesson,
            heard: (game, said) =>
            {
                if (!said.Any(text => text.Contains("ShowAbilityMenuArrow", StringComparison.Ordinal)))
                    return;
                lessons++;
                check(game, said);
            }
        );
        Assert.True(lessons > 0);
    }

    /// <summary>The ability that an action, or an action inside an installed response, names.</summary>
    internal static string? FindAbilityId(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => element.TryGetProperty("abilityID", out var id)
                ? id.GetString()
                : element.EnumerateObject().Select(member => FindAbilityId(member.Value)).FirstOrDefault(found => found is not null),
            JsonValueKind.Array => element.EnumerateArray().Select(FindAbilityId).FirstOrDefault(found => found is not null),
            _ => null,
        };
}
