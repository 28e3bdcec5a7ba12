namespace jux.content;

/// <summary>An instantiator whose template is named by its resource path.</summary>
public sealed class ResourcesReferenceInstantiator : TriggeredInstantiator
{
    [Authored]
    public string TemplateName = "";

    protected override void OnCreate() => Template = Resources.Load<SceneObject>(TemplateName);
}
