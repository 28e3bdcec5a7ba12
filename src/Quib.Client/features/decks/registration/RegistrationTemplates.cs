/*
 * Builds the registration form out of plain scene objects, and the rig that takes its picture.
 * sheet makes the paper and its texts, hands the texts to the view and attaches the view to the
 * root; printController makes an anchor with a camera facing it and hands both to the controller.
 * The two methods agree on SheetLayer and on the form's height, so a change to either must suit
 * both.
 */
using FreeTypePlugin;

namespace jux.decks;

/// <summary>The registration sheet, white paper with dark print, and the print controller that photographs it away from every screen.</summary>
public static class RegistrationTemplates
{
    public const string PrintController = "decks/PrintRegistration";

    /// <summary>A layer that no screen's camera draws, so the sheet is seen only by the print camera.</summary>
    public const int SheetLayer = 27;

    private const float CameraDistance = 100f;
    private const float Margin = Space.Large;
    private static readonly Vector3 farAway = new(0f, 30000f, 0f);

    private static readonly TextLook title = new(TypeSize.Heading, Palette.Ink, IsBold: true);
    private static readonly TextLook field = new(TypeSize.Caption, Palette.Ink);

    [Template(QuibDeckRegistrationFormView.Template)]
    private static SceneObject sheet()
    {
        const float width = QuibDeckRegistrationFormView.Width;
        const float height = QuibDeckRegistrationFormView.Height;
        var inner = width - 2f * Margin;
        var view = new QuibDeckRegistrationFormView();
        // Depth 2 puts the paper behind the texts at depth 0, as the camera looks from the
        // negative side.
        var paper = Ui.Sprite(Sprites.Solid, width, height, Color.White).Named("Paper").At(0f, 0f, 2f);
        var top = Ui.Column(
                Space.Small,
                Ui.Text(null, title, inner, align: Pivot.Left).Get(out JuxFTPTextArea heading),
                Ui.Spread(
                    inner,
                    Ui.Text(null, field, inner / 2f, align: Pivot.Left).Get(out JuxFTPTextArea player),
                    Ui.Text(null, field, inner / 2f, align: Pivot.Right).Get(out JuxFTPTextArea date)
                ),
                Ui.Text(null, field, inner, align: Pivot.Left).Get(out JuxFTPTextArea playerID)
            )
            .At(0f, height / 2f - Margin - 45f, 0f);
        // Left empty here, 130 below the sheet's top edge; the view gets its transform.
        var rows = new SceneObject("Rows").At(0f, height / 2f - 130f, 0f);
        var total = Ui.Text(null, title, inner, align: Pivot.Right)
            .Get(out JuxFTPTextArea totalLabel)
            .At(0f, -height / 2f + Margin + 10f, 0f);
        (view.rows, view.LabelDeckRegistration, view.LabelPlayerName, view.LabelDeckListGeneratedOn, view.LabelPlayerID) = (
            rows.Transform,
            heading,
            player,
            date,
            playerID
        );
        view.LabelTotalCardsInDeck = totalLabel;
        return new SceneObject("RegistrationSheet", paper, top, rows, total).With(view).OnLayer(SheetLayer);
    }

    [Template(PrintController)]
    private static SceneObject printController()
    {
        // Orthographic size is half the visible height, so half of Height takes in the sheet from
        // top to bottom. With the eye at -100 and the far plane at 200, depths from -100 to 100
        // around the anchor are drawn.
        var camera = new Camera
        {
            Orthographic = true,
            OrthographicSize = QuibDeckRegistrationFormView.Height / 2f,
            Near = 0f,
            Far = 2f * CameraDistance,
            LayerMask = 1 << SheetLayer,
            ClearColor = Color.White,
        };
        var anchor = new SceneObject("SheetAnchor");
        var eye = new SceneObject("RegistrationCamera").At(0f, 0f, -CameraDistance).With(camera);
        return new SceneObject("PrintRegistration", anchor, eye)
            .At(farAway)
            .With(new PrintDeckRegistrationController { regFormAnchor = anchor.Transform, registrationCamera = camera });
    }
}
