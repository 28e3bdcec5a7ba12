/*
 * Compares the sound ids that Sounds.Played reports while a player handles cards with the exact
 * sequence expected. Both journeys open a new deck before they start listening, so sounds of
 * signing in and navigating stay out of the list. Each gesture is followed by a wait on the deck's
 * state, and the list is read only after that.
 */
using static Quib.Journeys.Decks.DeckBuilderSteps;

namespace Quib.Journeys.Decks;

/// <summary>What the deck builder sounds like as the player handles its cards.</summary>
public sealed class DeckBuilderSoundJourneys
{
    [Fact]
    public void A_card_is_heard_picked_up_and_put_down_when_it_is_dragged_into_the_deck_and_out_again() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);
                List<string> heard = [];
                Sounds.Played += sound => heard.Add(sound.Id);

                var tile = tiles()[0];
                var card = tile.Card()!;
                player.Carry(tile, "DeckDrop");
                // Checking Draw while the card still hangs from the pointer ties that sound to the
                // pick-up, and leaves Place to the drop.
                player.WaitUntil(() => carried() == 1);
                Assert.Equal([SoundIds.Draw], heard.Where(isDragSound));
                player.Drop();
                player.WaitUntil(() => copies(card) == 1);
                Assert.Equal([SoundIds.Draw, SoundIds.Place], heard.Where(isDragSound));

                // Without this the way back would be compared with four sounds instead of two.
                heard.Clear();
                player.Carry(deckCards().Single(), "CollectionDrop");
                player.WaitUntil(() => carried() == 1);
                player.Drop();
                player.WaitUntil(() => copies(card) == 0);
                Assert.Equal([SoundIds.Draw, SoundIds.Place], heard.Where(isDragSound));
            },
            DeckScreens
        );

    [Fact]
    public void The_spinner_of_a_card_in_the_deck_sounds_under_the_pointer_and_when_pressed() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);
                var card = tiles()[0].Card()!;
                // With Left Control held, one double click puts in four copies, so a single press
                // of Less must leave three.
                player.WhileHolding(Key.LeftControl, () => player.DoubleClick(tiles()[0]));
                player.WaitUntil(() => copies(card) == 4);
                var inDeck = deckCards().First(item => item.Card()!.ArchetypeID == card.ArchetypeID);
                player.Click(inDeck);
                player.WaitUntil(() => inDeck.Spinner is { SceneObject.ActiveSelf: true });
                // Listening starts once the spinner is out, so the click that opened it is not
                // counted.
                List<string> heard = [];
                Sounds.Played += sound => heard.Add(sound.Id);
                player.Click(Target.Inside(inDeck, "Less"));
                player.WaitUntil(() => copies(card) == 3);
                // The count can reach 3 before a surplus sound arrives; the pause lets one show
                // up.
                player.Wait(0.2f);
                // Heard once: the kit's button under it, which hears nothing in the list's viewport, adds no second press.
                Assert.Equal([SoundIds.Hover, SoundIds.Press], heard.Where(id => id is SoundIds.Hover or SoundIds.Press));
            },
            DeckScreens
        );

    /// <summary>
    /// Other sounds made during a drag are ignored, but a repeated or swapped Draw or Place still
    /// fails the comparison.
    /// </summary>
    private static bool isDragSound(string id) => id is SoundIds.Draw or SoundIds.Place;
}
