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

    public DeckListItem? Data { get; private set; }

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
            CoinSprite.clearTexture();
            SleeveSprite.clearTexture();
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
        if (fresh.SecondaryDeckImage.Length > 0 || assetBundleTexture.SceneObject.ActiveInHierarchy)
            loadBox(fresh);
        CoinSprite.setTexture(fresh.CoinImage);
        SleeveSprite.setTexture(fresh.SleeveImage);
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

    private void loadBox(DeckListItem item)
    {
        if (item.SecondaryDeckImage.Length == 0)
        {
            assetBundleTexture.LoadAsset(item.DeckImage);
            return;
        }
        leftDeckBoxTexture.LoadAsset(item.DeckImage + BundleNames.LeftHalf);
        rightDeckBoxTexture.LoadAsset(item.SecondaryDeckImage + BundleNames.RightHalf);
    }
}
