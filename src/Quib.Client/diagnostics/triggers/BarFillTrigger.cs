namespace jux.ui;

/// <summary>For trying out a bar's fill: T plays the fill clip with its sparks and its burst; the sparks stop with the clip.</summary>
public sealed class BarFillTrigger : Behaviour
{
    public const string ClipName = "BarFill";

    [Authored]
    public ParticleEmitter psBarFill = null!;

    [Authored]
    public ParticleEmitter psBarComplete = null!;

    private ClipPlayer animBarFill = null!;

    protected override void OnCreate() => this.GetComponentOrThrow(out animBarFill);

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.T))
        {
            animBarFill.Play(ClipName);
            psBarFill.Play(withChildren: true);
            psBarComplete.Play(withChildren: false);
        }
        if (!animBarFill.IsPlayingClip(ClipName))
            psBarFill.Stop();
    }
}
