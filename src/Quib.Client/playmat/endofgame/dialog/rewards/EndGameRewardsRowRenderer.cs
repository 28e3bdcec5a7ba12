namespace jux.playmat;

/// <summary>
/// A row of the rewards tab that reads the game's rewards from its record. The item list hands the record by name; the rewards table
/// hands it as the cell's render data. Either way the row draws it.
/// </summary>
public abstract class EndGameRewardsRowRenderer : EzListItemRenderer
{
    protected ArchetypesUtil? archUtil => field ??= Finder.TryFind<ArchetypesUtil>();

    public void handleRenderDataValueChange(RewardsTabItemData record) => show(record);

    protected abstract void show(RewardsTabItemData record);

    protected override void OnCreate() => RenderData.ValueChanged += handleRenderDataChange;

    protected override void OnStart() => PropUtil.RaiseAllValueChange(this);

    protected override void OnDestroyed() => RenderData.ValueChanged -= handleRenderDataChange;

    private void handleRenderDataChange(object? sender, ValueChangeEventArgs<object?> change)
    {
        if (change.NewValue is RewardsTabItemData record)
            show(record);
    }
}
