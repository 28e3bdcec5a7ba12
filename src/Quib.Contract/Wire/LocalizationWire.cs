namespace Quib.Contract;

/// <summary>The requests for the texts that do not ship with the client, and for the ordered game terms.</summary>
public static class LocalizationWire
{
    public const string GetAllLocalizationReleases = "GetAllLocalizationReleases";
    public const string GetGameTerms = "GetGameTerms";

    /// <summary>The kind of content under which changed texts are announced and sent.</summary>
    public const string LocalizationContent = "localization";

    /// <summary>The contexts of the game terms, each ordered as the rules list them.</summary>
    public static class Terms
    {
        public const string CardTypes = "cardTypes";
        public const string Stages = "stages";
        public const string EnergyTypes = "energyTypes";
    }
}
