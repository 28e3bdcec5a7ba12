namespace fhw.core.input;

/// <summary>A component that is registered with the <see cref="FocusManager"/> from its start to its end.</summary>
public abstract class MonoFocusable : Behaviour, IFocusable, IFHWElement, IApplicationQuitHandler
{
    private bool hasFocus;
    private bool applicationQuitting;

    [Authored]
    public bool FocusOnStart { get; set; }

    /// <summary>Every write dispatches <see cref="FocusChange"/>, changed or not.</summary>
    [NotCopied]
    public virtual bool HasFocus
    {
        get => hasFocus;
        set
        {
            hasFocus = value;
            this.DispatchEvent(new FocusChange());
        }
    }

    public Vector3 Position => Transform.Position;

    public abstract Vector3 Size { get; set; }

    public void SetFocus() => HasFocus = true;

    public void ClearFocus() => HasFocus = false;

    public void HandleApplicationQuit() => applicationQuitting = true;

    protected override void OnStart()
    {
        FocusManager.Instance.RegisterFocusable(this);
        if (FocusOnStart)
            FocusManager.Instance.RequestFocus(this);
    }

    protected override void OnDestroyed()
    {
        if (!applicationQuitting)
            Finder.TryFind<FocusManager>()?.UnregisterFocusable(this);
    }

    /// <summary>The focus state was written. Dispatched on the focusable.</summary>
    public sealed class FocusChange : FHWEvent;
}
