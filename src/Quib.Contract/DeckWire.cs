namespace Quib.Contract;

/// <summary>The requests for decks, and the names of their piles.</summary>
public static class DeckWire
{
    public const string GetDeckList = "GetDeckList";
    public const string GetAvatarDeckList = "GetAvatarDeckList";
    public const string MainPile = "deck";
    public const string AvatarPile = "avatar";
    public const string SetDeckShareMode = "SetDeckShareMode";
    public const string ShareModeKey = "mode";
}
