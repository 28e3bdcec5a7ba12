namespace fhw.core.util;

/// <summary>Which clock a duration is measured on.</summary>
public enum Timespace
{
    Game,
    Unscaled,
}
