namespace Quib.Contract;

/// <summary>How card images, foil masks and symbols are named.</summary>
public static class CardNaming
{
    /// <summary>A card's image is its collection number in this format, in the bundle of its set.</summary>
    public const string NumberFormat = "D3";

    /// <summary>Set code, mask suffix, image name.</summary>
    public const string FoilMask = "{0}_{1}_foil/{2}";

    /// <summary>Set code, mask suffix, image name.</summary>
    public const string EffectFoilMask = "{0}_{1}_foil2/{2}";
    public const string StandardSuffix = "std";
    public const string ReverseSuffix = "rev";
    public const string CrackedIceSuffix = "ice";
    public const string SecondFoilSuffix = "second";

    /// <summary>The round picture of an attached tool or special energy: set code, image name.</summary>
    public const string Pip = "{0}/{1}_pip";

    /// <summary>Built in: the mark of a tool pip whose own picture has not come yet.</summary>
    public const string ToolPipDefault = "symbols/tool_pip";

    /// <summary>Built in: the plus on the energy pip that stands for the groups of attached cards that do not fit.</summary>
    public const string PipPlus = "symbols/pip_plus";

    /// <summary>Built in: the league mark in the picture of a language, which takes the locale's name in lower case.</summary>
    public const string LeagueMarkFormat = "symbols/league_{0}";

    /// <summary>Built in: the league mark of every language without a picture of its own.</summary>
    public const string LeagueMarkDefault = "symbols/league";

    /// <summary>Built in; takes an energy type in lower case.</summary>
    public const string Placeholder = "cards/placeholder_{0}";

    /// <summary>Built in; takes an energy type in lower case.</summary>
    public const string EnergySymbol = "symbols/energy_{0}";

    /// <summary>Built in; takes a rarity in lower case.</summary>
    public const string RaritySymbol = "symbols/rarity_{0}";

    /// <summary>Built in; a set's symbol in ink, for printed sheets. Takes a set code in lower case.</summary>
    public const string PrintSetIcon = "symbols/print/set_{0}";

    /// <summary>The rarity marks of the collection's rows, by the name of a group of rarities and its size.</summary>
    public const string RaritySpritePattern = "symbols/rows/{0}";
    public const string Back = "cards/back";

    /// <summary>In the evolution note of a creature that is revived from a trainer card.</summary>
    public const string FossilWord = "fossil";

    /// <summary>A card name or second text that starts with this stands in for a text still to come, and is no search word.</summary>
    public const string UnsearchablePrefix = "#";

    /// <summary>The size in which a card face is laid out, and in pixels that of a card's back and sleeve.</summary>
    public const int Width = 600;
    public const int Height = 840;
}
