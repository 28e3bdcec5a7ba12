namespace jux.playmat;

/// <summary>Copies the game log to the clipboard and says so; a second press without new entries copies the same text again.</summary>
public sealed class ExportGameLogButton : Behaviour
{
    [Authored]
    public QuibGameLog gameLog = null!;

    private int cachedGameLogItemCount = -1;
    private string gameLogOutput = "";

    public void Export()
    {
        if (gameLog.Entries.Count == cachedGameLogItemCount)
            Clipboard.SetText(gameLogOutput);
        else
        {
            cachedGameLogItemCount = gameLog.Entries.Count;
            CommandUtil.Execute(new ExportGameLogCommand(gameLog, copyToClipboard: true));
            gameLogOutput = Clipboard.GetText();
        }
        StandardDialog.DefaultDialog(L.LT(GameLogTexts.CopiedTitle), L.LT(GameLogTexts.CopiedMessage));
    }
}
