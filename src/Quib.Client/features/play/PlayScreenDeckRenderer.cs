using FreeTypePlugin;

namespace jux.play;

/// <summary>
/// A row of a play screen's deck list: the deck's box, whole or in two halves, its name and colours, a star for a favourite, a mark
/// when a card of it is banned, and, while the row is chosen, a button that shows the deck's cards.
/// </summary>
public sealed class PlayScreenDeckRenderer : EzListItemRenderer
{
    /// <summary>The colours a row shows before it sums the rest up with a "+".</summary>
    public const int ShownColours = 3;

    /// <summary>The kind of row whose deck has a box of one piece.</summary>
    public const string CellIdentifier = "Cell";

    /// <summary>The kind of row whose deck has a two-tone box.</summary>
    public const string TwoToneCellIdentifier = "TwoToneCell";

    [Authored]
    public FreeTypePluginTextArea nameLabel = null!;

    [Authored]
    public FreeTypePluginTextArea colorsLabel = null!;

    /// <summary>The whole box; a two-tone row has none.</summary>
    [Authored(Optional = true)]
    public DeckImageRenderer? deckBox;

    /// <summary>The halves of a two-tone box; a row of whole boxes has none.</summary>
    [Authored(Optional = true)]
    public AssetBundleTexture? deckBoxTexture;

    [Authored(Optional = true)]
    public AssetBundleTexture? secondaryDeckBoxTexture;

    [Authored]
    public SceneObject bannedIcon = null!;

    [Authored(Optional = true)]
    public SceneObject? favoriteIcon;

    [Authored(Optional = true)]
    public PlayScreenViewDeckBehaviour? viewDeckButton;

    public DeckRecord? DeckData { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        RenderData.AddValueChangedHandler(draw);
        Selected.AddValueChangedHandler(showSelection);
        viewDeckButton?.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        RenderData.RemoveValueChangedHandler(draw);
        Selected.RemoveValueChangedHandler(showSelection);
        base.OnDestroyed();
    }

    private void draw(object? sender, ValueChangeEventArgs<object?> change)
    {
        if (change.NewValue is not DeckRecord deck)
            return;
        DeckData = deck;
        nameLabel.Text = deck.DeckName();
        colorsLabel.Text = deck.DeckColorsAsString(ShownColours);
        if (deckBox is not null)
            deckBox.Data = deck;
        if (deckBoxTexture is not null && secondaryDeckBoxTexture is not null)
        {
            deckBoxTexture.LoadAsset(deck.DeckImage() + BundleNames.LeftHalf);
            secondaryDeckBoxTexture.LoadAsset(deck.DeckSecondaryImage() + BundleNames.RightHalf);
        }
        bannedIcon.SetActive(DeckValidityUtil.HasBannedCard(deck));
        favoriteIcon?.SetActive(deck.IsFavorite());
        viewDeckButton?.deck = deck;
    }

    private void showSelection(object? sender, ValueChangeEventArgs<bool> change) => viewDeckButton?.SceneObject.SetActive(change.NewValue);

    /// <summary>The kind of row that shows the deck's box as it is.</summary>
    public static string IdentifierFor(DeckRecord deck) => deck.DeckSecondaryImage().Length > 0 ? TwoToneCellIdentifier : CellIdentifier;
}
