namespace jux.playmat;

/// <summary>
/// One of the two page buttons of the shown prizes: a click moves the shown player's first prize by <see cref="AmountToShift"/>,
/// and the button only shows while there is somewhere to move to.
/// </summary>
public sealed class PrizePileIndexShiftComponent : Behaviour
{
    /// <summary>Positive on the forward button, negative on the backward one.</summary>
    [Authored]
    public int AmountToShift;

    [Authored(Optional = true)]
    public PrizeCardClickHandler? P1PrizeClickHandler;

    [Authored(Optional = true)]
    public PrizeCardClickHandler? P2PrizeClickHandler;

    [Authored]
    public SceneObject Button = null!;

    protected override void OnStart()
    {
        Button.Transform.AddListener<MouseClickEvent>(clicked);
        if (P1PrizeClickHandler is null || P2PrizeClickHandler is null)
        {
            var provider = PlaymatProvider.Find();
            P1PrizeClickHandler ??= provider.P1PrizeClickHandler;
            P2PrizeClickHandler ??= provider.P2PrizeClickHandler;
        }
    }

    protected override void OnDestroyed() => Button.Transform.RemoveListener<MouseClickEvent>(clicked);

    public void clicked(MouseClickEvent evt)
    {
        if (evt.Button != MouseButton.Left)
            return;
        // Player 1's prizes are asked first: only one player's prizes are shown at a time.
        var handler = P1PrizeClickHandler is { PrizesDisplayed: true } ? P1PrizeClickHandler : P2PrizeClickHandler;
        handler?.SetCurrentPrizeIndex(handler.CurrentPrizeIndex + AmountToShift);
    }

    /// <summary>Shows the button exactly when it is not forced off, the prizes do not all fit at once and a move is possible.</summary>
    public void ToggleButton(bool forcedDisable, int prizeCount, int defaultPrizeCount, int currentPrizeIndex)
    {
        var on = !forcedDisable && defaultPrizeCount < prizeCount && mayMove(prizeCount, currentPrizeIndex);
        show(on);
    }

    /// <summary>Hides the button at once, and its collider with it, so that no click reaches a button that is not seen.</summary>
    public void Hide() => show(false);

    private void show(bool on)
    {
        Button.SetActive(on);
        if (SceneObject.GetComponent<BoxCollider>() is { } collider)
            collider.Enabled = on;
    }

    private bool mayMove(int prizeCount, int currentPrizeIndex) =>
        AmountToShift < 1 ? currentPrizeIndex > 0 : currentPrizeIndex + AmountToShift < prizeCount;
}
