namespace jux.app;

/// <summary>Shows, completes and removes the display that covers the screen while signing in.</summary>
public sealed class SetLoggingInDisplay : Behaviour
{
    public const string CompleteParameter = "complete";

    [Authored, TemplatePath]
    public string LoginTemplate = "login/SigningIn";

    private SceneObject? reference;

    public void Display()
    {
        Fail();
        reference = SceneObjectUtil.InstantiateResourceOrThrow(LoginTemplate);
        reference.ParentToAndZero(Transform);
    }

    public void Complete() => reference.OrNull()?.GetComponentInChildren<Animator>()?.SetBool(CompleteParameter, true);

    public void Fail() => reference?.Destroy();
}
