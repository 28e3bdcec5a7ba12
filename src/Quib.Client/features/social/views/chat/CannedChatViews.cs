namespace jux.socialv2;

/// <summary>
/// Keeps Escape, on a category of the menu of ready-made lines that the player has clicked, to close the menu rather than the social
/// panel around it, as Escape does while the button that opened the menu is the one last clicked.
/// </summary>
public sealed class CannedChatMenuEscape : Behaviour, IKeyTaker
{
    private SceneObject? Menu => GetComponentInParent<SocialCannedChatPanel>()?.SceneObject;

    public bool Takes(Key key) => key == Key.Escape && Menu is { ActiveInHierarchy: true };

    private void OnKey(Key key)
    {
        if (key == Key.Escape)
            Menu?.SetActive(false);
    }
}

/// <summary>One ready-made line of the menu.</summary>
public sealed class SocialAddCannedChatToMessage : Behaviour
{
    [Authored]
    public JuxFTPTextArea label = null!;

    public string cannedChat = "";
}
