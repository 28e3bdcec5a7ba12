/*
 * Builds the playmat's small buttons in code and joins each behaviour to the label and image it
 * drives. Build and ShowButton both start from the private Button, which makes the pressable and
 * hands out those two parts, and then attach the behaviour that holds them. The class keeps no
 * state between calls.
 */
namespace jux.playmat;

/// <summary>The playmat's small buttons in a row that closes up when one of them is hidden: cancel, then continue.</summary>
public static class PlaymatButtonTemplates
{
    public const float ButtonWidth = 168f;
    public const float ButtonHeight = 48f;

    public sealed record Pieces(SceneObject Row, PlaymatCancelButton Cancel, PlaymatContinueButton Continue);

    public static Pieces Build()
    {
        var cancel = Button("PlaymatCancel", Sprites.Button, out var cancelLabel, out var cancelFace);
        var next = Button("PlaymatContinue", Sprites.PrimaryButton, out var continueLabel, out var continueFace);
        // Each cell is wider than a button by Space.Small, which leaves the gap between
        // neighbours; the height needs none in a single horizontal row.
        var row = new SceneObject("PlaymatButtons", cancel, next).With(
            new WidgetGrid { Arrangement = Orientation.Horizontal, CellSize = new Vector2(ButtonWidth + Space.Small, ButtonHeight) }
        );
        // Both behaviours hold this same grid, so it has to be on the row before they are made.
        var grid = row.GetComponent<WidgetGrid>()!;
        var cancelButton = cancel.With(
            new PlaymatCancelButton
            {
                label = cancelLabel,
                button = cancelFace,
                grid = grid,
            }
        );
        var continueButton = next.With(
            new PlaymatContinueButton
            {
                label = continueLabel,
                button = continueFace,
                grid = grid,
            }
        );
        return new Pieces(
            row.OnLayer(Ui.Layer),
            cancelButton.GetComponent<PlaymatCancelButton>()!,
            continueButton.GetComponent<PlaymatContinueButton>()!
        );
    }

    /// <summary>The button that shows the board past a window over it, by telling the window's toggle.</summary>
    public static PlaymatShowButton ShowButton(SceneObject? receiver)
    {
        // Stands outside the row, so it gets no grid; a null receiver is passed on as it is.
        var face = Button("PlaymatShow", Sprites.Button, out var label, out var button);
        return face.With(
                new PlaymatShowButton
                {
                    label = label,
                    button = button,
                    receiver = receiver,
                }
            )
            .OnLayer(Ui.Layer)
            .GetComponent<PlaymatShowButton>()!;
    }

    private static SceneObject Button(string name, string face, out JuxFTPTextArea label, out ImageButton button)
    {
        var pressable = Ui.Pressable(
            name,
            face,
            ButtonWidth,
            ButtonHeight,
            Ui.Text(null, TextLook.Strong, ButtonWidth - Space.Medium).Get(out JuxFTPTextArea text)
        );
        label = text;
        // Relies on Ui.Pressable having attached an ImageButton: the exclamation mark checks
        // nothing at run time, so a missing one would reach the behaviours as null.
        button = pressable.GetComponent<ImageButton>()!;
        return pressable;
    }
}
