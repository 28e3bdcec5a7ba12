/*
 * Declares two enums whose members number from zero by position, so reordering renumbers them.
 */
namespace jux.avatar;

/// <summary>The kinds of cosmetic item.</summary>
public static class CosmeticItemTypes
{
    public enum Type
    {
        NONE,
        Card,
        Deck,
        Avatar,
    }

    public enum Accessories
    {
        Coin,
        Sleeve,
        Playmat,
    }
}
