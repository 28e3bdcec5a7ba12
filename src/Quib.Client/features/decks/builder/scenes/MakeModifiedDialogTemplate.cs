using static jux.decks.QuibDeckBuilderMakeModifiedDialogButton;

namespace jux.decks;

/// <summary>
/// The Make Standard dialog: what will happen in a sentence, the deck's cards in a carousel, each that Standard does not allow
/// marked so, with a switch that keeps only those that will go, and Cancel and Make Standard.
/// </summary>
public static class MakeModifiedDialogTemplate
{
    private const float Width = 860f;
    private const int CardsShown = 3;
    private const float SwitchWidth = 340f;

    [Template(DeckSceneTemplates.MakeModifiedDialog)]
    private static SceneObject dialog()
    {
        var view = new QuibDeckBuilderMakeModifiedDialog();
        var carousel = Ui.Carousel("MakeStandardCards", CollectionItemTemplates.ModifiedValidCard(), CardsShown).Get(out Carousel wheel);
        // A few cards stand together in the middle, as the collection's do; more start with the first on the left.
        wheel.CentresFewItems = true;
        var empty = Ui.Text(QuibDeckBuilderMakeModifiedDialog.NothingShownKey, TextLook.Muted, Width / 2f, lines: 2)
            .Named("NothingToRemove")
            .Inactive();
        var onlyRemoved = Ui.Toggle("deckbuilder.makestandard.onlyremoved", SwitchWidth).Named("OnlyRemoved").Get(out CheckBox box);
        var content = Ui.Column(
            Space.Medium,
            Ui.Title("deckbuilder.makestandard.title"),
            Ui.Body(null, Width - 2f * Space.Huge, lines: 2).Named("Summary").Get(out JuxFTPTextArea summary),
            Ui.Spread(
                Width - 2f * Space.Huge,
                onlyRemoved,
                Ui.Caption("deckbuilder.makestandard.zoomhint", SwitchWidth, align: Pivot.Right)
            ),
            Ui.Well(Ui.Stack(carousel, empty)),
            Ui.Row(
                Space.Medium,
                Ui.Button(CommonTexts.Cancel)
                    .Named("CancelMakeStandard")
                    .OnKey(Key.Escape)
                    .With(new QuibDeckBuilderMakeModifiedDialogButton { view = view, actionType = MakeModifiedAction.CancelChanges }),
                Ui.PrimaryButton("deckbuilder.makestandard.accept")
                    .Named("AcceptMakeStandard")
                    .With(new QuibDeckBuilderMakeModifiedDialogButton { view = view, actionType = MakeModifiedAction.AcceptChanges })
            )
        );
        (view.carouselCollectionList, view.summaryLabel, view.emptyLabel) = (wheel, summary, empty);
        var dialog = Ui.Dialog("MakeStandardDialog", Width, content).With(view).OnLayer(Ui.Layer);
        box.Receiver = dialog;
        return dialog;
    }
}
