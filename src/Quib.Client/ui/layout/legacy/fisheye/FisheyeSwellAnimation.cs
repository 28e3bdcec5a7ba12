using jux.playmat;

namespace fhw.core.layout;

/// <summary>Moves a card between its place in a pile and a raised, larger pose, and turns back midway without a jump.</summary>
public sealed class FisheyeSwellAnimation(Transform target, float duration) : PlaymatAnimation
{
    private bool swollen;
    private float endTime;

    public LocalTransform RestPose { get; set; }

    public LocalTransform SwollenPose { get; set; }

    public override void Play(float now) => throw new NotSupportedException($"A swell is started by {nameof(SetFisheye)}.");

    public void SetFisheye(bool isFisheye, float now)
    {
        if (isFisheye == swollen)
            return;

        endTime = now + progressAt(now) * duration;
        swollen = isFisheye;
        base.Play(now);
    }

    public void Stop() => end();

    /// <summary>A fully swollen card keeps playing, so that it follows a new pose.</summary>
    public override void Update(float now)
    {
        if (!IsPlaying)
            return;

        var progress = progressAt(now);
        LocalTransform.Lerp(RestPose, SwollenPose, swollen ? progress : 1f - progress).ApplyToTransform(target);
        if (progress >= 1f && !swollen)
            end();
    }

    private float progressAt(float now) => duration <= 0f ? 1f : Scalar.Clamp01(1f - (endTime - now) / duration);
}
