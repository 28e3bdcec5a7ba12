using jux.shop;
using static Quib.Journeys.Tutorial.TutorialSteps;

namespace Quib.Journeys.Tutorial;

/// <summary>The first theme deck that a code gives is announced with its box, and the announcement leads to it in the collection.</summary>
public sealed class FirstThemeDeckJourneys
{
    private const string DeckCode = "MOSS-GROV-DECK";

    [Fact]
    public void A_first_redeemed_theme_deck_is_announced_once_and_its_button_opens_the_collection_on_it() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click(Target.Inside("NavigationBar", "Shop"));
                player.Click(Target.Inside("Menu", "Redeem codes"));
                player.WaitUntil(() => World.FindComponent<CodeRedemptionListDataSource>() is not null);
                var codes = World.FindComponent<CodeRedemptionListDataSource>()!;
                player.Type("CodeField", DeckCode);
                player.Press(Key.Return);
                player.WaitUntil(() => codes.Codes.Any(code => code.CurrentStatus == RedemptionCode.Status.Valid));
                var deck = (ArchetypeID)codes.Codes.Single().ProductID!;

                player.Click("Claim");
                player.WaitUntilShown("ReceivedItems");
                player.Click("Confirm");
                player.WaitUntilGone("ReceivedItems");

                // The guide announces the deck, its box drawn in the dialog.
                var title = L.LT("tutorial.nux.firstdeck.title")!;
                player.WaitUntilShown(title);
                var picture = World.FindComponent<FirstThemeDeckRedeemedController>()!;
                player.Stage.KeepRealTimeWhile(() => !picture.texture.RequestLoaded);
                player.WaitUntil(() => picture.texture.RequestLoaded && picture.texture.Texture!.Texture is not null);
                Assert.Equal(deck, picture.provider.Data!.TryGetOne<RedeemedProductData>()!.archetype.ArchetypeID);
                // Beside its box the dialog names the deck.
                player.WaitUntilShown(Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(deck)!.TryGetOne<NameData>()!.Name!);
                // Voiced by Onya alone, the dialog shows her once rather than her face in every place of the row.
                var guides = World.FindComponents<NUXSprite>(includeInactive: true).Where(guide => guide.SceneObject.ActiveSelf);
                Assert.Equal(nameof(FteTrainer.Onya), Assert.Single(guides).characterName);
                player.Wait(0.5f);
                player.Screenshot("first-theme-deck");

                // Its button opens the collection on the packs tab, narrowed to that deck, and the dialog is seen for good.
                player.Click("FirstDeckToCollection");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection, seconds: 30f);
                var packs = World
                    .FindComponents<CollectionDataTabButton>(includeInactive: true)
                    .Single(tab => tab.filterType == CollectionDataType.Packs);
                player.WaitUntil(() => packs.IsSelected);
                player.WaitUntil(() => packs.Shown.Count > 0 && packs.Shown.All(shown => shown.ArchetypeID == deck));
                Assert.True(GamePrefs.NuxSeenFirstPCD.Value);
                player.WaitUntilGone(title);
                player.Wait(0.5f);
                Assert.True(packs.Exists, "The collection was opened a second time.");
                Assert.True(packs.IsSelected, "Another tab was chosen after the packs.");
                player.Screenshot("first-theme-deck-collection");
            },
            TutorialScreens
        );
}
