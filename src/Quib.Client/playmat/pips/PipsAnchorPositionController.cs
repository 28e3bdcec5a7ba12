namespace jux.playmat;

/// <summary>Tells a card's data where the card's template hangs its energy and tool pips.</summary>
public sealed class PipsAnchorPositionController : Subscriber<PipDisplayData>
{
    [Authored]
    public Transform EnergyPipAnchor = null!;

    [Authored]
    public Transform ToolPipAnchor = null!;

    protected override void modelChanged() => (Model.EnergyPipAnchor, Model.ToolPipAnchor) = (EnergyPipAnchor, ToolPipAnchor);
}
