using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// The player ticks "Do not show this again" on the reminder after an evolution, by one way or another on a laid board, or in a game
/// against the computer, and the next evolution of the same game comes without it.
/// </summary>
public sealed class EvolutionReminderChoiceJourneys
{
    /// <summary>How the player ticks the box and leaves the reminder.</summary>
    public enum Way
    {
        /// <summary>Ticks it and presses OK at once, with clicks whose press and release reach the game in frames of their own.</summary>
        TickAndOk,

        /// <summary>Both clicks quick, as while frames are slow: the press and the release of each reach the game in one frame.</summary>
        QuickClicks,

        /// <summary>The pointer jumps onto the box and onto OK and presses in the frame it arrives.</summary>
        ClicksOnArrival,

        /// <summary>Both clicks reach the game before its next frame, as one command of a script sends them.</summary>
        BothBeforeAFrame,

        /// <summary>Ticks it while two account settings go to the server, whose answers come after the tick, and presses OK.</summary>
        WhileSettingsAreStored,

        /// <summary>Ticks it in the reminder's last second and lets it go by itself.</summary>
        InTheLastSecond,

        /// <summary>Clicks the square of the box, not its words, and presses OK.</summary>
        OnTheSquare,

        /// <summary>Clicks the box as soon as the reminder shows, while it still comes in, and presses OK.</summary>
        AsItComesIn,
    }

    [Theory]
    [InlineData(Way.TickAndOk)]
    [InlineData(Way.QuickClicks)]
    [InlineData(Way.ClicksOnArrival)]
    [InlineData(Way.BothBeforeAFrame)]
    [InlineData(Way.WhileSettingsAreStored)]
    [InlineData(Way.InTheLastSecond)]
    [InlineData(Way.OnTheSquare)]
    [InlineData(Way.AsItComesIn)]
    public void A_reminder_ticked_never_to_show_again_stays_away_at_the_next_evolution(Way way) =>
        Journey.Play(player => TickAndEvolveAgain(player, way), MatchScreens with { Variant = way.ToString() });

    [RealEventsTheory]
    [InlineData(Way.TickAndOk)]
    [InlineData(Way.OnTheSquare)]
    [InlineData(Way.InTheLastSecond)]
    public void A_reminder_ticked_never_to_show_again_stays_away_at_the_next_evolution_on_real_events(Way way) =>
        Journey.Play(
            player => TickAndEvolveAgain(player, way),
            MatchScreens with
            {
                RealEvents = true,
                ScreenFolder = null,
                Variant = way.ToString(),
            }
        );

    /// <summary>The same in a window of 16:10, whose board is laid out apart from the 16:9 one.</summary>
    [RealEventsTheory]
    [InlineData(Way.TickAndOk)]
    [InlineData(Way.InTheLastSecond)]
    public void A_reminder_ticked_never_to_show_again_stays_away_at_the_next_evolution_on_real_events_at_16_10(Way way) =>
        Journey.Play(
            player => TickAndEvolveAgain(player, way),
            (MatchScreens with { RealEvents = true, ScreenFolder = null, Variant = $"{way}-1280x800" }).Sized(1280, 800)
        );

    /// <summary>The same in a large window, where the box and its words are drawn at their largest.</summary>
    [RealEventsTheory]
    [InlineData(Way.TickAndOk)]
    public void A_reminder_ticked_never_to_show_again_stays_away_at_the_next_evolution_on_real_events_at_1920x1080(Way way) =>
        Journey.Play(
            player => TickAndEvolveAgain(player, way),
            (MatchScreens with { RealEvents = true, ScreenFolder = null, Variant = $"{way}-1920x1080" }).Sized(1920, 1080)
        );

