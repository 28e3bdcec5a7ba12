using jux.decks;
using jux.play;
using Quib.Journeys.Social;
using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Versus;

/// <summary>
/// The accept dialog of a friend's challenge brings the deck that it chose first, the last one played in such a game, into view.
/// </summary>
public sealed class ChallengeDeckInViewJourneys
{
    private const string Challenger = "Alder";
    private const string Challenged = "Bryony";

    [Fact]
    public void The_deck_last_played_in_a_challenge_is_in_sight_when_the_next_challenge_opens() =>
        Together.Play(
            null,
            VersusScreens,
            (
                Challenger,
                player =>
                {
                    player.SignInAndInvite(Challenger, Challenged);
                    player.Challenge(Challenged, screenshots: false);
                    player.WaitUntilReached("bryony-declined");
                    player.WaitForTextTheServerSends(L.LT(FriendChallengeTexts.DeclinedTitle)!, seconds: 120f);
                    player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
                    player.WaitUntil(() => PlayScreenModel.Find()!.ChallengePending == false);
                    player.Challenge(Challenged, screenshots: false);
                    player.WaitUntilReached("bryony-done");
                }
            ),
            (
                Challenged,
                player =>
                {
                    player.SignInAndAcceptTheInvitation(Challenged, Challenger);

                    // The first challenge lists the decks; the last of them is made the one last played in such a game.
                    player.WaitForChallengeFrom(Challenger);
                    var decks = World.FindComponent<AcceptChallengeDialogDataSource>()!;
                    player.WaitUntil(() => decks.Decks.Count > 0);
                    var last = decks.Decks[^1];
                    var type = World.FindComponent<AcceptChallengeDialogView>()!.ChallengeType;
                    VersusDeckSelectionModel.LastUsedDeck(type, friendChallenge: true).Set(last.DeckID!.ToString()!);
                    player.Click("RejectChallenge");
                    player.WaitUntil(() => World.FindComponent<AcceptChallengeDialogView>() is null);
                    Together.Reach("bryony-declined");

                    player.WaitForChallengeFrom(Challenger);
                    decks = World.FindComponent<AcceptChallengeDialogDataSource>()!;
                    player.WaitUntil(() => World.FindComponent<AcceptChallengeDialogView>()?.SelectedDeck == last);
                    // The last row lies below the rows in sight at first: the list has gone down to its end, the whole row showing.
                    player.WaitUntilShown(last.DeckName());
                    player.WaitUntil(() => decks.list.Position >= 1f - 1e-3f, what: "the list scrolled down to the chosen deck");
                    player.Wait(0.5f);
                    player.Screenshot("challenge-last-deck-in-view");
                    player.Click("RejectChallenge");
                    Together.Reach("bryony-done");
                }
            )
        );
}
