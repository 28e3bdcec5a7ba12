using Quib.Engine.Logging;
using Quib.Engine.Rendering;
using Quib.Engine.Routines;

namespace Quib.Engine.Animation;

/// <summary>Plays named clips on its object, one at a time. Deactivating the object stops it; disabling it only pauses.</summary>
public sealed class ClipPlayer : AnimatedBehaviour, IClipSource
{
    private readonly Dictionary<string, ClipPlayback> playbacks = [];
    private readonly Queue<ClipPlayback> queue = [];
    private readonly List<Renderer> renderers = [];
    private bool automaticPlayIsOver;

    public ClipPlayer() { }

    public ClipPlayer(params IEnumerable<AnimationClip> clips) => Clips.AddRange(clips);

    public List<AnimationClip> Clips { get; } = [];

    /// <summary>What plays when no clip is named: the first one unless set.</summary>
    public AnimationClip? DefaultClip
    {
        get => field ?? Clips.FirstOrDefault();
        set;
    }

    /// <summary>Plays the default clip whenever the object becomes active.</summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>If set, takes the place of each clip's own wrap mode when it is played.</summary>
    public WrapMode? Wrap { get; set; }

    /// <summary>Whether the clips move on only while something of the object is seen. A clip that waits still starts and poses.</summary>
    public ClipCulling Culling { get; set; }

    public ClipPlayback? Current { get; private set; }

    public bool IsPlaying => Current is not null || queue.Count > 0 || (AwaitsAutomaticPlay && IsActiveAndEnabled);

    IEnumerable<AnimationClip> IClipSource.Clips => Clips.Append(DefaultClip).OfType<AnimationClip>().Distinct();

    IEnumerable<ClipEvent> IClipSource.Events => ((IClipSource)this).Clips.SelectMany(clip => clip.Events);

    private bool AwaitsAutomaticPlay => PlayAutomatically && !automaticPlayIsOver && DefaultClip is not null;

    /// <summary>A clip's time, speed and length on this object; null for an unknown name.</summary>
    public ClipPlayback? this[string name]
    {
        get
        {
            if (playbacks.TryGetValue(name, out var playback))
                return playback;
            return GetClip(name) is { } clip ? playbacks[name] = new ClipPlayback(clip, SceneObject) : null;
        }
    }

    public AnimationClip? GetClip(string name) => DefaultClip?.Name == name ? DefaultClip : Clips.Find(clip => clip.Name == name);

    /// <summary>Adds a clip in place of any other of its name.</summary>
    public void AddClip(AnimationClip clip)
    {
        Clips.RemoveAll(other => other.Name == clip.Name);
        playbacks.Remove(clip.Name);
        Clips.Add(clip);
    }

    public bool IsPlayingClip(string name) => Current?.Clip.Name == name || queue.Any(queued => queued.Clip.Name == name);

    /// <summary>Plays a clip from its set time in place of what plays or is queued. One that is already playing just goes on.</summary>
    public bool Play(string? name = null)
    {
        if (Find(name) is not { } playback)
            return false;

        queue.Clear();
        if (playback != Current)
            Begin(playback);
        return true;
    }

    /// <summary>Plays a clip from its start, or with a negative speed from its end, even if it is playing.</summary>
    public bool Replay(string? name = null, float speed = 1f)
    {
        if (Find(name) is not { } playback)
            return false;

        playback.Speed = speed;
        playback.Rewind();
        return Play(name);
    }

    public bool PlayQueued(string? name = null)
    {
        if (Current is null && queue.Count == 0)
            return Play(name);
        if (Find(name) is not { } playback)
            return false;
        queue.Enqueue(playback);
        return true;
    }

    /// <summary>Stops and rewinds, leaving the object as it stands. With a name, only if that clip is the one playing.</summary>
    public void Stop(string? name = null)
    {
        if (name is not null && Current?.Clip.Name != name)
            return;
        queue.Clear();
        automaticPlayIsOver = true;
        EndCurrent();
    }

    /// <summary>Takes a clip, or else the one playing, back to time 0.</summary>
    public void Rewind(string? name = null) => (name is null ? Current : this[name])?.Time = 0f;

    /// <summary>Poses the object now, as the playing clip has it at its set time.</summary>
    public void Sample() => Current?.Sample();

    public WaitInstruction WaitUntilDone() => new WaitWhile(() => Exists && IsPlaying);

    protected override void OnDisabled()
    {
        if (SceneObject.ActiveInHierarchy)
            return;
        Stop();
        automaticPlayIsOver = false;
    }

    private protected override void Advance(float seconds)
    {
        if (AwaitsAutomaticPlay)
            Play();
        automaticPlayIsOver = true;
        if (Culling == ClipCulling.BasedOnRenderers && !IsSeen())
            return;

        // As with tweens, only a clip that repeats is ambient motion that may slow down with the frames.
        if (Current is { Repeats: false, IsAtEnd: false })
            Quality.KeepFullRate();
        while (Current is { } playback)
        {
            var spare = playback.Repeats ? 0f : seconds - playback.SecondsLeft;
            var span = playback.Move(seconds);

            // Ended before the last events, so that one of them can play the same clip again.
            if (playback == Current && playback.IsAtEnd && (playback.Wrap != WrapMode.Hold || queue.Count > 0))
                EndCurrent();
            playback.Raise(span);
            if (Current is not null || !queue.TryDequeue(out var next))
                return;

            Begin(next);
            seconds = Math.Max(0f, spare);
        }
    }

    private bool IsSeen()
    {
        SceneObject.GetComponentsInChildren(results: renderers);
        var seen = renderers.Exists(static renderer => renderer.WasDrawn);
        renderers.Clear();
        return seen;
    }

    private ClipPlayback? Find(string? name)
    {
        var playback = (name ?? DefaultClip?.Name) is { } wanted ? this[wanted] : null;
        if (playback is null)
            Log.Warning($"There is no clip '{name}' to play.", this);
        return playback;
    }

    private void Begin(ClipPlayback playback)
    {
        EndCurrent();
        (Current, automaticPlayIsOver) = (playback, true);
        playback.Wrap = Wrap ?? playback.Wrap;
        if (playback.IsAtEnd)
            playback.Rewind();
        if (IsActiveAndEnabled)
            playback.Sample();
    }

    private void EndCurrent()
    {
        Current?.Time = 0f;
        Current = null;
    }
}