    /// <summary>
    /// The first evolution of a game against the computer brings its reminder; the player ticks the box, presses OK and plays on. The
    /// next evolution, whoever plays it, comes without the reminder, while the game goes on storing the player's other settings.
    /// </summary>
    [Fact]
    public void The_reminder_ticked_never_to_show_again_does_not_come_back_later_in_a_game_against_the_computer() =>
        Journey.Play(
            player =>
            {
                var log = player.EnterVersusMatchToTheStarters(PlayedMatchJourneys.WinningSeed).gameLog;
                var title = L.LT(EvolveSequence.EvolveReminderTitle)!;
                int Evolutions() => log.Entries.Count(entry => entry.Type == GameLogActions.Evolved);
                var road = new MatchRoad();
                player.PlayTurnsUntil(() => player.Sees(title), road, seconds: 900f);
                player.Wait(0.5f);
                player.Click(L.LT(HintTemplates.NeverShowAgain)!);
                player.Click(L.LT(CommonTexts.Ok)!);
                player.WaitUntilGone(title);
                Assert.False(GamePrefs.EvolveReminder.Value, "The tick was not kept.");

                var before = Evolutions();
                player.PlayTurnsUntil(() => Evolutions() > before || player.Sees(title), road, seconds: 900f);
                player.Wait(1f);
                Assert.False(player.Sees(title), $"The reminder came back, after {road}.");
                Assert.False(GamePrefs.EvolveReminder.Value, "The tick was taken back.");
                player.Screenshot("second-evolution-without-reminder");
            },
            new JourneyOptions()
        );

    /// <summary>
    /// The player has seen the reminder once and left it, and knows where its box stands: at the next evolution they click that spot
    /// as soon as the reminder shows, while it may still come in. The press never closes the reminder, and a click on that spot ticks
    /// the box, in either language.
    /// </summary>
    [Theory]
    [InlineData(TextLocalization.Locale.en_US)]
    [InlineData(TextLocalization.Locale.ru_RU)]
    public void A_press_where_the_box_will_stand_never_closes_the_reminder_and_a_click_there_ticks_it(TextLocalization.Locale locale) =>
        Journey.Play(player => ClickWhereTheBoxWillStand(player, locale), MatchScreens with { Variant = locale.ToString() });

    [RealEventsTheory]
    [InlineData(TextLocalization.Locale.ru_RU)]
    public void A_press_where_the_box_will_stand_never_closes_the_reminder_and_a_click_there_ticks_it_on_real_events(
        TextLocalization.Locale locale
    ) =>
        Journey.Play(
            player => ClickWhereTheBoxWillStand(player, locale),
            MatchScreens with
            {
                RealEvents = true,
                ScreenFolder = null,
                Variant = locale.ToString(),
            }
        );

    private static void ClickWhereTheBoxWillStand(Player player, TextLocalization.Locale locale)
    {
        GamePrefs.Locale.Set(locale);
        var (board, evolve) = player.EvolveTheActiveUntilTheReminder();
        var title = L.LT(EvolveSequence.EvolveReminderTitle)!;
        Target square = L.LT(HintTemplates.NeverShowAgain)!;
        player.Wait(1f);
        var spot = square.Candidates().Select(Sight.PointOf).First(found => found.HasValue)!.Value;
        player.Click(L.LT(CommonTexts.Ok)!);
        player.WaitUntil(() => evolve.Completed && !player.Sees(title), EvolveSequence.ReminderSeconds + 1f);
        Assert.True(GamePrefs.EvolveReminder.Value);

        var mine = board.Entities.Player1Zones;
        var evolution = board.AddDrask(mine.Hand!);
        board.KnowEveryCard();
        var again = Evolve(mine.Bench!.Children[0], evolution, mine.Bench);
        player.WaitUntil(() => player.Sees(title), 20f);
        player.ClickOnArrival(spot);
        player.Wait(0.5f);
        Assert.True(player.Sees(title), "The press closed the reminder.");
        // A press in the quarter second that the reminder grows in is held back, so that one meant for the board beneath neither
        // ticks nor closes it by chance; once it stands, the same spot ticks the box.
        var box = World.FindComponent<NeverShowAgainRenderer>()!.RequireComponent<CheckBox>();
        if (!box.IsChecked)
            player.ClickOnArrival(spot);
        player.WaitUntil(() => box.IsChecked, 2f, what: "the box ticked by a click on its spot");
        player.Screenshot($"evolve-reminder-ticked-on-its-spot-{locale}");
        player.Click(L.LT(CommonTexts.Ok)!);
        player.WaitUntil(() => again.Completed && !player.Sees(title), EvolveSequence.ReminderSeconds + 1f);
        Assert.False(GamePrefs.EvolveReminder.Value, "The tick was not kept.");
    }

