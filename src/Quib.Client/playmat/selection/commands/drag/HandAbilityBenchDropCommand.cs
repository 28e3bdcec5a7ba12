namespace jux.playmat;

/// <summary>
/// A card of the hand with several abilities that can be used from the hand was dropped over the board: its ability menu shows them all,
/// a click beside the menu cancels it, and once an ability is chosen a click on the bench completes the drop there.
/// </summary>
public sealed class HandAbilityBenchDropCommand(PlaymatProvider provider, SelectableObject selectable, SelectionUtils selections) : Command
{
    private AbilityMenuSelectionCommand? menu;

    public AbilityMenuSelectionCommand? Menu => menu;

    protected override IEnumerator execute()
    {
        var shield = provider.cancelClickShield.Transform;
        shield.AddListener<ClickedEvent>(cancelClicked);
        menu = new AbilityMenuSelectionCommand(null, fromCancel: false, showAllUsableAbilities: true);
        while (menu.MoveNext())
            yield return menu.Current;

        menu.ForceFinishButtons();
        provider.cancelClickShield.Enabled = false;
        shield.RemoveListener<ClickedEvent>(cancelClicked);
        if (provider.model?.matchEntities?.Player1Zones.Bench is not { } bench || !selections.IsValidForListSelection(bench.EntityID))
        {
            selectable.ClearDragCommand();
            yield break;
        }

        provider.benchTransform.AddListener<ClickedEvent>(handleMultipleAbilityBenchSelection);
        while (selections.IsValidForListSelection(bench.EntityID))
            yield return null;
        provider.benchTransform.RemoveListener<ClickedEvent>(handleMultipleAbilityBenchSelection);
        selectable.ClearDragCommand();
    }

    private void handleMultipleAbilityBenchSelection(ClickedEvent evt)
    {
        if (!evt.Press.IsPrimaryPress() || provider.model?.matchEntities?.Player1Zones.Bench is not { } bench)
            return;
        selectable.DragCommand?.DragEnded(bench, provider.benchTransform);
        selectable.ClearDragCommand();
    }

    private void cancelClicked(ClickedEvent evt)
    {
        if (!evt.Press.IsPrimaryPress())
            return;
        menu?.ForceCancel();
        provider.cancelClickShield.Transform.RemoveListener<ClickedEvent>(cancelClicked);
    }
}
