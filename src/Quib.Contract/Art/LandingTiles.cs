namespace Quib.Contract;

/// <summary>The built-in pictures of the landing screen's shortcuts, and their sizes on a 1280 by 720 screen.</summary>
public static class LandingTiles
{
    public const string Versus = "landing/tiles/versus";
    public const string Challenge = "landing/tiles/challenge";
    public const int TallWidth = 296;
    public const int TallHeight = 222;

    public const string Decks = "landing/tiles/decks";
    public const string Collection = "landing/tiles/collection";
    public const string Shop = "landing/tiles/shop";
    public const string Trade = "landing/tiles/trade";
    public const int FlatWidth = 296;
    public const int FlatHeight = 136;

    /// <summary>Every shortcut's picture.</summary>
    public static readonly string[] Pictures = [Versus, Challenge, Decks, Collection, Shop, Trade];

    /// <summary>A flat tile's words take this much of its left side; its pictures keep to the right of it.</summary>
    public const int FlatWordsRoom = 142;
}
