/*
 * Names the skin's pictograms as compile-time strings, so that a screen refers to a constant and
 * does not spell the name out. Every pictogram's name begins with "icon-", which no name in
 * Sprites does, so the two sets cannot clash within one skin. A constant's value is copied into
 * each assembly that uses it, so after a changed value those assemblies must be rebuilt, and the
 * skin must hold a picture under the new name.
 */
namespace Quib.Contract;

/// <summary>The skin's white pictograms, 24 units square.</summary>
public static class Icons
{
    /// <summary>Ends the name of an icon's twin of double size.</summary>
    public const string LargeSuffix = "-large";

    /// <summary>
    /// The large suffix goes after the whole name: Left + LargeSuffix gives "icon-left-large", 48
    /// units square where the plain one has 24.
    /// </summary>
    public const string Left = "icon-left";
    public const string Right = "icon-right";
    public const string Up = "icon-up";
    public const string Down = "icon-down";
    public const string Back = "icon-back";
    public const string Forward = "icon-forward";
    public const string Close = "icon-close";
    /// <summary>
    /// Not the same picture as Sprites.CheckMark, "check-mark", which is laid over a control to
    /// show its state.
    /// </summary>
    public const string Check = "icon-check";
    public const string Plus = "icon-plus";
    public const string Minus = "icon-minus";
    public const string Menu = "icon-menu";
    public const string More = "icon-more";
    public const string Search = "icon-search";
    public const string Filter = "icon-filter";
    public const string Sort = "icon-sort";
    public const string Grid = "icon-grid";
    public const string List = "icon-list";
    public const string Settings = "icon-settings";
    public const string Exit = "icon-exit";
    public const string Refresh = "icon-refresh";
    public const string Undo = "icon-undo";
    public const string Edit = "icon-edit";
    public const string Delete = "icon-delete";
    public const string Copy = "icon-copy";
    public const string Save = "icon-save";
    public const string Import = "icon-import";
    public const string Export = "icon-export";
    public const string Print = "icon-print";
    public const string Camera = "icon-camera";
    public const string Code = "icon-code";
    public const string Info = "icon-info";
    public const string Help = "icon-help";
    public const string Warning = "icon-warning";
    public const string Blocked = "icon-blocked";
    public const string Lock = "icon-lock";
    public const string Eye = "icon-eye";
    public const string Clock = "icon-clock";
    public const string Hourglass = "icon-hourglass";
    public const string Calendar = "icon-calendar";
    public const string Bell = "icon-bell";
    public const string Mail = "icon-mail";
    public const string Chat = "icon-chat";
    public const string Send = "icon-send";
    public const string Player = "icon-player";
    public const string Friends = "icon-friends";
    /// <summary>
    /// Words within a name are parted by hyphens, so a name cannot be had by lower-casing the
    /// member's: that would give "icon-addfriend", which is not this value.
    /// </summary>
    public const string AddFriend = "icon-add-friend";
    public const string RemoveFriend = "icon-remove-friend";
    public const string Computer = "icon-computer";
    public const string Shirt = "icon-shirt";
    public const string Play = "icon-play";
    public const string Sound = "icon-sound";
    public const string Mute = "icon-mute";
    public const string Music = "icon-music";
    public const string Display = "icon-display";
    public const string Globe = "icon-globe";
    public const string Card = "icon-card";
    public const string Deck = "icon-deck";
    public const string Collection = "icon-collection";
    public const string Pack = "icon-pack";
    public const string Sleeve = "icon-sleeve";
    /// <summary>
    /// A sprite name, whereas LandingTiles.Shop is the resource path "landing/tiles/shop"; both are
    /// strings, so the compiler does not notice when one is passed for the other.
    /// </summary>
    public const string Shop = "icon-shop";
    public const string Trade = "icon-trade";
    public const string Gift = "icon-gift";
    /// <summary>
    /// White like the other pictograms, unlike Sprites.TokenCoin, which has its own colours and is
    /// shown untinted.
    /// </summary>
    public const string Coin = "icon-coin";
    public const string Gem = "icon-gem";
    public const string Ticket = "icon-ticket";
    public const string Trophy = "icon-trophy";
    public const string Medal = "icon-medal";
    public const string Crown = "icon-crown";
    public const string Versus = "icon-versus";
    public const string Shield = "icon-shield";
    /// <summary>
    /// A plain pictogram; the flag of a language is named by Sprites.FlagPrefix and a locale, as in
    /// "flag-en_US".
    /// </summary>
    public const string Flag = "icon-flag";
    public const string Quest = "icon-quest";
    public const string Map = "icon-map";
    public const string Chart = "icon-chart";
    public const string Dice = "icon-dice";
    public const string Leaf = "icon-leaf";
    public const string Lantern = "icon-lantern";
    public const string Sparkle = "icon-sparkle";
    public const string Bolt = "icon-bolt";
    public const string Star = "icon-star";
    public const string Heart = "icon-heart";
    public const string Flame = "icon-flame";
    public const string Drop = "icon-drop";
    /// <summary>
    /// The filled form is a name of its own beside Star, so its large twin is
    /// "icon-star-filled-large", with the size last.
    /// </summary>
    public const string StarFilled = "icon-star-filled";
    public const string HeartFilled = "icon-heart-filled";
    public const string Dot = "icon-dot";

    /// <summary>A solid tip pointing left, which turns a round marker into one that points at what lies beside it.</summary>
    public const string PointLeft = "icon-point-left";
}
