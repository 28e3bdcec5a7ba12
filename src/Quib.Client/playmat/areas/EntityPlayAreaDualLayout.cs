namespace jux.playmat;

/// <summary>A play area with several layouts to switch between, whose cards keep the slots that the server gives them.</summary>
public sealed class EntityPlayAreaDualLayout : EntityPlayArea
{
    [Authored]
    public List<LayoutArea> Areas = [];

    [Authored]
    public int CurrentIndex;

    public void SwapLayouts(int index)
    {
        CurrentIndex = index;
        area = Areas[index];
        setSlots();
    }

    public List<EntityComponent> Entities() => entities;

    /// <summary>Rebuilt each frame, so a card outside the layout moves to the first slot that no card claims.</summary>
    public override void ManageSlots()
    {
        managedSlots.Clear();
        foreach (var entity in entities)
        {
            if (entity.Composition?.TryGetOne<SlotIndexData>()?.ServerSlotIndex is { } slot)
                managedSlots.Add(slot);
        }
    }

    protected override void awake()
    {
        area = Areas[CurrentIndex];
        UseControlPosition = true;
    }
}
