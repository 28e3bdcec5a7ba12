namespace jux.ui;

/// <summary>
/// Lets the focus manager's Tab order reach a toolkit widget: having the focus makes its object the toolkit's selected one,
/// and a primary click on it asks for the focus.
/// </summary>
public sealed class WidgetFocusable : Behaviour, IFocusable, IApplicationQuitHandler
{
    [Authored(Optional = true)]
    public bool FocusOnStart;

    private bool applicationQuitting;
    private FocusManager? _FManager;

    private FocusManager focusManager => _FManager ??= FocusManager.Instance;

    public Vector3 Position => Transform.Position;

    /// <summary>Written by the focus manager, through <see cref="SetFocus"/> and <see cref="ClearFocus"/>.</summary>
    [NotCopied]
    public bool HasFocus { get; set; }

    public void SetFocus()
    {
        HasFocus = true;
        WidgetInput.Selected = SceneObject;
    }

    // Only its own selection: a widget that the player has picked since then keeps the keyboard.
    public void ClearFocus()
    {
        HasFocus = false;
        if (WidgetInput.Selected == SceneObject)
            WidgetInput.Selected = null;
    }

    public void HandleApplicationQuit() => applicationQuitting = true;

    protected override void OnStart()
    {
        focusManager.RegisterFocusable(this);
        if (FocusOnStart)
            focusManager.RequestFocus(this);
        Transform.AddListener<ClickedEvent>(handleClicked);
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<ClickedEvent>(handleClicked);
        if (!applicationQuitting)
            Finder.TryFind<FocusManager>()?.UnregisterFocusable(this);
    }

    private void handleClicked(ClickedEvent evt)
    {
        if (evt.IsPrimaryPress())
            focusManager.RequestFocus(this);
    }
}
