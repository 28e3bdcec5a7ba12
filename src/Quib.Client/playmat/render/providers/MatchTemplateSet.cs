/*
 * Holds the templates from which both match providers choose. MatchRenderProvider looks them up in
 * the dictionary that ByMode builds, while PooledMatchRenderProvider names the fields in a switch
 * of its own, so a new mode needs an entry in both to have its own look in either. ByMode copies
 * the references as they stand when it is called, so a field assigned later does not reach a
 * dictionary already built.
 */
using static jux.playmat.RenderModeConfig;

namespace jux.playmat;

/// <summary>The card and pip templates of the match scene, one for each render mode that has a look of its own.</summary>
[Authored]
public sealed class MatchTemplateSet
{
    /// <summary>
    /// Also the fallback of both providers, so it is needed even when no card asks for the Card
    /// mode.
    /// </summary>
    [Authored]
    public SubscriptionProvider CardTemplate = null!;

    [Authored]
    public SubscriptionProvider CarouselCardTemplate = null!;

    /// <summary>
    /// The pooled provider reuses released copies of this template, so one copy may show several
    /// cards in turn.
    /// </summary>
    [Authored]
    public SubscriptionProvider EnergyPipTemplate = null!;

    [Authored]
    public SubscriptionProvider ToolPipTemplate = null!;

    /// <summary>
    /// Both providers return this directly for a card that IsIntroduced rejects, whatever its
    /// render mode.
    /// </summary>
    [Authored]
    public SubscriptionProvider UnintroducedCardTemplate = null!;

    [Authored]
    public SubscriptionProvider MOZCardTemplate = null!;

    [Authored]
    public SubscriptionProvider MOZDraskCardTemplate = null!;

    [Authored]
    public SubscriptionProvider MOZTessilCardTemplate = null!;

    [Authored]
    public SubscriptionProvider TessilCardTemplate = null!;

    [Authored]
    public SubscriptionProvider DraskCardTemplate = null!;

    [Authored]
    public SubscriptionProvider ZoomCardTemplate = null!;

    [Authored]
    public SubscriptionProvider ZoomTessilCardTemplate = null!;

    /// <summary>
    /// Has no queue in PooledRenderProvider, unlike the energy and tool pips, so released copies
    /// are destroyed there.
    /// </summary>
    [Authored]
    public SubscriptionProvider ExtraEnergyPipTemplate = null!;

    [Authored]
    public SubscriptionProvider SelectionRevealTemplate = null!;

    /// <summary>
    /// The pooled provider's switch has no case for this mode or the three after it, and draws them
    /// with CardTemplate.
    /// </summary>
    [Authored]
    public SubscriptionProvider RevealAssociatedEntitySelectionTemplate = null!;

    [Authored]
    public SubscriptionProvider RevealAssociatedEntitySelectionPipTemplate = null!;

    [Authored]
    public SubscriptionProvider RevealAssociatedEntitySelectionDraskTemplate = null!;

    [Authored]
    public SubscriptionProvider RevealAssociatedEntitySelectionTessilTemplate = null!;

    /// <summary>Every mode with the template that shows it.</summary>
    public Dictionary<RenderModes, SubscriptionProvider> ByMode() =>
        new()
        {
            [RenderModes.Card] = CardTemplate,
            [RenderModes.CarouselCard] = CarouselCardTemplate,
            [RenderModes.EnergyPip] = EnergyPipTemplate,
            [RenderModes.ToolPip] = ToolPipTemplate,
            [RenderModes.MOZ] = MOZCardTemplate,
            [RenderModes.MOZDrask] = MOZDraskCardTemplate,
            [RenderModes.MOZTessilary] = MOZTessilCardTemplate,
            [RenderModes.Tessilary] = TessilCardTemplate,
            [RenderModes.Drask] = DraskCardTemplate,
            [RenderModes.Zoom] = ZoomCardTemplate,
            [RenderModes.ExtraEnergyPip] = ExtraEnergyPipTemplate,
            [RenderModes.SelectionRevealCard] = SelectionRevealTemplate,
            [RenderModes.Unintroduced] = UnintroducedCardTemplate,
            [RenderModes.ZoomTessil] = ZoomTessilCardTemplate,
            [RenderModes.RevealAssociatedEntityCard] = RevealAssociatedEntitySelectionTemplate,
            [RenderModes.RevealAssociatedEntityPip] = RevealAssociatedEntitySelectionPipTemplate,
            [RenderModes.RevealAssociatedEntityDrask] = RevealAssociatedEntitySelectionDraskTemplate,
            [RenderModes.RevealAssociatedEntityTessil] = RevealAssociatedEntitySelectionTessilTemplate,
        };
}
