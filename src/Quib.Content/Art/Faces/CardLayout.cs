namespace Quib.Content.Art.Faces;

/// <summary>
/// Where the parts of a card face lie, in the units of its layout: a card's back and sleeve are made at that size in pixels.
/// </summary>
public static class CardLayout
{
    /// <summary>
    /// A face's picture is made this many times its layout's size, 750 by 1050 pixels: the zoom of a card, the largest that a screen
    /// draws it, is 750 by 1050 pixels in a window of 2560 by 1440, so no pixel of the face is drawn larger there than it was made.
    /// </summary>
    public const float FaceScale = 1.25f;

    public static readonly int FaceWidth = (int)MathF.Round(CardNaming.Width * FaceScale);
    public static readonly int FaceHeight = (int)MathF.Round(CardNaming.Height * FaceScale);

    public const float Corner = 28;
    public const float WindowCorner = 14;

    public static readonly SKRect Whole = SKRect.Create(CardNaming.Width, CardNaming.Height);
    public static readonly SKRect Window = new(22, 92, 578, 468);
    public static readonly SKRect FullWindow = new(12, 12, 588, 828);
    public static readonly SKRect Page = new(22, 478, 578, 796);
    public static readonly SKRect Rules = new(42, 496, 558, 746);
}
