/*
 * Adds a fixed offset to the screen position of pop-out content. A factored offset is scaled by
 * the source's screen rectangle and needs no canvas; otherwise mozCanvas converts it from canvas
 * units, and without a canvas the position stays as it is.
 */
namespace fhw.core.ui;

/// <summary>Shifts pop-out content by a fixed offset: in canvas units, or as a share of the source's size on screen.</summary>
public sealed class MozOffsetSimple : Behaviour, IMozContentPositionOffsetSource
{
    [Authored(Optional = true)]
    public Canvas? mozCanvas;

    [Authored]
    public Vector2 mozPositionOffset;

    [Authored]
    public bool offsetIsFactored;

    bool IMozContentPositionOffsetSource.enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    public void OffsetContentScreenPosition(IMozContent mozContent, IMozSource source, ref Vector2 contentScreenPosition)
    {
        if (offsetIsFactored)
        {
            var rect = source.GetCurrentScreenRect();
            // For a source 200 wide and 50 high, an offset of (0.5, -1) adds (100, -50).
            contentScreenPosition += new Vector2(rect.Width * mozPositionOffset.X, rect.Height * mozPositionOffset.Y);
        }
        else if (mozCanvas is not null)
            contentScreenPosition += MozUtil.CanvasVectorToScreenVector(mozPositionOffset, mozCanvas);
    }

    /// <summary>
    /// An authored canvas is kept; otherwise the root of the nearest canvas above is used, if there
    /// is one.
    /// </summary>
    protected override void OnStart() => mozCanvas ??= GetComponentInParent<Canvas>()?.Root;
}
