/*
 * Draws one deck of the grid and turns clicks on it into a selection or an edit. SetData takes a
 * new item and passes it to handleDataChange, which redraws everything and leaves a
 * RefreshCallback on the item, so that the same item can be drawn again later. Selection runs
 * through SetIsSelected, which sets the buttons and the highlight and hands the item to the
 * validation object. A single click reaches eventReceiver as a message after a delay, while a
 * double click cancels that wait and dispatches an Edit action from the cell's transform. The
 * check for banned cards also changes the deck's validation model, so the incomplete mark is
 * worked out again after it.
 */
using System.Globalization;
using static jux.decks.QuibDeckBuilderView;

namespace jux.decks;

/// <summary>
/// A deck's cell in a deck grid: its name, colours and box, marks for a favourite, an incomplete deck and a banned card, and the
/// buttons of the selected deck. A click chooses it after a moment; a double click opens it for editing instead.
/// </summary>
public sealed class GridCellDeckRenderer : VersionedView<BannedItemManager>
{
    /// <summary>The method that the receiver runs for a chosen deck.</summary>
    public const string SelectionMessage = nameof(QuibDeckManagerDataSource.handleItemSelection);

    /// <summary>How long a click waits for a second one before it chooses the deck.</summary>
    public const float SingleClickDelay = 0.15f;

    public const float noAlpha = 0f;
    public const float halfAlpha = 0.5f;
    public const float fullAlpha = 1f;

    /// <summary>
    /// The order is a contract with ButtonsList: enableButtons casts an index in that array to this
    /// enum, so index 3 has to hold the Edit button and index 4 the Delete button.
    /// </summary>
    public enum DeckButtons
    {
        Favorite,
        View,
        Copy,
        Edit,
        Delete,
    }

    [Authored]
    public SceneObject[] ButtonsList = [];

    [Authored]
    public JuxFTPTextArea deckLabel = null!;

    [Authored]
    public JuxFTPTextArea deckColors = null!;

    [Authored]
    public AssetBundleTexture deckBoxTexture = null!;

    [Authored(Optional = true)]
    public AssetBundleTexture? rightDeckBoxTexture;

    /// <summary>Draws a whole box; a cell of two halves has none.</summary>
    [Authored(Optional = true)]
    public DeckImageRenderer? deckBoxImage;

    [Authored]
    public SceneObject favoredDeckIcon = null!;

    /// <summary>The favourite button's own star, filled while the deck is a favourite.</summary>
    [Authored(Optional = true)]
    public SpriteStateManager? buttonFavoredIcon;

    [Authored]
    public SceneObject incompleteDeckIcon = null!;

    [Authored]
    public SceneObject bannedCardInDeckIcon = null!;

    [Authored]
    public SpriteWidget highlight = null!;

    [Authored(Optional = true)]
    public SceneObject? eventReceiver;

    /// <summary>
    /// These hold the deck and box images drawn last, so that a redraw for a new name or favourite
    /// mark does not load the textures again.
    /// </summary>
    private DeckID? cachedDeckID;
    private string? cachedDeckboxImage;
    private string? cachedSecondaryDeckImage;
    private Routine? pendingClick;
    /// <summary>
    /// Remembered because a redraw sets the highlight from the selection alone and then has to
    /// bring the hover back.
    /// </summary>
    private bool hovered;

    public DeckListItem? Data { get; private set; }

    public bool IsSelected { get; private set; } = true;

    public QuibDeckManagerValidation? selectedDeckManager { get; private set; }

    protected override void OnCreate() => Model = Finder.FindOrThrow<BannedItemManager>();

    /// <summary>
    /// Only the cell is deselected here; the item keeps its own Selected value, which the next
    /// redraw reads again.
    /// </summary>
    protected override void OnDisabled() => SetIsSelected(false);

    public void SetselectedDeckManager(QuibDeckManagerValidation? value) => selectedDeckManager = value;

