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
                player.WaitUntil(() => carried() == 1);
                Assert.Equal([SoundIds.Draw], heard.Where(isDragSound));
                player.Drop();
                player.WaitUntil(() => copies(card) == 1);
                Assert.Equal([SoundIds.Draw, SoundIds.Place], heard.Where(isDragSound));

                heard.Clear();
                player.Carry(deckCards().Single(), "CollectionDrop");
                player.WaitUntil(() => carried() == 1);
                player.Drop();
                player.WaitUntil(() => copies(card) == 0);
                Assert.Equal([SoundIds.Draw, SoundIds.Place], heard.Where(isDragSound));
            },
            DeckBuilderSteps.Decks
        );

    private static bool isDragSound(string id) => id is SoundIds.Draw or SoundIds.Place;
}
