/*
 * Builds prompt dialogs as trees of scene objects in code. Frame makes the shell: heading, rule,
 * the caller's rows, background and a JuxDialogPromptRenderer that knows only its title. Question
 * fills that shell with a body text, a busy sign, a row for choices and a close button, then gives
 * the renderer the references it still lacks. The choice methods are passed as factories for
 * button templates. Text and captions start as null here.
 */
using fhw.core.layout.itemlist;
using jux.code.jux.ui.prompt.rendering;

namespace jux.ui;

/// <summary>The dialogs of prompts.</summary>
public static class PromptTemplates
{
    /// <summary>The prompter finds the templates in here by their flavours.</summary>
    public const string Folder = "prompts";

    /// <summary>
    /// Also the default width of Paragraph. Frame applies its own width only to the heading and the
    /// rule, so a dialog of another width must pass that width to its paragraph rows too.
    /// </summary>
    public const float TextWidth = 440f;

    private const float Margin = 40f;

    /// <summary>The rule under a prompt's heading is a hairline, as under the headings of the game's other dialogs.</summary>
    private const float RuleThickness = 1f;

    public static SceneObject Question()
    {
        // The row is built without buttons. Its ProviderInstantiator makes one child for each
        // composition in its list, and the three templates differ in button style and in whether a
        // key can choose them.
        var buttons = CanvasKit
            .Row(Space.Medium)
            .Named("Choices")
            .With(
                new ItemList(),
                new DialogChoices(),
                new DialogChoiceButtons
                {
                    Plain = Templates.Of<SubscriptionProvider>(PlainChoice),
                    Main = Templates.Of<SubscriptionProvider>(MainChoice),
                    Only = Templates.Of<SubscriptionProvider>(OnlyChoice),
                },
                new ProviderInstantiator()
            );
        var busy = CanvasKit.Image(Sprites.Spinner, ControlSize.Smallest, ControlSize.Smallest, Palette.Brass).With<Spinning>().Inactive();

        // The arguments run before the chained calls, so body and close are assigned by the time
        // the renderer and SetActiveFromDismissable take them. Set relies on Frame having already
        // added the renderer. The close button starts inactive and is listed in ItemsToSet, which
        // governs when it shows.
        return Frame(
                "Prompt",
                TextWidth,
                Paragraph(TextLook.Body).Get(out CanvasText body),
                CanvasKit.Column(Space.None, busy, buttons).Set<StackLayout>(Centre),
                CloseButton().Inactive().As(out var close)
            )
            .Set<JuxDialogPromptRenderer>(texts => (texts.BodyText, texts.BusySign) = (body, busy))
            .With(new SetActiveFromDismissable { ItemsToSet = [close] });
    }

    /// <summary>A dialog that fits around its prompt's heading and some rows.</summary>
    public static SceneObject Frame(string name, float width, params SceneObject?[] rows) =>
        CanvasKit
            .Column(
                Space.Medium,
                [
                    Paragraph(TextLook.Heading, width).Get(out CanvasText title),
                    CanvasKit.Image(Sprites.Divider, width, RuleThickness).Named("Rule"),
                    .. rows,
                ]
            )
            .Named(name)
            .Set<StackLayout>(Centre)
            .Set<StackLayout>(layout => layout.Padding = new Vector2(Margin, Space.Huge))
            .With(
                new CanvasImage { Sprite = Skin.Atlas.Find(Sprites.Dialog) },
                new SubscriptionProvider(),
                new JuxDialogPromptRenderer { TitleText = title }
            )
            .OnLayer(Overlay.Layer);

    /// <summary>
    /// Fixes only the preferred width; the height is left without an opinion.
    /// </summary>
    public static SceneObject Paragraph(TextLook look, float width = TextWidth) =>
        CanvasKit.Text(null, look, TextAnchor.UpperCenter).With(new LayoutSize { Preferred = new Vector2(width, ILayoutSize.NoOpinion) });

    /// <summary>The cross in a dialog's corner, which Escape presses too, and Return where it is the prompt's only way on.</summary>
    public static SceneObject CloseButton(bool onlyWayOn = false) =>
        CanvasKit
            .IconButton(Icons.Close)
            .Named("Close")
            .With(RectTransform.Pinned(Vector2.One, Vector2.One * ControlSize.Smallest, -Vector2.One * Space.Medium))
            .With(
                out var dismiss,
                new DismissPromptOnSelect { Shortcuts = onlyWayOn ? [Key.Escape, Key.Return, Key.KeypadEnter] : [Key.Escape] }
            )
            .Set<LayoutSize>(size => size.IgnoresLayout = true)
            .Set<CanvasButton>(button => button.Clicked.Add(dismiss.Event_DismissPrompt));

    public static SceneObject Flavoured(this SceneObject dialog, params string[] flavors) =>
        dialog.With(new TemplateByFlavorMetadata { Metadata = new(flavors) });

    private static void Centre(StackLayout layout) => layout.Alignment = TextAnchor.UpperCenter;

    private static SceneObject PlainChoice() => Choice(CanvasKit.Button(null));

    private static SceneObject MainChoice() => Choice(CanvasKit.PrimaryButton(null));

    /// <summary>
    /// The same button as MainChoice, with ChooseOnKey added on top.
    /// </summary>
    private static SceneObject OnlyChoice() => MainChoice().With<ChooseOnKey>();

    /// <summary>
    /// Expects a button that contains a CanvasText, which becomes the caption of the DialogChoice.
    /// The choice is captured before the click is wired, so each button built here chooses through
    /// its own component.
    /// </summary>
    private static SceneObject Choice(SceneObject button) =>
        button
            .Get(out CanvasText caption)
            .With(out var choice, new DialogChoice { Text = caption })
            .With<SubscriptionProvider>()
            .Set<CanvasButton>(found => found.Clicked.Add(choice.Event_Choose))
            .OnLayer(Overlay.Layer);
}
