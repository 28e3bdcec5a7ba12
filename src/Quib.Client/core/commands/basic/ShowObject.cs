namespace fhw.core.commands;

/// <summary>Shows an object and lasts until someone hides it.</summary>
public sealed class ShowObject(SceneObject sceneObject) : Command
{
    protected override IEnumerator execute()
    {
        sceneObject.SetActive(true);
        while (sceneObject is { Exists: true, ActiveInHierarchy: true })
            yield return null;
    }
}
