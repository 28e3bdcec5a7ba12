using jux.playmat;
using Quib.Engine.Input;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.conditions;

/// <summary>When the hint that explains a special condition may stand over the board.</summary>
public sealed class ConditionHintTests : ConditionHintFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_players_own_turn_free_to_play_the_hint_shows_at_once_with_the_countdown_running_or_not(bool clockRuns)
    {
        offerTurn();
        if (clockRuns)
            provider.idleTimer.start(TurnSeconds);
        else
            provider.idleTimer.stop();
        Step(3);
        Assert.False(hints.PlayerIsBusy);

        fallAsleep();
        Step(3);
        Assert.True(asleepHintShown);
    }

    /// <summary>
    /// A condition or an evolution of the opponent's turn, or one that comes as the player's own turn ends with an attack: while the
    /// opponent's clock runs its hint waits for the player's next turn, and the opponent's moves play on meanwhile rather than wait
    /// under it.
    /// A reminder that waited goes by itself after its time, as it would have.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hint_outside_the_players_turn_waits_for_it_and_holds_back_none_of_the_opponents_moves(bool reminder)
    {
        Model.activePlayerAccount = Player2;
        provider.idleTimer.stop();
        var clock = provider.view.chessClock;
        clock.SetPlayer2Clock(new MutableAttribute<int?>(AttributeIds.Clock, 600));
        clock.SetPlayer2ClockRate(new MutableAttribute<float?>(AttributeIds.ClockRate, -1f));
        hints.Show(GamePrefs.HintAsleep, ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint, closesAfter: reminder ? 10f : null);
        StepSeconds(2f);
        Assert.False(asleepHintShown);
        Assert.True(hints.Holds(ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint));
        Assert.False(hints.StandsOverTheBoard);
        var attack = new SequenceElement(new MatchSequence(new SequenceID(Guid.NewGuid()), SequenceNames.Attack, new(), []));
        Assert.False(hints.HoldsBack(attack), "the opponent's attack waits under a hint that is not up");

        clock.SetPlayer2ClockRate(new MutableAttribute<float?>(AttributeIds.ClockRate, 0f));
        offerTurn();
        Step(3);
        Assert.True(asleepHintShown);
        Assert.True(hints.StandsOverTheBoard);
        StepSeconds(11f);
        Assert.Equal(!reminder, asleepHintShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hint_waits_while_a_choice_is_put_to_the_player_with_its_clock_or_without_and_comes_once_the_turn_is_free_again(bool timed)
    {
        offerTurn();
        askChoice(timed);
        Step(3);
        Assert.True(hints.ChoiceAsked);

        fallAsleep();
        Step(3);
        Assert.False(asleepHintShown);

        answerChoice();
        Step(3);
        Assert.False(hints.ChoiceAsked);
        Assert.True(asleepHintShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_hint_comes_for_a_creature_knocked_out_before_it_may_show(bool outBeforeItsCondition)
    {
        var sleeper = new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes());
        offerTurn();
        if (outBeforeItsCondition)
            provider.knockoutPile.Add(sleeper, kickout: false);
        else
            askChoice(timed: true);

        hints.Show(GamePrefs.HintAsleep, ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint, sleeper);
        Step(3);
        Assert.False(asleepHintShown);
        if (!outBeforeItsCondition)
        {
            // The attack that brought the condition knocks the creature out, and the player is asked to take a prize.
            provider.knockoutPile.Add(sleeper, kickout: false);
            answerChoice();
        }
        Step(3);

        Assert.False(asleepHintShown);
        Assert.False(hints.Holds(ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint), "the hint is dropped, not kept waiting");
    }

    [Fact]
    public void A_card_picked_in_the_turn_puts_a_choice_to_the_player()
    {
        offerTurn();
        Step(3);
        Assert.False(hints.ChoiceAsked);

        // The player clicks a card of theirs, and its attacks are offered: the turn's offer now asks.
        var active = new EntityID(Guid.NewGuid().ToString());
        selection.EndOffer();
        selection.BeginOffer(
            JSON.Deserialize<SelectionMessage>(
                $$$"""
                {"name":"SelectionWithTargetsAndActionsRequired","value":{"gameID":"{{{Guid.Empty}}}","counter":5,"offerLength":90,
                 "targetMap":[{"entityID":"{{{active}}}","selectableAction":{"actionID":"{{{Guid.NewGuid()}}}","description":"Attack",
                 "selectionType":"{{{SelectionWire.Kinds.Menu}}}"},"targetInfoLst":[]}],"optimalPlayMap":[],
                 "forced":false,"targetType":"{{{SelectionWire.Kinds.Turn}}}","selectionParams":{} }}
                """
            )!
        );
        ((SelectionWithTargetsAndActionsNode)selection.CurrentOffer!).Select(active);
        selection.CurrentOffer!.Advance();
        Step();
        Assert.True(hints.ChoiceAsked);
    }

    [Fact]
    public void An_open_hint_stays_through_the_countdowns_last_seconds_until_the_player_closes_it_and_then_end_turn_is_reachable()
    {
        offerTurn();
        fallAsleep();
        Step(3);
        Assert.True(asleepHintShown);
        Assert.False(endTurnReachable, "the hint stands over the board");

        // The player lets the turn's time run down to the countdown's last seconds, the mouse in hand: the hint is still theirs to read.
        provider.idleTimer.start(TurnSeconds);
        StepSeconds(TurnSeconds - LastSeconds - 8f);
        InputQueue.Post(new MouseMoved(new Vector2(40f, 40f)));
        StepSeconds(8f);
        Assert.True(provider.idleTimer.NearItsEnd);
        Step(3);
        Assert.True(asleepHintShown);

        // They close it, and End turn can be pressed while the seconds run down.
        popups.DequeuePopup();
        Step(3);
        Assert.True(provider.idleTimer.SecondsLeft > 0, "the time has not run out");
        Assert.True(endTurnReachable, "End turn can be pressed once the hint is closed");
        Assert.False(hints.Holds(ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint), "the hint is done with");

        selection.EndOffer();
        provider.idleTimer.stop();
        Step(3);
        Assert.False(asleepHintShown);
    }

    [Fact]
    public void A_hint_whose_condition_comes_in_the_countdowns_last_seconds_waits_until_the_countdown_starts_anew()
    {
        offerTurn();
        provider.idleTimer.start(LastSeconds);
        fallAsleep();
        Step(3);
        Assert.False(asleepHintShown);

        // The player plays a card, and the next offer of the turn gives them the whole time again.
        provider.idleTimer.start(TurnSeconds);
        Step(3);
        Assert.True(asleepHintShown);
    }

    [Fact]
    public void A_hint_waits_until_the_banner_that_names_the_attack_has_gone()
    {
        offerTurn();
        provider.AbilityPopin.PopIn(AbilityPopinRenderer.SpriteFor(""), "Mist Veil", opponentAttack: true);
        Step(3);
        Assert.True(hints.BannerShows);

        fallAsleep();
        Step(3);
        Assert.False(asleepHintShown);

        provider.AbilityPopin.Event_isIdle();
        Step(3);
        Assert.True(asleepHintShown);
    }

    public enum Waiting
    {
        Banner,
        Choice,
        LastSeconds,
    }

    [Theory]
    [InlineData(Waiting.Banner)]
    [InlineData(Waiting.Choice)]
    [InlineData(Waiting.LastSeconds)]
    public void A_hint_still_waiting_when_the_game_ends_is_dropped_and_never_comes_over_the_end_of_the_game(Waiting waitingFor)
    {
        switch (waitingFor)
        {
            case Waiting.Banner:
                Model.activePlayerAccount = Player2;
                provider.AbilityPopin.PopIn(AbilityPopinRenderer.SpriteFor(""), "Mist Veil", opponentAttack: true);
                break;
            case Waiting.Choice:
                askChoice(timed: true);
                break;
            case Waiting.LastSeconds:
                offerTurn();
                provider.idleTimer.start(LastSeconds);
                break;
        }
        Step(3);
        fallAsleep();
        Step(3);
        Assert.False(asleepHintShown);

        // The result comes, and only then does what the hint waited for go.
        Model.gameCompleted = true;
        Step();
        if (waitingFor == Waiting.Banner)
            provider.AbilityPopin.Event_isIdle();
        selection.EndOffer();
        provider.idleTimer.stop();
        Step(3);
        Assert.False(asleepHintShown);
        Assert.False(hints.Holds(ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint), "the waiting hint is dropped");

        // A condition that the game's last sequences bring explains nothing either.
        fallAsleep();
        Step(3);
        Assert.Empty(popups.Popups);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_open_hint_stays_when_a_choice_is_put_to_the_player_until_they_close_it(bool timed)
    {
        offerTurn();
        fallAsleep();
        Step(3);
        Assert.True(asleepHintShown);

        askChoice(timed);
        Step(3);
        Assert.True(asleepHintShown);

        // Once closed it is gone for good: the choice answered brings it back no more.
        popups.DequeuePopup();
        Step(3);
        answerChoice();
        Step(3);
        Assert.False(asleepHintShown);
        Assert.False(hints.Holds(ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint));
    }

    [Fact]
    public void The_same_condition_coming_again_while_its_hint_waits_or_shows_beneath_another_puts_it_up_once()
    {
        askChoice(timed: true);
        fallAsleep();
        fallAsleep();
        answerChoice();
        offerTurn();
        Step(3);
        // Another hint now stands over it, and the creature falls asleep again.
        hints.Show(GamePrefs.HintBurned, ConditionKeys.BurnedHintTitle, ConditionKeys.BurnedHint);
        Step(3);
        fallAsleep();
        Step(3);

        Assert.Equal(2, popups.Popups.Count);
        Assert.Single(
            popups.Popups,
            popup =>
                popup.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>()?.Message
                == ConditionKeys.AsleepHint
        );
    }

    public enum Standing
    {
        None,
        Up,
        WaitingForTheBanner,
        WaitingForAChoice,
        UpAsTheGameEnds,
    }

    /// <summary>What the board plays next, by the name of its sequence; null for a message outside any sequence.</summary>
    [Theory]
    [InlineData(Standing.Up, SequenceNames.Draw, true)]
    [InlineData(Standing.Up, null, true)]
    [InlineData(Standing.Up, SequenceNames.Knockout, true)]
    [InlineData(Standing.Up, SequenceNames.PoisonDamage, false)]
    [InlineData(Standing.Up, SequenceNames.FlipForBurn, false)]
    [InlineData(Standing.WaitingForTheBanner, SequenceNames.Attack, true)]
    [InlineData(Standing.WaitingForTheBanner, null, true)]
    [InlineData(Standing.WaitingForTheBanner, SequenceNames.Knockout, false)]
    [InlineData(Standing.WaitingForAChoice, SequenceNames.Draw, false)]
    [InlineData(Standing.UpAsTheGameEnds, SequenceNames.Draw, false)]
    [InlineData(Standing.None, SequenceNames.Draw, false)]
    public void What_the_board_plays_next_waits_while_a_hint_stands_over_it_or_is_about_to(Standing hint, string? next, bool waits)
    {
        offerTurn();
        switch (hint)
        {
            case Standing.WaitingForTheBanner:
                provider.AbilityPopin.PopIn(AbilityPopinRenderer.SpriteFor(""), "Mist Veil", opponentAttack: true);
                break;
            case Standing.WaitingForAChoice:
                askChoice(timed: true);
                break;
        }
        Step(3);
        if (hint != Standing.None)
            fallAsleep();
        Step(3);
        Assert.Equal(hint is Standing.Up or Standing.UpAsTheGameEnds, asleepHintShown);
        if (hint == Standing.UpAsTheGameEnds)
            Model.gameCompleted = true;

        var element = next is null
            ? new SequenceElement(new StopSequence { GameID = Model.gameID, SequenceID = new(Guid.NewGuid()) })
            : new SequenceElement(new MatchSequence(new(Guid.NewGuid()), next, new(), []));
        Assert.Equal(waits, hints.HoldsBack(element));
    }

    /// <summary>
    /// The end of a condition right after a toss between the turns is what the toss's heads brought, and plays beside a hint that is up,
    /// as the toss did; so does a paralysis wearing off as its creature's turn ends, whatever played before it. Any other end of a
    /// condition, after anything else, waits for the hint, as the opponent's moves do. <paramref name="takenOff"/> is the condition
    /// that the creature bears and the end takes off, as the server words it; none for an end that names no change.
    /// </summary>
    [Theory]
    [InlineData(SequenceNames.FlipForBurn, null, false)]
    [InlineData(SequenceNames.FlipToWakeUp, null, false)]
    [InlineData(SequenceNames.Attack, null, true)]
    [InlineData(null, null, true)]
    [InlineData(SequenceNames.Attack, SpecialConditions.Paralyzed, false)]
    [InlineData(SequenceNames.PoisonDamage, SpecialConditions.Paralyzed, false)]
    [InlineData(null, SpecialConditions.Paralyzed, false)]
    [InlineData(SequenceNames.Attack, SpecialConditions.Asleep, true)]
    [InlineData(null, SpecialConditions.Confused, true)]
    public void The_end_of_a_condition_that_a_toss_between_the_turns_brings_or_of_a_paralysis_plays_beside_a_hint_that_is_up(
        string? after,
        SpecialConditions? takenOff,
        bool waits
    )
    {
        List<SequenceElement> change = [];
        if (takenOff is { } condition)
        {
            var bearer = Card(
                90,
                EntityNames.Vexling,
                Player2,
                [A.CardType.Factory(CardTypes.Vexling), A.SpecialConditions.Factory([condition])]
            );
            Model.matchEntities = MatchEntities.Create(Player1, EmptyBoard((ZoneNames.Active, bearer)));
            change.Add(
                new(
                    new AttributeModified
                    {
                        GameID = Model.gameID,
                        EntityID = Id(90),
                        Attribute = A.SpecialConditions.Factory([]),
                    }
                )
            );
        }
        offerTurn();
        Step(3);
        fallAsleep();
        Step(3);
        Assert.True(asleepHintShown);

        var ends = new SequenceElement(new MatchSequence(new(Guid.NewGuid()), SequenceNames.RemoveSpecialCondition, new(), change));
        Assert.Equal(waits, hints.HoldsBack(ends, after));
    }

    [Fact]
    public void What_the_board_plays_next_goes_on_once_the_player_has_closed_the_hint()
    {
        offerTurn();
        fallAsleep();
        Step(3);
        var draw = new SequenceElement(new MatchSequence(new(Guid.NewGuid()), SequenceNames.Draw, new(), []));
        Assert.True(hints.HoldsBack(draw));

        popups.DequeuePopup();
        Step(3);
        Assert.False(hints.HoldsBack(draw));
    }

    [Fact]
    public void A_hint_that_was_closed_comes_again_when_its_condition_comes_again()
    {
        offerTurn();
        fallAsleep();
        Step(3);
        popups.DequeuePopup();
        Step(3);
        Assert.False(hints.Holds(ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint));

        fallAsleep();
        Step(3);
        Assert.True(asleepHintShown);
    }
}
