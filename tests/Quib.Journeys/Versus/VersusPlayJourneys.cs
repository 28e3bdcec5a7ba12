using Quib.Journeys.Match;
using Quib.LocalServer.Collection;
using static Quib.Journeys.Versus.VersusSteps;
using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace Quib.Journeys.Versus;

/// <summary>
/// The versus screen as a player uses it: the kind of game and a colour narrow the decks, and Play queues with the chosen one.
/// </summary>
public sealed class VersusPlayJourneys
{
    private static readonly JourneyOptions Versus = VersusScreens with { TextsAtTheirOwnSize = true };

    /// <summary>
    /// All colours, which has no symbol, stands on its line as the colours beside it do: every line of the list is as tall.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void All_colours_stands_in_line_with_the_colours_beside_it(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("Versus");
                player.WaitUntilShown("Your decks");
                player.Click("Colour");
                player.Wait(0.5f);
                var lines = World
                    .FindComponents<JuxFTPTextArea>()
                    .Where(label => label.SceneObject.Name == "Item" && label.SceneObject.ActiveInHierarchy)
                    .ToArray();
                Assert.Equal(VersusDeckSortDropDown.colours.Length, lines.Length);
                Assert.Single(lines.Select(label => label.Size.Y).Distinct());
                player.Screenshot($"colours-{width}x{height}");
            },
            Versus.Sized(width, height)
        );

    [Fact]
    public void The_kind_of_game_and_the_colour_refill_the_decks_play_queues_after_the_purse_warning_and_leave_takes_the_player_out() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("Versus");
                player.WaitUntilShown("Your decks");
                var decks = World.FindComponent<VersusDeckListDataSource>()!;
                player.WaitUntil(() => decks.decks.Count > 0 && decks.currentSelectionData?.SelectedDeck is not null);
                var readyMade = decks.decks.Count;
                var chosen = decks.currentSelectionData!.SelectedDeck!.Name;
                player.Wait(0.5f);
                player.Screenshot("play");

                // Escape closes an open list and nothing more: the player stays on the versus screen.
                var kinds = World.FindComponent<VersusQueueTypeDropDown>()!.GetComponent<FTPPopupList>()!;
                player.Click("QueueType");
                player.WaitUntil(() => kinds.IsOpen);
                player.Press(Key.Escape);
                player.WaitUntil(() => !kinds.IsOpen);
                player.Wait(1f);
                Assert.False(TransitionManager.Find().IsInSceneTransition);
                Assert.Equal(SceneNames.VSPlayScreen, SceneLoader.ActiveScene);

                // Another kind of game lists only the decks allowed in it: a new player has none for Heritage.
                player.Click("QueueType");
                player.Click(VersusQueueTypeDropDown.LabelOf(DeckType.Legacy));
                player.WaitUntilShown(L.LT(VersusTexts.NoOtherDecks)!);
                Assert.Empty(decks.decks);
                Assert.False(World.Find("Play")!.RequireComponent<ImageButton>().IsEnabled);
                player.Screenshot("play-no-decks");

                // Back in ready-made decks, the deck chosen there before is chosen again; one colour narrows the list.
                player.Click("QueueType");
                player.Click(VersusQueueTypeDropDown.LabelOf(DeckType.ThemeDeck));
                player.WaitUntil(() => decks.decks.Count == readyMade && decks.currentSelectionData?.SelectedDeck?.Name == chosen);
                var colour = decks.decks[0].DeckColors().First();
                // Every colour of the list is within the window, the last one too.
                player.Click("Colour");
                player.Wait(0.5f);
                player.Screenshot("play-colours");
                player.Click(L.LT(SymbolTextUtil.EnergyNameKeys[SymbolTextUtil.EnergyTokens[VexlingTypes.Colorless]])!);
                player.WaitUntil(() => decks.currentSelectionData?.colourFilter == VexlingTypes.Colorless);
                player.Click("Colour");
                player.Click(L.LT(SymbolTextUtil.EnergyNameKeys[SymbolTextUtil.EnergyTokens[colour]])!);
                player.WaitUntil(() => decks.currentSelectionData?.colourFilter == colour);
                player.WaitUntil(() => decks.decks.Count > 0 && decks.decks.All(deck => deck.DeckColors().Contains(colour)));
                Assert.True(decks.decks.Count < readyMade, "One colour left every ready-made deck in the list.");

                // With a full purse, Play first warns that won tokens would be lost.
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() => server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, Wallets.Caps[AttributeIds.Tokens]));
                player.WaitUntil(() =>
                    BaseUserModel.Current!.CurrencyModel.CurrencyValue(AttributeIds.Tokens) >= Wallets.Caps[AttributeIds.Tokens]
                );
                player.Click("Play");
                player.WaitUntilShown(L.LT(VersusTexts.TokenCapTitle)!);
                player.Screenshot("play-purse-full");
                player.Click(L.LT(VersusTexts.TokenCapCancel)!);
                player.WaitUntilGone(L.LT(VersusTexts.TokenCapTitle)!);
                Assert.False(player.Sees(L.LT(QueueTexts.WaitingTitle)!));

                // Play anyway puts the player into the queue; leaving takes them out again.
                player.Click("Play");
                player.Click(L.LT(VersusTexts.TokenCapConfirm)!);
                player.WaitUntilShown(L.LT(QueueTexts.WaitingTitle)!);
                player.WaitUntil(() => server.Service<Quib.LocalServer.Matches.VersusQueue>().AnyoneWaits);
                player.Screenshot("play-queue");
                player.Click(L.LT(QueueTexts.Leave)!);
                player.WaitUntilGone(L.LT(QueueTexts.WaitingTitle)!);
                player.WaitUntil(() => !server.Service<Quib.LocalServer.Matches.VersusQueue>().AnyoneWaits);
                Assert.Equal(SceneNames.VSPlayScreen, SceneLoader.ActiveScene);

                // Queued again and alone, the player meets whoever the server finds: the intro shows both sides, then the board.
                player.Click("Play");
                player.Click(L.LT(VersusTexts.TokenCapConfirm)!);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 30f);
                var opponent = MatchSetupModel.Current!.OpponentExtras!.AvatarName!;
                player.WaitUntilShown(opponent, seconds: 20f);
                player.WaitUntilShown("Wren");
                // Once the opponent's picture is in, its placeholder no longer shows through it.
                var opposite = World.FindComponents<VersusAvatarView>().Single(view => !view.isPlayer).progressWatcher;
                player.WaitUntil(() => opposite.avatarImageInfo?.IsReadyToDisplay() == true && opposite.bodyTexture.Color.A > 0.99f);
                Assert.True(opposite.placeholderTexture.Color.A < 0.01f);
                // The player's own avatar is made for the intro and shown on the right.
                var own = World.FindComponents<VersusAvatarView>().Single(view => view.isPlayer);
                player.WaitUntil(() =>
                    own.playerTexture.Texture is { } made
                    && ReferenceEquals(made, AvatarImageManager.Find()!.playerFullBody.Texture)
                    && own.playerTexture.Color.A > 0.99f
                );
                player.Screenshot("intro");
                Assert.False(player.Sees("SpeechBubble"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
            },
            Versus
        );

    [Fact]
    public void A_deck_with_a_card_that_the_kind_of_game_bans_is_marked_not_chosen_and_cannot_be_played() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() => SaveBannedDeck(server, account));
                // Signed in again, the player finds the new deck and the card among their own.
                new LogoutCommand().Execute();
                player.SignIn("Wren");

                player.Click("Versus");
                player.WaitUntilShown("Your decks");
                player.Click("QueueType");
                player.Click(VersusQueueTypeDropDown.LabelOf(DeckType.Expanded));
                var decks = World.FindComponent<VersusDeckListDataSource>()!;
                player.WaitUntil(() => decks.decks.Any(deck => deck.Name == BannedDeckName));
                player.WaitUntilShown(BannedDeckName);
                player.Wait(0.5f);

                var row = World.FindComponents<PlayScreenDeckRenderer>().Single(row => row.nameLabel.Text == BannedDeckName);
                Assert.True(Sight.IsShown(row.bannedIcon));
                Assert.Equal((true, false), (row.isDefective, row.GetComponent<Collider>()!.Enabled));
                Assert.Null(decks.currentSelectionData!.SelectedDeck);
                Assert.False(World.Find("Play")!.RequireComponent<ImageButton>().IsEnabled);
                player.Hover(Target.Inside(row.SceneObject.Name, "Banned"));
                player.WaitUntilShown(L.LT(VersusTexts.Banned)!);
                player.Wait(0.3f);
                player.Screenshot("play-banned");
            },
            Versus
        );

    private const string BannedDeckName = "Embers Forbidden";

    /// <summary>A deck of the player's own, allowed in Expanded but for one card that Expanded bans, which the player owns.</summary>
    private static void SaveBannedDeck(Quib.LocalServer.Server server, Guid account)
    {
        var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
        EndSteps.SaveOwnCopyOfFirstDeck(shelf, account, BannedDeckName);
        var copy = shelf.Of(account).Single(deck => deck.DeckName == BannedDeckName);
        var banned = server.Options.Catalog!.Cards.Single(card => card.Set.Code == "QN1" && card.Number == 50).Id;
        var main = copy.Piles[DeckWire.MainPile];
        shelf.Save(account, copy with { Piles = new() { [DeckWire.MainPile] = [.. main[..^1], banned] } });
        server.Service<Inventory>().Grant(account, [banned], tradable: false);
    }
}
