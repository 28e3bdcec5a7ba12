namespace fhw.core.ui.canvas;

/// <summary>Announces a canvas's width over its height when asked.</summary>
public sealed class ReportCanvasAspectRatio : Behaviour
{
    /// <summary>Carries the reported ratio to the listeners wired in the scene.</summary>
    public sealed class AspectRatioEvent : WiredEvent<float>;

    [Authored(Optional = true)]
    public Canvas? canvas;

    [Authored]
    public bool invertValue;

    [Authored]
    public AspectRatioEvent onAspectRatioReport = new();

    public void Input_ReportNow()
    {
        var pixels = (canvas ?? this.GetComponentOrThrow<Canvas>()).PixelRect;
        onAspectRatioReport.Invoke(invertValue ? pixels.Height / pixels.Width : pixels.Width / pixels.Height);
    }
}
