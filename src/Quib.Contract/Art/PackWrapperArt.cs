namespace Quib.Contract;

/// <summary>
/// The proportions of a pack's wrapper: the content paints it so, and a screen that lays a mark over a wrapper's brass crimp, clear of
/// what the wrapper prints below it, reckons from them.
/// </summary>
public static class PackWrapperArt
{
    /// <summary>The picture's width and height, in the pixels that the content paints it in.</summary>
    public const int Width = 400;

    public const int Height = 680;

    /// <summary>The height of the crimped band across the wrapper's top and foot; the game's mark stands just under the top one.</summary>
    public const int Crimp = 40;

    /// <summary>The share of a shown wrapper's height that each crimped band takes.</summary>
    public const float CrimpShare = (float)Crimp / Height;
}
