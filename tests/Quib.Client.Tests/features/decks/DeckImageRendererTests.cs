using jux.play;

namespace Quib.Client.Tests.features.decks;

/// <summary>The box picture of a deck list's row: the deck's own box, the default box for no deck, and no change for other data.</summary>
public sealed class DeckImageRendererTests : SignedInFixture
{
    private readonly DeckImageRenderer box;

    public DeckImageRendererTests()
    {
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        box = PlayScreenDeckRow.Build(400f, 60f, 50f).Spawn().GetComponentInChildren<DeckImageRenderer>()!;
        Step();
    }

    private string? shown => box.assetBundleMaterial.AssetName;

    [Fact]
    public void A_row_without_a_deck_shows_the_default_box_and_a_deck_shows_its_own()
    {
        Assert.Equal(DeckImageRenderer.DefaultImage, shown);

        box.Data = ThemeDeck;

        Assert.Equal(ThemeDeck.DeckImage(), shown);
        Assert.NotEqual(DeckImageRenderer.DefaultImage, shown);
    }

    [Fact]
    public void Data_of_another_kind_is_reported_and_keeps_the_picture()
    {
        box.Data = ThemeDeck;

        box.Data = "not a deck";

        Assert.Single(TakeErrors());
        Assert.Equal(ThemeDeck.DeckImage(), shown);
    }
}
