namespace jux.ui;

/// <summary>Shows its page's layout; when the page is another, the old one fades out before the new one fades in.</summary>
public sealed class DynamicTemplate : VersionedDynamicItem
{
    private TweenAlpha? layout;
    private Routine? routine;
    private DynamicPageItem? lastItem;

    protected override void onDirtyUpdate()
    {
        if (item == lastItem)
            return;

        lastItem = item;
        if (routine is not null)
            StopRoutine(routine);
        routine = StartRoutine(transition());
    }

    private IEnumerator transition()
    {
        if (layout.OrNull() is { } old)
        {
            PageLayouts.MarkAmbient(Model.TurnedByItself, old);
            for (var fade = PageLayouts.FadeOutAndDestroy(old); fade.MoveNext(); )
                yield return fade.Current;
        }

        layout = PageLayouts.Create(item, SceneObject);
        layout?.PlayForwards();
        PageLayouts.MarkAmbient(Model.TurnedByItself, layout);
    }
}
