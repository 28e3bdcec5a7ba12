namespace Quib.Content.Art.Faces;

/// <summary>Where the parts of a card face lie, in pixels.</summary>
public static class CardLayout
{
    public const float Corner = 28;
    public const float WindowCorner = 14;

    public static readonly SKRect Whole = SKRect.Create(CardNaming.Width, CardNaming.Height);
    public static readonly SKRect Window = new(22, 92, 578, 468);
    public static readonly SKRect FullWindow = new(12, 12, 588, 828);
    public static readonly SKRect Page = new(22, 478, 578, 796);
    public static readonly SKRect Rules = new(42, 496, 558, 746);
}
