/*
 * Finds a parameter by comparing name hashes one by one until the first match, and flips a bool by
 * reading it and writing back the opposite.
 */
namespace jux.render.animation;

/// <summary>Looks up and flips the parameters of a state machine.</summary>
public static class AnimatorExtentions
{
    public static AnimatorParameter? GetProperty(this Animator animator, int nameHash) =>
        animator.Parameters.FirstOrDefault(parameter => parameter.Hash == nameHash);

    public static bool HasProperty(this Animator animator, int nameHash) => animator.HasParameter(nameHash);

    public static void ToggleBool(this Animator animator, AnimatorKey key) => animator.SetBool(key, !animator.GetBool(key));
}
