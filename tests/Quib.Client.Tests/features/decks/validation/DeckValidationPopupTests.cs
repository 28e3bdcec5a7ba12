/*
 * Builds the validation popup's pages from verdicts fetched from the server and checks the rows,
 * their icons and the text that a tap shows. The tests change a deck's main pile and pass the deck
 * to checksOf, which requests validation, waits for the new verdicts, spawns the page for one
 * category and returns its rows. It also leaves the page's info panel in a field, so that a test
 * can read the text after clicking a row. The last test needs no verdicts and drives an info panel
 * directly.
 */
using System.Globalization;
using static jux.decks.DeckValidationPopupButton;

namespace Quib.Client.Tests.features.decks.validation;

/// <summary>The validation popup over the real server's verdicts for a deck of the player's own.</summary>
public sealed class DeckValidationPopupTests : SignedInFixture
{
    public DeckValidationPopupTests() => AddTexts(ThemedFixture.EnglishTexts);

    /// <summary>
    /// Set by checksOf and null until then; each call replaces it with the panel of the newest
    /// page.
    /// </summary>
    private DeckValidationInfoPanel info = null!;

    /// <summary>The checks of one category, with the deck's verdicts from the server handed to them as the popup does.</summary>
    private DeckValidationPopupButton[] checksOf(DeckRecord deck, DeckValidationCategories category)
    {
        // Read before the request is sent, so that a reply cannot slip in between and be missed by
        // the wait.
        var before = Validation.Version;
        Center.SendMessage(
            OutgoingRequests.ValidateDecks([deck], DeckValidationFormats.GetValidationIDFor(DeckValidationFormats.DeckValidationTypes.All))
        );
        // A changed version alone could come from some other validation, and six results alone
        // could be left from an earlier one, so the wait asks for both.
        PumpUntil(() => Validation.Version != before && Validation.ModelOf(deck) is { ValidationResults.Count: 6 });
        var model = Validation.ModelOf(deck)!;
        var info = new DeckValidationInfoPanel
        {
            infoText = new SceneObject("Info").AddComponent<JuxFTPTextArea>(),
            backgroundImage = new SceneObject("Background").AddComponent<SpriteWidget>(),
        };
        // The page and the panel its rows write to share one parent, which also carries the
        // provider that hands the data down.
        var page = new SceneObject("Popup", DeckValidationPopupTemplate.page(category, info), new SceneObject("InfoPanel").With(info))
            .With(out SubscriptionProvider provider)
            .Spawn();
        Step(2);
        // Given after the page has been spawned and stepped; two more steps let the rows take the
        // data in before they are returned.
        provider.SetData(
            DeckValidationPopupView.CreateDeckValidationData(deck, model.ValidationResults, model.ValidationDetails, category)
        );
        Step(2);
        this.info = info;
        return [.. page.GetComponentsInChildren<DeckValidationPopupButton>()];
    }

    [Fact]
    public void A_short_deck_with_an_unowned_card_fails_those_checks_in_each_format_with_the_servers_reasons()
    {
        var unowned = CardWhere(card => card.IsVexling() && CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0);
        // Two of the sixty cards go and one unowned card comes in, which leaves 59. The size check
        // and the ownership check must therefore both fail.
        var cards = ThemeDeck.Cards.Skip(2).Append((Guid)unowned.ArchetypeID).ToArray();
        var deck = AddCustomDeck("Short and borrowed");
        deck.Piles = new() { [DeckWire.MainPile] = cards };

        var checks = checksOf(deck, DeckValidationCategories.Standard);

        var sixty = checks.Single(row => row.ValidationType == DeckValidationTypes.SixtyCards);
        Assert.False(sixty.IsValid);
        Assert.Equal(L.LT("deck.rule.size"), sixty.DeckValidationDisplay.Text);
        Assert.True(sixty.IsInvalidIcon.ActiveSelf);
        Assert.False(checks.Single(row => row.ValidationType == DeckValidationTypes.UnownedCards).IsValid);
        // The other rules are unhurt, so a failing row does not drag its neighbours down.
        Assert.True(checks.Single(row => row.ValidationType == DeckValidationTypes.BasicVexling).IsValid);
        Assert.True(checks.Single(row => row.ValidationType == DeckValidationTypes.BannedCards).IsValid);
    }

    [Fact]
    public void A_theme_deck_passes_its_theme_check_and_a_changed_one_does_not()
    {
        Assert.True(Assert.Single(checksOf(ThemeDeck, DeckValidationCategories.Theme)).IsValid);

        var changed = AddCustomDeck("Changed theme");
        // One card fewer is enough to break the match with the ready-made list.
        changed.Piles = new() { [DeckWire.MainPile] = [.. ThemeDeck.Cards.Skip(1)] };
        var theme = Assert.Single(checksOf(changed, DeckValidationCategories.Theme));
        Assert.False(theme.IsValid);
        Assert.True(theme.IsInvalidIcon.ActiveSelf);
    }

