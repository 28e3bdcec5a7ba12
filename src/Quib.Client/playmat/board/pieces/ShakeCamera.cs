/*
 * Each public method passes its own trigger name to one shared helper, which sets it on the main
 * camera's Animator; no shake state is kept here.
 */
namespace jux.playmat;

/// <summary>Shakes the main camera at four strengths; clips and effects call these by name.</summary>
public sealed class ShakeCamera : Behaviour
{
    public const string VeryLight = "ShakeVeryLight";
    public const string Light = "ShakeLight";
    public const string Medium = "ShakeMedium";
    public const string Hard = "ShakeHard";

    [AnimationEvent]
    public void VeryLightCameraShake() => shake(VeryLight);

    [AnimationEvent]
    public void LightCameraShake() => shake(Light);

    [AnimationEvent]
    public void MediumCameraShake() => shake(Medium);

    [AnimationEvent]
    public void HardCameraShake() => shake(Hard);

    /// <summary>
    /// The null checks make a shake do nothing when there is no main camera or it carries no
    /// Animator.
    /// </summary>
    private static void shake(string trigger) => Camera.Main?.GetComponent<Animator>()?.SetTrigger(trigger);
}
