namespace fhw.core.fui;

/// <summary>A control whose state is a set of observable values, which it mirrors onto the widgets that it wraps.</summary>
/// <remarks>A subclass binds its values when it is created. They must be public fields, or the start does not announce them.</remarks>
public class FuiControl : Behaviour
{
    [NotCopied]
    public readonly Prop<object?> Data = new();

    [NotCopied]
    public readonly Prop<bool> Visible = new(true);

    private Action? unbind;

    public event DismissCancelHandler? CanDismiss;

    /// <summary>Shows or hides the control as a whole.</summary>
    [NotCopied]
    public virtual bool Active
    {
        get => Visible;
        set => Visible.SetValue(value);
    }

    /// <summary>Destroys the control unless a handler of <see cref="CanDismiss"/> objects.</summary>
    public void Dismiss()
    {
        if (OnCanDismiss(new CancelEventArgs()))
            SceneObject.Destroy();
    }

    protected virtual bool OnCanDismiss(CancelEventArgs e)
    {
        CanDismiss?.Invoke(this, e);
        return !e.Cancel;
    }

    /// <summary>Applies every change of a value until the control is destroyed.</summary>
    /// <param name="skipRaised">Leaves the widget as its template made it until the value is really set.</param>
    protected void bind<T>(Prop<T> prop, Action<T> apply, bool skipRaised = false)
    {
        EventHandler<ValueChangeEventArgs<T>> handler = (_, change) =>
        {
            if (!(skipRaised && change.RaisedValue))
                apply(change.NewValue);
        };
        prop.ValueChanged += handler;
        unbind += () => prop.ValueChanged -= handler;
    }

    protected override void OnStart() => PropUtil.RaiseAllValueChange(this);

    protected override void OnDestroyed() => unbind?.Invoke();
}
