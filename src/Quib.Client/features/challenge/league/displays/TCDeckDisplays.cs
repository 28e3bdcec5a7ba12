using System.Globalization;

namespace jux.challenge;

/// <summary>The name of one deck of the tray.</summary>
public sealed class DisplayTCDeckName : Subscriber<TCDeckData>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void modelChanged() => label.Text = Model.Deck.ShownName();
}

/// <summary>The energy symbols of one deck of the tray.</summary>
public sealed class DisplayTCDeckColors : Subscriber<TCDeckData>
{
    private const int ShownColors = 3;

    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void modelChanged() => label.Text = Model.Deck.DeckColorsVexlingEnergyType(ShownColors);
}

/// <summary>The name of the selected deck; nothing while none is.</summary>
public sealed class DisplaySelectedTCDeckName : VersionedSubscriber<SelectedData<TCDeckData>>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void dirtyUpdate() => label.Text = Model.Selected?.Deck.ShownName() ?? "";
}

/// <summary>How many of its cards a deck has unlocked, out of how many.</summary>
public sealed class DisplayTCDeckProgress : VersionedSubscriber<TCDeckData>
{
    public const string ProgressFormat = "challenge.league.progress";

    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void dirtyUpdate() => label.Text = progressText(Model.Deck.Unlocks(), Model.Deck.MaxUnlocks());

    public static string progressText(int count, int maximum) =>
        L.LT(ProgressFormat, count.ToString(CultureInfo.CurrentCulture), maximum.ToString(CultureInfo.CurrentCulture)) ?? "";
}

/// <summary>Marks the selected deck of the tray.</summary>
public sealed class DisplayFromSelectedDeck : VersionedSubscriber<TCDeckData>
{
    [Authored]
    public SpriteWidget selectionSprite = null!;

    [Authored]
    public SceneObject[] shownWhenSelected = [];

    protected override void onEnable() => StartRoutine(refreshOnceDelivered());

    protected override void dirtyUpdate()
    {
        var selected = Model.IsSelectedDeck;
        selectionSprite.Enabled = selected;
        foreach (var shown in shownWhenSelected)
            shown.SetActive(selected);
    }

    private IEnumerator refreshOnceDelivered()
    {
        while (Model is null)
            yield return null;
        dirtyUpdate();
    }
}

/// <summary>The deck box of one deck of the tray.</summary>
public sealed class SetDeckBoxTexture : Subscriber<TCDeckData>
{
    [Authored]
    public AssetBundleTexture texture = null!;

    protected override void modelChanged() => texture.ForceLoadAsset(Model.Deck.DeckImage());
}

/// <summary>
/// The deck box of the selected deck: the box that the manifest lists under the deck's image, or its request in either deck-box bundle,
/// or else the default box.
/// </summary>
public sealed class DisplaySelectedTCDeckbox : VersionedSubscriber<SelectedData<TCDeckData>>
{
    [Authored]
    public AssetBundleTexture texture = null!;

    protected override void dirtyUpdate()
    {
        if (Model.Selected is { } deck)
            texture.LoadAsset(jux.versus.VersusPlayerView.listed(deck.Deck.DeckImage()));
    }
}

/// <summary>
/// Gives the selected deck's box to the material view of the deck box: the first selected deck makes its data, every later one only
/// changes the box it names; nothing while no deck is selected.
/// </summary>
public sealed class SetupTCDeckboxData : VersionedSubscriber<SelectedData<TCDeckData>>
{
    /// <summary>The provider of the material view, below this one's own provider.</summary>
    [Authored]
    public SubscriptionProvider deckBoxProvider = null!;

    protected override void dirtyUpdate()
    {
        if (Model.Selected is not { } selected)
            return;
        if (deckBoxProvider.Data?.TryGetOne<TCDeckBoxData>() is not { } box)
        {
            box = new TCDeckBoxData("");
            deckBoxProvider.SetData(new DataComposition(box));
        }
        var name = QuibDeckExtensions.CurrentBoxName(selected.Deck.Peek(GameAttributes.BoxImage) ?? "", QuibDeckExtensions.oldDeckLookup);
        box.AssetName = AssetBundleNames.FormatAssetRequest(TCDeckBoxData.MaterialBundle, name);
    }
}

