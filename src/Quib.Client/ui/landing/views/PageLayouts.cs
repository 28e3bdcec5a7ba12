namespace jux.ui;

/// <summary>Makes and fades the layouts of pages. A layout's root has a panel and an alpha tween.</summary>
internal static class PageLayouts
{
    /// <summary>Gives nothing for a page without a layout, or with one that this client does not know.</summary>
    public static TweenAlpha? Create(DynamicPageItem? page, SceneObject parent) =>
        page?.Template is not (null or "" or LandingWire.NoLayout) && Templates.Load(page.Template) is { } template
            ? WidgetTools.AddChild(parent, template).RequireComponent<TweenAlpha>()
            : null;

    public static IEnumerator FadeOutAndDestroy(TweenAlpha layout)
    {
        layout.PlayBackwards();
        yield return new WaitForSeconds(layout.Duration);
        layout.SceneObject.Destroy();
    }
}
