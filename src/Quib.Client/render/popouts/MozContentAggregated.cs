namespace fhw.core.ui;

/// <summary>Shared state of the groups: the data, and the scene object shown while there is some.</summary>
public abstract class MozContentAggregatedWithData : BaseMozContentAggregated
{
    protected DataComposition? targetData;

    public override DataComposition? TargetData => targetData;

    public override bool Active => targetData is not null;

    protected override void activate(DataComposition? targetData)
    {
        SceneObject.SetActive(true);
        this.targetData = targetData;
    }

    protected override void deactivate()
    {
        SceneObject.SetActive(false);
        targetData = null;
    }

    protected override ScreenRect? getScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition) => null;
}

/// <summary>A group on a canvas, whose own element follows the root point.</summary>
public sealed class MozCanvasContentAggregated : MozContentAggregatedWithData, IMozCanvasContent
{
    public Canvas? contentCanvas;

    public Canvas ContentCanvas =>
        contentCanvas.StillExists() ? contentCanvas : contentCanvas = GetComponentInParent<Canvas>(includeInactive: true)!;

    protected override void setRootScreenPosition(Vector2 newRootScreenPosition) =>
        ((RectTransform)Transform).AnchoredPosition = MozUtil.ScreenPointToCanvasPoint(newRootScreenPosition, ContentCanvas);
}

/// <summary>A group in front of a camera, at a fixed depth.</summary>
public sealed class MozCamSpaceContentAggregated : MozContentAggregatedWithData, IMozCamSpaceContent
{
    public float cameraDepth;

    public Camera? contentCamera;

    public Camera ContentCamera
    {
        get
        {
            if (!contentCamera.StillExists())
            {
                contentCamera = Camera.Main!;
                Log.Warning($"The pop-out group {Name} has no camera and takes the main camera {contentCamera?.Name}");
            }
            return contentCamera!;
        }
    }

    protected override void setRootScreenPosition(Vector2 newRootScreenPosition) =>
        Transform.Position = ContentCamera.ScreenToWorldPoint(new Vector3(newRootScreenPosition.X, newRootScreenPosition.Y, cameraDepth));
}

/// <summary>A group with no placement of its own.</summary>
public sealed class MozContentAggregatedPure : MozContentAggregatedWithData
{
    protected override void setRootScreenPosition(Vector2 newRootScreenPosition) { }
}
