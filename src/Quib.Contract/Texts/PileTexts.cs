namespace Quib.Contract;

/// <summary>The tooltips of the piles on the board: whose pile it is, which one, and how many cards it holds.</summary>
public static class PileTexts
{
    /// <summary>Whose pile (<see cref="Own"/> or <see cref="Opponent"/>) and the pile's word.</summary>
    public const string NameFormat = "playmat.pile.{0}.{1}";
    public const string Own = "own";
    public const string Opponent = "opponent";
    public const string Deck = "deck";
    public const string Discard = "discard";

    /// <summary>The pile's name and its count.</summary>
    public const string Tooltip = "playmat.pile.tooltip";

    /// <summary>The number of cards.</summary>
    public const string Count = "playmat.pile.count";
}
