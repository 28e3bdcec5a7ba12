namespace jux.render.components;

/// <summary>Deactivates its object if that is created outside a range of quality levels.</summary>
public class LODSubObject : Behaviour
{
    [Authored]
    public int MinimumQualityLevel;

    [Authored]
    public int MaximumQualityLevel;

    protected override void OnCreate()
    {
        MaximumQualityLevel = Math.Max(MinimumQualityLevel, MaximumQualityLevel);
        if (Quality.Level < MinimumQualityLevel || Quality.Level > MaximumQualityLevel)
            SceneObject.SetActive(false);
    }
}
