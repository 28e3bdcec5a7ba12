/*
 * Pairs a font size and colour with flags that choose a typeface from Skin.
 */
namespace jux.theme;

/// <summary>One of the theme's text styles. Vary it with <c>with</c>: <c>TextLook.Body with { Color = Palette.Danger }</c>.</summary>
public sealed record TextLook(float Size, Color Color, bool IsDisplay = false, bool IsBold = false)
{
    public static readonly TextLook Title = new(TypeSize.Title, Palette.Text, IsDisplay: true);
    public static readonly TextLook Heading = new(TypeSize.Heading, Palette.Text, IsDisplay: true);
    public static readonly TextLook Body = new(TypeSize.Body, Palette.Text);
    /// <summary>
    /// Copies Body, so Body must be declared above: static fields are initialised in textual order.
    /// </summary>
    public static readonly TextLook Strong = Body with { IsBold = true };
    public static readonly TextLook Muted = Body with { Color = Palette.MutedText };
    public static readonly TextLook Caption = new(TypeSize.Caption, Palette.MutedText);

    /// <summary>
    /// Looked up on each call, so creating a look loads no font. IsBold plays no part in this
    /// choice.
    /// </summary>
    public Typeface Typeface => IsDisplay ? Skin.DisplayFace : Skin.TextFace;

    /// <summary>
    /// The typeface's line height is a factor: 1.25 at size 16 gives 20.
    /// </summary>
    public float LineHeight => Size * Typeface.LineHeight;
}
