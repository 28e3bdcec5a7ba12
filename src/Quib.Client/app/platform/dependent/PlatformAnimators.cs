namespace fhw.core.platform;

/// <summary>Tells its animator the platform.</summary>
public sealed class PlatformDependentAnimator : Behaviour
{
    public const string Parameter = "platform";

    public void SetPlatform() => RequireComponent<Animator>().SetInt(Parameter, (int)PlatformUtil.CurrentPlatform);

    protected override void OnCreate() => SetPlatform();
}

/// <summary>Gives its animator another controller on some platforms; the others keep their own.</summary>
public sealed class OverrideAnimatorControllerForPlatform : Behaviour
{
    [Authored]
    public ControllerOverride[] Entries = [];

    public void SetPlatformRuntimeAnimatorController()
    {
        if (Array.Find(Entries, entry => entry.Platform == PlatformUtil.CurrentPlatform) is { } chosen)
            RequireComponent<Animator>().Controller = chosen.Controller;
    }

    protected override void OnCreate() => SetPlatformRuntimeAnimatorController();

    /// <summary>One platform's controller.</summary>
    public sealed record ControllerOverride([property: PlatformProperty] uint Platform, AnimatorController Controller);
}
