/*
 * Builds the plate and text that DefaultTooltip.DefaultRendererPath names, wired into a
 * TextTooltipBody that sizes and places them once it is given data.
 */
namespace jux.ui;

/// <summary>The bodies of the mesh kit's tooltips.</summary>
public static class MeshTooltipTemplates
{
    private const float TextWidth = 240f;

    [Template(DefaultTooltip.DefaultRendererPath)]
    public static SceneObject DefaultBody()
    {
        var body = new TextTooltipBody { Padding = new(Space.Small + Space.Tiny, Space.Small) };
        // The plate's 1 by 1 is a placeholder until SetData, which relies on the text's top left
        // pivot and keeps its Z.
        return new SceneObject(
            "TooltipBody",
            Ui.Sprite(Sprites.Tooltip, 1f, 1f).Get(out body.Background),
            Ui.TextArea(null, TextLook.Body, TextWidth, lines: 0, Pivot.TopLeft).At(0f, 0f, -1f).Get(out body.Text)
        )
            .With(body)
            .OnLayer(Ui.Layer);
    }
}
