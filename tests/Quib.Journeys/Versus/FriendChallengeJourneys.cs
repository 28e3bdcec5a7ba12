using Quib.Journeys.Playmat;
using Quib.Journeys.Social;
using Quib.Journeys.Trade;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Versus;

/// <summary>
/// Two friends, each in a client of their own: one challenges the other, who turns the challenge down; the next is withdrawn while
/// it waits; the third is accepted with a deck of the challenged player's choosing, and both meet in one game.
/// </summary>
public sealed class FriendChallengeJourneys
{
    private const string Challenger = "Alder";
    private const string Challenged = "Bryony";

    [Fact]
    public void A_friend_challenge_is_declined_then_withdrawn_then_accepted_and_both_friends_meet_in_one_game() =>
        Together.Play(
            null,
            VersusScreens,
            (
                Challenger,
                player =>
                {
                    player.SignInAndInvite(Challenger, Challenged);
                    player.WaitUntilTheServerSends(() =>
                        SocialSteps.FriendRow(Challenged)?.PlayerOnlineStatusLabel.Text == L.LT("social.status.online")
                    );

                    // The first challenge is turned down.
                    player.Challenge(Challenged, screenshots: true);
                    Together.Reach("alder-sent-1");
                    player.WaitForTextTheServerSends(L.LT(FriendChallengeTexts.DeclinedTitle)!, seconds: 120f);
                    player.WaitForText(L.LT(FriendChallengeTexts.DeclinedBody, Challenged)!);
                    player.Screenshot("challenge-declined");
                    Together.Reach("alder-saw-declined");
                    player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
                    Assert.False(PlayScreenModel.Find()!.ChallengePending);

                    // The second is withdrawn while it waits; the friend's answer to it shows nothing here.
                    player.WaitUntilReached("bryony-ready-2");
                    player.Challenge(Challenged, screenshots: false);
                    player.WaitUntilReached("bryony-received-2");
                    player.Click(L.LT(FriendChallengeTexts.Withdraw)!);
                    player.WaitUntil(() => PlayScreenModel.Find()!.ChallengePending == false);
                    Together.Reach("alder-withdrew");
                    player.WaitUntilReached("bryony-saw-withdrawal");
                    Assert.False(player.Sees(L.LT(FriendChallengeTexts.DeclinedTitle)!));

                    // The third is accepted: both friends meet on the versus screen and then at the board.
                    player.Challenge(Challenged, screenshots: false);
                    player.MeetFriend(Challenged);
                }
            ),
            (
                Challenged,
                player =>
                {
                    player.SignInAndAcceptTheInvitation(Challenged, Challenger);

                    // The challenge's dialog names the challenger and the kind of game, and lists the decks that may answer it, the
                    // first of them chosen, as no deck has answered a challenge yet: it can be accepted at once.
                    player.WaitForChallengeFrom(Challenger);
                    var decks = World.FindComponent<AcceptChallengeDialogDataSource>()!;
                    player.WaitUntil(() => decks.Decks.Count > 0);
                    Assert.Equal(decks.Decks[0], World.FindComponent<AcceptChallengeDialogView>()!.SelectedDeck);
                    Assert.True(World.FindComponent<AcceptChallengeDialogView>()!.acceptButton.IsEnabled);
                    player.Wait(0.5f);
                    player.Screenshot("challenge-received");
                    player.Click("RejectChallenge");
                    player.WaitUntil(() => World.FindComponent<AcceptChallengeDialogView>() is null);

                    // The friend who turned it down is not told that the challenger no longer waits.
                    player.WaitUntilReached("alder-saw-declined");
                    player.Wait(1f);
                    Assert.False(player.Sees(L.LT(FriendChallengeTexts.WithdrawnTitle)!));

                    Together.Reach("bryony-ready-2");
                    player.WaitForChallengeFrom(Challenger);
                    Together.Reach("bryony-received-2");
                    player.WaitForTextTheServerSends(L.LT(FriendChallengeTexts.WithdrawnTitle)!, seconds: 120f);
                    Assert.Null(World.FindComponent<AcceptChallengeDialogView>());
                    player.Screenshot("challenge-withdrawn");
                    player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
                    Together.Reach("bryony-saw-withdrawal");

                    // One colour narrows the decks; a chosen deck makes Accept possible.
                    player.WaitForChallengeFrom(Challenger);
                    decks = World.FindComponent<AcceptChallengeDialogDataSource>()!;
                    player.WaitUntil(() => decks.Decks.Count > 0);
                    var all = decks.Decks.Count;
                    var colour = decks.Decks[0].DeckColors().First();
                    player.Click(Target.With<AcceptChallengeDeckTypeDropdown>(_ => true));
                    var colours = World.FindComponent<AcceptChallengeDeckTypeDropdown>()!.GetComponent<FTPPopupList>()!;
                    player.WaitUntil(() => colours.IsOpen);
                    // The open list of the twelve colours lies within the window, its foot too, as the dialog stands high on it.
                    player.Wait(0.5f);
                    var listBox = CardFrames.WidgetOnScreen(
                        colours
                            .Transform.Parent!.SceneObject.GetComponentsInChildren<SpriteWidget>()
                            .Where(sprite => sprite.SceneObject.Name == colours.BackgroundSprite)
                            .MaxBy(sprite => sprite.SortDepth)!
                    );
                    Assert.True(
                        listBox.XMin >= 0f && listBox.YMin >= 0f && listBox.XMax <= Screen.Width && listBox.YMax <= Screen.Height,
                        $"The open list of colours, {listBox}, runs out of the {Screen.Width}x{Screen.Height} window."
                    );
                    player.Screenshot("challenge-colours");
                    player.Click(L.LT(SymbolTextUtil.EnergyNameKeys[SymbolTextUtil.EnergyTokens[colour]])!);
                    player.WaitUntil(() => decks.Decks.Count > 0 && decks.Decks.All(deck => deck.DeckColors().Contains(colour)));
                    Assert.True(decks.Decks.Count <= all);
                    var chosen = decks.Decks[0];
                    player.Click(chosen.DeckName());
                    player.WaitUntil(() => World.FindComponent<AcceptChallengeDialogView>()!.acceptButton.IsEnabled);

                    // The chosen deck's cards can be looked at over the dialog, which comes back as it was.
                    player.Click("ViewDeck");
                    player.WaitUntilShown("CloseDeck");
                    player.Wait(0.5f);
                    player.Screenshot("challenge-deck-viewed");
                    player.Click("CloseDeck");
                    player.WaitUntilShown("AcceptChallenge");
                    Assert.Equal(chosen, World.FindComponent<AcceptChallengeDialogView>()!.SelectedDeck);
                    player.Click("AcceptChallenge");
                    player.MeetFriend(Challenger);
                    Assert.Equal(chosen.DeckID, PlayScreenModel.Find()!.SelectedDeck?.DeckID);
                }
            )
        );

    [Fact]
    public void The_computers_friendly_trader_takes_a_challenge_and_plays_it() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Rook");
                player.OpenSocialPanel();
                player.WaitUntil(() =>
                    SocialSteps.FriendRow(TradeSeeds.Friend.Shown())?.PlayerOnlineStatusLabel.Text == L.LT("social.status.online")
                );
                player.Challenge(TradeSeeds.Friend.Shown(), screenshots: false);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 60f);
                player.WaitUntilShown(TradeSeeds.Friend.Shown(), seconds: 20f);
                player.Wait(1f);
                player.Screenshot("challenge-accepted");
                player.MeetFriend(TradeSeeds.Friend.Shown(), dressed: false);
                // The game is a friend's, but the computer plays it: nobody offers to befriend a friend.
                Assert.True(MatchSetupModel.Current is { OpponentKind: MatchSetupTypes.Opponent.Friend, NpcOpponent: true });
                player.Wait(1f);
                player.Screenshot("challenge-board");
            },
            VersusScreens
        );
}
