using jux.socialv2;
using Quib.Journeys.Playmat;
using Quib.Journeys.Social;
using Quib.Journeys.Trade;
using static Quib.Journeys.Versus.VersusSteps;
using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace Quib.Journeys.Versus;

internal static class FriendChallengeSteps
{
    /// <summary>
    /// Signs in and, once the friend has signed in, invites them by name; goes on once the friend has accepted (as
    /// <see cref="SignInAndAcceptTheInvitation"/> does).
    /// </summary>
    public static void SignInAndInvite(this Player player, string name, string friend)
    {
        player.SignIn(name);
        player.WaitUntilReached(Point(friend, "in"));
        player.Invite(friend);
        Together.Reach(Point(name, "invited"));
        player.WaitUntilReached(Point(friend, "accepted"));
    }

    /// <summary>
    /// Signs in and accepts the invitation that the inviter sends once this player is in (as <see cref="SignInAndInvite"/> does).
    /// </summary>
    public static void SignInAndAcceptTheInvitation(this Player player, string name, string inviter)
    {
        player.SignIn(name);
        Together.Reach(Point(name, "in"));
        player.WaitUntilReached(Point(inviter, "invited"));
        player.AcceptInvitation(inviter);
        Together.Reach(Point(name, "accepted"));
    }

    /// <summary>The meeting point at which the player has done what is named.</summary>
    private static string Point(string player, string done) => $"{player.ToLowerInvariant()}-{done}";

    /// <summary>Invites the player by name from the social panel.</summary>
    public static void Invite(this Player player, string name)
    {
        player.OpenSocialPanel();
        player.Click("AddFriend");
        player.Type("FriendName", name);
        player.Click("SendInvitation");
        player.WaitForText(L.LT("social.invited.title")!);
        player.Click("OK");
        player.WaitForText(L.LT("social.status.invited")!);
    }

    /// <summary>Accepts the invitation of the player from the social panel's requests.</summary>
    public static void AcceptInvitation(this Player player, string name)
    {
        player.WaitUntilTheServerSends(() => World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf, seconds: 60f);
        player.OpenSocialPanel();
        player.ShowTheRequests();
        player.WaitUntilShown(name);
        player.Click(name);
        player.Click("accept");
        player.Click(Target.Inside("Dialog", L.LT("social.confirm.accept.confirm")!));
        player.WaitUntil(() => SocialProvider.Find().FriendsList.List.Any(friend => friend.DisplayName == name));
    }

    /// <summary>Opens the challenge dialog from the friend's actions and sends the challenge with the deck chosen there.</summary>
    public static void Challenge(this Player player, string friend, bool screenshots)
    {
        if (!SocialPanelHideShowController.IsShowing)
            player.OpenSocialPanel();
        player.Click("FriendsList");
        player.Click(L.LT("social.list.friends")!);
        player.Click(friend);
        player.Click("challenge");
        player.WaitForText(L.LT(FriendChallengeTexts.Header, friend)!);
        player.WaitUntil(() => World.FindComponent<SocialPanelHideShowController>() is { Showing: false, checkbox.Enabled: true });
        var decks = World.FindComponent<FriendChallengeDeckListDataSource>()!;
        player.WaitUntil(() => decks.decks.Count > 0 && decks.currentSelectionData?.SelectedDeck is not null);
        if (screenshots)
        {
            player.Wait(0.5f);
            player.Screenshot("challenge-dialog");
            // A new player has no deck for Heritage: the dialog says so and the challenge cannot be sent; back in Unlimited the
            // deck chosen there before is chosen again.
            var chosen = decks.currentSelectionData!.SelectedDeck!.Name;
            player.Click("QueueType");
            player.Click(VersusQueueTypeDropDown.LabelOf(DeckType.Legacy));
            player.WaitUntilShown(L.LT(FriendChallengeTexts.NoDecks)!);
            Assert.False(World.Find("SendChallenge")!.RequireComponent<ImageButton>().IsEnabled);
            player.Click("QueueType");
            player.Click(VersusQueueTypeDropDown.LabelOf(DeckType.Unlimited));
            player.WaitUntil(() => decks.currentSelectionData?.SelectedDeck?.Name == chosen);
        }
        player.Click("SendChallenge");
        player.WaitForText(L.LT(FriendChallengeTexts.WaitingBody, friend)!);
        Assert.True(PlayScreenModel.Find()!.ChallengePending);
        if (screenshots)
            player.Screenshot("challenge-sent");
    }

    public static void WaitForChallengeFrom(this Player player, string challenger) =>
        player.WaitForTextTheServerSends(L.LT(FriendChallengeTexts.IncomingTitle, challenger)!, seconds: 120f);

    /// <summary>
    /// Waits for the friend's challenge, answers it with the first deck that its dialog lists and meets the friend at the board.
    /// </summary>
    public static void AcceptTheChallengeWithTheFirstDeck(this Player player, string challenger)
    {
        player.WaitForChallengeFrom(challenger);
        var decks = World.FindComponent<AcceptChallengeDialogDataSource>()!;
        player.WaitUntil(() => decks.Decks.Count > 0);
        player.Click(decks.Decks[0].DeckName());
        player.WaitUntil(() => World.FindComponent<AcceptChallengeDialogView>()!.acceptButton.IsEnabled);
        player.Click("AcceptChallenge");
        player.MeetFriend(challenger);
    }

    /// <summary>
    /// The friends' game starts: the versus screen names the friend, then the board is dealt. A player who has dressed shows in the
    /// friend's corner what they wear; the computer's trader has no wardrobe, and stands in the default figure.
    /// </summary>
    public static void MeetFriend(this Player player, string friend, bool dressed = true)
    {
        player.WaitUntilTheServerSends(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 120f);
        Assert.True(MatchSetupModel.Current is { OpponentKind: MatchSetupTypes.Opponent.Friend, HumanOpponent: true });
        player.WaitUntilShown(friend, seconds: 20f);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f);
        player.WaitUntil(() => Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null, seconds: 60f);
        player.WaitForText(friend, seconds: 30f);
        // The friend's corner shows what the friend wears, not a figure in nothing but the default look.
        if (dressed)
            Assert.NotEmpty(MatchSetupModel.Current!.OpponentExtras!.AvatarProfile.Cards);
    }
}
