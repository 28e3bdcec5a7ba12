using Quib.Journeys.Collection;
using static Quib.Journeys.Decks.DeckBuilderSteps;

namespace Quib.Journeys.Decks;

/// <summary>The longest Russian names that the cards have, as the deck builder writes them beside a card alone in its row.</summary>
public sealed class LongNameJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_Russian_deck_names_the_longest_creature_trainer_and_energy_whole_beside_their_cards(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                openNewDeck(player);
                var news = Finder.FindOrThrow<NewCollectionItems>();
                foreach (
                    var (tab, kind, type) in new[]
                    {
                        ("Trainers", DeckBuilderTabs.Trainer, CollectionDataType.Trainer),
                        ("Vexlings", DeckBuilderTabs.Vexling, CollectionDataType.Vexling),
                        ("Energy", DeckBuilderTabs.Energy, CollectionDataType.Energy),
                    }
                )
                {
                    player.Click(tab);
                    player.WaitUntil(() => collection().currentFilter == kind && tiles().Length > 0);
                    // Each card is the only one of its family in the deck, so its row writes its name.
                    var card = collection()
                        .OwnedStacks.StacksOf(type)
                        .Values.Select(stack => stack.Archetype)
                        .MaxBy(card => nameOf(card).Length)!;
                    player.ReceiveCards([(Guid)card.ArchetypeID], tradable: false);
                    player.WaitUntil(() => TradeUtil.GetOwnedCount(card.ArchetypeID) >= 1 && news.IsNew(card.ArchetypeID));
                    search(player, nameOf(card));
                    player.WaitUntil(() => tiles() is [var only] && only.Card()!.ArchetypeID == card.ArchetypeID);
                    player.WaitForThePictures(1f);
                    player.DoubleClick(tiles()[0]);
                    player.WaitUntil(() => copies(card) == 1);
                    player.WaitUntil(() =>
                        deck().Rows.Any(row => row.singleName.Text == nameOf(card) && row.singleCaption.ActiveInHierarchy)
                    );
                }
                // Shown all at once, the three rows stand side by side, each as narrow as the deck's column.
                var layout = World.FindComponents<ToggleDeckbuilderExpandedView>().Single();
                player.Click("ShowAll");
                player.WaitUntil(() => layout is { Toggled: true, ToggleAnimating: false });
                player.WaitUntil(() => deck().Rows.Count(row => row.singleCaption.ActiveInHierarchy) == 3);
                player.WaitForThePictures(1f);
                player.Screenshot($"long-names-ru-{width}x{height}");
            },
            (DeckScreens with { ScreenFolder = "decks-russian", TextsAtTheirOwnSize = true }).Sized(width, height)
        );
}
