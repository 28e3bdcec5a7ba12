namespace fhw.core.data;

/// <summary>Work that can tell how far it has come.</summary>
public interface IHasProgress
{
    /// <summary>From 0 to 1.</summary>
    float GetPercent();
}