    private static void TickAndEvolveAgain(Player player, Way way)
    {
        var (board, evolve) = player.EvolveTheActiveUntilTheReminder();
        var shownAt = Clock.Time;
        var title = L.LT(EvolveSequence.EvolveReminderTitle)!;
        Target box = L.LT(HintTemplates.NeverShowAgain)!;
        Target ok = L.LT(CommonTexts.Ok)!;
        if (way == Way.AsItComesIn)
        {
            var comingIn = box.Candidates().Select(Sight.PointOf).First(found => found.HasValue)!.Value;
            player.ClickAt(comingIn);
            player.Wait(0.5f);
            Assert.True(World.FindComponent<NeverShowAgainRenderer>()!.RequireComponent<CheckBox>().IsChecked, "The box was not ticked.");
        }
        player.Wait(0.5f);

        switch (way)
        {
            case Way.TickAndOk:
                player.Click(box);
                player.Wait(0.3f);
                player.Screenshot("evolve-reminder-ticked");
                player.Click(ok);
                break;
            case Way.QuickClicks:
                player.QuickClick(box);
                player.QuickClick(ok);
                break;
            case Way.ClicksOnArrival:
                player.ClickOnArrival(box);
                player.ClickOnArrival(ok);
                break;
            case Way.BothBeforeAFrame:
                foreach (
                    var point in new[] { box, ok }.Select(control =>
                        control.Candidates().Select(Sight.PointOf).First(found => found.HasValue)!.Value
                    )
                )
                {
                    InputQueue.Post(new MouseMoved(point));
                    InputQueue.Post(new MouseButtonChanged(MouseButton.Left, Down: true));
                    InputQueue.Post(new MouseButtonChanged(MouseButton.Left, Down: false));
                }
                player.Stage.Step();
                break;
            case Way.WhileSettingsAreStored:
                var settings = GameAccountSettings.Instance;
                settings.GetSetting(GameAccountSettings.LastKnownSeasonPointTotalKey)!.SetValue(270);
                settings.GetSetting(GameAccountSettings.FinalVersusRewardAnimatedKey)!.SetValue(1);
                player.QuickClick(box);
                player.Click(ok);
                player.WaitUntil(() => settings.GetSetting(GameAccountSettings.LastKnownSeasonPointTotalKey)!.Value == 270);
                break;
            case Way.OnTheSquare:
                var square = World.FindComponent<NeverShowAgainRenderer>()!.GetComponentInChildren<SpriteWidget>()!;
                player.ClickAt(Sight.PointOf(square.SceneObject)!.Value);
                player.Click(ok);
                break;
            case Way.AsItComesIn:
                player.Click(ok);
                break;
            case Way.InTheLastSecond:
                player.Wait(EvolveSequence.ReminderSeconds - 0.7f - (Clock.Time - shownAt));
                player.Click(box);
                break;
        }
        player.WaitUntil(() => evolve.Completed && !player.Sees(title), EvolveSequence.ReminderSeconds + 1f);
        Assert.False(GamePrefs.EvolveReminder.Value, "The tick was not kept.");

        // A creature of the bench evolves in the same game: the evolution plays, and no reminder comes.
        var mine = board.Entities.Player1Zones;
        var benched = mine.Bench!.Children[0];
        var evolution = board.AddDrask(mine.Hand!);
        board.KnowEveryCard();
        var again = Evolve(benched, evolution, mine.Bench);
        var cameBack = false;
        player.WaitUntil(
            () =>
            {
                cameBack |= player.Sees(title);
                return again.Completed;
            },
            20f
        );
        player.Wait(1f);
        Assert.False(cameBack || player.Sees(title), "The reminder came back.");
        Assert.Equal(evolution, benched.Parent);
    }
}
