namespace jux.trade;

/// <summary>
/// Switches off the item renderer on its object while it lies near the screen's left or right margin, where it is half out of view:
/// only the universal item renderers have a button to switch, and the test runs again only once the renderer has moved.
/// </summary>
public sealed class HideItemRendererOnMargin : Behaviour
{
    /// <summary>The left edge of the band in which a renderer stays enabled, as a share of the screen's width.</summary>
    public const float LeftMargin = 0.2f;

    /// <summary>The right edge of that band.</summary>
    public const float RightMargin = 0.9f;

    public EzListItemRenderer? itemRenderer { get; private set; }

    public Vector3? cachedPosition { get; private set; }

    public bool relevantRenderStyle { get; private set; }

    /// <summary>Half the width of a cell of the list above, which shifts the band.</summary>
    [Authored(Optional = true)]
    public float halflistCellWidth = 100f;

    public Camera? mainCam { get; private set; }

    /// <summary>Whether a renderer whose centre lies at that screen x is enabled.</summary>
    public static bool Enables(float screenX, float screenWidth, float halfCellWidth) =>
        !(screenX < LeftMargin * screenWidth - halfCellWidth) && !(screenX > RightMargin * screenWidth - halfCellWidth);

    protected override void OnCreate()
    {
        itemRenderer = GetComponent<EzListItemRenderer>();
        relevantRenderStyle = itemRenderer is LargeUnivItemRenderer or MediumUnivItemRenderer or SmallUnivItemRenderer;
        if (GetComponentInParent<ListView>() is { } list)
            halflistCellWidth = list.CellSize.X / 2f;
    }

    protected override void OnStart() => mainCam = Camera.Main;

    protected override void OnFrame()
    {
        var position = Transform.Position;
        if (position == cachedPosition || !relevantRenderStyle || mainCam is not { Exists: true } camera)
            return;

        cachedPosition = position;
        var screen = camera.WorldToScreenPoint(position);
        itemRenderer!.ChangeButtonState(Enables(screen.X, Screen.Width, halflistCellWidth));
    }
}
