using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Animation;

/// <summary>One clip on one object: where it stands and how it moves on.</summary>
public sealed class ClipPlayback
{
    /// <summary>Sixty steps of a sixtieth reach the end of a one-second clip, whatever the rounding.</summary>
    internal const float Tolerance = 1e-5f;

    private readonly SceneObject root;
    private EngineObject?[] targets = [];
    private double time;

    internal ClipPlayback(AnimationClip clip, SceneObject root) => (Clip, this.root, Wrap) = (clip, root, clip.Wrap);

    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    public WrapMode Wrap { get; set; }

    /// <summary>Negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds played, which go on growing in a loop. Setting it raises none of the events that it skips.</summary>
    public float Time
    {
        get => (float)time;
        set
        {
            (time, IsFresh) = (value, true);
            Interruptions++;
        }
    }

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 1f;
        set => Time = value * Length;
    }

    /// <summary>True until the first step from a set time, in which the events at that very time are due too.</summary>
    internal bool IsFresh { get; private set; } = true;

    internal int Interruptions { get; set; }

    internal bool Repeats => Wrap is WrapMode.Loop or WrapMode.PingPong && Length > 0f;

    internal bool IsAtEnd => !Repeats && (Speed < 0f ? time <= 0 : time >= Length);

    /// <summary>The seconds until the clip, or this round of it, ends.</summary>
    internal float SecondsLeft
    {
        get
        {
            var done = Speed < 0f ? Length - time : time;
            var left = Repeats ? Length - (done - Math.Floor((done + Tolerance) / Length) * Length) : Length - done;
            return left <= 0 ? 0f : (float)left / MathF.Abs(Speed);
        }
    }

    internal void Rewind() => Time = Speed < 0f ? Length : 0f;

    /// <summary>
    /// Moves on and poses the object. The events of the span are left to <see cref="Raise"/>, so the caller can settle first.
    /// </summary>
    internal Span Move(float seconds)
    {
        var from = Repeats ? time : Math.Clamp(time, 0, Length);
        time = from + seconds * Speed;
        if (
            Length > 0f
            && seconds * Speed != 0f
            && Math.Round(time / Length) * Length is var boundary
            && Math.Abs(time - boundary) < Tolerance
        )
            time = boundary;
        if (!Repeats)
            time = Math.Clamp(time, 0, Length);

        var span = new Span(from, time, IsFresh);
        IsFresh = false;
        if (span.IncludesStart || time != from)
            Sample();
        return span;
    }

    /// <summary>
    /// Raises the span's events in the order played. If a handler changes what plays, those of later moments are dropped.
    /// </summary>
    internal void Raise(Span span)
    {
        var events = Clip.Events;
        if (events.Count == 0)
            return;

        var (interruptions, lastMoment) = (Interruptions, span.From);
        var direction = span.To < span.From || (span.To == span.From && Speed < 0f) ? -1 : 1;
        var (first, last) = Repeats ? (RoundAt(span.From, -direction), RoundAt(span.To, direction)) : (0, 0);
        if (Repeats && span.IncludesStart)
            first = RoundAt(span.From, direction);
        for (var round = first; (last - round) * direction >= 0; round += direction)
        {
            var mirrored = Wrap == WrapMode.PingPong && round % 2 != 0;
            for (var i = 0; i < events.Count; i++)
            {
                var next = events[mirrored == direction > 0 ? events.Count - 1 - i : i];
                var moment = round * (double)Length + (mirrored ? (double)Length - next.Time : next.Time);

                // A turning point belongs to the round on its unmirrored side only.
                if ((mirrored && (next.Time == 0f || next.Time == Length)) || !IsDue(span, moment, direction))
                    continue;
                if (interruptions != Interruptions && moment != lastMoment)
                    return;
                lastMoment = moment;
                next.Raise(root);
            }
        }
    }

    internal void Sample()
    {
        var tracks = Clip.Tracks;
        if (targets.Length != tracks.Count)
            targets = new EngineObject?[tracks.Count];

        var local =
            !Repeats ? Time
            : Wrap == WrapMode.Loop ? Scalar.Repeat(Time, Length)
            : Scalar.PingPong(Time, Length);
        for (var i = 0; i < tracks.Count; i++)
            if ((targets[i] = targets[i].OrNull() ?? tracks[i].Bind(root)) is { } target)
                tracks[i].Write(target, local);
    }

    private static bool IsDue(Span span, double moment, int direction) =>
        ((moment - span.From) * direction > 0 || (span.IncludesStart && moment == span.From)) && (span.To - moment) * direction >= 0;

    /// <summary>The round that a time lies in; on a boundary, the one on the given side.</summary>
    private long RoundAt(double at, int side) => side > 0 ? (long)Math.Floor(at / Length) : (long)Math.Ceiling(at / Length) - 1;

    internal readonly record struct Span(double From, double To, bool IncludesStart);
}
