/*
 * Plays two stadium cards on a scripted board and checks where the second lies in the model and
 * where both are drawn. The cards start in the hand; one PlayCard sequence puts the first on the
 * stadium spot, and a second sequence sends it to the discard pile and brings in the other. The
 * second sequence relies on the first having completed, since it moves the card that the first one
 * put there.
 */
using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>A stadium played from the hand, and a second one played over it.</summary>
public sealed class StadiumJourneys
{
    [Fact]
    public void A_played_stadium_lies_on_its_spot_and_a_new_one_takes_its_place()
    {
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var mine = entities.Player1Zones;
                // The first and the last stadium of the catalog are taken, so two entries give two
                // different cards; an empty list would fail at the index.
                var stadiums = Catalog.Load().Cards.OfType<TrainerCard>().Where(trainer => trainer.Kind == TrainerTypes.Stadium).ToList();
                var first = ScriptedBoard.AddTrainer(entities, mine.Hand!, stadiums[0]);
                var second = ScriptedBoard.AddTrainer(entities, mine.Hand!, stadiums[^1]);
                // Called once both cards are in the hand, so that it covers them too.
                board.KnowEveryCard();
                player.Wait(0.3f);

                var played = board.PlaySequence(SequenceNames.PlayCard, null, Move(first, entities.ActiveStadium!));
                player.WaitUntil(() => played.Completed);
                player.Wait(0.5f);
                var stadium = board.Provider.manager.StadiumLayout;
                // The drawn card is looked up by its composition, because the position checked is
                // that of the view and not of the entity.
                var shown = RendererManager.Get().GetCards(int.MaxValue)[first.Composition!];
                Assert.True(shown.Show);
                Assert.True(Vector3.Distance(shown.Transform.Position, stadium.Transform.Position) < 0.01f);
                player.Screenshot("stadium-in-play");

                // Both moves go in one sequence, the old stadium's first, so the spot is given up
                // and taken within the same play.
                var replaced = board.PlaySequence(
                    SequenceNames.PlayCard,
                    null,
                    Move(first, mine.Discard!),
                    Move(second, entities.ActiveStadium!)
                );
                player.WaitUntil(() => replaced.Completed);
                player.Wait(0.5f);
                // The parent shows that the model has changed places; the distance after it shows
                // that the drawn card has followed.
                Assert.Equal(entities.ActiveStadium, second.Parent);
                Assert.True(
                    Vector3.Distance(
                        RendererManager.Get().GetCards(int.MaxValue)[second.Composition!].Transform.Position,
                        stadium.Transform.Position
                    ) < 0.01f
                );
                player.Screenshot("stadium-replaced");
            },
            MatchScreens
        );
    }
}
