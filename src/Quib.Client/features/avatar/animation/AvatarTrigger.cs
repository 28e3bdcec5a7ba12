namespace jux.avatar;

/// <summary>For trying out an animated avatar: Y plays its focus from the start, U plays it backwards from the end.</summary>
public sealed class AvatarTrigger : Behaviour
{
    [Authored]
    public string animationName = "";

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Y))
            RequireComponent<ClipPlayer>().Replay(animationName);
        else if (Keyboard.WentDown(Key.U))
            RequireComponent<ClipPlayer>().Replay(animationName, -1f);
    }
}
