namespace Quib.Contract;

/// <summary>The request for the texts that do not ship with the client.</summary>
public static class LocalizationWire
{
    public const string GetAllLocalizationReleases = "GetAllLocalizationReleases";
}
