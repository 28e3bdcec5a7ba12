using System.Globalization;

namespace jux.tutorial;

/// <summary>Where Tulk, the Society's warden, has a word for the player outside the tutorial.</summary>
public static class HostScenes
{
    // As wide as the room under a banner's words, left of the creatures in its picture.
    private const float TipWidth = 316f;

    /// <summary>A tip whose last line is shorter than this share of a line's height is taken to end on the line above.</summary>
    private const float LineTolerance = 0.25f;
    private const float PortraitSize = 44f;
    private const float SlideOut = 24f;
    private const float CalloutPortrait = 72f;
    private const float CalloutRing = CalloutPortrait + 8f;
    public const float CalloutHeight = 96f;
    private const float NamePlateHeight = 22f;
    private const int CalloutLines = 3;

    // A mark as tall as the caption beside it, so that the five kinds' Russian names still fit along the bubble.
    private const float MarkSize = 14f;

    private static readonly TextLook nameLook = TextLook.Caption with { Color = Palette.Ink };

    /// <summary>
    /// Tulk's portrait and a tip that changes every few seconds, on a dark strip as tall as the title and the lines of the longest tip in
    /// the player's language.
    /// </summary>
    public static SceneObject LandingTip()
    {
        var textWidth = TipWidth - PortraitSize - Space.Medium - 2f * Space.Small;
        var lines = linesOfTheLongestTip(textWidth);
        var tip = new LandingTrainerTip { slideOutXOffset = SlideOut };
        var words = Ui.Column(
            Space.None,
            Pivot.Left,
            Ui.Text(TutorialTexts.TipTitle, TextLook.Strong with { Color = Palette.Brass }, textWidth, align: Pivot.Left),
            Ui.Caption(null, textWidth, lines, align: Pivot.TopLeft).Get(out JuxFTPTextArea label)
        );
        var height = MathF.Max(PortraitSize, Ui.SizeOf(words).Y) + 2f * Space.Small;
        var strip = Ui.Box(
                "Strip",
                TipWidth,
                height,
                Ui.Sprite(Sprites.Rounded, TipWidth, height, Palette.Night.WithAlpha(0.85f)),
                Ui.Row(Space.Medium, Ui.Sprite(TutorArt.Portrait("tulk", "happy"), PortraitSize, PortraitSize), words).At(0f, 0f, -1f)
            )
            .As(out var animated);
        (tip.label, tip.animatedTip) = (label, animated);
        var root = new SceneObject("TrainerTip", strip).Taking(TipWidth, height).With(tip);
        tip.nestedOffset = root.Transform;
        return root;
    }

    private static int linesOfTheLongestTip(float width)
    {
        var tallest = Enumerable
            .Range(0, LandingTrainerTip.LastTip + 1)
            .Select(tip =>
                Ui.TextArea(
                        LandingTrainerTip.TipPrefix + tip.ToString(CultureInfo.InvariantCulture),
                        TextLook.Caption,
                        width,
                        0,
                        Pivot.TopLeft
                    )
                    .RequireComponent<JuxFTPTextArea>()
                    .TextSize.Y
            )
            .Max();
        return Math.Max(1, (int)MathF.Ceiling(tallest / TextLook.Caption.LineHeight - LineTolerance));
    }

    /// <summary>
    /// Tulk beside a choice of a play screen, <paramref name="width"/> wide: his portrait in a brass ring with his name on a plate, and
    /// a parchment bubble with what he says about the choice.
    /// </summary>
    public static SceneObject TulkCallout(float width, out TulkLeagueRenderer renderer)
    {
        var bubbleWidth = width - CalloutRing - Space.Medium;
        var portraitX = -width / 2f + CalloutRing / 2f;
        var bubbleX = width / 2f - bubbleWidth / 2f;
        var portrait = Ui.Sprite(TutorArt.Portrait("tulk", "happy"), CalloutPortrait, CalloutPortrait).Get(out SpriteWidget picture);
        var name = Ui.Text(TutorialTexts.TulkName, nameLook, CalloutRing).Get(out JuxFTPTextArea nameLabel);
        var said = Ui.Text(null, new TextLook(TypeSize.Body, Palette.Ink), bubbleWidth - 2f * Space.Large, CalloutLines, Pivot.Left)
            .Named("TulkSays")
            .Get(out JuxFTPTextArea saidLabel);
        renderer = new TulkLeagueRenderer
        {
            portraitSprite = picture,
            portraitLabel = nameLabel,
            calloutLabel = saidLabel,
        };
        return Ui.Box(
                "Tulk",
                width,
                CalloutHeight,
                Ui.Sprite(Sprites.Ring, CalloutRing, CalloutRing, Palette.Brass).At(portraitX, Space.Small),
                portrait.At(portraitX, Space.Small, -1f),
                Ui.Sprite(Sprites.Pill, CalloutRing, NamePlateHeight, Palette.Brass).At(portraitX, Space.Small - CalloutRing / 2f, -2f),
                name.At(portraitX, Space.Small - CalloutRing / 2f, -3f),
                Ui.Shadow(bubbleWidth, CalloutHeight).At(bubbleX, 0f, 1f),
                Ui.Sprite(Sprites.Parchment, bubbleWidth, CalloutHeight).At(bubbleX, 0f),
                said.At(bubbleX, 0f, -1f)
            )
            .With(renderer);
    }

    /// <summary>Where the marks stand in a callout <paramref name="width"/> wide: along the bottom of the bubble.</summary>
    public static float MarksX(float width) => width / 2f - (width - CalloutRing - Space.Medium) / 2f;

    /// <summary>
    /// The kinds of game that a deck may play, each a mark and a name: Modern, ready-made, Unlimited, Expanded and Legacy, in that
    /// order. Hidden until a deck is chosen.
    /// </summary>
    public static SceneObject DeckMarks(out DeckValidRenderer[] renderers)
    {
        string[] kinds = ["modified", "themedeck", "unlimited", "expanded", "legacy"];
        var made = kinds
            .Select(kind =>
            {
                var icon = Ui.Icon(Icons.Check, MarkSize, Palette.Text).Get(out SpriteWidget sprite);
                var name = Ui.Text(VersusQueueTypeDropDown.LabelKeyPrefix + kind, TextLook.Caption with { Color = Palette.Text })
                    .Get(out JuxFTPTextArea label);
                var renderer = new DeckValidRenderer { validSprite = sprite, typeLabel = label };
                return (Row: Ui.Row(Space.Tiny, icon, name).Named("Valid." + kind).With(renderer), Renderer: renderer);
            })
            .ToArray();
        renderers = [.. made.Select(each => each.Renderer)];
        var row = Ui.Row(Space.Tiny, [.. made.Select(each => each.Row)]);
        var size = Ui.SizeOf(row);
        // The marks' colours are made for a dark ground, so they lie on a strip of one within the bubble.
        return Ui.Box(
                "DeckMarks",
                size.X + 2f * Space.Small,
                size.Y + Space.Small,
                Ui.Sprite(Sprites.Pill, size.X + 2f * Space.Small, size.Y + Space.Small, Palette.Night),
                row.At(0f, 0f, -1f)
            )
            .Inactive();
    }
}
