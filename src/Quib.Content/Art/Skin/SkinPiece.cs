namespace Quib.Content.Art.Skin;

/// <summary>One sprite of the skin, measured in design units.</summary>
/// <param name="Border">The rim that is not stretched.</param>
/// <param name="Paint">Is given the sprite's box. A sprite with hard edges paints beyond it, so that smooth sampling finds no gap.</param>
public sealed record SkinPiece(string Name, int Width, int Height, int Border, Action<SKCanvas, SKRect> Paint);