/// <summary>Puts the box that its data names on its material, and the default box in its place while that one cannot be loaded.</summary>
public sealed class DisplaySelectedTCBundleBox : VersionedSubscriber<TCDeckBoxData>
{
    [Authored]
    public AssetBundleMaterial material = null!;

    protected override void dirtyUpdate()
    {
        material.DefualtAssetRequest = AssetBundleNames.FormatAssetRequest(TCDeckBoxData.MaterialBundle, TCDeckBoxData.DefaultAssetName);
        material.AssetName = Model.AssetName;
        material.LoadAsset();
    }
}

/// <summary>
/// The box of the selected trainer's deck: one box, or a left and a right half for a two-tone box, each found in the manifest as the
/// versus intro finds the boxes of its players; nothing while no trainer is selected.
/// </summary>
public sealed class TCOpponentDeckRenderer : VersionedSubscriber<SelectedData<TCOpponentData>>
{
    [Authored]
    public AssetBundleTexture deckBox = null!;

    [Authored]
    public AssetBundleTexture leftDeckBox = null!;

    [Authored]
    public AssetBundleTexture rightDeckBox = null!;

    protected override void dirtyUpdate()
    {
        if (Model.Selected?.Scenario?.Deck is not { } deck)
        {
            foreach (var box in (AssetBundleTexture[])[deckBox, leftDeckBox, rightDeckBox])
                box.SceneObject.SetActive(false);
            return;
        }
        var (image, second) = (deck.DeckImage(), deck.DeckSecondaryImage());
        var twoTone = second.Length > 0;
        deckBox.SceneObject.SetActive(!twoTone);
        leftDeckBox.SceneObject.SetActive(twoTone);
        rightDeckBox.SceneObject.SetActive(twoTone);
        if (twoTone)
        {
            leftDeckBox.LoadAsset(jux.versus.VersusPlayerView.inFirstBundle(image) + BundleNames.LeftHalf);
            rightDeckBox.LoadAsset(jux.versus.VersusPlayerView.inFirstBundle(second) + BundleNames.RightHalf);
        }
        else
            deckBox.LoadAsset(jux.versus.VersusPlayerView.listed(image));
    }
}

/// <summary>How many trainers of one league the selected deck has beaten, as a text and a bar.</summary>
public sealed class DisplayDeckInfoLeagueProgress : VersionedSubscriber<SelectedData<TCDeckData>>
{
    [Authored]
    public jux.play.LeagueTypes.League league;

    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public WidgetSlider slider = null!;

    protected override void dirtyUpdate()
    {
        if (Model.Selected is not { } deck || Data.TryGetOne<TCLeagueData>() is not { } leagues)
            return;
        var opponents = leagues.GetLeagueOpponents(league);
        var beaten = TCDeckData.BeatenCount(deck.Deck, opponents);
        label.Text = DisplayTCDeckProgress.progressText(beaten, opponents.Count);
        if (opponents.Count > 0)
            slider.Value = (float)beaten / opponents.Count;
    }
}

/// <summary>How many of its further cards the selected deck has won, as a text and a bar that a full deck tints.</summary>
public sealed class DeckUnlockInfoProgress : VersionedSubscriber<SelectedData<TCDeckData>>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public WidgetSlider slider = null!;

    [Authored]
    public SpriteWidget foreground = null!;

    public Color nonBasicTint = new(0f, 1f, 0f, 1f);

    protected override void dirtyUpdate()
    {
        if (Model.Selected?.Deck is not { } deck)
            return;
        var (count, maximum) = (deck.Unlocks(), deck.MaxUnlocks());
        label.Text = DisplayTCDeckProgress.progressText(count, maximum);
        if (!deck.IsBasicDeck())
            foreground.Color = nonBasicTint;
        slider.Value = maximum > 0 ? (float)count / maximum : 0f;
    }
}

/// <summary>Names what the selected deck wins: the cards of a basic deck, the upgrades of a full one.</summary>
public sealed class DisplayTCUnlockInfoFromDeckType : VersionedSubscriber<SelectedData<TCDeckData>>
{
    [Authored]
    public JuxFTPTextArea header = null!;

    public string basicKey = ChallengeTexts.UnlockBasic;
    public string nonBasicKey = ChallengeTexts.UnlockFull;

    protected override void dirtyUpdate()
    {
        if (Model.Selected?.Deck is { } deck)
            header.Text = L.LT(deck.IsBasicDeck() ? basicKey : nonBasicKey) ?? "";
    }
}

