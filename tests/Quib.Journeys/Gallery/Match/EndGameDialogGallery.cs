/*
 * Opens the end-game dialog with hand-made results and checks what its rewards and score tabs show
 * for them. Each test signs in as a guest, builds a GameCompletedMessage, puts the dialog up as a
 * modal popup, switches to a tab by its button and compares rows, tiles or texts before taking
 * pictures. The first test opens the dialog itself, because it also sets the edit button and
 * listens for the closing choice; the others go through Open. The message, and any daily reward
 * track, must be complete before the dialog is initialised. A test that opens two dialogs closes
 * the first and waits until it has gone.
 */
using jux.playmat;
using jux.rewards;

namespace Quib.Journeys.Gallery;

/// <summary>The end-game dialog of a device low on memory with rewards that no game against the computer brings.</summary>
public sealed class EndGameDialogGallery
{
    /// <summary>
    /// Counts from zero, so 3 is the fourth slot. The wheel's slots hold 5, 10, 15, 20 and so on up
    /// to 50, which makes the prize (3 + 1) * 5 = 20.
    /// </summary>
    private const int WonSlot = 3;
    /// <summary>
    /// All ten slots of the bonus ring hold this amount, so the bonus is 15 whichever slot is won.
    /// It differs from the prize of 20, which lets the test tell the two rows apart.
    /// </summary>
    private const int BonusTokens = 15;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_rewards_tab_shows_the_wheel_prize_and_its_bonus_beside_the_tokens_and_edit_deck_closes_the_dialog_to_edit_the_deck(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                // The models of the match and its result go in before the popup is made, as in
                // Open, so that the dialog finds a won game.
                var data = Finder.FindOrThrow<FHWDataManager>();
                // A new account's bonus ring has yet to pay any slot.
                data.Add(new MatchSetupModel());
                data.Add(new GameResultModel { WonMatch = true });
                var card = Quib.Content.Catalog.Load().Cards.OfType<Quib.Content.Cards.CreatureCard>().First();
                // The wheel is described twice, by its prize and by its bonus, both pointing at
                // the same slot. RewardAmount has to agree with the entry of SelectedFrom at
                // SelectedIndex, here 20 and 15.
                var message = new GameCompletedMessage
                {
                    RewardList =
                    [
                        new()
                        {
                            Name = GameCompletedMessageUtil.SpinWheelReward,
                            RewardType = EndOfGameWire.TokensType,
                            RewardAmount = (WonSlot + 1) * 5,
                            SelectedIndex = WonSlot,
                            SelectedFrom = [.. Enumerable.Range(1, 10).Select(slot => Tokens(slot * 5))],
                        },
                        new()
                        {
                            Name = GameCompletedMessageUtil.SpinWheelRewardBonus,
                            RewardType = EndOfGameWire.TokensType,
                            RewardAmount = BonusTokens,
                            SelectedIndex = WonSlot,
                            SelectedFrom = [.. Enumerable.Range(1, 10).Select(_ => Tokens(BonusTokens, EndOfGameTexts.WheelBonus))],
                        },
                        // A box that the win gave beside the wheel, which the wheel's rows leave to its own animation.
                        new()
                        {
                            Name = GameCompletedMessageUtil.OpenedMysteryBoxReward,
                            RewardType = EndOfGameWire.MysteryBoxType,
                            RewardAmount = 1,
                            OpenedReward = new()
                            {
                                RewardType = EndOfGameWire.ArchetypeType,
                                RewardProductID = new(card.Id),
                                RewardAmount = 1,
                            },
                        },
                    ],
                };
                // The game has no deck builder yet, and without one the button is disabled: an empty scene of its name, for this run
                // only, lets the button close the dialog.
                SceneLoader.Register(SceneNames.DeckBuilder, () => []);
                // The view is used straight after this call, so the popup must already have one
                // when the call returns.
                var popup = Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(EndGameDialogTemplate.Path, isModal: true);
                var dialog = popup.View!.GetComponent<EndGameDialog>()!;
                dialog.Init(message, []);
                dialog.ShowEditDeckButton.SetValue(true);
                dialog.DisplayStyle.SetValue(EndGameDialog.DisplayStyles.NonTrainerChallenge);
                // The choice is read where the end of the game receives it.
                object? chosen = null;
                // Subscribed before any click so that the closing is not missed. The ??= keeps the
                // first result that is not null, so a later close event cannot overwrite the
                // choice.
                dialog.Close += (_, args) => chosen ??= args.Data;
                player.WaitUntilShown("The game is over");

                player.Click(dialog.RewardsTabButton);
                player.WaitUntilShown("Tokens earned");
                // The rows are listed from the bottom of the tab to the top: the token header
                // comes last here but is seen first, and the wheel's rows at the front are reached
                // only by scrolling down. The mystery box adds no row of its own.
                Assert.Equal(
                    [
                        RewardsTabItemData.RenderTypes.PrizeWheelRewardBonus,
                        RewardsTabItemData.RenderTypes.PrizeWheelReward,
                        RewardsTabItemData.RenderTypes.PrizeHeader,
                        RewardsTabItemData.RenderTypes.TokenTotal,
                        RewardsTabItemData.RenderTypes.Spacer,
                        RewardsTabItemData.RenderTypes.TokenRewards,
                        RewardsTabItemData.RenderTypes.TokenRewards,
                        RewardsTabItemData.RenderTypes.TokenHeader,
                    ],
                    dialog.endGameRewardsTabPanel.Rows.Select(row => row.renderType)
                );
                // The wheel's tokens count in the total, with the bonus: 20 from the fourth slot and 15 from the ring.
                player.WaitUntilShown("35");
                player.Wait(0.6f);
                player.GalleryShot("lowmem-rewards-tokens");
                // The wheel's rows lie below the token rows, so their header is awaited only after
                // the list has been scrolled.
                player.Scroll(dialog.endGameRewardsTabPanel.list, -10f);
                player.WaitUntilShown("The prize wheel");
                // Each of the two rows shows its own prize; neither shows the box.
                player.WaitUntil(() =>
                    dialog
                        .endGameRewardsTabPanel.GetComponentsInChildren<EndGameRewardsPrizeWheelItemRenderer>()
                        .Select(row => $"{row.EndGameRewardsPrizeRenderer1.Source.Value} {row.EndGameRewardsPrizeRenderer1.Amount.Value}")
                        .Order()
                        .SequenceEqual(["Your prize 15", "Your prize 20"])
                );
                player.Wait(0.6f);
                player.GalleryShot("lowmem-rewards-wheel");

                player.Click("Edit deck");
                // The dialog hands its result over through Close some time after the click, so the
                // test polls for it and gives up after five seconds.
                player.WaitUntil(() => chosen is EndGameDialog.ResultValues.EditDeck, seconds: 5f);
            },
            new JourneyOptions().Sized(width, height)
        );

    [Fact]
    public void The_rewards_tab_shows_the_unlocked_deck_the_added_cards_and_the_packs_in_rows_of_tiles() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            var catalog = Quib.Content.Catalog.Load();
            // Six cards are taken because the row has tiles for only four beside the deck, so the
            // test also covers more cards than fit.
            var cards = catalog.Cards.OfType<Quib.Content.Cards.CreatureCard>().Take(6).ToList();
            var pack = catalog.Products.OfType<Quib.Content.Products.Pack>().First();
            var deck = DeckModel.Decks.First();
            // Each card is a reward entry of its own with an amount of 1, while the packs come as
            // one entry of 2 and another of 1 under a different reward name.
            var message = new GameCompletedMessage
            {
                RewardList =
                [
                    .. cards.Select(card => new GameRewardDefinition
                    {
                        Name = GameCompletedMessageUtil.TCUnlockAdd,
                        RewardProductID = new(card.Id),
                        RewardAmount = 1,
                    }),
                    new()
                    {
                        Name = GameCompletedMessageUtil.RandomStandardBooster,
                        RewardProductID = new(pack.Id),
                        RewardAmount = 2,
                        SelectedFrom = [new() { RewardProductID = new(pack.Id) }],
                    },
                    new()
                    {
                        Name = GameCompletedMessageUtil.ArchetypeReward,
                        RewardProductID = new(pack.Id),
                        RewardAmount = 1,
                    },
                ],
            };
            // The unlocked deck is not a reward entry: its id travels as text among the additional
            // parameters, and has to be there before Open hands the message to the dialog.
            message.additionalParameters = new() { [MatchResultWire.UnlockedDeckMarker] = new(deck.DeckID!.ToString()) };
            var dialog = Open(player, message);

            player.Click(dialog.RewardsTabButton);
            player.WaitUntilShown("Cards unlocked");
            var cardsRow = dialog.endGameRewardsTabPanel.GetComponentInChildren<EndGameRewardsCardsItemRenderer>()!;
            // Six cards were added: four are shown, beside the deck that was unlocked.
            Assert.Equal(
                [true, true, true, true, true],
                new[]
                {
                    cardsRow.Deck_SmallUnivItemRenderer,
                    cardsRow.SmallUnivItemRenderer1,
                    cardsRow.SmallUnivItemRenderer2,
                    cardsRow.SmallUnivItemRenderer3,
                    cardsRow.SmallUnivItemRenderer4,
                }.Select(tile => tile.SceneObject.ActiveSelf)
            );
            player.Wait(1f);
            player.GalleryShot("lowmem-rewards-cards");

            player.Scroll(dialog.endGameRewardsTabPanel.list, -10f);
            player.WaitUntilShown("Booster packs");
            var packs = dialog.endGameRewardsTabPanel.GetComponentInChildren<EndGameRewardsBoostersItemRenderer>()!;
            // The grid must hold two tiles, although the amounts in the two pack entries add up to
            // three.
            Assert.Equal(2, packs.BoosterUIGrid.Transform.ChildCount);
            player.Wait(1f);
            player.GalleryShot("lowmem-rewards-packs");
        });

    [Fact]
    public void The_rewards_tab_shows_the_daily_trails_tokens_and_the_card_that_the_mystery_box_of_its_tier_held() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            // The reward in the message says only that the trail advanced. What the tier pays,
            // here 35 tokens, is taken from this manager, so it must be set before the dialog
            // opens.
            CurrentDailyRewardTrackManager.Find().DailyRewards = new()
            {
                rewardTiers = [new() { rewards = [new() { RewardType = EndOfGameWire.TokensType, RewardAmount = 35 }] }],
            };
            // The same entry serves both dialogs; only the track's tier and the extra box entry
            // change between them. Its amount of 1 is not the number shown, which is the tier's
            // 35.
            var trail = new GameRewardDefinition
            {
                Name = DailyTrackWire.TrackAdvancedReward,
                RewardType = DailyTrackWire.TrackRewardType,
                RewardAmount = 1,
            };
            var dialog = Open(player, new GameCompletedMessage { RewardList = [trail] });
            player.Click(dialog.RewardsTabButton);
            player.WaitUntilShown("The daily trail");
            player.WaitForText("35");
            Assert.True(player.Sees("Tokens"));
            player.Wait(0.6f);
            player.GalleryShot("lowmem-rewards-daily-tokens");
            player.Click("Done");
            // The next Open waits for this same title, so the first dialog has to be gone or its
            // title would end that wait too early.
            player.WaitUntilGone("The game is over");

            var card = Quib.Content.Catalog.Load().Cards.OfType<Quib.Content.Cards.CreatureCard>().First();
            var box = new GameRewardDefinition
            {
                Name = GameCompletedMessageUtil.OpenedMysteryBoxReward,
                OpenedReward = new()
                {
                    RewardType = EndOfGameWire.ArchetypeType,
                    RewardProductID = new(card.Id),
                    RewardAmount = 1,
                },
            };
            // A tier that pays a mystery box shows what the box held.
            CurrentDailyRewardTrackManager.Find().DailyRewards = new()
            {
                rewardTiers = [new() { rewards = [new() { RewardType = DailyTrackWire.BasicMysteryBox, RewardAmount = 1 }] }],
            };
            // The box is passed beside the trail because the tier names only a kind of box; the
            // card inside comes from the box entry's OpenedReward.
            dialog = Open(player, new GameCompletedMessage { RewardList = [trail, box] });
            player.Click(dialog.RewardsTabButton);
            player.WaitUntilShown("The daily trail");
            var row = dialog.endGameRewardsTabPanel.GetComponentInChildren<EndGameDailyRewardItemRenderer>()!;
            // The card is created separately from the row's text, so the title being shown is not
            // enough: the picture waits until the creator reports the card as made.
            player.WaitUntil(() => row.cardCreator.Instantiated);
            player.Wait(1f);
            player.GalleryShot("lowmem-rewards-daily-card");
        });

    [Fact]
    public void A_game_that_the_trainer_challenge_scored_shows_its_score_on_a_tab_of_its_own() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            var message = new GameCompletedMessage();
            // The values are sent as text. The score comes to (40 + 25) * 2 = 130, so the initial
            // score of 100 is not part of the total that the tab shows.
            message.additionalParameters = new()
            {
                [GameCompletedMessageUtil.TCInitialScore] = new("100"),
                ["TCDamageBonus"] = new("40"),
                ["TCSpeedBonus"] = new("25"),
                [GameCompletedMessageUtil.TCDifficultyMultiplier] = new("2"),
            };
            var dialog = Open(player, message, EndGameDialog.DisplayStyles.TrainerChallenge);
            Assert.True(player.Sees("Score"));

            player.Click(dialog.ScoreTabButton);
            // The bonuses add up and the trainer's difficulty doubles them.
            player.WaitUntilShown("Score: 130");
            Assert.True(player.Sees("Heavy hitter"));
            // A bonus is listed as it was sent, 40 and not the doubled 80; the multiplier acts
            // only on the total.
            Assert.True(player.Sees("40"));
            player.Wait(0.6f);
            player.GalleryShot("lowmem-score");
            player.Click("Done");
            player.WaitUntilGone("The game is over");

            // A game without a score has no such tab.
            dialog = Open(player, new GameCompletedMessage());
            // This dialog gets neither score parameters nor the trainer challenge style. The check
            // uses ActiveInHierarchy, so the tab also counts as absent when one of its parents is
            // switched off.
            Assert.False(dialog.ScoreTabButton.SceneObject.ActiveInHierarchy);
            player.Wait(0.6f);
            player.GalleryShot("lowmem-unscored-tabs");
        });

    /// <summary>
    /// Puts up the dialog for a won game and returns once its title is shown, so callers can click
    /// its tabs at once. The caller must have signed in, finished the message and closed any
    /// earlier dialog. Each call adds new match and result models.
    /// </summary>
    private static EndGameDialog Open(
        Player player,
        GameCompletedMessage message,
        EndGameDialog.DisplayStyles style = EndGameDialog.DisplayStyles.NonTrainerChallenge
    )
    {
        var data = Finder.FindOrThrow<FHWDataManager>();
        data.Add(new MatchSetupModel());
        data.Add(new GameResultModel { WonMatch = true });
        var popup = Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(EndGameDialogTemplate.Path, isModal: true);
        var dialog = popup.View!.GetComponent<EndGameDialog>()!;
        // The empty list is the second argument in each of these tests; all that the tabs show
        // comes from the message, the models and the daily track.
        dialog.Init(message, []);
        dialog.DisplayStyle.SetValue(style);
        player.WaitUntilShown("The game is over");
        return dialog;
    }

    /// <summary>
    /// Makes one slot of a wheel. Slots of both rings carry the name SpinWheelReward, so only the
    /// description, the prize text unless another is given, marks a slot as belonging to the bonus
    /// ring.
    /// </summary>
    private static GameRewardDefinition Tokens(int amount, string description = EndOfGameTexts.WheelPrize) =>
        new()
        {
            Name = GameCompletedMessageUtil.SpinWheelReward,
            RewardType = EndOfGameWire.TokensType,
            RewardAmount = amount,
            RewardDescription = new(description),
        };
}
