namespace jux.ui;

/// <summary>Shows the current page, and cross-fades at every turn.</summary>
public sealed class LandingPageTemplate : VersionedSubscriber<LandingPageRotationData>
{
    private readonly HashSet<string> keptPictures = [];
    private TweenAlpha? currentObject;
    private TweenAlpha? lastObject;
    private Routine? routine;
    private bool released;

    /// <summary>
    /// Keeps the picture of a page that turned away in the image cache until this view goes, since the pages come round again every few
    /// seconds and each would otherwise open its bundle and decode its picture anew. False once this view is going too, when the
    /// picture goes with its page.
    /// </summary>
    public bool KeepPicture(string asset)
    {
        if (released || !Exists || !SceneObject.ActiveInHierarchy)
            return false;

        keptPictures.Add(asset);
        return true;
    }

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

    protected override void onDestroy()
    {
        released = true;
        if (AssetBundleImageCache.TryFind(out var cache))
        {
            // With those that the sign-in preloaded for pages that never came round.
            foreach (var asset in keptPictures.Concat(PreloadLandingPageImagesCommand.PicturesOf(LandingPageModel.Current)))
                cache.RemoveAsset(asset);
        }
        keptPictures.Clear();
    }
}
