/*
 * Turns mouse events and the enabled flag into one of four states, and each state into a texture
 * offset. The handlers and ButtonEnabled change the flags and call updateState, which on a real
 * change updates the display and then dispatches ButtonStateChanged. Visibility takes its own path
 * through updateShow, and both paths meet in updateDisplay, which also switches the collider.
 * Setters may run before the button is placed on an object, since the steps that need one check
 * isPlaced. Dispose and OnDestroyed lead to the same cleanup, which runs once.
 */
namespace fhw.core.ui;

/// <summary>A button drawn by a mesh, whose texture holds the four looks as its quarters. It hears the mouse manager's events.</summary>
public class FHWButton : Behaviour, IStyleableButton, IDisposable
{
    /// <summary>Where each look lies in the texture: its quarters, as a 2 by 2 grid.</summary>
    public static readonly Vector2 OffsetUp = Vector2.Zero;

    public static readonly Vector2 OffsetOver = new(0f, 0.5f);
    public static readonly Vector2 OffsetDown = new(0.5f, 0f);
    public static readonly Vector2 OffsetDisabled = new(0.5f, 0.5f);

    /// <summary>Whether mouse downs and ups stop bubbling here.</summary>
    [Authored]
    public bool ConsumeClicks = true;

    [Authored]
    private string? text = "";

    [Authored]
    private bool show = true;

    [Authored]
    private bool buttonEnabled = true;

    [Authored]
    private bool colliderAutoDisable;

    [Authored(Optional = true)]
    private ITextRenderer? label;

    /// <summary>
    /// Taken from the renderer in OnStart and destroyed in Dispose. The button writes its offset,
    /// so nothing else should depend on this material.
    /// </summary>
    private Material? cachedMaterial;
    private bool mouseWithin;
    /// <summary>
    /// Leaving the button does not clear this: a press dragged out shows Up, and Down again on
    /// return, until a mouse up arrives.
    /// </summary>
    private bool mouseDown;
    private bool isDisposed;

    /// <summary>The renderer that holds the button's mesh, found on first use.</summary>
    private MeshRenderer? _meshFilter;

    [Authored(Optional = true)]
    public string? UpStyleOverride { get; set; }

    [Authored(Optional = true)]
    public string? OverStyleOverride { get; set; }

    [Authored(Optional = true)]
    public string? DownStyleOverride { get; set; }

    [Authored(Optional = true)]
    public string? DisabledStyleOverride { get; set; }

    /// <summary>The button does not play it itself: see <see cref="ButtonClickSound"/>.</summary>
    [Authored(Optional = true)]
    public string? ClickSound { get; set; }

    public ButtonStates State { get; private set; }

    /// <summary>
    /// The size of the mesh itself, without the object's scale. It is zero without a mesh, but a
    /// missing MeshRenderer throws.
    /// </summary>
    public Vector3 Size => (_meshFilter ??= this.GetComponentOrThrow<MeshRenderer>()).SharedMesh?.Bounds.Size ?? Vector3.Zero;

    public bool ButtonEnabled
    {
        get => buttonEnabled;
        set
        {
            buttonEnabled = value;
            updateState();
        }
    }

    public bool Show
    {
        get => show;
        set
        {
            if (show == value)
                return;

            show = value;
            updateShow();
        }
    }

    public string? Text
    {
        get => text;
        set
        {
            if (text == value)
                return;

            text = value;
            Label?.Text = value;
        }
    }

    public ITextRenderer? Label
    {
        get => label.OrNull();
        set
        {
            if (label == value)
                return;

            // A renderer that is not a Behaviour is dropped, and the button then has no label.
            label = value is Behaviour ? value : null;
            Label?.Text = text;
            updateShow();
        }
    }

    /// <summary>Whether the pointer passes through while the button is disabled.</summary>
    public bool ColliderAutoDisable
    {
        get => colliderAutoDisable;
        set
        {
            colliderAutoDisable = value;
            updateDisplay();
        }
    }

    protected bool isPlaced => SceneObject is not null;

    public void SetButtonEnabled(bool enabled) => ButtonEnabled = enabled;

