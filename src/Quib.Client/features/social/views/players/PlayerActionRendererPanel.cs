using fhw.core.keshServer.messages;

namespace jux.socialv2;

/// <summary>The panel of actions on one player, opened from a social line. Its buttons read the player from its composition.</summary>
public sealed class PlayerActionRendererPanel : Behaviour
{
    public SocialRenderer? socialRenderer;

    public ChatUserInfo? CurrentlySelectedUser
    {
        get;
        set
        {
            field = value;
            this.GetComponentOrThrow<SubscriptionProvider>().SetData(new DataComposition(new SelectedChatUserData(value)));
        }
    }

    /// <summary>One of its buttons is asking: the line keeps the panel while the question is open.</summary>
    public void PanelOpen() => socialRenderer?.PanelOpen();

    /// <summary>An action has been taken or turned down: the panel goes.</summary>
    public void HideRenderer() => socialRenderer?.HideRenderer();
}

/// <summary>
/// Makes the panel of one kind of player's actions when a line asks for it. Each request gets a fresh panel: the one made before,
/// if it is still about, goes first.
/// </summary>
public sealed class PlayerActionRendererPanelCreator : TypedInstantiator<PlayerActionRendererPanel>
{
    public PlayerActionRendererPanelCreator() => CreateImmediately = false;

    public PlayerActionRendererPanel Create()
    {
        DestroyInstance();
        return Instance ?? throw new InvalidOperationException($"The action panel template of {SceneObject.Name} has no panel");
    }
}
