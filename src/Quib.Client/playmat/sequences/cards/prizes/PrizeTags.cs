namespace jux.playmat;

/// <summary>
/// The tags by which the flights of prize cards choose their paths, and the flags of the animators that show the prizes: the counter
/// beside each prize pile, the blackout behind opened prizes and the present area's row.
/// </summary>
public static class PrizeTags
{
    /// <summary>The prize-count display beside a prize pile is shown.</summary>
    public const string PrizeCountParameter = PlaymatSide.PrizeCountShown;

    /// <summary>The blackout behind opened prizes is up; the toggle and the viewers drive the same flag.</summary>
    public const string BlackoutParameter = ViewerFlags.On;

    /// <summary>The present area lays the prizes out as one row of six.</summary>
    public const string HorizontalLayout = "Horizontal";

    /// <summary>The present area's row is shown.</summary>
    public const string RowShown = "RowShown";

    /// <summary>The blackout shows the prize slots that cards are dropped into, and their hints.</summary>
    public const string SlotDrop = "SlotDrop";

    public const string SlotDropHints = "SlotDropHints";

    /// <summary>Followed by the row number of a card, its index divided by three, plus two.</summary>
    public const string RowPrefix = "PrizeRow";

    public const string PresentChoice = "PrizeChoice";
    public const string IntoPresent = "IntoPresent";
    public const string BackToPile = "BackToPile";
    public const string FaceDownReturn = "FaceDownBack";

    /// <summary>The open tags of prizes laid out in a sequence; a slot number 0 to 3 follows the last.</summary>
    public static readonly string[] PrizeOpenTags = ["OpenPrizes", IntoPresent, "PrizeSlot"];

    public static readonly string[] PrizeCloseTags = ["OpenPrizes", BackToPile];

    /// <summary>The common tag, the arrival of a newly introduced prize, and its turning over.</summary>
    public static readonly string[] PrizeIntroduceTags = ["OpenPrizes", "PrizeArrive", "PrizeTurnOver"];

    public const string PrizeReveal = "PrizeReveal";
    public const string RevealLift = "PrizeLift";
    public const string RevealTurnOver = "PrizeTurnOver";
    public const string PrizeDraw = "PrizeDraw";
    public const string Taken = "PrizeTaken";

    /// <summary>Followed by a slot number 0 to 3.</summary>
    public const string ReturnSlotPrefix = "PrizeSlot";

    public const string TargetPresent = "PrizeTargetPresent";

    /// <summary>Cards of one batch start this far apart.</summary>
    public const float BatchStagger = 0.05f;

    /// <summary>The row tag of the card at this index of a moved list.</summary>
    public static string Row(int index) =>
        RowPrefix + (index / CardsPerRow + FirstRow).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private const int CardsPerRow = 3;
    private const int FirstRow = 2;
}
