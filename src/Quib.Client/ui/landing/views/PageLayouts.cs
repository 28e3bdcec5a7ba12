namespace jux.ui;

/// <summary>Makes and fades the layouts of pages. A layout's root has a panel and an alpha tween.</summary>
internal static class PageLayouts
{
    /// <summary>Gives nothing for a page without a layout, or with one that this client does not know.</summary>
    public static TweenAlpha? Create(DynamicPageItem? page, SceneObject parent) =>
        page?.Template is not (null or "" or LandingWire.NoLayout) && Templates.Load(page.Template) is { } template
            ? WidgetTools.AddChild(parent, template).RequireComponent<TweenAlpha>()
            : null;

    /// <summary>
    /// A page that turned by itself fades as ambient motion, which may slow down with the frames; one the player chose does not.
    /// </summary>
    public static void MarkAmbient(bool turnedByItself, params ReadOnlySpan<TweenAlpha?> fades)
    {
        foreach (var fade in fades)
        {
            if (fade is not null)
                fade.IsAmbient = turnedByItself;
        }
    }

    public static IEnumerator FadeOutAndDestroy(TweenAlpha layout)
    {
        layout.PlayBackwards();
        yield return new WaitForSeconds(layout.Duration);
        layout.SceneObject.Destroy();
    }
}
