using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>
/// A supporter that shuffles the hand into the deck and draws a new one, played from the hand against the computer: the deck's ids
/// stay with its places, so the cards drawn come under the ids that the cards of the old hand had. The hand, the zoom and the discard
/// pile show each as the card that it is now.
/// </summary>
public sealed class ShuffleDrawJourneys
{
    private const string Odalys = "Curator Odalys";
    private const string Folio = "Changeling Folio";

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

                // The zoom of a card drawn under the id of another shows the cards of the hand as they are now, each with its own face.
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                var reused = entities[new EntityID(now.First(card => before[card.Key] != card.Value).Key)];
                player.Click(Card(reused.EntityID), MouseButton.Right);
                player.WaitUntil(() => zoom.Zooming, 10f);
                Assert.All(
                    zoom.ZoomedCards,
                    zoomed => Assert.Equal(now[(Guid)Id(zoomed)], (Guid)zoomed.GetOne<EntityComponent>().GetAttribute(A.ArchetypeID).Value!)
                );
                player.WaitUntil(
                    () =>
                        zoom.ZoomedCards.All(zoomed =>
                            Shown(zoomed).Any() && Shown(zoomed).All(face => face == Kept(entities[Id(zoomed)]))
                        ),
                    20f
                );
                player.Wait(0.5f);
                player.Screenshot("drawn-card-zoomed");
                player.Press(Key.Escape);
                player.WaitUntil(() => !zoom.Zooming, 5f);

                // An item drawn under the id of another card, played, lies on top of the discard pile with its own face.
                var item = server.Change(() => side().Hand.First(card => card.Card.Name == Folio && before[card.Id] != card.Card.Id).Id);
                player.WaitUntil(TurnSteps.IsStill, 30f);
                player.Drag(Card(new EntityID(item)), provider.activeTransform.SceneObject);
                var discard = entities.Player1Zones.Discard!;
                player.WaitUntil(() => discard.Children.Count > 0 && discard.Children[^1].EntityID == new EntityID(item), 40f);
                var played = discard.Children[^1];
                Assert.Equal(now[item], (Guid)played.GetAttribute(A.ArchetypeID).Value!);
                player.WaitUntil(
                    () => Shown(played.Composition!).Any() && Shown(played.Composition!).All(face => face == Kept(played)),
                    30f
                );
                // The item ends with a shuffle of the deck, whose halves come together a little after the turn asks again.
                player.WaitUntil(() => Selection.Get().CurrentChoice is IEntityListSelection { AvailableSelections.Count: > 0 }, 30f);
                player.Wait(2f);
                player.Screenshot("drawn-item-played-onto-the-discard-pile");
            },
            MatchScreens
        );

    private static Texture? Kept(EntityComponent card) => card.GetOne<CardImageTextureData>().CardImage;

    private static EntityID Id(DataComposition card) => card.GetOne<EntityComponent>().EntityID;

    /// <summary>The pictures that the views drawing this very copy of a card show now.</summary>
    private static IEnumerable<Texture?> Shown(DataComposition card) =>
        World
            .FindComponents<PlaymatCardImageRenderer>()
            .Where(face => face.SceneObject.ActiveInHierarchy && face.Data == card)
            .Select(face => face.InternalStandardMaterial.MainTexture);

    private static PlaymatCardImageRenderer? Face(EntityID card) =>
        CardFrames.Drawn(card)?.SceneObject.GetComponentsInChildren<PlaymatCardImageRenderer>().FirstOrDefault();
}
