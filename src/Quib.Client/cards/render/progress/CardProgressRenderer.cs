namespace jux.cards.render;

/// <summary>The progress bar of a card whose picture downloads. It shows at once, and it carries the card's stand-in while it lasts.</summary>
public sealed class CardProgressRenderer : BundleProgressRenderer
{
    [Authored]
    public CardLoadingTemplateInstantiator templateInstantiator = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? label;

    private IHasProgress? imageRenderer;

    public void Init(IHasProgress source) => imageRenderer = source;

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
