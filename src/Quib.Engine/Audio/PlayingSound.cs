using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Audio;

/// <summary>One play of a sound. It runs on the unscaled clock, so it lasts just as long with or without a device.</summary>
public sealed class PlayingSound
{
    private readonly SoundDefinition definition;
    private readonly Waveform waveform;
    private readonly bool loops;
    private Voice? voice;
    private float delayLeft;
    private float fadeLevel = 1f;
    private float fadePerSecond;
    private Transform? followed;
    private Vector3 offset;

    internal PlayingSound(SoundDefinition definition, Waveform waveform, SoundCategory category, bool loops, float delay, float startTime)
    {
        (this.definition, this.waveform, this.loops, Category, delayLeft) = (definition, waveform, loops, category, delay);
        Time = Wrapped(Math.Max(0f, startTime));
    }

    public string Id => definition.Id;
    public SoundCategory Category { get; }

    /// <summary>True from the call that played it, through any delay and fade, until it ends.</summary>
    public bool IsPlaying { get; private set; } = true;
    public bool Loops => loops;
    public bool IsFadingOut => IsPlaying && fadePerSecond < 0f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }
    public float Length => waveform.Seconds;
    public float Volume { get; set; } = 1f;

    /// <summary>What is heard: the volumes of this play, its definition and its categories, and the fade.</summary>
    public float TotalVolume => Volume * definition.Volume * Category.TotalVolume * fadeLevel;

    /// <summary>Where in the world it sounds, if anywhere. The game is flat, so this does not change the mix.</summary>
    public Vector3? Position { get; private set; }

    /// <summary>Stops at once, or after fading out.</summary>
    public void Stop(float fadeSeconds = 0f)
    {
        if (fadeSeconds > 0f && fadeLevel > 0f)
        {
            fadePerSecond = -fadeLevel / fadeSeconds;
            return;
        }
        IsPlaying = false;
        voice?.Stop();
    }

    /// <summary>Rises from silence to its volume.</summary>
    public void FadeIn(float seconds) => (fadeLevel, fadePerSecond) = seconds > 0f ? (0f, 1f / seconds) : (1f, 0f);

    internal void Place(Vector3 position, Transform? parent) =>
        (Position, followed, offset) = (position, parent, position - (parent?.Position ?? position));

    internal void Advance(float seconds)
    {
        if (followed is { Exists: true })
            Position = followed.Position + offset;

        fadeLevel = Math.Clamp(fadeLevel + fadePerSecond * seconds, 0f, 1f);
        if (IsFadingOut && fadeLevel <= 0f)
            Stop();

        var played = seconds - delayLeft;
        delayLeft = Math.Max(0f, -played);
        if (!IsPlaying || delayLeft > 0f)
            return;

        // The voice is made only now, so that a fade-in or volume set straight after playing holds from the first sample.
        if (voice is null && AudioDevice.Mixer is { } mixer)
            mixer.Add(voice = new Voice(waveform, Time, loops, definition.Pitch, TotalVolume));
        voice?.Gain = TotalVolume;

        // At the natural end the voice is left to ring out, since the device runs a little behind the clock.
        Time = Wrapped(Time + played * definition.Pitch);
        IsPlaying = Time < Length;
    }

    private float Wrapped(float time) => loops && Length > 0f ? time % Length : Math.Min(time, Length);
}
