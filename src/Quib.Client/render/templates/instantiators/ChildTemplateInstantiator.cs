namespace jux.render.templates;

/// <summary>Makes a new copy for every request and keeps track of none.</summary>
public sealed class ChildTemplateInstantiator : InstantiatorBase
{
    private const string Untracked = "This instantiator does not keep track of its copies.";

    [Authored]
    public Transform ChildTemplate = null!;

    public override bool Instantiated => throw new NotSupportedException(Untracked);

    public override SceneObject Instantiate() => ChildTemplate.SceneObject.Instantiate(Transform);

    public override void DestroyInstance() => throw new NotSupportedException(Untracked);
}
