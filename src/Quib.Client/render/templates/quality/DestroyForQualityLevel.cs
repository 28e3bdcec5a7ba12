namespace jux.render.templates;

/// <summary>Removes its object if it is created at one of the named quality levels.</summary>
public sealed class DestroyForQualityLevel : Behaviour
{
    [Authored]
    public string[] DestroyOnLevels = [];

    protected override void OnCreate()
    {
        if (DestroyOnLevels.Contains(Quality.Names[Quality.Level]))
            SceneObject.Destroy();
    }
}
