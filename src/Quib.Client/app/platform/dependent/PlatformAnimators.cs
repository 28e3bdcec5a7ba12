namespace fhw.core.platform;

/// <summary>Tells its animator the platform.</summary>
public sealed class PlatformDependentAnimator : Behaviour
{
    public const string Parameter = "platform";

    public void SetPlatform() => RequireComponent<Animator>().SetInt(Parameter, (int)PlatformUtil.CurrentPlatform);

    protected override void OnCreate() => SetPlatform();
}

/// <summary>Gives its animator another controller on some platforms.</summary>
public sealed class OverrideAnimatorControllerForPlatform : Behaviour
{
    [Authored]
    public Dictionary<uint, AnimatorController> Entries = [];

    public void SetPlatformRuntimeAnimatorController()
    {
        if (Entries.TryGetValue(PlatformUtil.CurrentPlatform, out var controller))
            RequireComponent<Animator>().Controller = controller;
    }

    protected override void OnCreate() => SetPlatformRuntimeAnimatorController();
}
