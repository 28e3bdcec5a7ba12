namespace jux.playmat;

/// <summary>The end-game dialog's record of the game: the match's log as bubbles.</summary>
public sealed class EndGameGameLogTabPanel : FuiTabPanel
{
    [Authored]
    public GameLogListDataSource DataSource = null!;

    /// <summary>Says that the game logged nothing, in place of an empty page.</summary>
    [Authored]
    public SceneObject EmptyNotice = null!;

    public IReadOnlyList<GameLogEntry>? gameLogEntries;

    public void Init(IReadOnlyList<GameLogEntry> entries)
    {
        gameLogEntries = entries;
        RefreshTab();
    }

    public override void RefreshTab()
    {
        if (gameLogEntries is not null)
            DataSource.entries = gameLogEntries;
        EmptyNotice.SetActive(gameLogEntries is not { Count: > 0 });
    }
}
