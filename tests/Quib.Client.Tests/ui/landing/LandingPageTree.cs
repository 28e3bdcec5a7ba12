namespace Quib.Client.Tests.ui.landing;

/// <summary>The landing page's pages as its screen holds them: a root over one page, beside any other parts a test needs.</summary>
public static class LandingPageTree
{
    public static SceneObject Spawn(params SceneObject[] besides) =>
        new SceneObject("Pages")
            .With(new SubscriptionProvider(), new LandingPageRoot())
            .Holding([new SceneObject("Page").With<LandingPageTemplate>(), .. besides])
            .Spawn();

    /// <summary>The pages' turning, once the root has started.</summary>
    public static LandingPageRotationData RotationOf(SceneObject root) =>
        root.RequireComponent<SubscriptionProvider>().Data!.GetOne<LandingPageRotationData>()!;
}
