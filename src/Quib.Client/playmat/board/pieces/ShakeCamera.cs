namespace jux.playmat;

/// <summary>Shakes the main camera at four strengths; clips and effects call these by name.</summary>
public sealed class ShakeCamera : Behaviour
{
    public const string VeryLight = "ShakeVeryLight";
    public const string Light = "ShakeLight";
    public const string Medium = "ShakeMedium";
    public const string Hard = "ShakeHard";

    public void VeryLightCameraShake() => shake(VeryLight);

    public void LightCameraShake() => shake(Light);

    public void MediumCameraShake() => shake(Medium);

    public void HardCameraShake() => shake(Hard);

    private static void shake(string trigger) => Camera.Main?.GetComponent<Animator>()?.SetTrigger(trigger);
}