    public void SetData(DeckListItem item)
    {
        // The same instance is skipped even if its contents have changed; such changes show only
        // when the item's RefreshCallback is run.
        if (ReferenceEquals(item, Data))
            return;
        Data = item;
        handleDataChange();
    }

    public void SetIsSelected(bool value)
    {
        IsSelected = value;
        enableButtons();
        highlight.Alpha = value ? fullAlpha : noAlpha;
        // The item is passed on only at this moment, and SetselectedDeckManager passes nothing by
        // itself, so the validation object has to be set before the cell is selected to receive
        // the deck.
        if (value && Data is not null)
            selectedDeckManager?.SetData(Data);
    }

    public void OnHover(bool isOver)
    {
        hovered = isOver;
        highlight.Alpha =
            IsSelected ? fullAlpha
            : isOver ? halfAlpha
            : noAlpha;
    }

    public void OnClick()
    {
        if (!WidgetInput.IsPrimary)
            return;
        // A further click starts the wait afresh, so quick clicks in a row send one selection and
        // not several.
        StopRoutine(pendingClick);
        pendingClick = StartRoutine(sendSingleClickSelection());
    }

    public void OnDoubleClick() => HandleDoubleClick();

    public void HandleDoubleClick()
    {
        // The waiting click is dropped first, before the theme test, so a double click on a theme
        // deck does not select it a moment later either.
        StopRoutine(pendingClick);
        if (Data is not { } item || item.ValidTheme)
            return;
        Transform.DispatchEvent(
            new DeckRenderActions(DeckActionType.Edit, item.DeckInfo, item.ValidModified, item.ValidExpanded, item.ValidLegacy)
        );
    }

    public void ToggleFavorite()
    {
        // The icon's active state serves as the current value: it is flipped on screen first, and
        // the item then takes over what the icon shows.
        showFavorite(!favoredDeckIcon.ActiveSelf);
        Data?.Favorite = favoredDeckIcon.ActiveSelf;
    }

    private void showFavorite(bool favorite)
    {
        favoredDeckIcon.SetActive(favorite);
        if (buttonFavoredIcon is not null)
            Messages.Deliver(buttonFavoredIcon, WidgetMessages.Activate, favorite);
    }

    /// <summary>
    /// Repeats only the check for banned cards and leaves the name, images and selection as they
    /// are drawn.
    /// </summary>
    protected override void dirtyUpdate()
    {
        if (Data is not null)
            checkIfDefective();
    }

    private IEnumerator sendSingleClickSelection()
    {
        yield return new WaitForSeconds(SingleClickDelay);
        // Both are tested after the wait, since the receiver may have been destroyed meanwhile.
        // The message carries the item that the cell holds now, which need not be the one it held
        // at the click.
        if (eventReceiver is { Exists: true } && Data is not null)
            eventReceiver.SendMessage(SelectionMessage, Data);
    }

    private void handleDataChange()
    {
        if (Data is not { } item)
            return;
        if (item.Colors.Length > 0)
            deckColors.Text = item.Colors.ToLower(CultureInfo.CurrentCulture);
        deckLabel.Text = SymbolTextUtil.ReplaceEnergySymbolText(item.Name);
        showFavorite(item.Favorite);
        // The incomplete mark is drawn from the flags as they stand; the next step may clear some
        // of them and then draws the mark again.
        isInvalidDeck();
        checkIfDefective();
        SetIsSelected(item.Selected);
        // Has to follow SetIsSelected, which leaves the highlight at full or none; an unselected
        // cell under the pointer gets its half highlight back here.
        OnHover(hovered);

        var id = item.DeckInfo?.DeckID;
        // A change in any one of the three reloads the box, so a deck that keeps its ID but gets
        // another box is still drawn anew.
        if (id != cachedDeckID || item.DeckImage != cachedDeckboxImage || item.SecondaryDeckImage != cachedSecondaryDeckImage)
        {
            (cachedDeckID, cachedDeckboxImage, cachedSecondaryDeckImage) = (id, item.DeckImage, item.SecondaryDeckImage);
            if (item.SecondaryDeckImage.Length == 0)
            {
                if (deckBoxImage is null)
                    deckBoxTexture.LoadAsset(item.DeckImage);
                else
                {
                    // The renderer skips a deck it already shows, but this one's box has changed.
                    if (ReferenceEquals(deckBoxImage.Data, item.DeckInfo))
                        deckBoxImage.Data = null;
                    deckBoxImage.Data = item.DeckInfo;
                }
                rightDeckBoxTexture?.SceneObject.SetActive(false);
            }
            else
            {
                // With two images the main texture shows the left half of the first and the other
                // texture the right half of the second, each asset name being the image name with
                // its half's ending.
                deckBoxTexture.LoadAsset(item.DeckImage + BundleNames.LeftHalf);
                rightDeckBoxTexture?.SceneObject.SetActive(true);
                rightDeckBoxTexture?.LoadAsset(item.SecondaryDeckImage + BundleNames.RightHalf);
            }
        }
        // Gives the item a way to redraw this cell, which SetData would refuse for an unchanged
        // reference.
        item.RefreshCallback = refreshView;
    }

