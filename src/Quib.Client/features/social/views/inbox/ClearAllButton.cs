/*
 * Asks the data source for its count on creation and again at each dirtyUpdate, and switches
 * buttonToDisable to match.
 */
namespace jux.socialv2;

/// <summary>Shows the inbox's clear-all button only while the inbox holds something to clear.</summary>
public sealed class ClearAllButton : VersionedView<SocialNotificationsDataSource>
{
    [Authored]
    public SocialNotificationsDataSource socialNotificationsDataSource = null!;

    [Authored]
    public SceneObject buttonToDisable = null!;

    protected override void OnCreate()
    {
        Model = socialNotificationsDataSource;
        CheckButtonForDisable();
    }

    public void CheckButtonForDisable()
    {
        var any = socialNotificationsDataSource.GetNotificationCount() != 0;
        // Acts only when the answer flips: going from three notifications to two leaves the button
        // untouched.
        if (buttonToDisable.ActiveSelf != any)
            buttonToDisable.SetActive(any);
    }

    protected override void dirtyUpdate() => CheckButtonForDisable();
}
