/*
 * Judges one component at a time for SceneLint, which calls Check and prefixes each sentence with
 * the component's place. The type of the component picks the checks: sources of clips are matched
 * against their object, and other components are asked which events they wait for. The results are
 * lazy, so nothing is looked up until they are enumerated.
 */
using Quib.Engine.Animation;
using Quib.Engine.Scenes;

namespace Quib.Engine.Linting;

/// <summary>Matches what animations write and raise against what their objects have and wait for.</summary>
internal static class AnimationRules
{
    /// <summary>
    /// Animator comes before IClipSource because it is a clip source too and would lose its
    /// transition check under the general case.
    /// </summary>
    public static IEnumerable<string> Check(Component component) =>
        component switch
        {
            Animator animator => CheckClips(animator, animator.SceneObject).Concat(CheckTransitions(animator.Controller)),
            IClipSource source => CheckClips(source, component.SceneObject),
            _ => CheckAwaitedEvents(component),
        };

    private static IEnumerable<string> CheckClips(IClipSource source, SceneObject owner)
    {
        foreach (var clip in source.Clips)
        foreach (var track in clip.Tracks.Where(track => track.Bind(owner) is null))
            yield return $"clip '{clip.Name}' finds no {track}";

        var behaviours = owner.GetComponents<Behaviour>();
        // An event needs just one behaviour on the same object that accepts both its method and
        // its argument.
        foreach (var raised in source.Events)
            if (!behaviours.Exists(behaviour => Messages.CanReceive(behaviour, raised.Method, raised.Argument)))
                yield return $"nothing on the object receives the event {raised.Method}";
    }

    /// <summary>
    /// Anywhere is appended so that its transitions are checked like those of a listed state. A
    /// null controller gives no problems.
    /// </summary>
    private static IEnumerable<string> CheckTransitions(AnimatorController? controller) =>
        from state in controller?.States.Append(controller.Anywhere) ?? []
        from transition in state.Transitions
        where controller!.Find(transition.Target) is null
        select $"'{state.Name}' leads to '{transition.Target}', which is no state";

    /// <summary>
    /// Compares names only. On an object without clip sources, each marked method is reported.
    /// </summary>
    private static IEnumerable<string> CheckAwaitedEvents(Component component) =>
        from level in CopiedMembers.Lineage(component.GetType())
        from method in level.GetMethods(CopiedMembers.Declared)
        where method.IsDefined(typeof(AnimationEventAttribute), inherit: false)
        where !component.GetComponents<IClipSource>().SelectMany(source => source.Events).Any(raised => raised.Method == method.Name)
        select $"no animation of the object raises {method.Name}";
}
