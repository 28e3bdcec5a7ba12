namespace jux.render.components;

/// <summary>Keeps its object across scene loads.</summary>
public class PersistOnLoad : Behaviour
{
    protected override void OnCreate() => SceneObject.KeepAcrossScenes();
}

/// <summary>Deactivates its object once that has been created.</summary>
public class DeactivateOnAwake : Behaviour
{
    protected override void OnCreate() => SceneObject.SetActive(false);
}

/// <summary>Deactivates other objects whenever it is enabled.</summary>
public class DeactivateObjectsWhenActive : Behaviour
{
    [Authored]
    public List<SceneObject?> ObjsToDeactivate = [];

    protected override void OnEnabled() => ObjsToDeactivate.ForEach(other => other.OrNull()?.SetActive(false));
}
