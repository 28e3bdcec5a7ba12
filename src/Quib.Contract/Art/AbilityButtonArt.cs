namespace Quib.Contract;

/// <summary>
/// The built-in faces of the ability menu's buttons. A face's name is an art name followed by the up or the over ending; a
/// description names its own art, or is drawn in the art of its card's energy type.
/// </summary>
public static class AbilityButtonArt
{
    public const string Folder = "abilitybuttons/";

    /// <summary>Followed by the member name of an energy type, such as "Fire".</summary>
    public const string EnergyPrefix = Folder + "energy_";

    public const string UpSuffix = "_up";
    public const string OverSuffix = "_over";

    /// <summary>The art of the once-per-game power; an attack of that kind keeps it, an ability takes the two faces below.</summary>
    public const string Brolm = Folder + "brolm";

    public const string BrolmAbilityUp = Folder + "brolm_ability_up";
    public const string BrolmAbilityOver = Folder + "brolm_ability_over";

    /// <summary>The enhanced look of a once-per-game attack.</summary>
    public const string EnhancedZO = Folder + "enhancedzo";

    /// <summary>
    /// The choices of a supporter that works with its partner: the plain ones, which end in the small ending, and the bonus.
    /// </summary>
    public const string Supporter = Folder + "supporter";

    public const string EnhancedSupporter = Folder + "supporter_bonus";
    public const string SmallSuffix = "_small";
}
