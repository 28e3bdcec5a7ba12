/*
 * Draws one row of the tournament list. Init stores the tournament's id and fills every column;
 * afterwards UpdateCurrentPlayers can rewrite the count alone. The type of the entry fee also
 * decides the background that an unselected row takes.
 */
using System.Globalization;
using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>One tournament on offer: who waits for it, its name, format, entry cost and rounds.</summary>
public sealed class TournamentQueueListRenderer : ListRowItemRenderer
{
    public const string PlayersFormat = "{0}/{1}";

    [Authored]
    public JuxFTPTextArea Col1PlayersLabel = null!;

    [Authored]
    public JuxFTPTextArea Col2NameLabel = null!;

    [Authored]
    public SpriteWidget Col3FormatSprite = null!;

    [Authored]
    public JuxFTPTextArea Col3FormatLabel = null!;

    [Authored]
    public JuxFTPTextArea Col4EntryCostLabel = null!;

    [Authored]
    public SpriteWidget Col4EntryCostTypeSprite = null!;

    [Authored]
    public JuxFTPTextArea Col5RoundsLabel = null!;

    [Authored, SpriteName]
    public string tokenBackgroundSpriteName = Sprites.RowDark;

    [Authored, SpriteName]
    public string ticketBackgroundSpriteName = Sprites.RowLight;

    public bool formatSpriteEnabled = true;
    public bool entryCostSpriteEnabled = true;

    /// <summary>
    /// Set by draw from the first fee and read by unselectedSpriteBackground; until then a row
    /// counts as a token one.
    /// </summary>
    private string entryFee = TournamentWire.FeeTypes.Tokens;

    /// <summary>
    /// The key by which TournamentQueueListDataSource finds the definition that belongs to this
    /// row.
    /// </summary>
    public Guid tournamentGUID { get; private set; }

    protected override string unselectedSpriteBackground =>
        entryFee == TournamentWire.FeeTypes.Tickets ? ticketBackgroundSpriteName : tokenBackgroundSpriteName;

    public override void Init(int index, object? renderData, bool selected)
    {
        // Drawing comes before base.Init, so that entryFee already fits this tournament for
        // anything there that reads unselectedSpriteBackground.
        if (renderData is TournamentDefinition definition)
        {
            tournamentGUID = definition.TournamentID;
            draw(definition);
        }
        base.Init(index, renderData, selected);
    }

    /// <summary>
    /// Three players queued for a tournament of eight read "3/8".
    /// </summary>
    public void UpdateCurrentPlayers(TournamentDefinition definition) =>
        Col1PlayersLabel.Text = string.Format(CultureInfo.CurrentCulture, PlayersFormat, definition.QueueSize, definition.MaxSize);

    private void draw(TournamentDefinition definition)
    {
        UpdateCurrentPlayers(definition);
        Col2NameLabel.Text = definition.GetName() ?? "";
        Col3FormatSprite.SpriteName = definition.GetFormatSpriteName();
        Col3FormatSprite.SceneObject.SetActive(formatSpriteEnabled);
        Col3FormatLabel.Text = L.LT(TournamentTexts.FormatName((int)definition.Format));
        // Only the first fee is shown, even when the tournament lists several.
        if (definition.EntryFee is [var fee, ..])
        {
            entryFee = fee.FeeType;
            Col4EntryCostLabel.Text = Amounts.Text(fee.FeeAmount);
            Col4EntryCostTypeSprite.SpriteName = TournamentEntryState.SpriteFor(fee.FeeType);
        }
        // The fee's icon needs both the row's own switch and at least one fee, so a tournament
        // without fees shows none.
        Col4EntryCostTypeSprite.SceneObject.SetActive(entryCostSpriteEnabled && definition.EntryFee.Length > 0);
        Col5RoundsLabel.Text = definition.NumRounds().ToString(CultureInfo.CurrentCulture);
    }
}
