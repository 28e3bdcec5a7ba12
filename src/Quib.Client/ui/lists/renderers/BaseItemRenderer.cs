namespace fhw.core.layout;

/// <summary>Shows one datum in either kind of list, and reports what the pointer does to it as list item events.</summary>
/// <remarks>It owns the engine's life-cycle callbacks; a subclass uses the lower-case hooks instead.</remarks>
public abstract class BaseItemRenderer : Behaviour, IListItemRenderer, IListItem
{
    [NotCopied]
    public int Index
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            HandleIndexChanged();
        }
    }

    [NotCopied]
    public object? Data
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            postAddData();
            HandleDataChange();
        }
    }

    [NotCopied]
    public virtual bool Selected
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            HandleSelectionChanged();
        }
    }

    public Vector3 Size => bounds.OrNull()?.Size ?? GetComponent<BoxCollider>()?.Size ?? Vector3.Zero;

    // Looked up on demand, because a template is measured without ever being created.
    protected MonoBounds? bounds => field ??= GetComponent<MonoBounds>();

    protected sealed override void OnCreate() => awake();

    protected sealed override void OnStart()
    {
        Transform.AddListener<MouseEnteredEvent>(handleMouseOver);
        Transform.AddListener<MouseExitedEvent>(handleMouseOut);
        Transform.AddListener<MouseClickEvent>(handleMouseClick);
        Transform.AddListener<MouseButtonEvent>(handleMouse);
        start();
    }

    protected sealed override void OnDestroyed()
    {
        Transform.RemoveListener<MouseEnteredEvent>(handleMouseOver);
        Transform.RemoveListener<MouseExitedEvent>(handleMouseOut);
        Transform.RemoveListener<MouseClickEvent>(handleMouseClick);
        Transform.RemoveListener<MouseButtonEvent>(handleMouse);
        this.DispatchEvent(new FHWElementDestroyed());
        onDestroy();
    }

    protected virtual void awake() { }

    protected virtual void start() { }

    protected virtual void onDestroy() { }

    /// <summary>Runs for each new datum, before it is drawn.</summary>
    protected virtual void postAddData() { }

    /// <summary>Draws <see cref="Data"/>, which may be null.</summary>
    protected abstract void HandleDataChange();

    protected virtual void HandleIndexChanged() { }

    protected virtual void HandleSelectionChanged() { }

    protected virtual void handleMouseClick(MouseClickEvent evt) =>
        Transform.DispatchEvent(
            evt is DoubleClickEvent ? new ListItemDoubleClicked(this, evt.Button) : new ListItemClicked(this, evt.Button)
        );

    protected virtual void handleMouseOver(MouseEnteredEvent evt) => Transform.DispatchEvent(new ListItemMouseOver(this));

    protected virtual void handleMouseOut(MouseExitedEvent evt) => Transform.DispatchEvent(new ListItemMouseOut(this));

    private void handleMouse(MouseButtonEvent evt)
    {
        if (evt is MouseDownEvent)
            Transform.DispatchEvent(new ListItemMouseDown(this, evt.Button));
        else if (evt is MouseUpEvent)
            Transform.DispatchEvent(new ListItemMouseUp(this, evt.Button));
    }
}
