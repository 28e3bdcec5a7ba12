/*
 * Shows decks in grid cells and checks their marks, buttons, drawn names and the actions they
 * send. A test prepares the deck, its validation or the bans first and then calls show, which
 * spawns a cell under a common root, gives it the deck as a selected item and steps two frames.
 * Actions raised in a cell travel up to the root, where hear stores them in heard, so a test can
 * tell which action came and that there was no other. Changes that the cell should display from
 * the start must be made before show.
 */
namespace Quib.Client.Tests.features.decks.manager;

/// <summary>A deck's cell in the grid: its marks, the buttons of a chosen deck, and the actions they raise.</summary>
public sealed class DeckCellTests : SignedInFixture
{
    private readonly List<DeckRenderActions> heard = [];
    private readonly SceneObject root;

    public DeckCellTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<PopupManagerBehaviour>();
        // No bundles: a deck's box stays blank.
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        root = new SceneObject("DeckRoot").Spawn();
        // The listener sits on the root and not on a cell, so it is in place before any cell
        // exists and hears those spawned beneath it.
        root.Transform.AddListener<DeckRenderActions>(hear);
        Step();
    }

    private void hear(DeckRenderActions action) => heard.Add(action);

    private GridCellDeckRenderer show(DeckRecord deck)
    {
        // As a list fills a cell: its item comes in the frame in which the cell is made.
        var cell = DeckCellTemplates.DeckCell(twoHalves: false).Spawn(root.Transform).RequireComponent<GridCellDeckRenderer>();
        cell.SetData(new DeckListItem(deck, selected: true, 0));
        Step(2);
        return cell;
    }

    /// <summary>
    /// The enum's value serves as the index, so the order of ButtonsList has to match the order of
    /// DeckButtons.
    /// </summary>
    private static bool shown(GridCellDeckRenderer cell, GridCellDeckRenderer.DeckButtons button) =>
        cell.ButtonsList[(int)button].ActiveSelf;

    [Fact]
    public void A_deck_loses_the_formats_of_its_first_banned_card_only_and_shows_the_banned_mark()
    {
        var deck = AddCustomDeck("Banned twice", "Modified", "Expanded", "Legacy", "Unlimited");
        // All three formats start as valid, so one that is false afterwards was lost through the
        // ban.
        var model = Validation.ModelOf(deck)!;
        (model.IsValidExpandedDeck, model.IsValidLegacyDeck, model.IsValidUnlimitedDeck) = (true, true, true);
        var ids = deck.ToCardIDs().ToArray();
        // The first card is banned in Expanded and the second in Legacy. Only Expanded may be
        // lost, which shows that the search stops at the first banned card.
        Bans.Add([new(ids[0], "Expanded"), new(ids[1], "Legacy")]);

        var cell = show(deck);

        Assert.True(cell.bannedCardInDeckIcon.ActiveSelf);
        Assert.False(model.IsValidExpandedDeck);
        Assert.True(model.IsValidLegacyDeck);
        Assert.True(model.IsValidUnlimitedDeck);
        // Legacy and Unlimited are still valid, and a deck valid somewhere is not marked
        // incomplete.
        Assert.False(cell.incompleteDeckIcon.ActiveSelf);
    }

    [Fact]
    public void A_deck_valid_nowhere_is_marked_incomplete_and_a_chosen_one_offers_all_its_buttons()
    {
        var deck = AddCustomDeck("Nowhere");
        // With no competitive format left, the cell has to show the incomplete mark.
        Validation.ModelOf(deck)!.ClearCompetitiveFormats();

        var cell = show(deck);

        Assert.True(cell.incompleteDeckIcon.ActiveSelf);
        Assert.All(Enum.GetValues<GridCellDeckRenderer.DeckButtons>(), button => Assert.True(shown(cell, button)));
        // A double click on a deck that may be edited acts as its Edit button does.
        cell.HandleDoubleClick();
        Assert.Equal(QuibDeckBuilderView.DeckActionType.Edit, Assert.Single(heard).Type);
    }

    // A name saved with an emoji before fields left out what the game's fonts cannot draw is drawn without it, and without the
    // space it would double; a name of nothing else is drawn as a new deck's. The name that the server stores stays as it was.
    [Theory]
    [InlineData("Ember\U0001F98A Forge", "Ember Forge")]
    [InlineData("Fox \U0001F98A\u200D\U0001F98A Den", "Fox Den")]
    [InlineData("\U0001F98A Ёж", "Ёж")]
    [InlineData("\U0001F98A\U0001F98A", "New deck")]
    [InlineData("Moss  Lantern", "Moss  Lantern")]
    public void A_deck_s_name_is_drawn_without_what_no_font_has_and_stored_as_it_was(string stored, string drawn)
    {
        // Spaces close up only where something was taken out: the Fox name loses its emoji, the
        // joiner between them and one of the two spaces left, while the double space in the Moss
        // name stays because nothing was removed there.
        var deck = AddCustomDeck(stored);

        var cell = show(deck);

        Assert.Equal(drawn, cell.deckLabel.Text);
        Assert.Equal(stored, deck.Name);
    }

    [Theory]
    [InlineData("Широкошумные дубравы моя")]
    [InlineData("Lantern moths at midnight")]
    [InlineData("Шёпот жемчужных болот")]
    public void A_deck_s_name_as_long_as_a_name_may_be_is_drawn_whole_on_its_cell(string name)
    {
        // Names over the limit are cut to it, so the longest permitted name is tested. Min keeps
        // the range within a shorter name, which would otherwise throw.
        var cell = show(AddCustomDeck(name[..Math.Min(name.Length, DeckNameValidator.MostCharacters)]));

        Assert.False(cell.deckLabel.GetTextWillLoseLines(cell.deckLabel.Text), $"'{cell.deckLabel.Text}' loses its last words");
    }

    [Fact]
    public void A_valid_theme_deck_cannot_be_edited_or_deleted_from_its_cell()
    {
        var cell = show(ThemeDeck);

        Assert.False(shown(cell, GridCellDeckRenderer.DeckButtons.Edit));
        Assert.False(shown(cell, GridCellDeckRenderer.DeckButtons.Delete));
        Assert.True(shown(cell, GridCellDeckRenderer.DeckButtons.View));
        // The Edit button is hidden for this deck, so the double click must raise no action at
        // all.
        cell.HandleDoubleClick();
        Assert.Empty(heard);
    }

    [Fact]
    public void The_favourite_button_unmarks_a_favourite_and_raises_its_action()
    {
        var deck = AddCustomDeck("Loved");
        // Tagged before the cell is made, so that it draws the deck as a favourite from the start
        // and the click has something to undo.
        deck.Attributes.SetAttribute(GameAttributes.DeckTags, [QuibDeckExtensions.FavoriteTag]);
        var cell = show(deck);
        var favourite = cell.ButtonsList[(int)GridCellDeckRenderer.DeckButtons.Favorite];
        Assert.True(cell.favoredDeckIcon.ActiveSelf);
        Assert.Equal(Sprites.PrimaryButton, favourite.RequireComponent<ImageButton>().NormalSprite);
        Assert.Equal(Icons.StarFilled, cell.buttonFavoredIcon!.Target.SpriteName);

        // The handler is called directly and no frame is stepped afterwards, so the icon, the
        // data, the button's sprite and the raised action must all have changed by the time it
        // returns.
        favourite.RequireComponent<GridCellDeckRendererButton>().OnClick();

        Assert.False(cell.favoredDeckIcon.ActiveSelf);
        Assert.False(cell.Data!.Favorite);
        Assert.Equal(Sprites.Button, favourite.RequireComponent<ImageButton>().NormalSprite);
        Assert.Equal(Icons.Star, cell.buttonFavoredIcon.Target.SpriteName);
        Assert.Equal(QuibDeckBuilderView.DeckActionType.Favorite, Assert.Single(heard).Type);
    }
}
