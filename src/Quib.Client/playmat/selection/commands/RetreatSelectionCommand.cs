namespace jux.playmat;

/// <summary>
/// The choice of the creature that takes over when the active one retreats: the active card moves aside into the target-select area
/// while the choice is open, and goes back when the player cancels, while the energy paid into the pip tray returns one by one.
/// </summary>
public sealed class RetreatSelectionCommand : PlaymatSelectionCommand
{
    public const string RetreatMotion = "RetreatAside";
    public const string ReturnMotion = "RetreatBack";

    /// <summary>Between two pips leaving the tray.</summary>
    private const float PipInterval = 0.2f;

    private readonly SingleCardArea targetSelectArea;
    private readonly SingleCardArea abilitySelectArea;
    private readonly PipTrayArea pipTray;
    private readonly EntityComponent? activeCard;

    public RetreatSelectionCommand(SelectionCommand? previous, bool fromCancel)
        : base(previous, fromCancel)
    {
        var provider = PlaymatProvider.Find();
        (targetSelectArea, abilitySelectArea, pipTray) = (provider.targetSelectArea, provider.abilitySelectArea, provider.pipTray);
        activeCard = provider.model?.matchEntities?.Player1Zones.ActiveVexling is { Children: [var active, ..] } ? active : null;
    }

    protected override IEnumerator enterFromAdvance()
    {
        if (activeCard is null)
            yield break;
        var motion = new EntityCurveMotionCommand(activeCard, RetreatMotion).Play();
        targetSelectArea.SetDisplayedEntity(activeCard.Composition);
        abilitySelectArea.SetDisplayedEntity(null);
        foreach (var step in motion)
            yield return step;
    }

    protected override IEnumerator exitFromCancel()
    {
        if (activeCard is not null)
            new EntityCurveMotionCommand(activeCard, ReturnMotion).Play().Execute();
        targetSelectArea.SetDisplayedEntity(null);
        foreach (var pip in pipTray.Contents.ToList())
        {
            pipTray.Remove(pip.EntityID);
            yield return new WaitForSeconds(PipInterval);
        }
    }
}
