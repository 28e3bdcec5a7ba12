/*
 * Carries a single choice of renderer as a data component, to be read or replaced through its one
 * property.
 */
namespace jux.playmat;

/// <summary>Which kind of renderer a card's configuration asks for.</summary>
public sealed class RenderModeConfig : DataComponent
{
    public enum RenderModes
    {
        Card = 0,
        CarouselCard = 1,
        EnergyPip = 2,
        ToolPip = 3,
        MOZ = 4,
        MOZDrask = 5,
        MOZTessilary = 6,
        Tessilary = 7,
        Drask = 8,
        Zoom = 9,
        ExtraEnergyPip = 10,
        SelectionRevealCard = 11,
        Unintroduced = 12,
        ZoomTessil = 13,
        RevealAssociatedEntityCard = 14,
        RevealAssociatedEntityPip = 15,
        RevealAssociatedEntityDrask = 16,
        RevealAssociatedEntityTessil = 17,
    }

    /// <summary>
    /// Starts as Card, and with no Reset here, unlike AnimatorConfig, a mode once set stays until
    /// another is assigned.
    /// </summary>
    public RenderModes RenderMode { get; set; } = RenderModes.Card;
}
