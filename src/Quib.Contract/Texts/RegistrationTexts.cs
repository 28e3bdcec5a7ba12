/*
 * Names the texts of the deck registration sheet by key, so that code holds no wording, only
 * constants that begin with "registration.". The class has no state and no methods, and nothing
 * here checks that a text exists for a key. As a const is copied into the code that uses it when
 * that is compiled, a changed value reaches other assemblies only once they are rebuilt too.
 */
namespace Quib.Contract;

/// <summary>The texts of the deck registration sheet and its printing.</summary>
public static class RegistrationTexts
{
    public const string Title = "registration.title";
    public const string PlayerName = "registration.player";
    public const string PlayerID = "registration.playerid";
    public const string TotalCards = "registration.total";
    public const string Creatures = "registration.creatures";
    public const string Trainers = "registration.trainers";
    public const string Energy = "registration.energy";
    public const string Quantity = "registration.qty";
    public const string Set = "registration.set";
    public const string Number = "registration.number";
    public const string Season = "registration.season";
    /// <summary>
    /// The key is shorter than the constant's name, as with Quantity and "qty", so search the texts
    /// for the value, not the name.
    /// </summary>
    public const string DateOfBirth = "registration.dob";
    public const string AgeDivision = "registration.agedivision";
    public const string JuniorDivision = "registration.division.junior";
    public const string SeniorDivision = "registration.division.senior";
    public const string MasterDivision = "registration.division.master";
    public const string Disclaimer = "registration.disclaimer";
    public const string AdministrativeUse = "registration.administrative";
    public const string Legend = "registration.legend";
    public const string Basic = "registration.basic";
    public const string Special = "registration.special";
    /// <summary>
    /// Formats have a constant apiece here, whereas TournamentTexts.FormatName builds its key from
    /// a number, so another format on the sheet needs another constant.
    /// </summary>
    public const string FormatStandard = "registration.format.standard";
    public const string FormatExpanded = "registration.format.expanded";
    public const string FormatLegacy = "registration.format.legacy";
    public const string FormatUnlimited = "registration.format.unlimited";
    public const string Print = "registration.print";
    public const string TooManyTitle = "registration.toomany.title";
    public const string TooManyBody = "registration.toomany.body";

    /// <summary>Where the system cannot open the printed picture: the body takes the picture's path.</summary>
    public const string SavedTitle = "registration.saved.title";

    public const string SavedBody = "registration.saved.body";
}
