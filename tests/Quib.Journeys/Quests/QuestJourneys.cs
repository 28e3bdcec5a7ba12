using System.Globalization;
using jux.playmat;
using Quib.Journeys.Match;
using Quib.LocalServer.Quests;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Quests;

/// <summary>
/// Quests as a player meets them: the quests dialog from the profile menu, new quests asked for and one taken on, a won versus game
/// that completes it with its reward shown, and the quest log afterwards with the next offers on their way.
/// </summary>
public sealed class QuestJourneys
{
    /// <summary>A Russian player asks for quests and takes two at the smallest window, reading every text there at its own size.</summary>
    [Fact]
    public void A_Russian_player_reads_the_quests_their_offer_and_the_quests_taken_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian("Quill");
                var quests = player.OpenTheQuests();
                player.Wait(0.5f);
                player.Screenshot("quests-empty-ru-1024x768");

                // Return asks for the quests that wait, as the board's button does.
                player.Press(Key.Return);
                player.WaitUntilShown(L.LT("quests.offer.take")!);
                player.WaitUntil(() => QuestSteps.OfferedQuests().Count() == 2);
                player.Wait(0.5f);
                player.Screenshot("offer-ru-1024x768");
                player.TakeTheTwoVersusQuests(quests);
                player.Wait(0.5f);
                player.Screenshot("quests-taken-ru-1024x768");
            },
            new JourneyOptions { ScreenFolder = "quests-russian", TextsAtTheirOwnSize = true }.Sized(1024, 768)
        );

    [Fact]
    public void A_quest_taken_from_the_offer_is_completed_by_a_won_game_and_pays_its_reward() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Quill");
                var quests = player.OpenTheQuests();
                Assert.Empty(quests.AvailableQuests);
                player.WaitUntilShown(L.LT("quests.title")!);
                // The dialog's header tells the player's questing level: the sum of their affinity levels.
                Assert.True(player.Sees(L.LT("quests.level")!));
                Assert.Equal(
                    AffinityUtil.CalculateOverallLevel().ToString(CultureInfo.CurrentCulture),
                    World.FindComponent<QuestCurrentLevelRenderer>()!.CurrentLevel.Text
                );
                // With new quests waiting, the compass stands in the countdown's place, so that the card's middle is not bare.
                Assert.True(World.FindComponent<NextQuestAvailableRenderer>()!.ReadyRoot!.ActiveInHierarchy);
                Assert.False(World.FindComponent<NextQuestAvailableRenderer>()!.AvailabilityRoot.ActiveInHierarchy);
                player.Wait(0.5f);
                player.Screenshot("quests-empty");

                // The quest board asks; the offer follows over the quest log.
                player.Click("GetQuests");
                player.WaitUntilShown(L.LT("quests.offer.take")!);
                var offered = QuestSteps.OfferedQuests();
                // Beside the level's callout, a new player sees two of the offers.
                player.WaitUntil(() => offered.Count() == 2);
                player.Wait(0.5f);
                player.Screenshot("offer");
                // The mark of the mode that a quest counts stands in the band of its title, at the left, as its star does at the right.
                foreach (var view in offered)
                {
                    Assert.True(view.GameModeVersus.Enabled);
                    var mark = RayUtil.WidgetScreenRect(view.GameModeVersus.Transform);
                    var band = RayUtil.WidgetScreenRect(view.BackGroundAffinity.Transform);
                    Assert.True(
                        mark.XMin >= band.XMin
                            && mark.XMax <= band.XMin + band.Width / 4f
                            && mark.YMin >= band.YMin
                            && mark.YMax <= band.YMax,
                        $"The versus mark stands at {mark}, the band at {band}."
                    );
                }
                // The badge of a quest's affinity opens the rewards of its levels, its symbol above them, in the dialog made for
                // their number.
                var badges = World.FindComponents<AffinityRenderer>().Where(shown => shown.SceneObject.ActiveInHierarchy).ToList();
                foreach (var (badge, index) in badges.Select((badge, index) => (badge, index)))
                {
                    player.Click(badge);
                    player.WaitUntilShown(L.LT("quests.affinity.about")!);
                    player.Wait(0.5f);
                    player.Screenshot(
                        index == 0 ? "affinity-rewards" : "affinity-rewards-" + badge.AffinityType.ToString().ToLowerInvariant()
                    );
                    AssertTheRewardsOf(badge.AffinityType);
                    player.Click("CloseAffinity");
                    player.WaitUntilGone(L.LT("quests.affinity.about")!);
                }
                Assert.False(World.Find("TakeQuests")!.RequireComponent<ImageButton>().IsEnabled);
                var (play, win) = player.TakeTheTwoVersusQuests(quests);

                // Back in the dialog: the quests taken stand in place of the next quest, to be read there.
                Assert.False(player.Sees(L.LT("quests.next.get")!));
                player.Wait(0.5f);
                player.Screenshot("quests-taken");
                player.Click("CloseQuests");

                var tokensBefore = CurrencyModel.Current.CurrencyValue(AttributeIds.Tokens);
                player.WinAVersusGame();
                player.WaitForTheQuestsProgress();
                player.WaitUntilShown(L.LT(play.Title)!, seconds: 20f);
                player.Wait(2f);
                player.Screenshot("quests");

                player.LeaveTheSummaryOfTheFirstQuest(summarySeconds: 40f);
                // The completed quest paid its tokens on top of the game's; the other has come one game closer.
                player.WaitUntil(
                    () => CurrencyModel.Current.CurrencyValue(AttributeIds.Tokens) >= tokensBefore + play.Tokens,
                    seconds: 20f
                );
                var account = (Guid)UserModel.User()!.AccountID!;
                Assert.Equal(1, player.Stage.Server.Change(() => player.Stage.Server.Service<QuestLog>().ProgressOf(account, win.Name)));

                // On the profile's quests page the quests are the player's to handle; resting on one tells how far it has come. The
                // completed quest has left them.
                player.OpenTheQuestsPage();
                player.WaitUntilShown(L.LT(win.Title)!);
                player.WaitUntilShown("1 / 3");
                Assert.False(player.Sees(L.LT(play.Title)!));
                player.Hover(L.LT(win.Title)!);
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { TooltipSource: QuestProgressTooltipRenderer, Text.Text: "1 / 3" }
                );
                player.Wait(0.5f);
                player.Screenshot("quests-after");

                // A quest can be given up: its card offers it, and a dialog asks first.
                player.Click(L.LT(win.Title)!);
                player.WaitUntilShown("Abandon");
                // The chosen quest also tells more about itself: how its games count and in which kinds of game.
                player.Click("ViewInfo");
                player.WaitUntilShown(L.LT(win.Name + QuestLog.InfoSuffix)!);
                player.WaitUntilShown(L.LT("quests.info.versus")!);
                Assert.Equal(
                    [MatchSetupTypes.Mode.Versus],
                    World
                        .FindComponents<SetObjectStatusByChallengePlayMode>()
                        .Where(mode => mode.target.ActiveSelf)
                        .Select(mode => mode.playMode)
                );
                // Its OK stands in the middle of the dialog, which stands in the middle of the window, close under the one kind of
                // game that the quest counts in: the lines of the other two give up their room.
                var ok = Sight.HitBoxOf(World.Find("CloseQuestInfo")!);
                Assert.InRange(ok.X + ok.Width / 2f, Screen.Width / 2f - 4f, Screen.Width / 2f + 4f);
                var versus = RayUtil.WidgetScreenRect(World.Find("VersusSwitch")!.Transform);
                Assert.InRange(versus.Y - (ok.Y + ok.Height), 0f, 1.5f * versus.Height);
                player.Wait(0.5f);
                player.Screenshot("quest-info");
                player.Click("CloseQuestInfo");
                player.WaitUntilGone(L.LT("quests.info.title")!);
                player.Click("Abandon");
                player.WaitUntilShown(L.LT("quests.abandon.title")!);
                player.Wait(0.5f);
                player.Screenshot("abandon");
                player.Click("ConfirmAbandon");
                // Given up, it leaves the log empty, as the completed one did.
                player.WaitUntil(() => quests.CurrentQuests.Count == 0, seconds: 20f);
                // With room for a quest again, the log counts down to the next offers.
                player.WaitUntilShown(L.LT("quests.next.waiting")!);
                player.Wait(1f);
                player.Screenshot("next-quest");
            },
            EventScreens
        );

    /// <summary>
    /// Not now puts the offer off without a countdown: the quest log has new quests waiting, and asking brings the offer back.
    /// </summary>
    [Fact]
    public void An_offer_put_off_with_not_now_is_offered_again_as_soon_as_the_player_asks() =>
        Journey.Play(
            player =>
            {
                var quests = player.SignInAndAskForQuests("Quill");
                var offers = quests.AvailableQuests.Count;
                Assert.True(offers > 0);

                player.Click("NotNow");
                player.WaitUntilGone(L.LT("quests.offer.take")!);
                player.WaitUntil(() => quests.AvailableQuests.Count == 0, seconds: 20f);
                // Back in the quest log nothing counts down: the quests are still the player's to ask for.
                player.WaitUntilShown(L.LT("quests.next.available")!);
                Assert.False(player.Sees(L.LT("quests.next.waiting")!), "Not now made the next offers wait.");
                Assert.Empty(quests.CurrentQuests);
                player.Wait(0.5f);
                player.Screenshot("offer-put-off");

                player.Click("GetQuests");
                player.WaitUntilShown(L.LT("quests.offer.take")!);
                Assert.Equal(offers, quests.AvailableQuests.Count);
                player.Wait(0.5f);
                player.Screenshot("offer-again");
            },
            new JourneyOptions { ScreenFolder = "quests-put-off" }
        );

    /// <summary>A quest chosen in the offer is ringed with light, so that the player sees which of them Take on sends.</summary>
    [Fact]
    public void A_quest_chosen_in_the_offer_is_ringed_with_light() =>
        Journey.Play(
            player =>
            {
                player.SignInAndAskForQuests("Quill");
                var offered = QuestSteps.OfferedQuests();
                player.WaitUntil(() => offered.Count() == 2);
                var chosen = offered.First();
                player.Click(L.LT(chosen.Model!.QDefinition!.Title)!);
                var glow = chosen.SelectionBox!.CheckMark!;
                player.WaitUntil(() => glow.Enabled);
                player.Wait(0.5f);
                player.Screenshot("quest-chosen");

                var light = Sight.ShowingOf(glow.SceneObject);
                Assert.True(light > 4f, $"The chosen quest's glow adds {light} to the screen around its card.");
            },
            new JourneyOptions { ScreenFolder = "quests-chosen" }
        );

    /// <summary>
    /// The quest log's cards stand in the middle of its frame, the next quest alone and then the quest taken on: their scroll bar,
    /// hidden while nothing scrolls, takes no room from their left.
    /// </summary>
    [Fact]
    public void The_quest_logs_cards_stand_in_the_middle_of_its_frame() =>
        Journey.Play(
            player =>
            {
                var quests = player.SignInAndAskForQuests("Quill");
                var listed = quests.CurrentQuests;
                player.Click("NotNow");
                player.WaitUntilGone(L.LT("quests.offer.take")!);
                player.WaitUntilShown(L.LT("quests.next.available")!);
                WaitForTheLogOfTheAnswer(player, quests, listed, cards: 1);
                AssertTheCardsStandInTheMiddle("the next quest alone");
                player.Screenshot("next-quest-alone");

                player.Click("GetQuests");
                player.WaitUntilShown(L.LT("quests.offer.take")!);
                player.Click(L.LT(QuestLog.Quests.Single(quest => quest.Name == "quest.versus.play").Title)!);
                listed = quests.CurrentQuests;
                // Taking and Not now are two answers, so Return takes neither: the lit button takes the chosen quest on.
                player.Press(Key.Return);
                player.Wait(1f);
                Assert.True(player.Sees("TakeQuests"), "the offer stands after Return");
                Assert.Same(listed, quests.CurrentQuests);
                player.Click("TakeQuests");
                player.WaitUntilShown(L.LT("quests.title")!);
                WaitForTheLogOfTheAnswer(player, quests, listed, cards: 1);
                Assert.Single(quests.CurrentQuests);
                AssertTheCardsStandInTheMiddle("the quest taken on");
                player.Screenshot("quest-taken");
            },
            new JourneyOptions { ScreenFolder = "quests-centred" }
        );

    /// <summary>
    /// Waits for the quests as the server lists them after the player's choice in the offer, and until the quest log shows them, with
    /// this many cards. The answer comes whenever the server sends it, and the log that hears of it takes its cards away for a frame
    /// before it places the new ones.
    /// </summary>
    private static void WaitForTheLogOfTheAnswer(
        Player player,
        QuestManager quests,
        Dictionary<string, QuestDefinitionPlayerData> listedBefore,
        int cards
    )
    {
        var log = World.FindComponent<ActiveQuestsDialogDataSource>()!;
        player.WaitUntil(
            () => quests.CurrentQuests != listedBefore && log.ShowsTheQuestsAsTheyStand && log.LayoutGrid.Transform.ChildCount == cards,
            seconds: 20f,
            what: $"the quest log of the server's answer, with {cards} cards"
        );
    }

    private static void AssertTheCardsStandInTheMiddle(string what)
    {
        var fit = World.FindComponent<QuestsDialogFit>()!;
        var frame = RayUtil.WidgetScreenRect(fit.Frame);
        var cards = World
            .FindComponents<QuestRenderer>()
            .Select(view => view.Transform)
            .Concat(World.Find("NextQuest") is { } next ? [next.Transform] : [])
            .Where(card => card.SceneObject.ActiveInHierarchy && card.IsChildOf(fit.Transform))
            .Select(card => RayUtil.WidgetScreenRect(card))
            .ToList();
        Assert.NotEmpty(cards);
        var middle = (cards.Min(card => card.XMin) + cards.Max(card => card.XMax)) / 2f;
        Assert.True(
            Math.Abs(middle - frame.Center.X) < 1.5f,
            $"With {what}, the cards' middle stands at {middle}, the frame's at {frame.Center.X}."
        );
    }

    [Theory]
    [InlineData("en_US", 1024, 768)]
    [InlineData("en_US", 1280, 720)]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1024, 768)]
    [InlineData("ru_RU", 1280, 720)]
    public void A_tooltip_over_an_offered_quest_never_covers_the_button_that_takes_it_on(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Quill", inRussian: locale == "ru_RU");
                player.AskForQuests();
                player.Wait(0.5f);
                var take = World.Find("TakeQuests")!.Transform;
                var tooltip = World.FindComponent<FTPTooltip>()!;
                var offered = QuestSteps.OfferedQuests().ToList();
                Assert.NotEmpty(offered);
                // A third of the way across and in the middle, over Not now and over Take on; Take on counts although it waits
                // greyed until a quest is chosen, since choosing one is what the player does next.
                var places = offered.SelectMany((quest, index) => new[] { (quest, index, 3f), (quest, index, 2f) });
                foreach (var (quest, index, across) in places)
                {
                    // Resting low on the card, just over the row's button, where a player who has read it goes on from.
                    var card = RayUtil.WidgetScreenRect(quest.Transform);
                    player.Stage.Deliver(new MouseMoved(new Vector2(card.Center.X, card.YMax + Space.Huge)));
                    player.WaitUntil(() => tooltip.Current < 0.01f);
                    player.Stage.Deliver(new MouseMoved(new Vector2(card.XMin + card.Width / across, card.YMin + card.Height / 20f)));
                    player.WaitUntil(() =>
                        tooltip is { Current: > 0.99f, TooltipSource: QuestProgressTooltipRenderer source }
                        && source.Transform == quest.Transform
                    );
                    var (tip, button) = (RayUtil.WidgetScreenRect(tooltip.Background.Transform), RayUtil.WidgetScreenRect(take));
                    Assert.False(
                        tip.XMin < button.XMax && tip.XMax > button.XMin && tip.YMin < button.YMax && tip.YMax > button.YMin,
                        $"The tooltip over quest {index} at {tip} covers Take on at {button}."
                    );
                    player.Screenshot($"offer-tooltip-{index}-{across}");
                }
            },
            new JourneyOptions
            {
                ScreenFolder = $"quests-{locale}-{width}x{height}",
                TextsAtTheirOwnSize = true,
                Variant = $"{locale}-{width}x{height}",
                Width = width,
                Height = height,
            }
        );

    /// <summary>
    /// Quits and comes back as far as the server knows it: the player signs out, the game's server starts again on its folder, and
    /// the player signs in again.
    /// </summary>
    [Fact]
    public void Quests_taken_and_played_are_still_in_the_log_with_their_progress_and_the_level_after_coming_back() =>
        Journey.Play(
            player =>
            {
                const string Name = "Linnet";
                var play = QuestLog.Quests.Single(quest => quest.Name == "quest.versus.play");
                var win = QuestLog.Quests.Single(quest => quest.Name == "quest.versus.win");
                var quests = player.SignInAndAskForQuests(Name);
                Assert.Equal(0, AffinityUtil.CalculateOverallLevel());
                player.Click(L.LT(play.Title)!);
                player.Click(L.LT(win.Title)!);
                player.Click("TakeQuests");
                player.WaitUntil(() => quests.CurrentQuests.Count == 2 && quests.AvailableQuests.Count == 0);
                player.Click("CloseQuests");

                // A won game completes the one-game quest, whose XP raises the questing level and which leaves the log, and brings
                // three wins one closer.
                player.WinAVersusGame();
                player.WaitForTheQuestsProgress();
                // The quest's XP reaches the affinity's first level, whose tokens the server pays with the quest's: the progress says so.
                var level = QuestLog.LevelOf(play.XP);
                player.WaitUntilShown(L.LT(EndOfGameTexts.AffinityReward, $"{level}")!, seconds: 40f);
                player.Screenshot("quest-progress-level-reward");
                player.LeaveTheSummaryOfTheFirstQuest(summarySeconds: 60f);
                player.WaitUntil(() => AffinityUtil.CalculateOverallLevel() == level);

                var account = (Guid)UserModel.User()!.AccountID!;
                DateTimeOffset nextOffers() =>
                    player.Stage.Server.Change(() => player.Stage.Server.Service<QuestLog>().NextOffers(account));
                var offersBefore = nextOffers();

                new LogoutCommand().Execute();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 20f);
                player.Stage.RestartServer();
                player.SignIn(Name);
                var server = player.Stage.Server;
                player.WaitUntil(() => server.Log.Requests.Any(request => request.Name == QuestWire.GetAllQuests), seconds: 20f);
                Assert.Equal(1, server.Change(() => server.Service<QuestLog>().ProgressOf(account, win.Name)));
                Assert.Equal(level, AffinityUtil.CalculateOverallLevel());
                // The next offers wait as long as before: the restart made none afresh.
                Assert.Equal(offersBefore, nextOffers());
                // Every slot that the level gives is taken, which the sign-in's reminder says.
                player.WaitUntilShown(L.LT("quests.reminder.title")!);
                player.Wait(0.5f);
                player.Screenshot("quests-reminder-after-coming-back");
                // Read, and put away by Return as a one-button notice is.
                player.Press(Key.Return);
                player.WaitUntilGone(L.LT("quests.reminder.title")!);

                player.Click("Profile");
                player.Click(L.LT("nav.quests")!);
                player.WaitUntilShown(L.LT("quests.title")!);
                player.WaitUntilShown(L.LT(win.Title)!);
                player.WaitUntilShown("1 / 3");
                // The completed quest has not come back with the sign-in.
                Assert.False(player.Sees(L.LT(play.Title)!));
                Assert.Equal(new[] { win.Name }, QuestManager.Find().CurrentQuests.Keys);
                Assert.Equal(
                    level.ToString(CultureInfo.CurrentCulture),
                    World.FindComponent<QuestCurrentLevelRenderer>()!.CurrentLevel.Text
                );
                player.Wait(0.5f);
                player.Screenshot("quests-after-coming-back");
            },
            EventScreens
        );

    [Fact]
    public void The_rewards_of_an_affinity_with_five_levels_open_in_the_dialog_made_for_five() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Reedling");
                var quests = QuestManager.Find();
                player.WaitUntil(() => quests.QuestsInitialized && quests.ConfigurationData is not null);
                // The offers a new player meets carry the affinities of three and four levels; water's five levels open as its
                // badge would open them, with the server's own rewards.
                Assert.Equal(5, quests.ConfigurationData!.AffinityToAffinityLevel_RewardsMap[VexlingTypes.Water].Count);
                Finder
                    .FindOrThrow<PopupManagerBehaviour>()
                    .EnqueuePopup(
                        AffinityRenderer.Affinity5DialogTemplate,
                        isModal: true,
                        new DataComposition(
                            new AffinityLevelData(VexlingTypes.Water, AffinityUtil.UserAffinityLevel(VexlingTypes.Water)),
                            new PopupDialogModel(null, null, null, null, null)
                        )
                    );
                player.WaitUntilShown(L.LT("quests.affinity.about")!);
                // Under its four rows it says what the fifth level brings: nothing of its own, as the server pays none there.
                player.WaitUntilShown(L.LT(AffinityRewardsDialogDataSource.BeyondKey, "5")!);
                player.Wait(0.5f);
                player.Screenshot("affinity-rewards-water");
                AssertTheRewardsOf(VexlingTypes.Water);
                player.Click("CloseAffinity");
                player.WaitUntilGone(L.LT("quests.affinity.about")!);
            },
            EventScreens
        );

    /// <summary>The open dialog of an affinity's rewards shows its symbol and a row for each rewarded level that it has room for.</summary>
    private static void AssertTheRewardsOf(VexlingTypes affinity)
    {
        var dialog = World.FindComponents<AffinityRewardsDialogDataSource>().Single();
        Assert.NotNull(dialog.affinityIconTexture);
        Assert.Equal(
            Math.Min(QuestLog.RewardLevels[affinity], dialog.maxRewardsCount),
            dialog.LayoutGrid.SceneObject.Children.Count(row => row.GetComponent<AffinityRewardsRenderer>() is not null)
        );
    }
}
