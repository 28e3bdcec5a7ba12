/*
 * Draws one page of text samples, once for each height in GalleryPage.Heights, and takes a picture
 * of it for the gallery. Page lays the samples out in two columns of sections with a section of
 * anchors beside them, and builds them through Line, Coded and Styled, which wrap the kit's body
 * and title texts. The test waits for the first sample line, checks the colour that an animator
 * has driven into its text, and only then takes the picture.
 */
using FreeTypePlugin;

namespace Quib.Journeys.Gallery;

public sealed class TextGallery
{
    private const float Width = 350f;
    private const string Note = "The reed warbler sings at dusk, well hidden, and waits for the lantern to go out before it moves.";

    // A little too long for one line, so it shrinks to fit; the note itself shrinks as far as it may and loses its second line.
    private const string Nearly = "The reed warbler sings at dusk, well hidden, and waits.";

    [Theory]
    [MemberData(nameof(GalleryPage.Heights), MemberType = typeof(GalleryPage))]
    public void Text_shows_markup_icons_effects_and_anchors(int height) =>
        Journey.Play(
            player =>
            {
                player.OpenGallery("Text", Page);
                // The line is awaited without its tags, since the sample is written with b and i
                // tags and those must be consumed as markup, not shown.
                player.WaitUntilShown("Plain, bold, italic and both");
                // A text whose colour an animation drives keeps it from frame to frame.
                var animated = World.FindComponent<TextColorAnimator>()!;
                // Page adds the animator to the text area's own scene object, so the area is
                // looked up on that same object and must have taken over the animator's TextColor.
                Assert.Equal(Palette.Chosen, animated.RequireComponent<FreeTypePluginTextArea>().InitialColor);
                player.GalleryShot("text");
            },
            GalleryPage.At(height)
        );

    /// <summary>
    /// Under Anchors, one text for each Pivot value is stacked in the same box, each printing its
    /// own name, so a wrongly placed anchor shows by its label.
    /// </summary>
    private static SceneObject Page() =>
        Ui.Row(
            Space.Medium,
            Pivot.Top,
            Ui.Column(
                Space.Medium,
                GalleryPage.Section(
                    "Markup",
                    Line("Plain, <b>bold</b>, <i>italic</i> and <b><i>both</i></b>"),
                    Line("<color=6FE3C1>Colour</color>, <size=13>small</size> and <size=20>large</size>"),
                    Line(
                        "<b>All</b> <i>tags</i> <color=FFD66B>in</color> <size=13>one</size> {G} string,<br><b><i>broken</i></b> in two",
                        2
                    ),
                    Coded("[E8705F]A colour code[-] and back"),
                    Line("AVATAR Wavy Toffee, illuminating"),
                    Line("Съешь ещё этих мягких булок"),
                    Line("A bad <size=x>tag is shown as written")
                ),
                GalleryPage.Section(
                    "Icons",
                    Line("{W} {F} {L} {M} {G} {P} {R} {D} {C} {Y} {N} {n/a}"),
                    Line(string.Join(' ', TextIcons.Emoticons.Select(SymbolTextUtil.IconTag))),
                    Line("Attach a {G} energy. Missing: <img=nothing>")
                )
            ),
            Ui.Column(
                Space.Medium,
                GalleryPage.Section("Fitting", Line(Note, 2), Line(Nearly, 1), Line(Note, 1), Ui.Caption(Note, Width, 2, Pivot.TopLeft)),
                GalleryPage.Section(
                    "Fonts",
                    Styled("Outlined words", FontNames.OutlinedStyle),
                    Styled("Shadowed words", FontNames.ShadowedStyle),
                    Styled("-120 +30 Урон", FontNames.NumeralsStyle),
                    Line("Drawn as a {R} mesh")
                        .Set<Transform>(box => box.GetComponentInChildren<JuxFTPTextArea>()!.ChunkType = ChunkType.TextChunk),
                    Line("Coloured by its animation")
                        .Set<Transform>(box =>
                            box.GetComponentInChildren<JuxFTPTextArea>()!
                                .SceneObject.AddComponent(new TextColorAnimator { TextColor = Palette.Chosen })
                        )
                )
            ),
            GalleryPage.Section(
                "Anchors",
                Ui.Well(Ui.Stack([.. Enum.GetValues<Pivot>().Select(pivot => Ui.Body($"{pivot}", Width - Space.Medium, 8, pivot))]))
            )
        );

    private static SceneObject Line(string text, int lines = 1) => Ui.Body(text, Width, lines, Pivot.TopLeft);

    /// <summary>
    /// The body starts without text because the tuple assigns from left to right:
    /// SupportColorEncoding is already on when the text with its bracketed codes arrives.
    /// </summary>
    private static SceneObject Coded(string text) =>
        Ui.Body(null, Width, 1, Pivot.TopLeft).Set<JuxFTPTextArea>(area => (area.SupportColorEncoding, area.Text) = (true, text));

    /// <summary>
    /// The style is set after the title is built, on the text area found beneath its transform, so
    /// it replaces whatever style Ui.Title gave.
    /// </summary>
    private static SceneObject Styled(string text, string style) =>
        Ui.Title(text, Width, Pivot.Left).Set<Transform>(box => box.GetComponentInChildren<JuxFTPTextArea>()!.StyleName = style);
}
