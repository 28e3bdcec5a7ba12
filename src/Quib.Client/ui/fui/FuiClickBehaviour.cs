namespace fhw.core.fui;

/// <summary>Turns the toolkit's click on its object into an event.</summary>
public class FuiClickBehaviour : Behaviour
{
    public event EventHandler<ClickedEventArgs>? Clicked;

    protected virtual void OnClicked(ClickedEventArgs e) => Clicked?.Invoke(this, e);

    private void OnClick() => OnClicked(new ClickedEventArgs());
}
