namespace Quib.Contract;

/// <summary>The sprites of the skin, apart from its <see cref="Icons"/>.</summary>
public static class Sprites
{
    /// <summary>
    /// The resource path of both the picture and its index, whose lines are: name, left, top, width, height and border in pixels.
    /// </summary>
    public const string AtlasPath = "skin/atlas";
    public const int PixelsPerUnit = 2;

    /// <summary>
    /// Follows <see cref="AtlasPath"/> for the same skin at <see cref="LowMemoryPixelsPerUnit"/>, for a device short of memory.
    /// </summary>
    public const string LowMemorySuffix = "-low";

    public const int LowMemoryPixelsPerUnit = 1;

    /// <summary>Followed by a control's name: its four looks as the quarters of one picture, for mesh buttons.</summary>
    public const string SheetFolder = "skin/sheets/";

    /// <summary>The clear units around each quarter of a sheet.</summary>
    public const int SheetGutter = 2;

    public const string CursorPath = "skin/cursor";

    /// <summary>Followed by a locale's name, as en_US: the small flag of its language.</summary>
    public const string FlagPrefix = "flag-";

    /// <summary>The pixels from the cursor picture's top, and from its left, to the arrow's tip.</summary>
    public const int CursorTip = 3;

    public const string HoverSuffix = "-hover";
    public const string PressedSuffix = "-pressed";
    public const string DisabledSuffix = "-disabled";

    // Controls: each also exists with the three suffixes.
    public const string Button = "button";
    public const string PrimaryButton = "primary-button";
    public const string DangerButton = "danger-button";
    public const string QuietButton = "quiet-button";
    public const string Tab = "tab";
    public const string Field = "field";
    public const string CheckBox = "check-box";
    public const string Radio = "radio";
    public const string Knob = "knob";

    // What is laid over a control to show its state.
    public const string TabSelected = "tab-selected";
    public const string FieldFocus = "field-focus";
    public const string CheckMark = "check-mark";
    public const string RadioMark = "radio-mark";

    // Surfaces.
    public const string Panel = "panel";
    public const string Dialog = "dialog";
    public const string Well = "well";
    public const string Parchment = "parchment";

    /// <summary>The tail of a parchment speech bubble, pointing right; a bubble whose speaker stands on its left flips it.</summary>
    public const string SpeechTail = "speech-tail";
    public const string Tooltip = "tooltip";
    public const string Bar = "bar";
    public const string RowDark = "row-dark";
    public const string RowLight = "row-light";
    public const string RowSelected = "row-selected";
    public const string RowHover = "row-hover";

    /// <summary>The first and last rows of a group in a checklist, on a dark and a light line.</summary>
    public const string RowGroupHead = "row-group-head";
    public const string RowGroupHeadLight = "row-group-head-light";
    public const string RowGroupFoot = "row-group-foot";
    public const string RowGroupFootLight = "row-group-foot-light";
    public const string Slot = "slot";
    public const string Track = "track";
    public const string TrackFill = "track-fill";
    public const string ScrollThumb = "scroll-thumb";
    public const string Divider = "divider";

    /// <summary>
    /// Followed by a member name of the energy types: the ribbon of the banner that names an attack or ability as it is used.
    /// </summary>
    public const string AbilityBannerPrefix = "ability-banner-";

    /// <summary>The ribbon of the banner that captions a coin flip.</summary>
    public const string CaptionBanner = "caption-banner";

    /// <summary>
    /// The swallowtail end of a ribbon behind a banner, white to be tinted, pointing right from the fold at its left edge; the end on
    /// a banner's left side is the same turned half round, which its symmetry allows.
    /// </summary>
    public const string RibbonEnd = "ribbon-end";

    /// <summary>
    /// The tokens' brass coin in its own colours, untinted: the one picture of tokens given as a prize or a gift, wherever the prize is
    /// shown, so that a player knows it for the same thing on every screen; prices and balances keep the plain diamond icon.
    /// </summary>
    public const string TokenCoin = "token-coin";

    // White shapes, to be tinted.
    public const string Solid = "solid";
    public const string Rounded = "rounded";
    public const string Outline = "outline";
    public const string Pill = "pill";
    public const string Disc = "disc";
    public const string Ring = "ring";
    public const string Spinner = "spinner";
    public const string Glow = "glow";
    public const string NearGlow = "glow-near";

    /// <summary>
    /// The glow's light with a clear middle, for a mark that may lie on an empty place: it ends <see cref="RimGlowReach"/> pixels in
    /// from its edge, where what it marks begins, so that a printed place shows through as a card would hide it.
    /// </summary>
    public const string RimGlow = "glow-rim";

    public const int RimGlowReach = 36;
    public const string Halo = "halo";
    public const string Shadow = "shadow";
    public const string FadeDown = "fade-down";

    // The arrow-shaped grounds of a row of steps: a state's name followed by the suffix of the step's place in the row.
    public const string ChevronOpen = "chevron-open";
    public const string ChevronSelected = "chevron-selected";
    public const string ChevronLocked = "chevron-locked";
    public const string PlaceFirst = "-first";
    public const string PlaceMiddle = "-middle";
    public const string PlaceEnd = "-end";

    // The soft glow around the selected step of a row, followed by the suffix of its place.
    public const string ChevronGlow = "chevron-glow";

    // The league-coloured rims behind a step won with every star: a league's name, the selected suffix, then the place suffix (none for
    // the championship, whose rim is a plain box).
    public const string BackerGold = "backer-gold";
    public const string BackerPlatinum = "backer-platinum";
    public const string BackerCity = "backer-city";
    public const string BackerSelected = "-selected";
}
