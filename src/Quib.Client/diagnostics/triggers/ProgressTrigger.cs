namespace jux.ui;

/// <summary>For trying out a clip: Y plays it, U plays it backwards.</summary>
public sealed class ProgressTrigger : Behaviour
{
    public const string ClipName = "Progress";

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Y) || Keyboard.WentDown(Key.U))
            RequireComponent<ClipPlayer>().Replay(ClipName, Keyboard.WentDown(Key.U) ? -1f : 1f);
    }
}
