namespace jux.decks;

/// <summary>Translates between the client's formats and the server's ids for them.</summary>
public static class DeckValidationFormats
{
    private static readonly OrderedDictionary<string, DeckValidationTypes> typesByID = new()
    {
        [FormatIds.Modified] = DeckValidationTypes.Modified,
        [FormatIds.Theme] = DeckValidationTypes.Theme,
        [FormatIds.TrainerChallenge] = DeckValidationTypes.TrainerChallenge,
        [FormatIds.Unlimited] = DeckValidationTypes.Unlimited,
        [FormatIds.Expanded] = DeckValidationTypes.Expanded,
        [FormatIds.Legacy] = DeckValidationTypes.Legacy,
    };

    public enum DeckValidationTypes
    {
        TrainerChallenge,
        Theme,
        Modified,
        Unlimited,
        All,
        Expanded,
        Legacy,
    }

    public static List<DeckFormatID> GetValidationIDFor(DeckValidationTypes validationType) =>
        [
            .. typesByID
                .Where(format => validationType == DeckValidationTypes.All || validationType == format.Value)
                .Select(format => new DeckFormatID(format.Key)),
        ];

    /// <summary>Ids compare as lower-case text; an unknown one is the unlimited format's.</summary>
    public static DeckValidationTypes GetValidationTypeForID(string guid) =>
        typesByID.GetValueOrDefault(guid.ToLowerInvariant(), DeckValidationTypes.Unlimited);

    /// <summary>The id for a format's name; the unlimited format's for any other text.</summary>
    public static string GetValidationTypeID(string validationType) =>
        FormatIds.ByName.GetValueOrDefault(validationType, FormatIds.Unlimited);
}
