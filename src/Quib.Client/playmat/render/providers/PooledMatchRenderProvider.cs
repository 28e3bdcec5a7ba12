/*
 * Chooses a template and a pool key for each card, and supplies the renderer that
 * PooledRenderProvider then fills, poses and configures. Both overrides go through choose, because
 * the base compares the template on each update with the one the renderer was made from: if the
 * two disagreed, it would release and remake the renderer every time.
 */
using static jux.playmat.RenderModeConfig;

namespace jux.playmat;

/// <summary>The match's render provider with pooled pips. Modes without a template of their own are drawn as plain cards.</summary>
public sealed class PooledMatchRenderProvider : PooledRenderProvider
{
    [Authored]
    public MatchTemplateSet Templates = new();

    protected override SubscriptionProvider getTemplateForData(DataComposition data, VisibilityConfiguration config) =>
        choose(data, config).Template;

    protected override PooledRendererInfo getRenderInfoForData(DataComposition data, VisibilityConfiguration config)
    {
        var (mode, template) = choose(data, config);
        // With one energy pip parked, the first request takes it and a second falls through to a
        // new copy.
        if (pooledItems.TryGetValue(mode, out var pool) && pool.TryDequeue(out var pooled))
        {
            // Brings the copy back from its parked position before the base sets its data and
            // final pose.
            pooled.Transform.Position = Transform.Position;
            return new(mode, template, pooled);
        }
        return new(mode, template, template.InstantiateAndZero(Transform, autoMatchRectSizeDeltas: true)!);
    }

    protected override void configureRenderer(VisibilityConfiguration config, SubscriptionProvider instance) =>
        MatchRenderers.Configure(config, instance);

    private (RenderModes Mode, SubscriptionProvider Template) choose(DataComposition data, VisibilityConfiguration config)
    {
        if (!MatchRenderers.IsIntroduced(data))
            return (RenderModes.Unintroduced, Templates.UnintroducedCardTemplate);

        var mode = config.Composition?.TryGetOne<RenderModeConfig>()?.RenderMode ?? RenderModes.Card;
        // The mode returned is the pool key, not always the mode asked for: Card takes the default
        // arm and comes back as Unintroduced with the plain template, and as that key has no pool,
        // its renderer is destroyed on release.
        return mode switch
        {
            RenderModes.CarouselCard => (mode, Templates.CarouselCardTemplate),
            RenderModes.EnergyPip => (mode, Templates.EnergyPipTemplate),
            RenderModes.ToolPip => (mode, Templates.ToolPipTemplate),
            RenderModes.MOZ => (mode, Templates.MOZCardTemplate),
            RenderModes.MOZDrask => (mode, Templates.MOZDraskCardTemplate),
            RenderModes.MOZTessilary => (mode, Templates.MOZTessilCardTemplate),
            RenderModes.Tessilary => (mode, Templates.TessilCardTemplate),
            RenderModes.Drask => (mode, Templates.DraskCardTemplate),
            RenderModes.Zoom => (mode, Templates.ZoomCardTemplate),
            RenderModes.ExtraEnergyPip => (mode, Templates.ExtraEnergyPipTemplate),
            RenderModes.SelectionRevealCard => (mode, Templates.SelectionRevealTemplate),
            _ => (RenderModes.Unintroduced, Templates.CardTemplate),
        };
    }
}
