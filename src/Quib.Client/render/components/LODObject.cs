namespace jux.render.components;

/// <summary>Holds a copy of the template for the current quality level, or of the last one for higher levels.</summary>
public class LODObject : Behaviour
{
    [Authored]
    public Transform?[] Templates = [];

    private Transform? instance;
    private int lastQualityLevel;

    protected override void OnStart() => Transform.DestroyAllChildren();

    protected override void OnFrame()
    {
        if (instance.StillExists() && lastQualityLevel == Quality.Level)
            return;

        lastQualityLevel = Quality.Level;
        instance?.SceneObject.Destroy();
        instance = Templates.ElementAtOrDefault(Math.Min(lastQualityLevel, Templates.Length - 1)).InstantiateAndZero(Transform);
    }
}
