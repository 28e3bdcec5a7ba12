namespace fhw.core.layout;

/// <summary>
/// Scales its own widget to the rows of a table, plus padding, each time the table places them: the frame of a list that grows
/// with its rows. With a scroll panel, the panel's view is fitted inside the frame and keeps its top edge.
/// </summary>
public sealed class EncapsulateTable : Behaviour
{
    [Authored]
    public WidgetTable TableToWrap = null!;

    [Authored(Optional = true)]
    public Vector2 Padding;

    /// <summary>Added to the height of the scroll panel's view, so that a row whose edge is a hair beyond it is not cut.</summary>
    [Authored(Optional = true)]
    public Vector2 ImprecisionGuardPadding;

    /// <summary>A limit of 0 or less leaves that side unbounded.</summary>
    [Authored(Optional = true)]
    public float maxHeight;

    [Authored(Optional = true)]
    public float maxWidth;

    /// <summary>A side that is not encapsulated keeps its own size.</summary>
    [Authored(Optional = true)]
    public bool EncapsulateHeight = true;

    [Authored(Optional = true)]
    public bool EncapsulateWidth = true;

    [Authored(Optional = true)]
    public ScrollPanel? dragPanel;

    /// <summary>The panel of <see cref="dragPanel"/>, whose clip range follows the frame.</summary>
    [Authored(Optional = true)]
    public Panel? panel;

    protected override void OnStart()
    {
        TableToWrap.Repositioned += Resize;
        Resize();
    }

    protected override void OnDestroyed()
    {
        if (TableToWrap.StillExists())
            TableToWrap.Repositioned -= Resize;
    }

    public void Resize()
    {
        var fit = new FrameFit(Padding, Vector2.Zero, new(maxWidth, maxHeight), EncapsulateWidth, EncapsulateHeight);
        var scaled = Transform.LocalScale = fit.Around(WidgetTools.BoundsOf(TableToWrap.Transform), Transform.LocalScale);
        var (width, height) = (scaled.X, scaled.Y);
        if (dragPanel is null)
            return;

        var clip = panel ?? dragPanel.Panel;
        var view = new Vector2(width - Padding.X, height - Padding.Y + ImprecisionGuardPadding.Y);
        var old = clip.ClipArea;
        clip.ClipRect = new Rect(new Vector2(old.Center.X, old.Center.Y - (view.Y - old.Height) / 2f) - view / 2f, view);
        dragPanel.ResetPosition();
    }
}
