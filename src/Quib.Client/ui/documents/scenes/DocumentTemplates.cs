/*
 * Composes a scroll view around one prototype line and hands its parts to a
 * SegmentedDocumentRenderer, which copies that line for the visible text. A BigTextAssetDownloader
 * on the same frame holds that renderer.
 */
using fhw.core.ui.canvas;

namespace jux.ui;

/// <summary>The prompt that shows a long document, a scrolling column of its lines.</summary>
public static class DocumentTemplates
{
    /// <summary>The flavour by which buttons that open a long document find this prompt.</summary>
    public const string Flavor = "document";

    private const float Width = 560f;
    private const float Height = 360f;

    [Template($"{PromptTemplates.Folder}/Document")]
    public static SceneObject Build()
    {
        var renderer = new SegmentedDocumentRenderer();
        // Rich text is off, so markup characters in a document show as they are.
        var line = PromptTemplates
            .Paragraph(TextLook.Body, Width - 2f * Space.Large)
            .Named("Line")
            .Set<CanvasText>(text => (text.RichText, text.Alignment) = (false, TextAnchor.UpperLeft))
            .Get(out renderer.linePrototype);
        var lines = CanvasKit.ScrollView("Document", Width, Height, line).Get(out ScrollView scrolling);
        (renderer.body, renderer.viewport, renderer.scrollbar) = (scrolling.Content, scrolling.Viewport!, scrolling.VerticalBar!);
        // The renderer rewrites this layout's Leading and Trailing to stand for the lines out of
        // sight, so it must be the layout of the scrolled column.
        renderer.documentLayoutGroup = scrolling.Content.RequireComponent<StackLayout>();
        renderer.documentLayoutGroup.Padding = new Vector2(Space.Medium, Space.Small);
        return PromptTemplates
            .Frame("DocumentPrompt", Width, lines, PromptTemplates.CloseButton(onlyWayOn: true))
            .With(renderer, new BigTextAssetDownloader { Renderer = renderer })
            .Flavoured(Flavor);
    }
}
