using System.Text.Json;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tutorial;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Tutorial.TutorialGameSteps;

namespace Quib.LocalServer.Tests.Tutorial;

/// <summary>The tutorial games: dealt the same each time, and coached move by move.</summary>
public sealed class TutorialGameTests
{
    [Theory]
    [InlineData(TutorialGuide.FirstLesson, ActionKind.AttachEnergy, "tutorial.match.endturn\"")]
    [InlineData(TutorialGuide.SecondLesson, ActionKind.Bench, "tutorial.match.endturn.bench\"")]
    public void The_deal_gives_the_player_the_card_that_the_lesson_leads_to_without_a_redeal(
        int lesson,
        ActionKind led,
        string endTurnRefusal
    )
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
        // A press of End turn meanwhile is refused with a note that names what this lesson asks first.
        Assert.Contains(
            turnNotes,
            text => text.Contains("EndTurnClick", StringComparison.Ordinal) && text.Contains(endTurnRefusal, StringComparison.Ordinal)
        );
        // So is every attack of the creature's menu, naming none that it lets through, and its retreat: either would pass the step by.
        foreach (var clientEvent in new[] { "\"AttackSelectedOtherThan\"", "\"RetreatSelected\"" })
        {
            var refusal = turnNotes.Single(text => text.Contains(clientEvent, StringComparison.Ordinal));
            Assert.DoesNotContain("abilityID", refusal, StringComparison.Ordinal);
            Assert.Contains("NopBlock", refusal, StringComparison.Ordinal);
            Assert.Contains("\"tutorial.match.playfirst\"", refusal, StringComparison.Ordinal);
        }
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
        Assert.Equal(4, next.Count(text => text.Contains("UninstallEventResponse", StringComparison.Ordinal)));
        Assert.Contains(
            next,
            text =>
                text.Contains("tutorial.match.attack", StringComparison.Ordinal) || text.Contains("endturn.now", StringComparison.Ordinal)
        );
        // The same offer is not coached twice.
        Assert.DoesNotContain(next, text => text.Contains("\"blocking\":true", StringComparison.Ordinal));
    }

    /// <summary>
    /// A player who signs in again in the middle of a turn gets a new board, which has none of the notes and refusals of the turn: the
    /// open offer is guided again on it, though one board is never told the same offer's guidance twice.
    /// </summary>
    [Fact]
    public void A_board_loaded_anew_in_the_middle_of_a_turn_is_guided_again_through_the_open_offer()
    {
        var (game, turn, guide, _) = FirstOwnTurn(TutorialGuide.FirstLesson);
        List<string> Told(PlayerView view)
        {
            var told = new List<string>();
            view.Worded += message => told.Add(Json.ToText(message));
            guide.BeforeOffer(view, turn);
            return told;
        }

        var first = new PlayerView(game, 0);
        Assert.Contains(Told(first), text => text.Contains("tutorial.match.energy", StringComparison.Ordinal));
        Assert.Empty(Told(first));

        guide.BoardLoaded(0);
        var again = Told(new PlayerView(game, 0));
        Assert.Contains(again, text => text.Contains("tutorial.match.energy", StringComparison.Ordinal));
        Assert.Contains(again, text => text.Contains("CardInHandSelected", StringComparison.Ordinal));
        // The new board has nothing of the old one's to take away, and the welcome of the game is not given again.
        Assert.DoesNotContain(again, text => text.Contains("UninstallEventResponse", StringComparison.Ordinal));
        Assert.DoesNotContain(again, text => text.Contains("\"blocking\":true", StringComparison.Ordinal));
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
            game.Answer(offer.Player, Trainer(game, offer));
        }
        // The lesson is long enough for the guidance to have to last beyond its first few notes.
        Assert.True(turns > 4, $"{turns} own questions");
    }

    [Fact]
    public void The_note_and_arrow_of_the_starter_pick_go_as_soon_as_the_pick_is_made()
    {
        var game = Deal(TutorialGuide.FirstLesson);
        var guide = new TutorialGuide(game, 0, TutorialGuide.FirstLesson);
        game.Start();
        while (game.Pending is { } offer && offer is not PickOffer { Player: 0, Kind: PickKind.InitialActive })
            game.Answer(offer.Player, Trainer(game, offer));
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

    [Theory]
    [InlineData(PickKind.ReplaceActive, true)]
    [InlineData(PickKind.NewActive, false)]
    public void Only_an_active_creature_that_was_knocked_out_brings_the_note_that_says_so(PickKind kind, bool noted)
    {
        var (game, _, guide, _) = FirstOwnTurn(TutorialGuide.SecondLesson);
        var pick = new PickOffer(0, kind, [.. game.Sides[0].Bench], 1, 1);

        var said = guide.Guide(pick).Select(Json.ToText).ToList();

        Assert.Equal(noted, said.Exists(text => text.Contains("tutorial.match.replace\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_starters_note_goes_ahead_of_the_set_up_that_follows_the_pick_not_inside_it()
    {
        var game = Deal(TutorialGuide.FirstLesson);
        var guide = new TutorialGuide(game, 0, TutorialGuide.FirstLesson);
        var view = new Quib.LocalServer.Matches.PlayerView(game, 0);
        view.Answered += () => guide.GoesOn(view);
        game.Start();
        while (game.Pending is { } offer && offer is not PickOffer { Player: 0, Kind: PickKind.InitialActive })
            game.Answer(offer.Player, Trainer(game, offer));
        var pick = game.Pending!;
        // As the match asks the player: the guide's notes, then the question, with every open sequence closed.
        guide.BeforeOffer(view, pick);
        view.Suspend();
        view.Take();

        Assert.True(game.Answer(0, ComputerPlayer.Choose(game, pick)));
        while (game.Pending is { Player: 1 } offer)
            game.Answer(1, Trainer(game, offer));

        // The first thing heard after the pick is a sequence of its own at the top level, which takes the note away: inside the
        // set-up's sequences it would wait until they close, long after the pick.
        var heard = view.Take().Select(message => JsonSerializer.SerializeToElement(message.Value, Json.Options)).ToList();
        Assert.Equal(Guid.Empty, heard[0].GetProperty("sequenceID").GetGuid());
        var first = heard[0].GetProperty("msg").GetProperty("value").GetProperty("sequenceID").GetGuid();
        var own = heard
            .Skip(1)
            .TakeWhile(message => message.GetProperty("sequenceID").GetGuid() == first)
            .Select(message => message.ToString());
        Assert.Contains(own, text => text.Contains("HidePopup", StringComparison.Ordinal));
        Assert.Contains(own, text => text.Contains("HideArrow", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(TutorialGuide.FirstLesson, 0, 5)]
    [InlineData(TutorialGuide.FirstLesson, 1, 5)]
    [InlineData(TutorialGuide.SecondLesson, 0, 6)]
    [InlineData(TutorialGuide.SecondLesson, 1, 6)]
    public void A_new_player_who_does_what_every_note_says_beats_the_trainer_in_a_few_turns(int lesson, int call, int most)
    {
        var (game, turns) = FollowEveryNote(lesson, call: call);

        Assert.True(game.Result is { Winner: 0 }, $"The trainer won by {game.Result?.Reason} after {turns} own turns.");
        // Long enough for every step of the lesson, short enough to stay a lesson.
        Assert.InRange(turns, 4, most);
    }

    [Theory]
    [InlineData(TutorialGuide.FirstLesson)]
    [InlineData(TutorialGuide.SecondLesson)]
    public void Each_attack_lesson_refuses_every_attack_but_the_one_its_arrow_points_at(int lesson)
    {
        var lessons = 0;
        FollowEveryNote(
            lesson,
            heard: (_, said) =>
            {
                var arrow = said.FirstOrDefault(text => text.Contains("ShowAbilityMenuArrow", StringComparison.Ordinal));
                if (arrow is null)
                    return;
                lessons++;
                var id = FindAbilityId(JsonDocument.Parse(arrow).RootElement)!;
                Assert.Contains(
                    said,
                    text =>
                        text.Contains("\"AttackSelectedOtherThan\"", StringComparison.Ordinal)
                        && text.Contains(id, StringComparison.Ordinal)
                        && text.Contains("NopBlock", StringComparison.Ordinal)
                        && text.Contains("tutorial.match.wrongattack", StringComparison.Ordinal)
                );
            }
        );
        Assert.True(lessons > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_energy_lesson_refuses_the_card_dropped_on_any_creature_but_the_one_its_arrow_points_at(int call)
    {
        var (lessons, benched) = (0, 0);
        FollowEveryNote(
            TutorialGuide.SecondLesson,
            call: call,
            heard: (game, said) =>
            {
                if (!said.Any(text => text.Contains("\"tutorial.match.energy", StringComparison.Ordinal)))
                    return;
                var refusal = said.SingleOrDefault(text => text.Contains("\"SelectionStepTwo\"", StringComparison.Ordinal));
                var side = game.Sides[0];
                var target = Pointed([.. side.InPlay], said);
                if (side.Bench.Count == 0)
                {
                    Assert.Null(refusal);
                    return;
                }
                lessons++;
                if (target != side.Active)
                    benched++;
                Assert.NotNull(refusal);
                Assert.Contains("NopBlock", refusal, StringComparison.Ordinal);
                Assert.Contains("tutorial.match.wrongtarget", refusal, StringComparison.Ordinal);
                Assert.Contains("\"isReverse\":true", refusal, StringComparison.Ordinal);
                foreach (var other in side.InPlay.Where(creature => creature != target))
                    Assert.Contains(other.Id.ToString(), refusal, StringComparison.Ordinal);
                Assert.DoesNotContain(target.Id.ToString(), refusal, StringComparison.Ordinal);
            }
        );
        Assert.True(lessons > 0);
        Assert.True(benched > 0, "No energy lesson pointed at a benched creature");
    }

    [Theory]
    [InlineData(TutorialGuide.FirstLesson, 0)]
    [InlineData(TutorialGuide.FirstLesson, 1)]
    [InlineData(TutorialGuide.SecondLesson, 0)]
    [InlineData(TutorialGuide.SecondLesson, 1)]
    public void An_energy_lesson_points_at_a_card_that_brings_an_attack_within_reach_whenever_the_hand_holds_one(int lesson, int call)
    {
        var lessons = 0;
        FollowEveryNote(
            lesson,
            call: call,
            heard: (game, said) =>
            {
                if (
                    game.Pending is not TurnOffer offer
                    || !said.Any(text => text.Contains("tutorial.match.energy\"", StringComparison.Ordinal))
                )
                    return;
                lessons++;
                var active = game.Sides[0].Active!;
                var energies = offer.Actions.Where(action => action.Kind == ActionKind.AttachEnergy).Select(action => action.Card).ToList();
                bool Completes(GameCard card) =>
                    TurnActions
                        .Attacks(active)
                        .Any(attack => !Energy.Pays(active.Energy, attack.Cost) && Energy.Pays([.. active.Energy, card], attack.Cost));
                var pointed = energies.Single(card =>
                    said.Any(text =>
                        text.Contains("\"ShowArrow\"", StringComparison.Ordinal)
                        && text.Contains(card.Id.ToString(), StringComparison.Ordinal)
                    )
                );
                if (!energies.Any(Completes))
                    return;
                Assert.True(Completes(pointed), $"The arrow points at {pointed}, which pays no attack of {active}");
            }
        );
        Assert.True(lessons > 0);
    }

    [Theory]
    [InlineData(TutorialGuide.FirstLesson)]
    [InlineData(TutorialGuide.SecondLesson)]
    public void An_attack_lesson_refuses_a_card_dropped_on_any_own_creature_as_an_evolution(int lesson) =>
        WhileTheAttackIsAskedFor(
            lesson,
            (game, said) =>
            {
                var refusal = said.Single(text => text.Contains("\"SelectionStepTwo\"", StringComparison.Ordinal));
                Assert.Contains("NopBlock", refusal, StringComparison.Ordinal);
                Assert.Contains("\"tutorial.match.wrongcard.attack\"", refusal, StringComparison.Ordinal);
                Assert.Contains("\"isReverse\":true", refusal, StringComparison.Ordinal);
                foreach (var creature in game.Sides[0].InPlay)
                    Assert.Contains(creature.Id.ToString(), refusal, StringComparison.Ordinal);
            }
        );

    /// <summary>
    /// What would pass the attack by is refused with a word: a card of the hand, whichever it is, the end of the turn and the
    /// attack menu's retreat. None of the refusals names a card that it lets through.
    /// </summary>
    [Theory]
    [InlineData(TutorialGuide.FirstLesson, "CardInHandSelected", "wrongcard.attack")]
    [InlineData(TutorialGuide.SecondLesson, "CardInHandSelected", "wrongcard.attack")]
    [InlineData(TutorialGuide.FirstLesson, "EndTurnClick", "endturn.attack")]
    [InlineData(TutorialGuide.SecondLesson, "EndTurnClick", "endturn.attack")]
    [InlineData(TutorialGuide.FirstLesson, "RetreatSelected", "wrongretreat")]
    [InlineData(TutorialGuide.SecondLesson, "RetreatSelected", "wrongretreat")]
    public void An_attack_lesson_refuses_with_a_word_what_would_pass_its_attack_by(int lesson, string clientEvent, string note) =>
        WhileTheAttackIsAskedFor(
            lesson,
            (_, said) =>
            {
                var refusal = said.Single(text => text.Contains($"\"{clientEvent}\"", StringComparison.Ordinal));
                Assert.DoesNotContain("archetypeID", refusal, StringComparison.Ordinal);
                Assert.Contains("NopBlock", refusal, StringComparison.Ordinal);
                Assert.Contains($"\"tutorial.match.{note}\"", refusal, StringComparison.Ordinal);
            }
        );

    [Theory]
    [InlineData(TutorialGuide.FirstLesson, 0)]
    [InlineData(TutorialGuide.FirstLesson, 1)]
    [InlineData(TutorialGuide.SecondLesson, 0)]
    [InlineData(TutorialGuide.SecondLesson, 1)]
    public void The_note_that_nobody_may_attack_yet_is_given_only_in_the_first_turn_of_the_game(int lesson, int call)
    {
        var notes = new List<(int Turn, List<string> Said)>();
        var (game, _) = FollowEveryNote(lesson, heard: (game, said) => notes.Add((game.Turn, said)), call: call);

        Assert.True(game.Result is { Winner: 0 });
        // When the trainer goes first, the player's first turn is the game's second, in which an attack is allowed.
        Assert.DoesNotContain(
            notes,
            note => note.Turn > 1 && note.Said.Any(text => text.Contains("endturn.now", StringComparison.Ordinal))
        );
    }
}
