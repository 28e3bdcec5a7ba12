namespace jux.socialv2;

/// <summary>A click on a chat bubble opens the social panel where there is one, and puts the bubble away.</summary>
public sealed class SocialChatPreviewController : Behaviour
{
    [Authored]
    public SocialChatPreviewRenderer preview = null!;

    private void OnClick()
    {
        World.FindComponent<SocialPanelHideShowController>()?.Toggle(true);
        OnAnimationDone();
    }

    public void OnAnimationDone() => preview.OnAnimationDone();
}