    private void refreshView() => handleDataChange();

    private void enableButtons()
    {
        // A theme deck, valid or not, can be neither edited nor deleted, so when selected it shows
        // only the other three buttons. A cell without data counts as not editable.
        var editable = IsSelected && Data is { ValidTheme: false, InvalidTheme: false };
        for (var index = 0; index < ButtonsList.Length; index++)
        {
            var shown = (DeckButtons)index is DeckButtons.Edit or DeckButtons.Delete ? editable : IsSelected;
            ButtonsList[index].SetActive(shown);
        }
    }

    private void isInvalidDeck()
    {
        var model = Finder.FindOrThrow<DeckValidationManager>().ModelOf(Data?.DeckInfo);
        // One valid format among these is enough to hide the mark, and so is a deck that has no
        // validation model.
        incompleteDeckIcon.SetActive(
            model is not null
                && !(
                    model.IsValidThemeDeck
                    || model.IsValidModifiedDeck
                    || model.IsValidUnlimitedDeck
                    || model.IsValidExpandedDeck
                    || model.IsValidLegacyDeck
                )
        );
    }

    /// <summary>A deck with a banned card shows it, and loses the formats in which that card is banned.</summary>
    private void checkIfDefective()
    {
        var banned = Model.BannedItemsMap;
        if (banned.Count == 0 || Data?.DeckInfo is not { } deck)
            return;

        // Takes the formats of the first card in the deck that has an entry in the map, or null
        // when no card has one.
        var formats = deck.ToCardIDs().Select(id => banned.GetValueOrDefault(id)).FirstOrDefault(found => found is not null);
        bannedCardInDeckIcon.SetActive(formats is not null);
        if (formats is null || Finder.FindOrThrow<DeckValidationManager>().ModelOf(deck) is not { } model)
            return;

        foreach (var format in formats)
        {
            switch (format)
            {
                // Two names stand for the same format, and both clear the one Modified flag.
                case QuibDeckExtensions.StandardFormat or nameof(DeckDefinitions.FormatName.Modified):
                    model.IsValidModifiedDeck = false;
                    break;
                case nameof(DeckDefinitions.FormatName.Unlimited):
                    model.IsValidUnlimitedDeck = false;
                    break;
                case nameof(DeckDefinitions.FormatName.TrainerChallenge):
                    model.IsValidTrainerChallengeDeck = false;
                    break;
                case nameof(DeckDefinitions.FormatName.Expanded):
                    model.IsValidExpandedDeck = false;
                    break;
                case nameof(DeckDefinitions.FormatName.Legacy):
                    model.IsValidLegacyDeck = false;
                    break;
            }
        }
        // The cleared flags may have been the deck's last valid ones: a deck valid only in
        // Expanded, with a card banned there, gets the incomplete mark here.
        isInvalidDeck();
        Data.InvalidateData();
    }
}
