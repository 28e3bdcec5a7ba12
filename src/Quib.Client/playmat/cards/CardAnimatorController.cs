namespace jux.playmat;

/// <summary>
/// Drives a card object's animators from the flags of its render configuration: the card lit while its ability menu is open, and
/// its burn and poison tokens while it carries those conditions.
/// </summary>
public sealed class CardAnimatorController : Behaviour
{
    public const string AbilityMenuParameter = "AbilityMenu";
    public const string BurnedParameter = "Burned";
    public const string PoisonedParameter = "Poisoned";

    [Authored]
    public Animator animatorRoot = null!;

    [Authored(Optional = true)]
    public Animator? BurnToken;

    [Authored(Optional = true)]
    public Animator? PoisonToken;

    /// <summary>Called by the match's renderers each time they place the card.</summary>
    public void SetData(AnimatorConfig flags)
    {
        animatorRoot.SetBool(AbilityMenuParameter, flags.RootFlag);
        // A token that is not shown is left alone, so that it does not play its entrance unseen.
        if (BurnToken is { SceneObject.ActiveInHierarchy: true })
            BurnToken.SetBool(BurnedParameter, flags.Burned);
        if (PoisonToken is { SceneObject.ActiveInHierarchy: true })
            PoisonToken.SetBool(PoisonedParameter, flags.Poisoned);
    }
}
