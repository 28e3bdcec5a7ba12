namespace jux.playmat;

/// <summary>
/// A pile's highlight while a card is dragged: its glow shows while the dragged card may go there, and its drop layer fades in under
/// the card while the card hovers over it. The drag pile switches both.
/// </summary>
public sealed class ClickAndDragTargetArea : Behaviour
{
    /// <summary>The pile that the area stands for; the entity object of its own scene object when the scene names none.</summary>
    [Authored(Optional = true)]
    public EntityObject? pileModel;

    private DropIndicatorRenderer? indicatorRenderer;

    protected override void OnStart()
    {
        pileModel ??= GetComponent<EntityObject>();
        indicator();
    }

    /// <summary>The glow that says a dragged card may go here.</summary>
    public void setHighlight(bool on) => indicator()?.Transition(on);

    /// <summary>The drop layer that says letting go here plays the card.</summary>
    public void setDropHighlight(bool on) => indicator()?.TransitionToDropIndicator(on);

    private DropIndicatorRenderer? indicator() =>
        indicatorRenderer ??= GetComponentInChildren<DropIndicatorRenderer>(includeInactive: true);
}
