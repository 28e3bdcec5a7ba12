using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>A knockout is followed by taking a prize, on the match board as the server sends it.</summary>
public sealed class PrizeTakingJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

    /// <summary>The taken card has lifted and turned over, and lies face up among the others for a moment before it goes.</summary>
    private const float TurnedOverSeconds = 0.7f;

    [Fact]
    public void After_a_knockout_the_prizes_are_laid_out_one_click_takes_one_and_it_turns_over_on_its_way_into_the_hand() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var (mine, theirs) = (entities.Player1Zones, entities.Player2Zones);
                var victim = theirs.ActiveVexling!.Children[0];
                var knockout = board.KnockOutOpponentsActive();
                player.WaitUntil(() => knockout.Completed, 15f);
                Assert.Equal(victim, theirs.Discard!.Children[^1]);

                // The server asks for a prize: the six lie face down over the darkened board, with a way to look at the board.
                var prizes = mine.PrizePile!.Children.ToList();
                var sent = PrizeSteps.PrizePick(entities).Offer();
                var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
                player.WaitUntil(() => factory.CurrentCommand is PrizeCardSelectionCommand { InIdle: true }, 10f);
                var present = board.Provider.prizePilePresentArea.GetComponent<SlottedGridLayout>()!;
                Assert.Equal(prizes, present.Contents);
                Assert.True(player.Sees("Show board"));
                player.Wait(0.4f);
                player.Screenshot("prize-choice");

                // The player looks at the board underneath and comes back to the prizes.
                player.Click("Show board");
                player.WaitUntilShown("Back to cards");
                Assert.True(SelectionUtils.Find().PrizeSelectHidden);
                Assert.False(board.Provider.prizePilePresentArea.ActiveInHierarchy);
                player.Click("Back to cards");
                player.WaitUntilShown("Show board");
                Assert.True(board.Provider.prizePilePresentArea.ActiveInHierarchy);

                // One click takes it: the answer names the card and nothing else is asked.
                var taken = player.TakePrize();
                Assert.Equal(prizes[0].EntityID, taken);
                var answer = Assert.Single(sent);
                Assert.Contains(taken.ToString(), answer, StringComparison.Ordinal);
                Assert.Null(Selection.Get().CurrentChoice);

                // The server's taking: the card lifts, turns over as the creature it is, and flies into the hand; the rest go back.
                var card = ScriptedBoard.Basics[2];
                var draw = player.DrawPrize(board, taken, card);
                player.Wait(TurnedOverSeconds);
                Assert.False(EntityUtil.IsHand(entities[taken].Parent), "the taken card is shown before it goes");
                player.Screenshot("prize-taken");
                player.WaitUntil(() => draw.Completed, 15f);
                Assert.Equal(taken, mine.Hand!.Children[^1].EntityID);
                Assert.Equal(prizes.Skip(1), mine.PrizePile.Children);
                Assert.True(present.IsEmpty());
                Assert.False(board.Provider.prizePresentBlackout.GetBool(PrizeTags.BlackoutShown));
                Assert.False(player.Sees("Show board"));
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Wait(0.5f);
                player.Screenshot("prize-in-hand");

                // The match goes on: the next offer is open on the board.
                var turn = ChoiceSteps.AttackTurn(entities).Offer();
                player.WaitUntil(() => Selection.Get().CurrentChoice is not null, 5f);
                Assert.Empty(turn);
            },
            Match
        );
}
