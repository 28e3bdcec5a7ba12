namespace fhw.core.ui;

/// <summary>A group of pop-out contents: every call goes to its own placement first, then to each content below it.</summary>
public abstract class BaseMozContentAggregated : Behaviour, IMozContent
{
    private List<IMozContent>? cachedSubMozContents;

    public abstract DataComposition? TargetData { get; }

    public abstract bool Active { get; }

    public void Activate(DataComposition? targetData)
    {
        activate(targetData);
        foreach (var sub in getAllSubMozContents())
            sub.Activate(targetData);
    }

    public void Deactivate()
    {
        deactivate();
        foreach (var sub in getAllSubMozContents())
            sub.Deactivate();
    }

    public void SetRootScreenPosition(Vector2 newRootScreenPosition)
    {
        setRootScreenPosition(newRootScreenPosition);
        foreach (var sub in getAllSubMozContents())
            sub.SetRootScreenPosition(newRootScreenPosition);
    }

    public ScreenRect GetScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition)
    {
        List<ScreenRect> areas = [];
        if (getScreenAreaOccupiedAtRootPosition(rootScreenPosition) is { } own)
            areas.Add(own);
        foreach (var sub in getAllSubMozContents())
            if (shouldScreenAreaIncludeSubContent(sub) && sub.Active)
                areas.Add(sub.GetScreenAreaOccupiedAtRootPosition(rootScreenPosition));

        if (areas.Count > 0)
            return ScreenRect.Encapsulating(areas);
        Log.Error($"The pop-out group {Name} covers nothing: it has no area of its own and nothing below it is shown");
        return default;
    }

    protected abstract void activate(DataComposition? targetData);

    protected abstract void deactivate();

    protected abstract void setRootScreenPosition(Vector2 newRootScreenPosition);

    protected abstract ScreenRect? getScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition);

    protected virtual bool shouldScreenAreaIncludeSubContent(IMozContent subContent) => true;

    /// <summary>Collected once, inactive ones included; contents added below later are not seen.</summary>
    protected List<IMozContent> getAllSubMozContents()
    {
        if (cachedSubMozContents is null)
        {
            cachedSubMozContents = GetComponentsInChildren<IMozContent>(includeInactive: true);
            cachedSubMozContents.Remove(this);
        }
        return cachedSubMozContents;
    }
}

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
