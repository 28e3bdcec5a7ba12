using jux.playmat;

namespace fhw.core.layout;

/// <summary>Moves a card between its place in a pile and a raised, larger pose, and turns back midway without a jump.</summary>
public sealed class FisheyeSwellAnimation(Transform target, float duration) : PlaymatAnimation
{
    private readonly Swell swell = new(duration);

    public LocalTransform RestPose { get; set; }

    public LocalTransform SwollenPose { get; set; }

    public override void Play(float now) => throw new NotSupportedException($"A swell is started by {nameof(SetFisheye)}.");

    public void SetFisheye(bool isFisheye, float now)
    {
        if (swell.Turn(isFisheye, now))
            base.Play(now);
    }

    public void Stop() => end();

    /// <summary>A fully swollen card keeps playing, so that it follows a new pose.</summary>
    public override void Update(float now)
    {
        if (!IsPlaying)
            return;

        LocalTransform.Lerp(RestPose, SwollenPose, swell.At(now)).ApplyToTransform(target);
        if (swell.SettledAt(now))
            end();
    }
}
