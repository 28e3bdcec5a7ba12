namespace fhw.core.ui;

/// <summary>A button in the 3D scene. It only holds its flags: other components set them and show the state.</summary>
public class FourStateButton : Behaviour, IFourStateButton
{
    [Authored]
    public bool buttonEnabled = true;

    private bool isDown;
    private bool isOver;

    public bool ButtonEnabled => buttonEnabled;

    public Bounds Bounds => GetComponent<MonoBounds>();

    public ButtonStates State =>
        !buttonEnabled ? ButtonStates.Disabled
        : !isOver ? ButtonStates.Up
        : isDown ? ButtonStates.Down
        : ButtonStates.Over;

    public void Click() => Click(null);

    public virtual void Click(Press? press) =>
        this.DispatchEvent(buttonEnabled ? new ButtonClickedEvent(press) : new ButtonClickFailedEvent(press));

    public void SetButtonEnabled(bool enabled) => buttonEnabled = enabled;

    public void SetIsDown(bool down) => isDown = down;

    public void SetIsOver(bool over) => isOver = over;
}
