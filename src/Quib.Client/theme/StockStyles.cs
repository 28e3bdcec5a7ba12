/*
 * Builds style collections as templates and applies them to pieces by name. Styled attaches a
 * UIStyledObject and applies the named style at once; the name is the last part of the template's
 * path, so the constant and the template must agree.
 */
using ui.UIElementManager;

namespace jux.theme;

/// <summary>The theme's style collections.</summary>
public static class StockStyles
{
    /// <summary>For a button that should draw the eye: it lights up under the pointer and swells when clicked.</summary>
    public const string Lit = "Lit";

    public static SceneObject Styled(this SceneObject piece, string style)
    {
        piece.With(out var styled, new UIStyledObject { StyleName = style });
        // Counted before the style is applied, so that children from this index on are the
        // style's. They are copied to a list because moving them reorders the children being read;
        // with several, the last added ends up rearmost.
        var own = piece.Transform.ChildCount;
        styled.ApplyStyle();

        // What the style added goes behind the piece.
        foreach (var added in piece.Children.Skip(own).ToList())
            added.Transform.SiblingIndex = 0;
        return piece;
    }

    [Template(UIStylePaths.StyleCollectionFolder + Lit)]
    private static SceneObject lit()
    {
        // Starts fully transparent, so the glow has to be faded in to be seen.
        var glow = Ui.Sprite(Sprites.Glow, 1f, 1f, Palette.Chosen.WithAlpha(0f))
            .With(new UIImageStyleSpriteDisplay { FadeInDuration = Motion.Feedback, FadeOutDuration = Motion.Transition });
        // The swell reaches 1.05 times the size at 0.12 seconds and is back to 1 at 0.25.
        UIStyle[] styles =
        [
            new InstantiateUIImageChildTemplateStyle
            {
                TemplateToInstantiate = glow.AsTemplate(),
                EventToCauseInstantiation = UIStyle.EffectTrigger.OnMouseOver,
                EventToStop = UIStyle.EffectTrigger.OnMouseOut,
                OffsetScale = true,
                ChildTemplateOffsetScale = new Vector3(Space.Huge, Space.Huge),
            },
            new MultiButtonAnimationStyle
            {
                LeftClickAnimation = new AnimationClip("Swell").Scale("", (0f, 1f), (Motion.Feedback, 1.05f), (Motion.Transition, 1f)),
                PlayAnimationAutomatically = false,
            },
        ];
        // The same style objects serve as components and as the collection's entries.
        return new SceneObject(Lit).With(styles).With(new StyleCollection { Styles = styles });
    }
}
