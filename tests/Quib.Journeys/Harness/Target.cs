namespace Quib.Journeys.Harness;

/// <summary>What a player aims at: a shown text, a name or the end of a path, or an object that the journey has found itself.</summary>
public sealed class Target(string description, Func<IEnumerable<SceneObject>> candidates)
{
    public static implicit operator Target(string textOrName) => new($"'{textOrName}'", () => Sight.Matching(textOrName));

    public static implicit operator Target(SceneObject target) => new(target.Path, () => target.Exists ? [target] : []);

    public static implicit operator Target(Component target) => target.SceneObject;

    /// <summary>The objects with a component that meets a condition, looked for anew in each frame.</summary>
    public static Target With<T>(Func<T, bool> condition)
        where T : Component =>
        new($"a matching {typeof(T).Name}", () => World.FindComponents<T>().Where(condition).Select(found => found.SceneObject));

    /// <summary>A control inside another, such as the "Buy" of one tile among many.</summary>
    public static Target Inside(Target outer, Target inner) =>
        new(
            $"{inner} inside {outer}",
            () => outer.Candidates().SelectMany(parent => inner.Candidates().Where(child => child.Transform.IsChildOf(parent.Transform)))
        );

    public IEnumerable<SceneObject> Candidates() => candidates();

    public override string ToString() => description;
}
