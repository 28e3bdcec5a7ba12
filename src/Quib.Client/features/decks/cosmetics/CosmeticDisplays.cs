using System.Globalization;
using static jux.decks.CosmeticTabData;

namespace jux.decks;

/// <summary>The picture of a coin of a cosmetic list.</summary>
public sealed class DisplayCosmeticCoin : VersionedSubscriber<CosmeticCoinData>
{
    [Authored]
    public FuiTexture image = null!;

    protected override void dirtyUpdate() =>
        image.LoadTextureFromAssetBundle(AssetBundleNames.FormatAssetRequest(BundleNames.Coins, Model.ImageName), showIfInvalid: true);
}

/// <summary>The picture of a sleeve of a cosmetic list.</summary>
public sealed class DisplayCosmeticSleeve : VersionedSubscriber<CosmeticSleeveData>
{
    [Authored]
    public FuiTexture image = null!;

    protected override void dirtyUpdate() =>
        image.LoadTextureFromAssetBundle(AssetBundleNames.FormatAssetRequest(BundleNames.Sleeves, Model.ImageName), showIfInvalid: true);
}

/// <summary>
/// The picture of a deck box of a cosmetic list: the box of a ready-made deck as the deck has it, any other box as it is sold, whole
/// or as two halves of two colours.
/// </summary>
public sealed class DisplayCosmeticDeckbox : VersionedSubscriber<CosmeticDeckboxData>
{
    [Authored]
    public AssetBundleTexture initialTexture = null!;

    [Authored]
    public AssetBundleTexture secondaryTexture = null!;

    private Vector3? wholeScale;

    protected override void dirtyUpdate()
    {
        var deck = Model.SelectedData.SelectedDeck;
        string request,
            secondary = "";
        if (Model.SelectedData.IsThemeOrChallengeDeck)
            QuibDeckExtensions.GetDeckImageAndBundle(deck.Attributes.AsReadOnly, out request);
        else
        {
            QuibDeckExtensions.DeckImageAndBundle((Guid)Model.ArchID, out request);
            secondary = QuibDeckExtensions.SecondaryDeckImage((Guid)Model.ArchID);
        }
        var halves = secondary.Length > 0;
        var picture = initialTexture.Transform;
        wholeScale ??= picture.LocalScale;
        picture.LocalScale = halves ? wholeScale.Value with { X = wholeScale.Value.X / 2f } : wholeScale.Value;
        picture.LocalPosition = picture.LocalPosition with { X = halves ? -wholeScale.Value.X / 4f : 0f };
        secondaryTexture.SceneObject.SetActive(halves);
        if (!halves)
        {
            initialTexture.LoadAsset(request);
            return;
        }

        initialTexture.LoadAsset(request + BundleNames.LeftHalf);
        secondaryTexture.LoadAsset(secondary + BundleNames.RightHalf);
    }
}

/// <summary>How many items a cosmetic list offers.</summary>
public sealed class DisplayCosmeticListCount : Behaviour
{
    [Authored]
    public CosmeticListSource dataList = null!;

    [Authored]
    public JuxFTPTextArea label = null!;

    private int cachedListCount = -1;

    protected override void OnFrame()
    {
        if (dataList.ListCount == cachedListCount)
            return;

        cachedListCount = dataList.ListCount;
        label.Text = cachedListCount.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The name of the item chosen in the list that is shown; the box of a ready-made deck is named after the deck.</summary>
public sealed class DisplaySelectedCosmeticItemName : VersionedSubscriber<CosmeticSelection>
{
    public const string ThemeBoxKey = "deckbuilder.save.themedeckbox";

    [Authored]
    public JuxFTPTextArea label = null!;

    private CosmeticTabData? displayData;
    private ulong cachedDisplayVersion;

    protected override void dirtyUpdate()
    {
        displayData ??= Data.TryGetOne<CosmeticTabData>();
        cachedDisplayVersion = displayData?.Version ?? 0;
        label.Text =
            displayData?.CosmeticTab switch
            {
                CosmeticType.Coins => Model.SelectedCoin.Selected?.ItemName,
                CosmeticType.Sleeves => Model.SelectedSleeve.Selected?.ItemName,
                CosmeticType.Deckboxes when Model.IsThemeOrChallengeDeck => L.LT(ThemeBoxKey, Model.SelectedDeck.DeckName()),
                CosmeticType.Deckboxes => Model.SelectedDeckbox.Selected?.ItemName,
                _ => null,
            } ?? "";
    }

    protected override void update()
    {
        base.update();
        if (Model is not null && (displayData ??= Data.TryGetOne<CosmeticTabData>()) is { } tab && tab.Version != cachedDisplayVersion)
            dirtyUpdate();
    }
}

/// <summary>A tab button of the cosmetic lists: a click shows its list, and its list's arrows then scroll it.</summary>
public sealed class SetCosmeticDisplayTabOnSelect : VersionedSubscriber<CosmeticTabData>
{
    [Authored]
    public CosmeticType tabType;

    [Authored]
    public ScrollArrow[] scrollButtons = [];

    [Authored]
    public ScrollPanel scrollArea = null!;

    /// <summary>What is shown while this tab is: its list, the list's count.</summary>
    [Authored]
    public SceneObject[] shownWithList = [];

    public void OnLeftClick() => Model.CosmeticTab = tabType;

    protected override void dirtyUpdate()
    {
        var shown = Model.CosmeticTab == tabType;
        foreach (var piece in shownWithList)
            piece.SetActive(shown);
        if (!shown)
            return;

        if (GetComponent<CheckBox>() is { IsChecked: false } tab)
            tab.IsChecked = true;
        foreach (var button in scrollButtons)
        {
            button.Target = scrollArea;
            button.Refresh();
        }
    }
}

/// <summary>
/// The cosmetics panel of the save dialog: it makes the data that its lists and labels share, the tab to show first and the choice
/// of coin, box and sleeve for the dialog's deck.
/// </summary>
public sealed class SetupInitialCosmeticListDisplay : Behaviour
{
    [Authored]
    public SubscriptionProvider provider = null!;

    [Authored]
    public string initialTabToDisplay = CoinsTab;

    /// <summary>The choice of coin, box and sleeve, once the dialog has started.</summary>
    public CosmeticSelection? Selection { get; private set; }

    /// <summary>Made on first use, so that the dialog's own start can read it in any order.</summary>
    public CosmeticSelection Start(SaveDeckModel model)
    {
        if (Selection is not null)
            return Selection;

        if (model is ViewDeckModel { InitialTab: { } tab })
            initialTabToDisplay = tab;
        Selection = new CosmeticSelection(model.Deck);
        provider.SetData(new DataComposition(new CosmeticTabData(initialTabToDisplay), Selection));
        return Selection;
    }

    protected override void OnStart()
    {
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        if (popups.Popups.FirstOrDefault(popup => popup.View is { } view && Transform.IsChildOf(view))?.Model is SaveDeckModel model)
            Start(model);
    }
}
