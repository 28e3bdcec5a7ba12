/*
 * Keeps at most one live copy of a template for the data to show. Activate and Deactivate set
 * targetData, switch the scene object and end in dirtyUpdate, which compares the copy's data with
 * the wanted data and then keeps, replaces or destroys the copy. The two sealed forms differ in
 * how a screen point becomes a position: through a camera at a fixed depth, or as an anchored
 * position on a canvas. Both measure the area they would cover on the template's bounds, so no
 * copy has to be moved for it.
 */
namespace fhw.core.ui;

/// <summary>Pop-out content that shows one copy of a template and hands it the data to show.</summary>
/// <remarks>Activating with the same composition keeps the copy, with another one replaces it, and deactivating destroys it.</remarks>
public abstract class MozContentSimpleBase : Behaviour, IMozContent
{
    public Transform? targetInstanceParent;

    public SubscriptionProvider? targetTemplate;

    public float targetScale = 1f;

    protected DataComposition? targetData;

    protected SubscriptionProvider? targetInstance;

    public DataComposition? TargetData => targetData;

    public bool Active => isActive();

    /// <summary>The live copy of the template, while the content is shown.</summary>
    public SubscriptionProvider? Instance => targetInstance.OrNull();

    public void Activate(DataComposition? targetData)
    {
        // Both calls below depend on this field: dirtyUpdate reads it to decide whether a copy is
        // needed, and an override of activate may read it too.
        this.targetData = targetData;
        activate(targetData);
        dirtyUpdate();
    }

    public virtual void Deactivate()
    {
        targetData = null;
        deactivate();
        dirtyUpdate();
    }

    public abstract void SetRootScreenPosition(Vector2 newRootScreenPosition);

    public abstract ScreenRect GetScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition);

    protected virtual void activate(DataComposition? targetData)
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
    }

    protected virtual void deactivate()
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    protected virtual bool isActive() => targetData is not null;

    protected virtual void dirtyUpdate()
    {
        // The comparison is by reference, so another composition with equal content still replaces
        // the copy. After Deactivate the wanted data is null while the copy still holds its
        // composition, so the two differ and the copy is destroyed below.
        if (targetInstance.StillExists() && ReferenceEquals(targetInstance.Data, getDataCompositionForTargetInstance()))
            return;

        if (targetInstance.StillExists())
            targetInstance.SceneObject.Destroy();
        targetInstance = null;

        if (targetData is null)
            return;
        var instance = spawnTemplateInstance();
        targetInstance = instance;
        instance.SetData(getDataCompositionForTargetInstance());
        configureTargetInstance(instance);
        // Reached only for a new copy, so the factor is applied once: a copy at scale 2 with a
        // targetScale of 1.5 ends at 3.
        instance.Transform.LocalScale *= targetScale;
    }

    protected virtual SubscriptionProvider spawnTemplateInstance()
    {
        if (!targetTemplate.StillExists())
            throw new Exception($"The pop-out content {Name} has no template to show");
        var instance = targetTemplate.Instantiate(targetInstanceParent);
        instance.Transform.LocalPosition = Vector3.Zero;
        return instance;
    }

    /// <summary>Pop-out content never takes pointer hits.</summary>
    protected virtual void configureTargetInstance(SubscriptionProvider instance)
    {
        foreach (var collider in instance.GetComponentsInChildren<Collider>())
            collider.Enabled = false;
    }

    protected virtual DataComposition? getDataCompositionForTargetInstance() => targetData;

    protected virtual Bounds getTargetTemplateBounds() => targetTemplate!.GetComponent<MonoBounds>();
}

/// <summary>Simple pop-out content placed in front of a camera, at a fixed depth.</summary>
public sealed class MozCamSpaceContentSimple : MozContentSimpleBase, IMozCamSpaceContent
{
    public Camera? contentCamera;

    public float cameraDepth;

    public Camera ContentCamera => contentCamera!;

    public override void SetRootScreenPosition(Vector2 newRootScreenPosition)
    {
        var world = ContentCamera.ScreenToWorldPoint(new Vector3(newRootScreenPosition.X, newRootScreenPosition.Y, cameraDepth));
        // An unchanged point ends here, which spares a per-frame caller the move and the check of
        // the copy.
        if (Transform.Position == world)
            return;
        Transform.Position = world;
        // Normally finds the same data and does nothing; a copy destroyed from elsewhere in the
        // meantime is made again.
        dirtyUpdate();
    }

    /// <remarks>The extra scale is not applied in this form.</remarks>
    public override ScreenRect GetScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition)
    {
        if (targetData is null)
            throw new Exception($"The pop-out content {Name} is asked for its area while it shows nothing");
        var bounds = getTargetTemplateBounds();
        // The template's own local transform is put under the parent of the copies, which gives
        // the space in which its bounds are measured.
        var template = new LocalTransform(targetTemplate!.Transform).ToGlobal(targetInstanceParent);
        var world = ContentCamera.ScreenToWorldPoint(new Vector3(rootScreenPosition.X, rootScreenPosition.Y, cameraDepth));
        bounds.Center += template.InverseTransformPoint(world);
        return ScreenRect.FromTransformedBoundsInCamera(bounds, template, ContentCamera);
    }
}

/// <summary>Simple pop-out content drawn on a canvas; its root is its own canvas element.</summary>
public sealed class MozCanvasContentSimple : MozContentSimpleBase, IMozCanvasContent
{
    public Canvas? contentCanvas;

    public Canvas ContentCanvas => contentCanvas!;

    /// <summary>
    /// The cast requires a RectTransform on this object and throws for a plain transform.
    /// </summary>
    private RectTransform root => (RectTransform)Transform;

    public override void SetRootScreenPosition(Vector2 newRootScreenPosition)
    {
        var anchored = MozUtil.ScreenPointToCanvasPoint(newRootScreenPosition, ContentCanvas);
        if (root.AnchoredPosition == anchored)
            return;
        root.AnchoredPosition = anchored;
        dirtyUpdate();
    }

    public override ScreenRect GetScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition)
    {
        var container = new GlobalTransform(targetInstanceParent!);
        // Leaves the parent's offset from the root: a root at x 5 with the parent element at x 7
        // gives 2. The helper adds the wanted root point in canvas space, so keeping the current
        // position here would count the root's place twice.
        container.Position -= Transform.Position;
        return MozUtil.GetScreenRectForCanvasBoundsAtRootScreenPosition(
            rootScreenPosition,
            getTargetTemplateBounds(),
            container,
            ContentCanvas,
            targetScale
        );
    }
}
