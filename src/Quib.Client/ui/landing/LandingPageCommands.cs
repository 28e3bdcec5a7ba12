namespace jux.ui;

/// <summary>Files the landing pages that have arrived.</summary>
[method: MessageCommandConstructor]
public sealed class DynamicLandingPagesCommand(DynamicLandingPages message) : Command
{
    protected override IEnumerator execute()
    {
        if (LandingPageModel.Current is { } model)
            model.UpdateWith(message);
        else
            Finder.FindOrThrow<FHWDataManager>().Add(new LandingPageModel(message));
        yield break;
    }
}

/// <summary>
/// Asks for the landing pages and loads their pictures, so that the screen opens complete; pages that the server cannot give no
/// longer hold up the sign-in.
/// </summary>
public sealed class PreloadLandingPageImagesCommand : Command
{
    private bool failed;

    protected override IEnumerator execute()
    {
        var center = MessageCenterBehaviour.Find();
        center.AddListener<DynamicLandingPagesFailed>(onFailed);
        center.SendSimpleMessage(LandingWire.GetDynamicLandingPages);
        while (!failed && LandingPageModel.Current is null)
            yield return null;
        center.RemoveListener<DynamicLandingPagesFailed>(onFailed);

        foreach (var picture in PicturesOf(LandingPageModel.Current))
        {
            var request = AssetManager.Find().Get<Texture>(picture, RequestPriority.High, asyncGet: true);
            while (request is { Completed: false })
                yield return null;
            keep(request);
        }
    }

    private void onFailed() => failed = true;

    /// <summary>The pictures of the pages, in the player's language, as the pages name them.</summary>
    public static IEnumerable<string> PicturesOf(LandingPageModel? model) =>
        (model?.Pages ?? []).SelectMany(page => page.Images ?? []).Select(image => image.Value.GetImagePathByLocale());

    /// <summary>
    /// Lets go of the pictures kept for the landing page when the screen that comes next is neither it nor the agreement on the way to
    /// it: a sign-in that leads into the tutorial would otherwise leave them in the image cache with no page to show them. The landing
    /// page lets go of them itself when it goes; a page that is on screen still holds its own picture.
    /// </summary>
    public static void LetGoUnlessNext(string nextScene)
    {
        if (nextScene is SceneNames.LandingPage or SceneNames.EULAPage || !AssetBundleImageCache.TryFind(out var cache))
            return;
        foreach (var picture in PicturesOf(LandingPageModel.Current))
            cache.RemoveAsset(picture);
    }

    // Kept where the pages look for their pictures first, so that each page shows the picture decoded here rather than decoding it
    // again when it first turns up.
    private static void keep(AssetRequest<Texture>? request)
    {
        if (request is { State: AssetRequestStates.Loaded, Asset: { } picture } && AssetBundleImageCache.TryFind(out var cache))
        {
            if (!cache.Contains(request.AssetName))
                cache.AddTexture(request.AssetName, picture);
        }
    }
}
