namespace jux.playmat;

/// <summary>
/// A number that rises from a card and fades: damage, healing. It rises by <see cref="rate"/> each frame, whatever the frame's length.
/// </summary>
public sealed class PlaymatFloatingText : Behaviour
{
    /// <summary>Frames a second that <see cref="rate"/> is measured for.</summary>
    public const float FramesPerSecond = 60f;

    private static readonly Vector3 FacingCamera = new(40f, 0f, 0f);

    [Authored]
    public float rate = 1f;

    [Authored]
    public float Duration = 1f;

    [Authored]
    public JuxFTPTextArea Text = null!;

    private float shownAtTime = -1f;
    private Vector3 pos;

    public bool isShown { get; private set; }

    /// <summary>Seconds of game time since the text was shown; −1 before.</summary>
    public float timeShown { get; private set; } = -1f;

    public void Show()
    {
        pos = Transform.Position;
        Transform.EulerAngles = FacingCamera;
        shownAtTime = Clock.Time;
        isShown = true;
    }

    protected override void OnFrame()
    {
        if (!isShown)
            return;

        timeShown = Clock.Time - shownAtTime;
        pos.Y += rate;
        Transform.Position = pos;
        if (timeShown > Duration)
            end();
    }

    private void end()
    {
        isShown = false;
        Transform.DispatchEvent(new Done());
        SceneObject.Destroy();
    }

    /// <summary>The text has risen and is gone.</summary>
    public sealed class Done : BubbleEvent;
}
