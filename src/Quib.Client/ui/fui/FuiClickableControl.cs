/*
 * Relays the clicks of the button's FuiClickBehaviour as its own Clicked event. The subscription
 * lasts from OnStart to OnDestroyed.
 */
namespace fhw.core.fui;

/// <summary>A control around an image button, whose clicks it reports with its own data.</summary>
public abstract class FuiClickableControl : FuiControl
{
    [Authored]
    public ImageButton Button = null!;

    /// <summary>
    /// Hides the inherited Enabled, so code that holds this object as its base type reaches the
    /// other member.
    /// </summary>
    [NotCopied]
    public new readonly Prop<bool> Enabled = new(true);

    private FuiClickBehaviour? clickSender;

    public event EventHandler<ClickedEventArgs>? Clicked;

    /// <summary>Reports a click in another's name.</summary>
    public virtual void PassClicked(object sender, ClickedEventArgs e) => Clicked?.Invoke(sender, e);

    protected virtual void OnClicked(ClickedEventArgs e) => Clicked?.Invoke(this, e);

    protected override void OnStart()
    {
        clickSender = Button.GetComponent<FuiClickBehaviour>();
        if (clickSender is null)
            Log.Error($"The button of {Name} has no {nameof(FuiClickBehaviour)}, so it cannot be clicked.");
        else
            clickSender.Clicked += handleClick;

        base.OnStart();
    }

    protected override void OnDestroyed()
    {
        // Null when the start found no behaviour or never ran; then there is nothing to
        // unsubscribe.
        clickSender?.Clicked -= handleClick;
        base.OnDestroyed();
    }

    /// <summary>
    /// The incoming arguments carry no data, so new ones are made with the value Data has at this
    /// click.
    /// </summary>
    private void handleClick(object? sender, ClickedEventArgs e) => OnClicked(new ClickedEventArgs(Data.Value));
}
