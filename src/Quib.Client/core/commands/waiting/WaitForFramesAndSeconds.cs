namespace fhw.core.commands;

/// <summary>Waits until both a number of frames and seconds of real time have passed.</summary>
public sealed class WaitForFramesAndSeconds(int frames, float seconds) : Command
{
    protected override IEnumerator execute()
    {
        var elapsedSeconds = 0f;
        for (var elapsedFrames = 0; elapsedFrames < frames || elapsedSeconds < seconds; elapsedFrames++)
        {
            yield return null;
            elapsedSeconds += Clock.UnscaledDeltaTime;
        }
    }
}
