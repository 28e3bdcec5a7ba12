namespace jux.playmat;

/// <summary>Shows the card of a chosen action in a card area, as a copy, so that the board's own card stays where it lies.</summary>
public sealed class EntityCardRenderer : Subscriber<SelectedActionData>
{
    [Authored]
    public SingleCardArea cardArea = null!;

    public void showCard(EntityComponent? entity) => cardArea.SetDisplayedEntity(entity?.Composition?.Clone());

    protected override void modelChanged() => showCard(Model.Entity);
}