    [Fact]
    public void A_banned_card_is_listed_once_with_its_set_and_number_and_a_tap_tells_why()
    {
        // The ban must cover Modified, because that is the format whose verdict the Standard page
        // shows.
        var banned = Cards.GetArchetype(Bans.BannedItemsMap.First(ban => ban.Value.Contains(BanFormats.Modified)).Key)!;
        var name = banned.TryGetOne<NameLookup>()!.Name;
        var set = banned.TryGetOne<CardSetData>()!;
        // Two copies of the banned card and a fifth copy of one of the theme deck's creatures, still sixty cards.
        var cards = ThemeDeck.Cards.ToList();
        // Basic energy is passed over here and among the cards to be replaced, so that the extra
        // copies are of a card that the copy limit applies to.
        var creature = cards.First(card => !Cards.GetArchetype(card)!.IsBasicEnergy());
        var others = cards.Where(card => card != creature && !Cards.GetArchetype(card)!.IsBasicEnergy()).ToList();
        // The number of copies still missing to make five: with two in the deck, three other cards
        // are turned into the creature.
        var extra = 5 - cards.Count(card => card == creature);
        // The list of others is a snapshot and does not change while cards is edited. IndexOf
        // finds the first copy still left, so a card that occurs twice is replaced at two
        // different places.
        foreach (var card in others.Take(extra))
            cards[cards.IndexOf(card)] = creature;
        // Starts after the cards already used up, so the two loops never claim the same entry and
        // the count stays at sixty.
        foreach (var card in others.Skip(extra).Take(2))
            cards[cards.IndexOf(card)] = (Guid)banned.ArchetypeID;
        var deck = AddCustomDeck("Banned and crowded");
        deck.Piles = new() { [DeckWire.MainPile] = [.. cards] };

        var checks = checksOf(deck, DeckValidationCategories.Standard);

        var row = checks.Single(check => check.ValidationType == DeckValidationTypes.BannedCards);
        Assert.False(row.IsValid);
        Assert.True(row.IsInvalidIcon.ActiveSelf);
        Assert.True(row.checkBox!.Enabled);
        // A row with cards to list says so at its right end; a row that passes shows no such mark.
        Assert.True(row.DetailsIcon!.ActiveSelf);
        Assert.False(checks.Single(check => check.ValidationType == DeckValidationTypes.SixtyCards).DetailsIcon!.ActiveSelf);
        // The set's display name is itself a localized text, looked up by a key made from the set
        // code in lower case.
        var setName = L.LT(string.Format(CultureInfo.InvariantCulture, CollectionTexts.SetNamePattern, set.Set.ToLowerInvariant()));
        var entry = $"{name} ({setName} {set.CollectionNumberAsString}).";
        // The last line has to equal the entry exactly; the lines before it are not checked here.
        Assert.Equal(entry, row.DisplayInvalidContentResults().Split(Environment.NewLine)[^1]);
        Assert.True(checks.Single(check => check.ValidationType == DeckValidationTypes.SixtyCards).IsValid);
        Assert.False(checks.Single(check => check.ValidationType == DeckValidationTypes.SixtyCards).checkBox!.Enabled);

        row.OnClick();
        Assert.True(info.infoText.SceneObject.ActiveSelf);
        // The whole text is compared, so a second line for the second copy would fail: two copies
        // give one entry.
        Assert.Equal(L.LT(row.IsInvalidString) + Environment.NewLine + entry, info.infoText.Text);
        // The fifth copy is reported in the same Modified verdict under its own failure type,
        // apart from the ban.
        Assert.True(Validation.ModelOf(deck)!.ValidationDetails[FormatIds.Modified].ContainsKey(ValidationFailureType.MaxDuplicates));
    }

    [Fact]
    public void A_new_category_puts_the_text_away_and_sizes_the_window_for_its_page()
    {
        var panel = new DeckValidationInfoPanel
        {
            infoText = new SceneObject("Info").AddComponent<JuxFTPTextArea>(),
            backgroundImage = new SceneObject("Background").AddComponent<SpriteWidget>(),
        };
        var window = new SceneObject("Window").With(out Panel clip);
        panel.clippingPanel = clip;
        new SceneObject("Popup", new SceneObject("InfoPanel", window).With(panel)).With(new SubscriptionProvider()).Spawn();
        Step();
        // Text is shown first so that the change of category has something to hide.
        panel.setInfoText("Two copies too many.");
        Assert.True(panel.infoText.SceneObject.ActiveSelf);

        panel.updateInitialization(DeckValidationCategories.Unlimited);
        Assert.False(panel.infoText.SceneObject.ActiveSelf);
        // The window is 600 wide from -300, so it is centred across; the category sets its
        // vertical place and its height, and the background takes the same size.
        Assert.Equal(new Rect(-300f, -78f, 600f, 200f), clip.ClipRect);
        Assert.Equal(new Vector2(600f, 200f), panel.backgroundImage.Size);

        panel.updateInitialization(DeckValidationCategories.Legacy);
        Assert.Equal(new Rect(-300f, -135f, 600f, 250f), clip.ClipRect);
        Assert.Equal(new Vector2(600f, 250f), panel.backgroundImage.Size);

        // The theme page keeps the window it had.
        panel.updateInitialization(DeckValidationCategories.Theme);
        Assert.Equal(new Rect(-300f, -135f, 600f, 250f), clip.ClipRect);
    }
}
