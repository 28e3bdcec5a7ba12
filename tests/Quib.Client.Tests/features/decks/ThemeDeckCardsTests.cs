/*
 * Follows a theme deck on sale from its large shop item to the viewer that lists its cards. The
 * tests first show the item, then ask the server for the contents and run the resulting message as
 * a command, which makes the button appear. Clicking it opens a popup whose model holds the deck.
 * The other tests cover an item reused for another deck and the button's place on the item.
 */
namespace Quib.Client.Tests.features.decks;

/// <summary>A theme deck for sale, shown large: once the server has told its cards, a button shows them in the deck viewer.</summary>
public sealed class ThemeDeckCardsTests : SignedInFixture
{
    /// <summary>
    /// Stays null until the server's message is heard, which is what askTheServer waits for.
    /// </summary>
    private ThemeDeckContentsMap? answer;

    public ThemeDeckCardsTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        Managers.AddComponent<PopupManagerBehaviour>();
        Managers.AddComponent<InputManager>();
        // The deck viewer draws the deck's cards.
        Managers.With<FoilReferenceManager>().With<MinSpecUtil>();
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        Center.AddListener<ThemeDeckContentsMap>(heard);
        Step();
    }

    private void heard(ThemeDeckContentsMap message) => answer = message;

    /// <summary>
    /// Searched anew on each read, and gives the first deck product that is not free.
    /// </summary>
    private static ArchetypeComponent forSale =>
        Finder
            .FindOrThrow<ProductProvider>()
            .Products[ProductTypes.Decks]
            .Select(product => Cards.GetArchetype(product.ArchetypeID)!)
            .First(deck => !deck.IsFree());

    /// <summary>
    /// Spawns the item under a root with a subscription provider, lets a frame pass, and only then
    /// sets its data in the shop style.
    /// </summary>
    private (SceneObject Screen, LargeUnivItemRenderer Item, ViewThemeDeckContentsButton Cards) show(ArchetypeComponent product)
    {
        var screen = WidgetRoot.Build("Shop", Ui.Layer, 0f, null).With(new SubscriptionProvider()).Spawn();
        var item = Templates
            .Load(LargeItemTemplates.ForSaleTemplatePath)!
            .Instantiate(screen.Transform)
            .RequireComponent<LargeUnivItemRenderer>();
        Step();
        item.RenderData.SetValue(new LargeUnivItemData(product, 1, LargeUnivItemRenderer.RenderStyles.Shop));
        Step();
        return (screen, item, item.RequireComponent<ViewThemeDeckContentsButton>());
    }

    /// <summary>
    /// The spawned component sends the request when it starts. The answer is only recorded by the
    /// listener, so the command is run here by hand to pass it on to the screen. Tests call show
    /// beforehand, so the item is already there to receive it.
    /// </summary>
    private void askTheServer()
    {
        new SceneObject("Asker").With<RequestThemeDeckContentsOnStart>().Spawn();
        PumpUntil(() => answer is not null);
        Run(new ThemeDeckContentsMapCommand(answer!));
        Step();
    }

    [Fact]
    public void The_cards_of_a_theme_deck_for_sale_open_in_the_deck_viewer_once_the_server_has_told_them()
    {
        var product = forSale;
        var (_, _, cards) = show(product);
        // Before the answer there is nothing to view, so the button is hidden.
        Assert.False(cards.ViewDeckButton!.ActiveSelf);

        askTheServer();
        Assert.True(cards.ViewDeckButton.ActiveSelf);
        cards.ViewDeckButton.RequireComponent<ButtonBase>().Clicked.Invoke();
        Step(2);

        var popup = Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup!;
        var viewed = Assert.IsType<ViewDeckModel>(popup.Model).Deck;
        // Both sides are sorted, since the viewer need not keep the product's order, but the
        // number of copies must agree.
        Assert.Equal(
            product.Attributes.Peek(GameAttributes.ContainedArchetypes)!.Select(id => (Guid)id).Order(),
            viewed.Piles[DeckWire.MainPile].Order()
        );
        Assert.Equal(60, viewed.Piles[DeckWire.MainPile].Count());
        Assert.Equal(product.TryGetOne<NameData>()!.Name, viewed.Name);
    }

    [Fact]
    public void A_theme_deck_zoomed_from_the_collection_offers_no_button_for_cards_that_nothing_has_prepared()
    {
        var (_, item, cards) = show(forSale);
        askTheServer();
        // The button has to be visible first, or its absence after the switch would prove nothing.
        Assert.True(cards.ViewDeckButton!.ActiveSelf);

        // The zoom shows another theme deck in its own style, which never asks the button to prepare its cards.
        var other = Finder
            .FindOrThrow<ProductProvider>()
            .Products[ProductTypes.Decks]
            .Select(product => Cards.GetArchetype(product.ArchetypeID)!)
            .First(deck => deck.ArchetypeID != forSale.ArchetypeID);
        // The same item is reused, so a button left over from the previous deck would still be
        // showing.
        item.RenderData.SetValue(new LargeUnivItemData(other, 1, LargeUnivItemRenderer.RenderStyles.DetailDisplay));
        Step();
        Assert.False(cards.ViewDeckButton.ActiveSelf);
        Assert.False(cards.Offers(other));
    }

    [Fact]
    public void The_button_for_a_theme_decks_cards_stands_a_step_below_its_picture()
    {
        var (_, item, cards) = show(forSale);
        askTheServer();

        // Both bounds are measured in the item's space, so they can be subtracted.
        var picture = WidgetTools.BoundsOf(item.Background!.Transform, item.Transform);
        var button = WidgetTools.BoundsOf(cards.ViewDeckButton!.Transform, item.Transform);
        // Y grows upwards: a picture ending at -10 and a button whose top is at -14 would leave a
        // gap of 4.
        Assert.True(
            picture.Min.Y - button.Max.Y >= Space.Small,
            $"The button's top stands {picture.Min.Y - button.Max.Y:0.#} below the picture's foot."
        );
    }
}
