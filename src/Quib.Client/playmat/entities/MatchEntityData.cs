namespace jux.playmat;

/// <summary>Marks the reveal window's entity, and says whether the window answers its selection itself.</summary>
public sealed class RevealWindowData(bool handlesOwnSelection) : DataComponent
{
    public bool HandlesOwnSelection { get; } = handlesOwnSelection;
}

/// <summary>Whether it is this player's turn; the turn indicator of the player's side follows it.</summary>
public sealed class ActiveTurnData : VersionedDataComponent
{
    public ActiveTurnData() => IsActive = new(markDirty, false);

    public VersionedProperty<bool> IsActive { get; }
}
