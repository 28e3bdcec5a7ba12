/*
 * Plays one journey in which the server pushes two friend invitations while a ten-card pack is on
 * screen. The client must hold them among its notifications and leave the list of invitations
 * empty until the opening ends with a click on Done. Then both have to reach the list in the order
 * sent, and the badge of the friends tab has to count them.
 */
using fhw.core.social.messages.incoming;
using jux.socialv2;
using Quib.LocalServer.Wire;
using static Quib.Journeys.Social.SocialSteps;

namespace Quib.Journeys.Social;

/// <summary>Notifications that arrive while a pack is being opened wait until the opening has closed.</summary>
public sealed class OpeningHoldJourneys
{
    [Fact]
    public void Invitations_pushed_during_a_pack_opening_arrive_only_once_it_closes_and_in_the_order_they_came() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                Quib.Journeys.Shop.PackOpeningSteps.OpenFromCollection(
                    player,
                    product => product.TryGetOne<ProductComponent>() is { IsPack: true, NumberInPack: 10 }
                );
                player.WaitUntil(() => World.FindComponent<PackOpenSequencePackCoordinator>() is { PackDisplayed: true });

                var server = player.Stage.Server;
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                // This array is both what is sent and the order expected at the end.
                string[] inviters = ["Tobin Quarry", "Marsh Ellery"];
                server.Deliver(
                    account,
                    [
                        .. inviters.Select(name => new Message(
                            "FriendInvitation",
                            new { friend = new { accountID = Guid.NewGuid(), displayName = name } }
                        )),
                    ]
                );
                // Both messages have arrived and are held. Without this wait, the empty list below
                // could mean only that nothing had come yet.
                player.WaitUntil(() => Notifications.Find().All.Count(held => held.Payload is FriendInvitation) == 2);
                player.Wait(1f);
                Assert.Empty(SocialProvider.Find().InvitesList.List);

                Quib.Journeys.Shop.PackOpeningSteps.TearAndWaitForTheDeal(player);
                Quib.Journeys.Shop.PackOpeningSteps.RevealRares(player);
                // Tearing the pack and revealing its cards must not release them either.
                Assert.Empty(SocialProvider.Find().InvitesList.List);
                player.Click("Done");
                player.WaitUntil(() => SocialProvider.Find().InvitesList.List.Count == 2);
                Assert.Equal(inviters, SocialProvider.Find().InvitesList.List.Select(invite => invite.DisplayName));
                player.OpenSocialPanel();
                player.WaitUntil(() => World.FindComponent<SocialFriendsTabBadge>()!.Label.Text == "2");
                player.Wait(0.5f);
                player.Screenshot("opening-hold");
            },
            SocialScreens
        );
}
