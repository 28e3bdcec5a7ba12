/*
 * Makes at most one live copy of Template and hands the same one back until it is destroyed.
 * Instantiate creates it when needed and then calls configureInstance; DestroyInstance calls
 * cleanupInstance and then destroys it. Subclasses use those two hooks to follow the copy's life.
 */
namespace jux.render.templates;

/// <summary>Keeps one copy of a template under itself, made on request.</summary>
public class TriggeredInstantiator : InstantiatorBase
{
    [Authored(Optional = true)]
    public SceneObject? Template;

    [Authored]
    public bool ZeroOutTransform = true;

    /// <summary>The instance's place among its siblings; negative for the last.</summary>
    [Authored]
    public int SiblingIndex = -1;

    private SceneObject? instance;

    public override bool Instantiated => instance.Exists();

    /// <summary>The live copy, or none.</summary>
    public SceneObject? LiveInstance => instance.OrNull();

    public SceneObject? GetTemplate() => Template;

    public override SceneObject? Instantiate()
    {
        // A copy destroyed elsewhere becomes a plain null here, so that the test below makes a new
        // one.
        instance = instance.OrNull();
        if (instance is null && Template.Exists())
        {
            instance = InstantiateUtil.Instantiate(Template, Transform, ZeroOutTransform);
            if (SiblingIndex >= 0)
                instance.Transform.SiblingIndex = SiblingIndex;
        }
        // Runs on each call, even for a kept copy, and gets null when there is neither copy nor
        // template. Overrides must allow both.
        configureInstance(instance);
        return instance;
    }

    public void AnimationInstantiate() => Instantiate();

    public override void DestroyInstance()
    {
        if (!instance.Exists())
            return;

        // The hook comes before the destruction, so that an override still gets a live object.
        cleanupInstance(instance);
        instance.Destroy();
        instance = null;
    }

    protected virtual void configureInstance(SceneObject? created) { }

    protected virtual void cleanupInstance(SceneObject destroyed) { }
}
