namespace jux.trade;

/// <summary>
/// A chooser in which the trading post's keeper asks the question: its title, the keeper's name and what the keeper says.
/// </summary>
public abstract class TradeHostDialog : Behaviour
{
    [Authored]
    public JuxFTPTextArea TitleLabel = null!;

    /// <summary>The name of the post's keeper, who asks the question.</summary>
    [Authored]
    public JuxFTPTextArea AvatarNameLabel = null!;

    /// <summary>What the keeper says.</summary>
    [Authored]
    public JuxFTPTextArea AvatarChatLabel = null!;

    protected abstract string titleKey { get; }

    protected abstract string chatKey { get; }

    protected override void OnStart()
    {
        TitleLabel.Text = L.LT(titleKey);
        TitleLabel.Color = Color.White;
        AvatarNameLabel.Text = L.LT(TradeTexts.HostName);
        AvatarChatLabel.Text = L.LT(chatKey);
    }
}
