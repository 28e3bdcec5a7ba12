namespace jux.playmat;

/// <summary>
/// Takes up the match scene's notifications only once the end of the game has played through, so that nothing pops up over the
/// board while the game runs or over the results while they are shown.
/// </summary>
public sealed class PlaymatNotificationConsumer : NotificationConsumer
{
    private EOGModule? endOfGameAnimations;

    protected override void init() => endOfGameAnimations = Finder.FindOrThrow<PlaymatProvider>().view.EndOfGameModule;

    // A scene without an end-of-game module has nothing to wait for.
    protected override bool canCurrentlyConsumeNotifications() =>
        base.canCurrentlyConsumeNotifications() && (endOfGameAnimations is not { } module || module.allAnimationsComplete);
}
