/*
 * Prepares a clip, plays it and polls once a frame for its end or a key press. Failures are
 * listened for only while preparing; after that the loop simply follows IsPlaying. A skip ends the
 * command at once unless a fade is asked for.
 */
using Quib.Engine.Video;

namespace jux.app;

/// <summary>Plays a clip until it ends, fails or is skipped.</summary>
public sealed class PlayVideoCommand(
    VideoPlayer videoPlayer,
    VideoClip? clip,
    SoundCategory? audioCategory,
    bool isSkippable,
    float fadeOnSkipSeconds
) : Command
{
    private bool errorReceived;

    protected override IEnumerator execute()
    {
        var input = InputManager.Find();
        videoPlayer.Clip = clip;
        videoPlayer.Failed += ErrorHandler;
        videoPlayer.Prepare();
        // Either outcome must end this wait: a clip that fails never becomes prepared, so
        // IsPrepared alone would hang the start-up.
        while (!errorReceived && !videoPlayer.IsPrepared)
            yield return null;
        videoPlayer.Failed -= ErrorHandler;
        if (errorReceived)
            yield break;

        videoPlayer.Volume = GamePrefs.MasterVolume.Volume;
        videoPlayer.Play();
        while (videoPlayer.IsPlaying && !(isSkippable && (input.AnyPressStarted || Keyboard.AnyWentDown)))
            yield return null;
        if (!videoPlayer.IsPlaying || fadeOnSkipSeconds <= 0f)
            yield break;

        var level = audioCategory?.TotalVolume ?? 0f;
        // Alpha falls linearly with the time left: with a fade of 2 seconds and 0.5 left it is
        // 0.25, and the volume is a quarter of the category's level.
        for (var left = fadeOnSkipSeconds; left > 0f; left -= Clock.DeltaTime)
        {
            videoPlayer.Alpha = left / fadeOnSkipSeconds;
            videoPlayer.Volume = videoPlayer.Alpha * level;
            yield return null;
        }
        videoPlayer.Alpha = 0f;
        videoPlayer.Stop();
    }

    private void ErrorHandler(VideoPlayer source, string message)
    {
        Log.Error(message, source);
        errorReceived = true;
    }
}
