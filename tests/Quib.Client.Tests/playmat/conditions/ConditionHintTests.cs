using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.conditions;

/// <summary>When the hint that explains a special condition may stand over the board.</summary>
public sealed class ConditionHintTests : MatchSceneFixture
{
    private readonly PopupManagerBehaviour popups;
    private readonly PlaymatProvider provider;

    public ConditionHintTests()
        : base(localAccount: Player1)
    {
        popups = Finder.TryFind<PopupManagerBehaviour>() ?? Managers.AddComponent<PopupManagerBehaviour>();
        if (Finder.TryFind<HintPopupManager>() is null)
            Managers.AddComponent<HintPopupManager>();
        Finder.ClearCache();
        provider = PlaymatProvider.Find();
        (Model.player1Account, Model.player2Account) = (Player1, Player2);
        Step();
    }

    private ConditionHints hints => provider.conditionHints;

    private bool asleepHintShown =>
        popups.Popups.Any(popup =>
            popup.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>() is { } dialog
            && dialog.Message == ConditionKeys.AsleepHint
        );

    private void fallAsleep() => hints.Show(GamePrefs.HintAsleep, ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint);

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void A_hint_waits_while_the_players_own_turn_runs_against_the_clock(bool clockRuns, bool playersTurn, bool shownAtOnce)
    {
        Model.activePlayerAccount = playersTurn ? Player1 : Player2;
        if (clockRuns)
            provider.idleTimer.start(30f);

        fallAsleep();
        Step(3);
        Assert.Equal(shownAtOnce, asleepHintShown);

        // The answer stops the clock: the hint comes.
        provider.idleTimer.stop();
        Step(3);
        Assert.True(asleepHintShown);
    }

    [Fact]
    public void A_hint_waits_until_the_banner_that_names_the_attack_has_gone()
    {
        Model.activePlayerAccount = Player2;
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hint_still_waiting_when_the_game_ends_is_dropped_and_never_comes_over_the_end_of_the_game(bool behindTheBanner)
    {
        if (behindTheBanner)
        {
            Model.activePlayerAccount = Player2;
            provider.AbilityPopin.PopIn(AbilityPopinRenderer.SpriteFor(""), "Mist Veil", opponentAttack: true);
        }
        else
        {
            Model.activePlayerAccount = Player1;
            provider.idleTimer.start(30f);
        }
        Step(3);
        fallAsleep();
        Step(3);
        Assert.False(asleepHintShown);

        // The result comes, and only then does what the hint waited for go.
        Model.gameCompleted = true;
        Step();
        if (behindTheBanner)
            provider.AbilityPopin.Event_isIdle();
        else
            provider.idleTimer.stop();
        Step(3);
        Assert.False(asleepHintShown);
        Assert.False(hints.Holds(ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint), "the waiting hint is dropped");

        // A condition that the game's last sequences bring explains nothing either.
        fallAsleep();
        Step(3);
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void An_open_hint_steps_aside_for_a_timed_choice_and_comes_back_once_it_is_answered()
    {
        Model.activePlayerAccount = Player2;
        fallAsleep();
        Step(3);
        Assert.True(asleepHintShown);

        // The opponent's play ends and the player's turn begins with the clock running.
        Model.activePlayerAccount = Player1;
        provider.idleTimer.start(30f);
        Step(3);
        Assert.False(asleepHintShown);
        Assert.True(hints.Holds(ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint), "the hint still waits");

        provider.idleTimer.stop();
        Step(3);
        Assert.True(asleepHintShown);
    }

    [Fact]
    public void A_never_again_ticked_before_the_hint_steps_aside_is_kept_and_the_hint_does_not_return()
    {
        Model.activePlayerAccount = Player2;
        fallAsleep();
        Step(3);
        var open = popups.Popups.Single();
        open.View!.GetComponent<SubscriptionProvider>()!.Data!.TryGetOne<NeverShowAgainData>()!.NeverShowAgain = true;

        Model.activePlayerAccount = Player1;
        provider.idleTimer.start(30f);
        Step(3);
        provider.idleTimer.stop();
        Step(3);

        Assert.False(asleepHintShown);
        Assert.False(GamePrefs.HintAsleep.Value);
        Assert.False(hints.Holds(ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint));
    }

    [Fact]
    public void The_same_condition_coming_again_while_its_hint_waits_or_shows_beneath_another_puts_it_up_once()
    {
        Model.activePlayerAccount = Player1;
        provider.idleTimer.start(30f);
        fallAsleep();
        fallAsleep();
        provider.idleTimer.stop();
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

    [Fact]
    public void A_hint_that_was_closed_comes_again_when_its_condition_comes_again()
    {
        Model.activePlayerAccount = Player2;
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
