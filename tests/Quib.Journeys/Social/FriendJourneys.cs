using jux.socialv2;

namespace Quib.Journeys.Social;

/// <summary>Friends: two people on one server become friends, and the actions on a player each ask first.</summary>
public sealed class FriendJourneys
{
    private const string Inviter = "Alder";
    private const string Invited = "Bryony";

    [Fact]
    public void Two_clients_on_one_server_become_friends_through_an_invitation_that_is_accepted() =>
        Together.Play(
            null,
            new JourneyOptions { ScreenFolder = "social" },
            (
                Inviter,
                player =>
                {
                    player.SignIn(Inviter);
                    player.WaitUntil(() => Together.HasReached("bryony-in"), seconds: 120f);
                    player.OpenSocialPanel();
                    player.Click("AddFriend");
                    player.Type("FriendName", Invited);
                    player.Click("SendInvitation");
                    player.WaitForText(L.LT("social.invited.title")!);
                    player.Click("OK");
                    player.WaitForText(L.LT("social.status.invited")!);
                    Together.Reach("alder-invited");

                    player.WaitUntil(() => Together.HasReached("bryony-accepted"), seconds: 120f);
                    player.WaitUntil(() => friendRow(Invited)?.PlayerOnlineStatusLabel.Text == L.LT("social.status.online"));
                    player.Wait(0.5f);
                    player.Screenshot("alder-friends");
                    Together.Reach("alder-done");
                }
            ),
            (
                Invited,
                player =>
                {
                    player.SignIn(Invited);
                    Together.Reach("bryony-in");
                    player.WaitUntil(() => Together.HasReached("alder-invited"), seconds: 120f);
                    // The invitation lights the badge of the social button.
                    player.WaitUntil(() => World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf);
                    player.OpenSocialPanel();
                    player.Click("FriendsList");
                    player.Click(L.LT("social.list.requests")!);
                    player.WaitUntilShown(Inviter);
                    player.Click(Inviter);
                    player.Screenshot("bryony-invitation");
                    player.Click("accept");
                    player.WaitForText(L.LT("social.confirm.accept.title")!);
                    player.Click(Target.Inside("Dialog", L.LT("social.confirm.accept.confirm")!));
                    player.WaitUntil(() => World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf == false);
                    Assert.Empty(SocialProvider.Find().InvitesList.List);
                    Together.Reach("bryony-accepted");
                    player.Click("FriendsList");
                    player.Click(L.LT("social.list.friends")!);
                    player.WaitUntilShown(Inviter);
                    player.WaitUntil(() => Together.HasReached("alder-done"), seconds: 120f);
                }
            )
        );

    private static SocialPlayerRenderer? friendRow(string name) =>
        World.FindComponents<SocialPlayerRenderer>().FirstOrDefault(row => row.PlayerNameLabel.Text == name);
}
