using FreeTypePlugin;

namespace jux.play;

/// <summary>
/// A row of a play screen's deck list: the deck's box, whole or in two halves, its name and colours, a star for a favourite, a mark
/// when a card of it is banned, a mark when a tournament's format does not take one of its cards yet, and, while the row is chosen, a
/// button that shows the deck's cards.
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

    /// <summary>Shown while a card of the deck belongs to a set that the tournament's format takes only from a later time.</summary>
    [Authored(Optional = true)]
    public SceneObject? IsNewSetIllegalIconRenderer;

    [Authored(Optional = true)]
    public SceneObject? favoriteIcon;

    [Authored(Optional = true)]
    public PlayScreenViewDeckBehaviour? viewDeckButton;

    public DeckRecord? DeckData { get; private set; }

    /// <summary>The deck's cards that some format bans.</summary>
    public List<ArchetypeID> DefectiveList { get; } = [];

    public bool isDefective { get; private set; }

    /// <summary>In the tournament scene, the tournament's format takes a card of the deck only from a time still to come.</summary>
    public bool isNewSetIllegal { get; private set; }

    private BannedItemManager? bans;
    private PlayScreenModel? scenarioModel;
    private ulong? shownBansVersion;
    private (DeckDefinitions.DeckType Queue, DeckDefinitions.FormatName? Tournament) shownFormat;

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
        SetDeckData(deck);
        nameLabel.Text = deck.ShownName();
        colorsLabel.Text = deck.DeckColorsAsString(ShownColours);
        if (deckBox is not null)
            deckBox.Data = deck;
        if (deckBoxTexture is not null && secondaryDeckBoxTexture is not null)
        {
            deckBoxTexture.LoadAsset(deck.DeckImage() + BundleNames.LeftHalf);
            secondaryDeckBoxTexture.LoadAsset(deck.DeckSecondaryImage() + BundleNames.RightHalf);
        }
        favoriteIcon?.SetActive(deck.IsFavorite());
        viewDeckButton?.deck = deck;
    }

    /// <summary>Takes the deck that the row shows, forgets what was found wrong with the last one, and checks this one.</summary>
    public void SetDeckData(DeckRecord deck)
    {
        DeckData = deck;
        isDefective = false;
        isNewSetIllegal = false;
        checkIfDefective();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (DeckData is not null && (bans?.Version != shownBansVersion || currentFormat() != shownFormat))
            checkIfDefective();
    }

    /// <summary>
    /// Marks a deck that holds a card banned in the kind of game being chosen, and keeps it from being chosen; a card banned only
    /// elsewhere leaves it as it is. In the tournament scene a deck that the tournament's format takes only later is marked too, and
    /// stays clickable so that the list can say why.
    /// </summary>
    public void checkIfDefective()
    {
        bans ??= Finder.TryFind<BannedItemManager>();
        DefectiveList.Clear();
        if (DeckData is not null && bans is { BannedItemsMap.Count: > 0 } known)
            DefectiveList.AddRange(DeckData.ToCardIDs().Where(known.BannedItemsMap.ContainsKey));
        shownBansVersion = bans?.Version;
        shownFormat = currentFormat();
        isDefective = DefectiveList.Count > 0;
        var valid = !isDefective || validForCurrentFormat();
        isNewSetIllegal = newSetIllegal();
        IsNewSetIllegalIconRenderer?.SetActive(isNewSetIllegal);
        bannedIcon.SetActive(!valid);
        if (GetComponent<Collider>() is { } row)
            row.Enabled = valid || isNewSetIllegal;
    }

    /// <summary>
    /// The deck's legal-from times, one a format, against the server's clock, for a tournament other than a friend's. A deck without a
    /// time for the tournament's format has nothing that waits, and is not marked.
    /// </summary>
    private bool newSetIllegal()
    {
        if (
            DeckData?.Attributes.GetAttribute(GameAttributes.DeckDefects).Value is not { Count: > 0 } legalFrom
            || scenarioModel?.OpponentType == MatchSetupTypes.Opponent.Friend
            || currentFormat().Tournament is not { } format
        )
            return false;
        return legalFrom.TryGetValue(DeckValidationFormats.GetValidationTypeID(format.ToString()), out var from)
            && GameClock.GameTimeNowAsLong < from;
    }

    /// <summary>No card of the deck is banned in the kind of game chosen on the screen, or in the tournament's format there.</summary>
    public bool validForCurrentFormat()
    {
        var (queue, tournament) = currentFormat();
        var format = tournament?.ToString() ?? queue.ToString();
        return bans is null || DefectiveList.All(card => !bans.BannedItemsMap[card].Contains(format));
    }

    /// <summary>
    /// The kind of game being chosen, or in the tournament scene the tournament's format; compared each frame without allocating.
    /// </summary>
    private (DeckDefinitions.DeckType Queue, DeckDefinitions.FormatName? Tournament) currentFormat()
    {
        scenarioModel ??= PlayScreenModel.Find();
        var queue = scenarioModel?.SelectedDeckType ?? DeckDefinitions.DeckType.NONE;
        if (
            SceneLoader.ActiveScene == SceneNames.Tournament
            && Finder.TryFind<TournamentManager>()?.Model.SelectedTournament.Value is { } tournament
        )
            return (queue, tournament.Format);
        return (queue, null);
    }

    private void showSelection(object? sender, ValueChangeEventArgs<bool> change) => viewDeckButton?.SceneObject.SetActive(change.NewValue);

    /// <summary>The kind of row that shows the deck's box as it is.</summary>
    public static string IdentifierFor(DeckRecord deck) => deck.DeckSecondaryImage().Length > 0 ? TwoToneCellIdentifier : CellIdentifier;
}
