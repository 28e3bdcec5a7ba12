using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>
/// A supporter that shuffles the hand into the deck and draws a new one, played from the hand against the computer: the deck's ids
/// stay with its places, so the cards drawn come under the ids that the cards of the old hand had.
/// </summary>
public sealed class ShuffleDrawJourneys
{
    private const string Odalys = "Curator Odalys";

    [Fact]
    public void Every_card_drawn_after_the_hand_is_shuffled_in_shows_its_own_face_under_the_id_of_a_card_that_went_in() =>
        Journey.Play(
            player =>
            {
                var (provider, entities) = player.OpenOwnTurn(DeckItemJourneys.FlaskSeed, Odalys);
                var server = player.Stage.Server;
                var side = player.OwnSide();
                var hand = entities.Player1Zones.Hand!;
                var before = server.Change(() =>
                    side().Hand.Where(card => card.Card.Name != Odalys).ToDictionary(card => card.Id, card => card.Card.Id)
                );
                var odalys = server.Change(() => side().Hand.First(card => card.Card.Name == Odalys).Id);
                var faces = before.Keys.ToDictionary(id => id, id => Face(new EntityID(id))?.InternalStandardMaterial.MainTexture);

                var turn = (IEntityListSelection)Selection.Get().CurrentChoice!;
                Assert.Contains(new EntityID(odalys), turn.AvailableSelections);
                player.Drag(Card(new EntityID(odalys)), provider.activeTransform.SceneObject);
                player.WaitUntil(() => server.Change(() => side().Hand.All(card => card.Id != odalys && before.ContainsKey(card.Id))), 40f);
                var now = server.Change(() => side().Hand.ToDictionary(card => card.Id, card => card.Card.Id));
                // The board's hand holds the cards of the server's, each as the printed card that it is now.
                bool Holds(EntityComponent card) =>
                    now.TryGetValue((Guid)card.EntityID, out var printed) && printed == (Guid)card.GetAttribute(A.ArchetypeID).Value!;
                player.WaitUntil(() => hand.Children.Count == now.Count && hand.Children.All(Holds), 60f);
                player.WaitUntil(TurnSteps.IsStill, 30f);

                // The new hand came under ids of the old one, and some of them are other cards than those that had them.
                Assert.All(now.Keys, id => Assert.Contains(id, before.Keys));
                Assert.Contains(now, card => before[card.Key] != card.Value);
                foreach (var (id, printed) in now)
                {
                    var card = entities[new EntityID(id)];
                    // Each shows the picture loaded for the card that it is now, not the one kept under its id from before.
                    player.WaitUntil(
                        () => Face(card.EntityID)?.InternalStandardMaterial.MainTexture is { } shown && shown == Kept(card),
                        20f
                    );
                    if (before[id] != printed)
                        Assert.NotSame(faces[id], Face(card.EntityID)!.InternalStandardMaterial.MainTexture);
                }
                player.Wait(0.5f);
                player.Screenshot("hand-shuffled-in-and-drawn");
            },
            MatchScreens
        );

    private static Texture? Kept(EntityComponent card) => card.GetOne<CardImageTextureData>().CardImage;

    private static PlaymatCardImageRenderer? Face(EntityID card) =>
        CardFrames.Drawn(card)?.SceneObject.GetComponentsInChildren<PlaymatCardImageRenderer>().FirstOrDefault();
}
