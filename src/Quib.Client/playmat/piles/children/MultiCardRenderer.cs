namespace jux.playmat;

/// <summary>Draws the two-part and the stacked-evolution cards in play with the renderers that show both their cards.</summary>
public sealed class MultiCardRenderer : RenderRequester
{
    private readonly List<EntityComponent> temp = [];
    private KnockoutArea? knockouts;

    public override int Layer => (int)jux.playmat.Layer.Tessilary;

    // The knockout area lies on an object of its own, which no look-up by tag reaches: the board's provider holds it.
    protected override void start() => knockouts = DataProvider.Get(out PlaymatProvider? provider) ? provider.knockoutPile : null;

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (CurrentMatch.Entities is not { } entities)
            return;

        temp.Clear();
        addChildren(entities.Player1Zones.ActiveVexling);
        addChildren(entities.Player2Zones.ActiveVexling);
        addChildren(entities.Player1Zones.Bench);
        addChildren(entities.Player2Zones.Bench);

        foreach (var entity in temp)
        {
            if (entity.Composition is not { } card || getConfig(cards, card).Setting<RenderModeConfig>() is not { } render)
                continue;

            var associated = render.RenderMode == RenderModeConfig.RenderModes.RevealAssociatedEntityCard;
            if (EntityUtil.IsTessilVexling(entity))
                render.RenderMode = associated
                    ? RenderModeConfig.RenderModes.RevealAssociatedEntityTessil
                    : RenderModeConfig.RenderModes.Tessilary;
            else if (EntityUtil.IsDraskVexling(entity) && knockouts?.Contains(entity) != true && !GroupAnimator.CarriesApart(entity))
                render.RenderMode = associated
                    ? RenderModeConfig.RenderModes.RevealAssociatedEntityDrask
                    : RenderModeConfig.RenderModes.Drask;
        }
    }

    private void addChildren(EntityComponent? zone)
    {
        if (zone is not null)
            temp.AddRange(zone.Children);
    }
}
