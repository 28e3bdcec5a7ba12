namespace jux.cards.render;

/// <summary>
/// The progress bar of a card whose picture downloads. It shows at once, and it carries the card's stand-in while it lasts.
/// </summary>
public sealed class CardProgressRenderer : BundleProgressRenderer
{
    /// <summary>
    /// How far above the card's middle the bar stands, as a share of the card's height: in the room of the picture, below the name and
    /// the type line of the stand-in that it carries.
    /// </summary>
    public const float BarHeight = 0.2f;
    private const float BarDepth = -0.01f;

    [Authored]
    public CardLoadingTemplateInstantiator templateInstantiator = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? label;

    private IHasProgress? imageRenderer;

    public void Init(IHasProgress source) => imageRenderer = source;

    /// <summary>
    /// Puts up a fresh bar for a card whose picture starts to load: the card's old bar and its error stand-in go first, so a card never
    /// shows two bars, nor a bar over an error.
    /// </summary>
    public static void PutUp(
        ref CardProgressRenderer? bar,
        Behaviour card,
        IHasProgress source,
        SceneObject template,
        Transform anchor,
        CardLoadingTemplateInstantiator? errorStandIn
    )
    {
        TakeDown(ref bar);
        errorStandIn?.DestroyTemplate();
        bar = Show(template, anchor, card.SceneObject.Layer, source);
    }

    /// <summary>
    /// The frames of waiting for a card's picture. Once the request knows whether its bundle is on disk, a download shows the card's
    /// picture objects and puts up the bar. The steps end in the frame in which the request completes, so the caller iterates them in
    /// place rather than nesting a routine, which would cost a frame.
    /// </summary>
    public static IEnumerator AwaitPicture(AssetRequest<Texture> request, Action<bool> showObjects, Action putUpBar)
    {
        while (request.State == AssetRequestStates.Initialized)
            yield return null;
        if (!request.IsVersionCached)
        {
            showObjects(true);
            putUpBar();
        }
        while (!request.Completed)
            yield return null;
    }

    /// <summary>Takes down a card's bar if it still stands, and forgets it.</summary>
    public static void TakeDown(ref CardProgressRenderer? bar)
    {
        if (bar.Exists())
            bar.SceneObject.Destroy();
        bar = null;
    }

    /// <summary>Makes a bar from the template over the card's picture, drawn on the card's layer and following the source.</summary>
    private static CardProgressRenderer Show(SceneObject template, Transform anchor, int layer, IHasProgress source)
    {
        var bar = template.Instantiate();
        bar.ParentToAndZero(anchor, autoMatchRectSizeDeltas: true);
        bar.Transform.LocalPosition = new(0f, BarHeight, BarDepth);
        var renderer = bar.GetComponentOrThrow<CardProgressRenderer>();
        renderer.SceneObject.Layer = layer;
        renderer.Init(source);
        return renderer;
    }

    protected override float getProgress() => imageRenderer?.GetPercent() ?? 0f;

    protected override bool hasProgress() => imageRenderer is not null;

    protected override void setWidgetAlpha() => updateWidgetsAlpha(1f);

    protected override void onUpdate() => easeSlider();

    protected override void updateWidgetsAlpha(float alpha)
    {
        base.updateWidgetsAlpha(alpha);
        if (label is not null)
            label.Color = label.Color with { A = alpha };
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        imageRenderer = null;
        templateInstantiator.DestroyTemplate();
    }

    protected override void OnDestroyed() => templateInstantiator.DestroyTemplate();
}
