namespace fhw.core.layout;

/// <summary>Holds an item's place in a layout, and has a real renderer only while it is active.</summary>
public sealed class VirtualItemRenderer : Behaviour, IListItemRenderer
{
    /// <summary>Sent to the real renderer's object before it is destroyed.</summary>
    public const string CleanupMessage = "Cleanup";

    private IListItemRenderer? instance;

    public int Index
    {
        get;
        set
        {
            field = value;
            instance?.Index = value;
        }
    }

    public object? Data
    {
        get;
        set
        {
            field = value;
            instance?.Data = value;
        }
    }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            instance?.Selected = value;
        }
    }

    /// <summary>Takes effect in the next frame, so an item that only flickers into view costs nothing.</summary>
    public bool Active { get; set; }

    public Vector3 Size => (instance ?? ItemRenderer)?.Size ?? Vector3.Zero;

    public IListItemRenderer? ItemRenderer
    {
        get;
        set
        {
            if (value != field)
                destroyInstance();
            field = value;
        }
    }

    public Action<IListItemRenderer>? ItemConfiguration
    {
        get;
        set
        {
            field = value;
            if (instance is not null)
                value?.Invoke(instance);
        }
    }

    public void Cleanup() => instance?.SceneObject.SendMessage(CleanupMessage);

    protected override void OnCreate()
    {
        SceneObject.Layer = RayCast.IgnoredLayer;
        Transform.AddListener<ListItemClicked>(handleClick);
    }

    protected override void OnFrame()
    {
        if (!Active || instance is not null || !ItemRenderer.StillExists())
            return;

        instance = ItemRenderer.SceneObject.InstantiateAndZero(Transform)!.GetComponentInterfaceOrThrow<IListItemRenderer>();
        ItemConfiguration?.Invoke(instance);
        (instance.Data, instance.Selected, instance.Index) = (Data, Selected, Index);
    }

    protected override void OnLateFrame()
    {
        if (!Active)
            destroyInstance();
    }

    protected override void OnDestroyed()
    {
        this.DispatchEvent(new FHWElementDestroyed());
        Transform.RemoveListener<ListItemClicked>(handleClick);
    }

    private void destroyInstance()
    {
        Cleanup();
        instance?.SceneObject.Destroy();
        instance = null;
    }

    // The list knows only the placeholder, so a click is sent on in its name.
    private void handleClick(ListItemClicked evt)
    {
        if (evt.Item == this)
            return;

        evt.StopBubbling();
        Transform.DispatchEvent(
            evt is ListItemDoubleClicked ? new ListItemDoubleClicked(this, evt.Button) : new ListItemClicked(this, evt.Button)
        );
    }
}
