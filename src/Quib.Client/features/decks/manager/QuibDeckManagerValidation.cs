using System.Globalization;

namespace jux.decks;

/// <summary>
/// The deck manager's detail panel: the selected deck's name, colours, box, coin and sleeve, the formats it may be played in,
/// its statistics, and the button that plays it against the computer.
/// </summary>
public sealed class QuibDeckManagerValidation : Behaviour
{
    [Authored]
    public AssetBundleTexture assetBundleTexture = null!;

    [Authored]
    public AssetBundleTexture leftDeckBoxTexture = null!;

    [Authored]
    public AssetBundleTexture rightDeckBoxTexture = null!;

    [Authored]
    public QuibDeckBuilderValidationRenderer validForModified = null!;

    [Authored]
    public QuibDeckBuilderValidationRenderer validForTheme = null!;

    [Authored]
    public QuibDeckBuilderValidationRenderer validForUnlimited = null!;

    [Authored]
    public QuibDeckBuilderValidationRenderer validForExpanded = null!;

    [Authored]
    public QuibDeckBuilderValidationRenderer validForLegacy = null!;

    [Authored]
    public JuxFTPTextArea SelectedDeckColors = null!;

    [Authored]
    public JuxFTPTextArea SelectedDeckName = null!;

    [Authored]
    public QuibDeckManagerButton_PlayDeck DirectPlayButton = null!;

    [Authored(Optional = true)]
    public ViewDeckValidationBehaviour? ViewDeckValidationButton;

    [Authored]
    public QuibDeckManagerDeckStatDataSource StatsList = null!;

    [Authored]
    public QuibDeckItemRenderer CoinSprite = null!;

    [Authored]
    public QuibDeckItemRenderer SleeveSprite = null!;

    /// <summary>The box of a deck with one picture.</summary>
    [Authored]
    public QuibDeckItemRenderer DeckBoxImageSprite = null!;

    /// <summary>The two halves of a two-tone box.</summary>
    [Authored]
    public QuibDeckItemRenderer LeftDeckBoxImageSprite = null!;

    [Authored]
    public QuibDeckItemRenderer RightDeckBoxImageSprite = null!;

    public DeckListItem? Data { get; private set; }

    private BannedItemManager? bans;
    private ulong shownBanVersion;

    private QuibDeckBuilderValidationRenderer[] marks =>
        [validForModified, validForTheme, validForUnlimited, validForExpanded, validForLegacy];

    protected override void OnStart()
    {
        if (PlayScreenModel.Find() is { SelectedDeckItem: { } chosen } play)
        {
            play.SelectedDeckItem = null;
            SetData(chosen);
            return;
        }
        updateDisplay();
    }

    // A ban heard while the deck is shown: its cells take the card's formats from the deck as they redraw in the frame, and the
    // marks follow after them, so that the panel never offers a format that the deck has just lost.
    protected override void OnLateFrame()
    {
        bans ??= Finder.TryFind<BannedItemManager>();
        if (bans is null || bans.Version == shownBanVersion)
            return;

        shownBanVersion = bans.Version;
        updateActiveData();
    }

    public void SetData(DeckListItem? item)
    {
        if (ReferenceEquals(item, Data))
            return;
        Data = item;
        updateDisplay();
    }

    public void updateDisplay()
    {
        if (Data is not { } item)
        {
            foreach (var mark in marks)
                mark.SetShow(false);
            foreach (
                var renderer in (QuibDeckItemRenderer[])
                    [CoinSprite, SleeveSprite, DeckBoxImageSprite, LeftDeckBoxImageSprite, RightDeckBoxImageSprite]
            )
                renderer.clearTexture();
            assetBundleTexture.SceneObject.SetActive(false);
            leftDeckBoxTexture.SceneObject.SetActive(false);
            rightDeckBoxTexture.SceneObject.SetActive(false);
            ViewDeckValidationButton?.ValidationDeck = null;
            SelectedDeckName.Text = L.LT(DeckManagerTexts.NoDeckChosen) ?? "";
            SelectedDeckColors.Text = "";
            StatsList.setData([]);
            DirectPlayButton.SetSelectedDeck(null);
            return;
        }

        item.InvalidateData();
        ViewDeckValidationButton?.ValidationDeck = item.DeckInfo;
        DirectPlayButton.SetSelectedDeck(item.DeckInfo);
        showFacts(item);
        var twoHalves = item.SecondaryDeckImage.Length > 0;
        assetBundleTexture.SceneObject.SetActive(!twoHalves);
        leftDeckBoxTexture.SceneObject.SetActive(twoHalves);
        rightDeckBoxTexture.SceneObject.SetActive(twoHalves);
        loadBox(item);
        CoinSprite.setTexture(item.CoinImage);
        SleeveSprite.setTexture(item.SleeveImage);
    }

    /// <summary>Shows the selected deck as the deck model now holds it, after the decks changed.</summary>
    public void updateActiveData()
    {
        if (Data?.DeckInfo?.DeckID is not { } id || DeckModel.GetDeckModel()?.Find(id) is not { } current)
            return;

        var fresh = new DeckListItem(current, selected: false, 0);
        DirectPlayButton.SetSelectedDeck(current);
        showFacts(fresh);
        if (fresh.SecondaryDeckImage.Length > 0)
            loadBox(fresh);
        CoinSprite.setTexture(fresh.CoinImage);
        SleeveSprite.setTexture(fresh.SleeveImage);
        // The single box follows the deck even while hidden, so that it is right when shown; the halves wait for a new selection.
        DeckBoxImageSprite.setTexture(fresh.DeckImage);
    }

    private void showFacts(DeckListItem item)
    {
        validForModified.SetisValid(item.ValidModified);
        validForTheme.SetisValid(item.ValidTheme);
        validForUnlimited.SetisValid(item.ValidUnlimited);
        validForExpanded.SetisValid(item.ValidExpanded);
        validForLegacy.SetisValid(item.ValidLegacy);
        SelectedDeckColors.Text = item.Colors.ToLower(CultureInfo.CurrentCulture);
        SelectedDeckName.Text = SymbolTextUtil.ReplaceEnergySymbolText(item.Name);
        StatsList.setData(item.Stats);
    }

    // The box renderers sit on the three box pictures, so loading through them fills the textures that are shown.
    private void loadBox(DeckListItem item)
    {
        if (item.SecondaryDeckImage.Length == 0)
        {
            DeckBoxImageSprite.setTexture(item.DeckImage);
            return;
        }
        LeftDeckBoxImageSprite.setTexture(item.DeckImage + BundleNames.LeftHalf);
        RightDeckBoxImageSprite.setTexture(item.SecondaryDeckImage + BundleNames.RightHalf);
    }
}
