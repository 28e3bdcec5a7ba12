namespace Quib.Contract;

/// <summary>
/// Where a deck box stands in its square picture: the content paints it so, and a screen that lines a box up with its neighbours
/// reckons from it, as the picture's clear margins are no part of the box.
/// </summary>
public static class DeckBoxArt
{
    /// <summary>The picture's width and height, in the pixels that the content paints it in.</summary>
    public const int Size = 512;

    /// <summary>
    /// The clear room left and right of the box: its front's left edge stands this far in, and its side ends as far from the right.
    /// </summary>
    public const int SideMargin = 64;

    /// <summary>The share of a shown picture's width that each side's clear margin takes.</summary>
    public const float SideShare = (float)SideMargin / Size;
}
