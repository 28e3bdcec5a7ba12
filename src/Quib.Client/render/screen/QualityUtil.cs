namespace fhw.core.video;

/// <summary>Changes the quality level.</summary>
public static class QualityUtil
{
    /// <summary>Tells whether the level was another one.</summary>
    public static bool Apply(int quality)
    {
        if (Quality.Level == quality)
            return false;

        Quality.Level = quality;
        return true;
    }
}
