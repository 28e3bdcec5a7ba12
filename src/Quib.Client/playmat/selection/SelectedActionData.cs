namespace jux.playmat;

/// <summary>An action that the player has chosen: the card that offers it, the action and the targets it may be aimed at.</summary>
public sealed class SelectedActionData(EntityComponent? entity, SelectableAction? action, IReadOnlyList<TargetInformation> targets)
    : DataComponent
{
    public EntityComponent? Entity => entity;

    public SelectableAction? Action => action;

    public IReadOnlyList<TargetInformation> Targets => targets;
}
