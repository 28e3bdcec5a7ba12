/*
 * Stands in for a list item with a placeholder that keeps index, data and selection itself and
 * copies them to a real renderer while one exists. Changing Active or the template only sets
 * dirty; the next OnFrame clones the template under this transform or marks the clone for removal,
 * and OnLateFrame removes it. Values set while there is no clone are handed over when one is made.
 * Clicks from the clone are replaced by clicks that name the placeholder.
 */
namespace fhw.core.layout;

/// <summary>Holds an item's place in a layout, and has a real renderer only while it is active.</summary>
public sealed class VirtualItemRenderer : Behaviour, IListItemRenderer
{
    /// <summary>Sent to the real renderer's object before it is destroyed.</summary>
    public const string CleanupMessage = "Cleanup";

    private const string InstanceSeparator = "#";

    // Numbers the real renderers, so that two of one template can be told apart in the scene.
    private static int counter;

    private IListItemRenderer? instanceListItem;
    private SceneObject? renderInstance;
    private bool destroyRenderer;
    private bool dirty;

    public int Index
    {
        get;
        set
        {
            field = value;
            instanceListItem?.Index = value;
        }
    }

    public object? Data
    {
        get;
        set
        {
            // Compares by reference, so an object changed in place and assigned again is not
            // passed on.
            if (ReferenceEquals(value, field))
                return;

            field = value;
            instanceListItem?.Data = value;
        }
    }

    public bool Selected
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            instanceListItem?.Selected = value;
        }
    }

    /// <summary>Takes effect in the next frame, so an item that only flickers into view costs nothing.</summary>
    public bool Active
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            dirty = true;
        }
    }

    /// <summary>
    /// Before a clone exists the template's size is used, so an inactive item can still be
    /// measured; with neither, it is zero.
    /// </summary>
    public Vector3 Size => (instanceListItem ?? ItemRenderer)?.Size ?? Vector3.Zero;

    public IListItemRenderer? ItemRenderer { get; private set; }

    public Action<IListItemRenderer>? ItemConfiguration { get; private set; }

    public void SetItemRenderer(IListItemRenderer? template)
    {
        if (template == ItemRenderer)
            return;

        ItemRenderer = template;
        destroyInstance();
        dirty = true;
    }

    public void SetItemConfiguration(Action<IListItemRenderer>? configure)
    {
        ItemConfiguration = configure;
        if (instanceListItem is not null)
            configure?.Invoke(instanceListItem);
    }

    public void Cleanup() => renderInstance?.SendMessage(CleanupMessage);

    protected override void OnCreate()
    {
        SceneObject.Layer = RayCast.IgnoredLayer;
        Transform.AddListener<ListItemClicked>(handleClick);
    }

    protected override void OnFrame()
    {
        if (!dirty)
            return;

        // Cleared before the work, so a change to Active made by the configuration callback is
        // kept for the next frame.
        dirty = false;
        updateItemRenderer();
    }

    protected override void OnLateFrame()
    {
        if (!destroyRenderer)
            return;

        destroyRenderer = false;
        destroyInstance();
    }

    protected override void OnDestroyed()
    {
        this.DispatchEvent(new FHWElementDestroyed());
        Transform.RemoveListener<ListItemClicked>(handleClick);
    }

    private void updateItemRenderer()
    {
        // If Active went on and off again before this frame, there is no clone here, so nothing is
        // built or removed.
        destroyRenderer = !Active && renderInstance is not null;
        if (Active && renderInstance is null && ItemRenderer.StillExists())
        {
            renderInstance = ItemRenderer.SceneObject.InstantiateAndZero(Transform);
            if (renderInstance?.GetComponentInterface<IListItemRenderer>() is { } made)
            {
                renderInstance.Name = $"{ItemRenderer.SceneObject.Name}{InstanceSeparator}{counter++}";
                instanceListItem = made;
                // Runs before the data, selection and index are handed over below, so the callback
                // must not rely on them.
                ItemConfiguration?.Invoke(made);
            }
            else
            {
                // As dirty is already cleared, a bad template is not retried each frame, only
                // after Active or the template changes.
                Log.Error($"The template \"{ItemRenderer.SceneObject.Name}\" made no item renderer.", this);
                renderInstance?.Destroy();
                renderInstance = null;
            }
        }

        if (instanceListItem is not null)
            (instanceListItem.Data, instanceListItem.Selected, instanceListItem.Index) = (Data, Selected, Index);
    }

    private void destroyInstance()
    {
        // Comes first because the message needs the object that is then destroyed and forgotten.
        Cleanup();
        renderInstance?.Destroy();
        (renderInstance, instanceListItem) = (null, null);
    }

    // The list knows only the placeholder, so a click is sent on in its name.
    private void handleClick(ListItemClicked evt)
    {
        // The click dispatched below reaches this same listener, and without this check it would
        // be replaced again without end.
        if (evt.Item == this)
            return;

        evt.StopBubbling();
        Transform.DispatchEvent(
            evt is ListItemDoubleClicked ? new ListItemDoubleClicked(this, evt.Button) : new ListItemClicked(this, evt.Button)
        );
    }
}
