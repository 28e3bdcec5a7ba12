/*
 * Copies its templates under its own transform and keeps the result, whose presence makes a later
 * call log an error and return null.
 */
namespace jux.render.templates;

/// <summary>Copies each of its templates once, when it is created.</summary>
public sealed class MultipleInstantiator : Behaviour
{
    [Authored(Optional = true)]
    public SceneObject?[] Templates = [];

    [Authored]
    public bool ZeroOutTransform = true;

    private SceneObject?[]? instances;

    public SceneObject?[]? Instantiate()
    {
        // A missing template leaves null at its index, so the copies line up with Templates.
        if (instances is null)
            return instances = [
                .. Templates.Select(each => each.Exists() ? InstantiateUtil.Instantiate(each, Transform, ZeroOutTransform) : null),
            ];

        Log.Error("The templates have already been instantiated.", this);
        return null;
    }

    protected override void OnCreate() => Instantiate();
}
