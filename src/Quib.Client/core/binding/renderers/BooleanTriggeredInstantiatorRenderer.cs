using jux.render.templates;

namespace fhw.core.binding;

/// <summary>Keeps an object in existence exactly while the flag is true, or, inverted, while it is false.</summary>
public class BooleanTriggeredInstantiatorRenderer : BooleanRenderer
{
    [Authored]
    public bool invert;

    private ITriggeredInstantiator instantiator = null!;
    private SceneObject? instance;

    public override void Render(bool value)
    {
        if (value != invert)
        {
            instance = instance.OrNull() ?? instantiator.Instantiate();
            return;
        }

        instance?.Destroy();
        instance = null;
    }

    protected override void OnCreate() => instantiator = SceneObject.GetComponentInterfaceOrThrow<ITriggeredInstantiator>();
}
