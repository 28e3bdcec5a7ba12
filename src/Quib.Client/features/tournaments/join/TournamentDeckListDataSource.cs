namespace jux.tournaments;

/// <summary>The decks of the join dialog, one row each, with the helper text under the list following the chosen deck.</summary>
public sealed class TournamentDeckListDataSource : EzDataSource<PlayScreenDeckRenderer, DeckRecord>
{
    [Authored]
    public JuxFTPTextArea TrainerHelper = null!;

    private ulong cachedVersion;
    private string NewSetNotLegalText = "";
    private string DefaultHelperText = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        NewSetNotLegalText = L.LT(TournamentTexts.NewSetNotLegal);
        DefaultHelperText = L.LT(TournamentTexts.DeckHelper);
        TrainerHelper.Text = DefaultHelperText;
    }

    protected override void OnFrame()
    {
        if (DeckModel.GetDeckModel() is not { } decks || decks.Version == cachedVersion)
            return;
        cachedVersion = decks.Version;
        List?.ReloadData();
    }

    /// <summary>A deck that a newly released set has made illegal may not enter.</summary>
    public bool IsNewSetIllegal(EzListItemRenderer row) => row is PlayScreenDeckRenderer { isNewSetIllegal: true };

    protected override void OnCellSelected(ListView list, ListCell cell)
    {
        base.OnCellSelected(list, cell);
        TrainerHelper.Text = IsNewSetIllegal(cell.GetComponentOrThrow<EzListItemRenderer>()) ? NewSetNotLegalText : DefaultHelperText;
    }
}
