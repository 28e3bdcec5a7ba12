namespace jux.ui;

/// <summary>Opens the shop at its check box's department when the player has come from the avatar to get more.</summary>
public sealed class CheckTransitionFromAvatarMediator : Behaviour
{
    /// <summary>The transition that the avatar screen registers for the way back.</summary>
    public const string LeavingProfileKey = "LeavingProfile";

    private MessageCenterBehaviour? messageCenter;

    protected override void OnStart()
    {
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<TopSellingProducts>(handleProducts);
    }

    protected override void OnDestroyed() => messageCenter?.RemoveListener<TopSellingProducts>(handleProducts);

    private void handleProducts(TopSellingProducts message)
    {
        if (!RequireComponent<ImageButton>().IsEnabled)
            return;

        var registry = Finder.FindOrThrow<FHWDataManager>().Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)!;
        RequireComponent<CheckBox>().IsChecked = registry.Transitions.ContainsKey(LeavingProfileKey);
        registry.TryRemoveTransition(LeavingProfileKey);
    }
}