    /// <summary>
    /// Follows the same path as a mouse click, so a disabled button dispatches
    /// DisabledButtonClicked. It leaves the mouse flags and the state alone.
    /// </summary>
    public void Click() => click(isDouble: false);

    /// <summary>Removes the behaviour from its object.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;

        // Set before the cleanup, because destroying the behaviour leads to OnDestroyed, which
        // calls Dispose again.
        isDisposed = true;
        try
        {
            dispose();
        }
        finally
        {
            // In the finally block, so the material and the behaviour go even when an override of
            // dispose throws. The event below is then not dispatched.
            cachedMaterial?.Destroy();
            Destroy();
        }

        this.DispatchEvent(new FHWElementDestroyed());
    }

    protected virtual void dispose() { }

    protected override void OnStart()
    {
        cachedMaterial = GetComponent<MeshRenderer>()?.Material;
        Transform.AddListener<MouseEnteredEvent>(onMouseEntered);
        Transform.AddListener<MouseExitedEvent>(onMouseExited);
        Transform.AddListener<MouseDownEvent>(onMouseDown);
        Transform.AddListener<MouseUpEvent>(onMouseUp);
        updateState();
        // Needed even after updateState, which returns early when the state equals the initial one
        // and would leave the offset, mesh and collider unset.
        updateShow();
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<MouseEnteredEvent>(onMouseEntered);
        Transform.RemoveListener<MouseExitedEvent>(onMouseExited);
        Transform.RemoveListener<MouseDownEvent>(onMouseDown);
        Transform.RemoveListener<MouseUpEvent>(onMouseUp);
        Dispose();
    }

    private void onMouseEntered()
    {
        mouseWithin = true;
        updateState();
    }

    private void onMouseExited()
    {
        mouseWithin = false;
        updateState();
    }

    private void onMouseDown(MouseDownEvent evt)
    {
        // Only the left button presses, and the "or" keeps a left press alive when another button
        // goes down during it.
        mouseDown |= evt.Button == MouseButton.Left;
        updateState();
        if (ConsumeClicks)
            evt.StopBubbling();
    }

    private void onMouseUp(MouseUpEvent evt)
    {
        mouseDown = false;
        // Before the click, so that its listeners find the button already out of the Down state.
        updateState();
        if (evt is MouseClickEvent { Button: MouseButton.Left })
            click(evt is DoubleClickEvent);
        if (ConsumeClicks)
            evt.StopBubbling();
    }

    private void click(bool isDouble) =>
        this.DispatchEvent(
            !buttonEnabled ? new DisabledButtonClicked(this)
            : isDouble ? new ButtonDoubleClicked(this)
            : new ButtonClicked(this)
        );

    private void updateState()
    {
        // The order decides: disabled wins over the mouse, and a press counts only while the
        // pointer is within. An enabled button that is pressed but left shows Up.
        var state =
            !buttonEnabled ? ButtonStates.Disabled
            : !mouseWithin ? ButtonStates.Up
            : mouseDown ? ButtonStates.Down
            : ButtonStates.Over;
        if (state == State)
            return;

        State = state;
        updateDisplay();
        // Last, so that listeners see the new State and look.
        this.DispatchEvent(new ButtonStateChanged(this));
    }

    private void updateShow()
    {
        // The label can be switched before the button is placed, but the mesh cannot. A hidden
        // button also loses its collider through updateDisplay.
        Label?.Show = show;
        if (isPlaced)
            GetComponent<MeshRenderer>()?.Enabled = show;
        updateDisplay();
    }

    private void updateDisplay()
    {
        if (!isPlaced)
            return;

        cachedMaterial
            .OrNull()
            ?.Offset = State switch
            {
                ButtonStates.Over => OffsetOver,
                ButtonStates.Down => OffsetDown,
                ButtonStates.Disabled => OffsetDisabled,
                _ => OffsetUp,
            };
        var collider = GetComponent<Collider>() ?? this.GetComponentForced<MeshCollider>();
        // A hidden button takes no pointer. A shown but disabled one still does unless
        // colliderAutoDisable is set, which is how DisabledButtonClicked can come from the mouse.
        collider.Enabled = show && !(colliderAutoDisable && State == ButtonStates.Disabled);
    }
}
