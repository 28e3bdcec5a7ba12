namespace fhw.core.util;

/// <summary>Which clock something follows.</summary>
public enum Timespace
{
    /// <summary>Follows the time scale, and stops when that is 0.</summary>
    Game = 0,
    Unscaled = 1,
}
