using Quib.Contract;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Training;
using Quib.LocalServer.Tutorial;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Tutorial;

/// <summary>The tutorial games: dealt the same each time, and coached move by move.</summary>
public sealed class TutorialGameTests
{
    private static readonly Lazy<Content.Catalog> Catalog = new(() => Content.Catalog.Load());

    /// <summary>A tutorial game's deal, played by the computer for both sides up to the player's first turn.</summary>
    private static (Game Game, TurnOffer FirstTurn, TutorialGuide Guide, List<string> Said) FirstOwnTurn(int lesson)
    {
        var decks = Catalog.Value.ThemeDecks;
        var game = new Game(
            decks.First(deck => deck.Name == DeckWire.BasicVersusDeckName).Cards,
            decks.First(deck => deck.Name == TrainingRun.TrainerDecks[lesson]).Cards,
            TutorialWire.GameSeeds[lesson]
        );
        var guide = new TutorialGuide(game, 0, lesson);
        var said = new List<string>();
        game.Start();
        while (game.Pending is { } offer)
        {
            if (offer.Player == 0)
                said.AddRange(guide.Guide(offer).Select(Json.ToText));
            if (offer is TurnOffer turn && offer.Player == 0)
                return (game, turn, guide, said);
            game.Answer(offer.Player, ComputerPlayer.Choose(game, offer));
        }
        throw new InvalidOperationException("The game ended before the player's first turn.");
    }

    [Theory]
    [InlineData(TutorialGuide.FirstLesson, ActionKind.AttachEnergy)]
    [InlineData(TutorialGuide.SecondLesson, ActionKind.Bench)]
    public void The_deal_gives_the_player_the_card_that_the_lesson_leads_to_without_a_redeal(int lesson, ActionKind led)
    {
        var (game, turn, _, said) = FirstOwnTurn(lesson);

        Assert.Equal(0, game.Sides[0].Mulligans);
        var card = turn.Actions.First(action => action.Kind == led).Card;
        // The turn opens with a note that waits for a press, then points at the led card and refuses every other.
        var turnNotes = said.SkipWhile(text => !text.Contains("\"blocking\":true", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(turnNotes);
        Assert.Contains(
            turnNotes,
            text => text.Contains("ShowArrow", StringComparison.Ordinal) && text.Contains(card.Id.ToString(), StringComparison.Ordinal)
        );
        Assert.Contains(
            turnNotes,
            text =>
                text.Contains("CardInHandSelected", StringComparison.Ordinal)
                && text.Contains(card.Card.Id.ToString(), StringComparison.Ordinal)
                && text.Contains("NopBlock", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Once_the_led_card_is_played_the_refusals_are_taken_away_and_the_coach_moves_on()
    {
        var (game, turn, guide, _) = FirstOwnTurn(TutorialGuide.FirstLesson);
        var energy = turn.Actions.ToList().FindIndex(action => action.Kind == ActionKind.AttachEnergy);
        var target = game.Sides[0].Active!.Id;
        Assert.True(
            game.Answer(
                0,
                new ActionAnswer(
                    turn.Counter,
                    energy,
                    [
                        [target],
                    ]
                )
            )
        );

        var next = guide.Guide(game.Pending!).Select(Json.ToText).ToList();
        Assert.Equal(2, next.Count(text => text.Contains("UninstallEventResponse", StringComparison.Ordinal)));
        Assert.Contains(
            next,
            text =>
                text.Contains("tutorial.match.attack", StringComparison.Ordinal) || text.Contains("endturn.now", StringComparison.Ordinal)
        );
        // The same offer is not coached twice.
        Assert.DoesNotContain(next, text => text.Contains("\"blocking\":true", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(TutorialGuide.FirstLesson)]
    [InlineData(TutorialGuide.SecondLesson)]
    public void Every_question_of_every_own_turn_is_coached_to_the_end_of_the_game(int lesson)
    {
        var (game, _, guide, _) = FirstOwnTurn(lesson);
        var turns = 0;
        while (game.Pending is { } offer && !game.IsOver)
        {
            if (offer is TurnOffer && offer.Player == 0)
            {
                var said = guide.Guide(offer).Select(Json.ToText).ToList();
                Assert.Contains(
                    said,
                    text =>
                        text.Contains("\"ShowPopup\"", StringComparison.Ordinal)
                        && text.Contains("tutorial.match.", StringComparison.Ordinal)
                );
                turns++;
            }
            game.Answer(offer.Player, ComputerPlayer.Choose(game, offer));
        }
        // The lesson is long enough for the guidance to have to last beyond its first few notes.
        Assert.True(turns > 4, $"{turns} own questions");
    }

    [Fact]
    public void The_note_and_arrow_of_the_starter_pick_go_as_soon_as_the_pick_is_made()
    {
        var decks = Catalog.Value.ThemeDecks;
        var game = new Game(
            decks.First(deck => deck.Name == DeckWire.BasicVersusDeckName).Cards,
            decks.First(deck => deck.Name == TrainingRun.TrainerDecks[TutorialGuide.FirstLesson]).Cards,
            TutorialWire.GameSeeds[TutorialGuide.FirstLesson]
        );
        var guide = new TutorialGuide(game, 0, TutorialGuide.FirstLesson);
        game.Start();
        while (game.Pending is { } offer && offer is not PickOffer { Player: 0, Kind: PickKind.InitialActive })
            game.Answer(offer.Player, ComputerPlayer.Choose(game, offer));
        var pick = game.Pending!;
        Assert.Empty(guide.Answered());
        Assert.Contains(guide.Guide(pick).Select(Json.ToText), text => text.Contains("tutorial.match.active", StringComparison.Ordinal));

        Assert.True(game.Answer(0, ComputerPlayer.Choose(game, pick)));
        var after = guide.Answered().Select(Json.ToText).ToList();
        Assert.Contains(after, text => text.Contains("HidePopup", StringComparison.Ordinal));
        Assert.Contains(after, text => text.Contains("HideArrow", StringComparison.Ordinal));
        // Once taken away, nothing is left to take away.
        Assert.Empty(guide.Answered());
    }
}
