namespace Quib.Contract;

/// <summary>The tags that a card can carry.</summary>
public static class CardTags
{
    public const string Drevokasht = "Drevokasht";
    public const string YellowA = "YellowA";
    public const string VokSarn = "VokSarn";
    public const string League = "League";
    public const string ShinyVexling = "ShinyVexling";
    public const string Morix = "Morix";
    public const string VexlingQ = "VexlingQ";
    public const string PromoExclusive = "PromoExclusive";
    public const string OrvelaDanthe = "OrvelaDanthe";
    public const string KesmoDanthe = "KesmoDanthe";
    public const string PlovinDanthe = "PlovinDanthe";

    /// <summary>Marks a card without an evolution family whose prints are grouped by their name, as trainers and energies are.</summary>
    public const string GroupedByName = "GroupedByName";
}
