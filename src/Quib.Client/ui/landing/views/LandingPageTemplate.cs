namespace jux.ui;

/// <summary>Shows the current page, and cross-fades at every turn.</summary>
public sealed class LandingPageTemplate : VersionedSubscriber<LandingPageRotationData>
{
    private TweenAlpha? currentObject;
    private TweenAlpha? lastObject;
    private Routine? routine;

    protected override void dirtyUpdate()
    {
        lastObject.OrNull()?.SceneObject.Destroy();
        if (routine is not null)
            StopRoutine(routine);

        lastObject = currentObject;
        currentObject = PageLayouts.Create(Model.CurrentItem, SceneObject);
        if (lastObject is null)
        {
            currentObject?.Restart().Sample(1f);
            return;
        }

        currentObject?.PlayForwards();
        routine = StartRoutine(PageLayouts.FadeOutAndDestroy(lastObject));
        PageLayouts.MarkAmbient(Model.TurnedByItself, currentObject, lastObject);
    }
}
