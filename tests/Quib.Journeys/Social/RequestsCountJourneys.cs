using jux.socialv2;
using Quib.LocalServer.Wire;
using static Quib.Journeys.Social.SocialSteps;

namespace Quib.Journeys.Social;

/// <summary>
/// The requests entry of the friends drop-down counts the invitations waiting, on the open list and on the closed control.
/// </summary>
public sealed class RequestsCountJourneys
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_requests_entry_counts_the_invitations_waiting(bool inRussian) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian);
                var server = player.Stage.Server;
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                server.Deliver(account, [invitation("Tobin Quarry"), invitation("Marsh Ellery")]);
                player.WaitUntilTheServerSends(() => SocialProvider.Find().InvitesList.List.Count == 2);
                player.OpenSocialPanel();
                player.Click("FriendsList");
                player.WaitUntilShown(SocialSteps.RequestsEntry(2));
                player.Wait(0.5f);
                player.Screenshot(inRussian ? "requests-count-ru" : "requests-count");
                player.Click(SocialSteps.RequestsEntry(2));
                player.WaitUntilShown("Marsh Ellery");

                // A third invitation while the requests are shown counts on the closed control too.
                server.Deliver(account, invitation("Odile Fen"));
                player.WaitUntilTheServerSends(() => player.Sees(SocialSteps.RequestsEntry(3)));
                player.WaitUntilShown("Odile Fen");
            },
            SocialScreens
        );

    private static Message invitation(string name) =>
        new("FriendInvitation", new { friend = new { accountID = Guid.NewGuid(), displayName = name } });
}
