/*
 * Display creates the covering object under this one, Complete sets a flag on its animator, and
 * Fail destroys it. All three work on the one instance kept in reference.
 */
namespace jux.app;

/// <summary>Shows, completes and removes the display that covers the screen while signing in.</summary>
public sealed class SetLoggingInDisplay : Behaviour
{
    public const string CompleteParameter = "complete";
    public const string DefaultTemplate = "login/SigningIn";

    [Authored, TemplatePath]
    public string LoginTemplate = DefaultTemplate;

    private SceneObject? reference;

    public void Display()
    {
        // Clears away an earlier display first, since its reference is about to be overwritten and
        // nothing here could remove it afterwards.
        Fail();
        reference = SceneObjectUtil.InstantiateResourceOrThrow(LoginTemplate);
        reference.ParentToAndZero(Transform);
    }

    public void Complete() => reference.OrNull()?.GetComponentInChildren<Animator>()?.SetBool(CompleteParameter, true);

    public void Fail() => reference?.Destroy();
}
