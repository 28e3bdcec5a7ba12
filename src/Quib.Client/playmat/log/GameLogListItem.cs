namespace jux.playmat;

/// <summary>One row of the game log list.</summary>
public sealed record GameLogListItem(GameLogEntry logItem, string localizedGameLog)
{
    /// <summary>The row stands on the local player's side.</summary>
    public bool fromUser => logItem.IsPlayer;

    public bool isSuddenDeath => logItem.IsSuddenDeath;
}
