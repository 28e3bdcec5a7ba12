/*
 * Shows pop-out content by filling in a render configuration for a copy of the target data instead
 * of moving its own object. Activate and Deactivate set targetData and switch the scene object;
 * updateCards makes the copy and writes scale, position and visibility into its configuration. The
 * camera-space subclass turns a screen point into targetWorldPosition, which takes effect at the
 * next updateCards. The area it would cover is computed from the bounds of the data, without
 * waiting for a renderer.
 */
namespace fhw.core.ui;

/// <summary>
/// Pop-out content that asks the renderer manager for a renderer of a copy of the target data, so that the same card can keep its
/// renderer at its usual place meanwhile. A subclass supplies the render layer.
/// </summary>
public abstract class MozContentRendererBase : RenderRequester, IMozContent
{
    public float targetScale = 1f;

    protected DataComposition? targetData;

    protected DataComposition? currentlyShownData;

    /// <summary>
    /// The target that currentlyShownData was cloned from; the two are set and cleared together,
    /// and a mismatch with targetData tells updateCards to clone anew.
    /// </summary>
    protected DataComposition? currentlyShownSourceData;

    protected Vector3? targetWorldPosition;

    private VisibilityConfiguration? mockRenderConfigData;

    public DataComposition? TargetData => targetData;

    public bool Active => targetData is not null;

    /// <summary>
    /// Built on first use and reused, so that asking for bounds needs no configuration from
    /// updateCards.
    /// </summary>
    protected VisibilityConfiguration MockRenderConfigData => mockRenderConfigData ??= generateMockRenderConfigData();

    public void Activate(DataComposition? targetData)
    {
        this.targetData = targetData;
        activate(targetData);
    }

    public void Deactivate()
    {
        targetData = null;
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    public void SetRootScreenPosition(Vector2 newRootScreenPosition) => setRootScreenPosition(newRootScreenPosition);

    public ScreenRect GetScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition) =>
        getScreenAreaOccupiedAtRootPosition(rootScreenPosition);

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (targetData is null)
        {
            (currentlyShownData, currentlyShownSourceData) = (null, null);
            return;
        }
        // The clone is made once per target and reused, so repeated updates ask for the
        // configuration of the same object rather than a new one each time.
        if (currentlyShownData is null || !ReferenceEquals(targetData, currentlyShownSourceData))
            (currentlyShownSourceData, currentlyShownData) = (targetData, generateShownDataForTargetData(targetData));
        updateRenderConfigData(getConfig(cards, currentlyShownData));
    }

    protected virtual void activate(DataComposition? targetData)
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
    }

    protected abstract void setRootScreenPosition(Vector2 newRootScreenPosition);

    protected abstract ScreenRect getScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition);

    protected virtual void updateRenderConfigData(VisibilityConfiguration config)
    {
        var transform = new GlobalTransform(getRenderConfigReferenceTransform());
        transform.Scale *= targetScale;
        // Until a root position has been set, the reference transform's own position is used.
        if (targetWorldPosition is { } position)
            transform.Position = position;
        (config.Transform, config.Show) = (transform, targetData is not null);
    }

    protected virtual DataComposition generateShownDataForTargetData(DataComposition targetData) => targetData.ShallowClone();

    protected virtual VisibilityConfiguration generateMockRenderConfigData() => new DataComposition().Add(new VisibilityConfiguration());

    protected abstract Transform getRenderConfigReferenceTransform();

    protected Bounds boundsOfTargetData()
    {
        if (targetData is null)
            throw new Exception($"The pop-out content {Name} is asked for its area while it shows nothing");
        return manager!.TemplateProvider.GetBoundsForData(targetData, MockRenderConfigData);
    }
}

/// <summary>Renderer pop-out content placed in front of a camera; its own transform does not move.</summary>
public abstract class MozCamSpaceContentRendererBase : MozContentRendererBase, IMozCamSpaceContent
{
    public float cameraDepth;

    public Camera? contentCamera;

    public Camera ContentCamera => contentCamera!;

    protected override void setRootScreenPosition(Vector2 newRootScreenPosition) =>
        targetWorldPosition = ContentCamera.ScreenToWorldPoint(new Vector3(newRootScreenPosition.X, newRootScreenPosition.Y, cameraDepth));

    /// <remarks>The requester must already be registered, which it is once it has started.</remarks>
    protected override ScreenRect getScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition)
    {
        var bounds = boundsOfTargetData();
        // Only the size is scaled; the centre keeps its own offset.
        bounds.Size *= targetScale;
        var reference = new GlobalTransform(getRenderConfigReferenceTransform());
        var world = ContentCamera.ScreenToWorldPoint(new Vector3(rootScreenPosition.X, rootScreenPosition.Y, cameraDepth));
        // The point is brought into the reference's local space and added to the centre of the
        // bounds: a centre of (0, 0.1, 0) and a local point of (2, 1, 0) give (2, 1.1, 0).
        bounds.Center += reference.InverseTransformPoint(world);
        return ScreenRect.FromTransformedBoundsInCamera(bounds, reference, ContentCamera);
    }
}
