namespace jux.playmat;

/// <summary>A tab of the end-game dialog that shows something of the game just completed.</summary>
public abstract class EndGameTabPanel : FuiTabPanel
{
    public GameCompletedMessage? gameCompletedMessage;

    /// <summary>Shows the tab for that game.</summary>
    public void Init(GameCompletedMessage message)
    {
        gameCompletedMessage = message;
        RefreshTab();
    }
}
