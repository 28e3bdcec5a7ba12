namespace jux.diagnostics.triggers;

/// <summary>Lets an artist play a clip of its object forwards with Y and backwards with U.</summary>
public abstract class ClipTrigger(string clip) : Behaviour
{
    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Y))
            this.GetComponentOrThrow<ClipPlayer>().Replay(clip);
        if (Keyboard.WentDown(Key.U))
            this.GetComponentOrThrow<ClipPlayer>().Replay(clip, speed: -1);
    }
}

/// <summary>Tries out the clip of star 0.</summary>
public sealed class StarTrigger0() : ClipTrigger("Star0");

/// <summary>Tries out the clip of star 1.</summary>
public sealed class StarTrigger1() : ClipTrigger("Star1");

/// <summary>Tries out the clip of star 2.</summary>
public sealed class StarTrigger2() : ClipTrigger("Star2");

/// <summary>Tries out the clip of star 3.</summary>
public sealed class StarTrigger3() : ClipTrigger("Star3");

/// <summary>Tries out the clip of the score.</summary>
public sealed class ScoreTrigger() : ClipTrigger("Score");
