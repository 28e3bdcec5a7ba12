namespace jux.quests;

/// <summary>Three lines about the player's questing level: what it is for, the level, and what comes next.</summary>
public sealed class QuestingLevelUpCallout : Behaviour
{
    [Authored]
    public JuxFTPTextArea TextField_top = null!;

    [Authored]
    public JuxFTPTextArea TextField_middle = null!;

    [Authored]
    public JuxFTPTextArea TextField_bottom = null!;

    public void SetRenderData(string userLevel, string topMessageText, string bottomMessageText)
    {
        TextField_top.Text = topMessageText;
        TextField_middle.Text = userLevel;
        TextField_bottom.Text = bottomMessageText;
    }
}