/// <summary>Lets its button work only while a deck is selected.</summary>
public sealed class SetColliderStatusFromSelectedTCDeck : VersionedSubscriber<SelectedData<TCDeckData>>
{
    [Authored]
    public ImageButton button = null!;

    protected override void dirtyUpdate() => button.IsEnabled = Model.Selected is not null;
}

/// <summary>A tray deck's bar of unlocked cards: white for a basic deck, tinted for a full one.</summary>
public sealed class SetTCDeckUnlockProgressBar : Subscriber<TCDeckData>
{
    [Authored]
    public WidgetSlider slider = null!;

    [Authored]
    public Widget foreground = null!;

    public Color nonBasicTint = new(0f, 1f, 0f, 1f);

    protected override void modelChanged()
    {
        var deck = Model.Deck;
        foreground.Color = deck.IsBasicDeck() ? Color.White : nonBasicTint;
        var maximum = deck.MaxUnlocks();
        if (maximum > 0)
            slider.Value = (float)deck.Unlocks() / maximum;
    }
}

/// <summary>Shows its objects only while the deck still has cards to unlock.</summary>
public sealed class SetDisplayFromUnlockStatus : VersionedSubscriber<TCDeckData>
{
    [Authored]
    public SceneObject[] shownWhileLocked = [];

    protected override void dirtyUpdate()
    {
        var open = Model.Deck.Unlocks() < Model.Deck.MaxUnlocks();
        foreach (var shown in shownWhileLocked)
            shown.SetActive(open);
    }
}

/// <summary>
/// The trophy of one league on a tray deck that has beaten at least one of its trainers, shown only while that league is the current
/// one: in the complete colour once the deck has beaten them all, else in the incomplete colour.
/// </summary>
public sealed class DisplayIconFromLeagueCompleteStatus : VersionedSubscriber<TCDeckData>
{
    [Authored]
    public jux.play.LeagueTypes.League league;

    [Authored]
    public Widget trophy = null!;

    [Authored]
    public Widget backer = null!;

    public Color completeColor = Color.White;

    /// <summary>Meant to be replaced in the scene; 127 on each channel is far beyond full, so an unreplaced value shows white.</summary>
    public Color incompleteColor = new(127f, 127f, 127f, 1f);

    protected override void dirtyUpdate()
    {
        var leagues = Model.SelectedDeckData.Composition?.TryGetOne<TCLeagueData>();
        if (leagues is null || leagues.CurrentLeague != league)
        {
            show(false);
            return;
        }
        var opponents = leagues.GetLeagueOpponents(league);
        var beaten = TCDeckData.BeatenCount(Model.Deck, opponents);
        if (beaten == 0)
        {
            show(false);
            return;
        }
        var colour = beaten == opponents.Count ? completeColor : incompleteColor;
        (trophy.Color, backer.Color) = (colour, colour);
        show(true);
    }

    private void show(bool shown) => (trophy.Enabled, backer.Enabled) = (shown, shown);
}

/// <summary>
/// Shows its objects while the server does not hide the redeeming of codes, and lets its buttons be pressed while it is open; without
/// the shop's switches it changes nothing.
/// </summary>
public sealed class SetItemsStatusFromShopStatus : Behaviour
{
    [Authored]
    public SceneObject[] items = [];

    [Authored]
    public ImageButton[] buttons = [];

    protected override void OnStart()
    {
        if (jux.shop.ShopFeatureModel.Find() is not { } shop)
            return;
        foreach (var item in items)
            item.SetActive(!shop.CodeRedemptionHidden);
        foreach (var button in buttons)
            button.IsEnabled = shop.CodeRedemptionEnabled;
    }
}

/// <summary>Of rows made one for each league, shows the row of the league that the hall shows and hides the others.</summary>
public sealed class ShowCurrentLeagueRow : VersionedSubscriber<TCLeagueData>
{
    /// <summary>The league of each row, in the order of the rows.</summary>
    [Authored]
    public jux.play.LeagueTypes.League[] leagues = [];

    [Authored]
    public SceneObject[] rows = [];

    protected override void dirtyUpdate()
    {
        for (var each = 0; each < rows.Length; each++)
            if (rows[each].ActiveSelf != (leagues[each] == Model.CurrentLeague))
                rows[each].SetActive(leagues[each] == Model.CurrentLeague);
    }
}
