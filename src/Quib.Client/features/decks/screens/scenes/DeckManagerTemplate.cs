/*
 * Lays the page out as two panels side by side: a list of decks, and a column with a button for a
 * new one. One row cell is built first and given to the list as its pattern, and a single page
 * object serves both panels, as the list's source and as the target of the button.
 */
namespace jux.decks;

/// <summary>The deck manager's page: the player's decks in a list beside the invitation to build a new one.</summary>
public static class DeckManagerTemplate
{
    private const float ListWidth = 720f;
    private const float ListHeight = 440f;
    private const float RowHeight = 48f;
    /// <summary>
    /// Name and count take 480 + 160 = 640 of the row's 720, leaving 80 for the icon and the two
    /// gaps; widening either column eats into that.
    /// </summary>
    private const float NameWidth = 480f;
    private const float CountWidth = 160f;
    private const float SideWidth = 360f;

    [Template(DeckSceneTemplates.Manager)]
    private static SceneObject page()
    {
        var row = new DeckManagerPageRow { Identifier = "Cell" };
        var cell = Ui.ListRow(
            row,
            ListWidth,
            RowHeight,
            Ui.Row(
                    Space.Medium,
                    Ui.Icon(Icons.Deck, ControlSize.Icon, Palette.Brass),
                    Ui.Text(null, TextLook.Strong, NameWidth, align: Pivot.Left).Named("DeckName").Get(out JuxFTPTextArea name),
                    Ui.Text(null, TextLook.Muted, CountWidth, align: Pivot.Right).Named("DeckSize").Get(out JuxFTPTextArea count)
                )
                .At(0f, 0f, -1f)
        );
        (row.nameLabel, row.countLabel) = (name, count);
        var list = Ui.List("Decks", ListHeight, cell).Get(out ListView view);
        // Created before the side column because the button binds to this instance's NewDeck; the
        // same instance must then be attached to the list below.
        var source = new DeckManagerPage { List = view };
        var side = Ui.Column(
            Space.Medium,
            Ui.Icon(Icons.Deck, ControlSize.Icon * 3f, Palette.Brass),
            Ui.Heading("deckmanager.new.title", SideWidth),
            Ui.Body("deckmanager.new.body", SideWidth, lines: 3),
            Ui.PrimaryButton("deckmanager.new.button", ControlSize.ButtonWidth + Space.Huge, Icons.Plus)
                .Named("NewDeck")
                .OnClick(source.NewDeck)
        );
        return Ui.Row(
                Space.Large,
                Ui.Panel(
                    Ui.Column(Space.Medium, Ui.Heading("deckmanager.title", ListWidth, align: Pivot.Left), Ui.Well(list.With(source)))
                ),
                Ui.Panel(side)
            )
            .Named("DeckManager")
            .OnLayer(Ui.Layer);
    }
}
