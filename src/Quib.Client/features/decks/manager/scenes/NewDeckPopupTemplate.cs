/*
 * Builds the popup as a single column inside one fixed-width dialog. Every way to make a deck is a
 * button carrying a CreateNewDeckDialogButton, and its ActionType tells which way was picked, so
 * nothing is decided while building. Cancel, by press or by Escape, only closes the popup.
 */
using static jux.decks.CreateNewDeckDialogButton;

namespace jux.decks;

/// <summary>The popup of the new-deck cell: an empty deck for one of four formats, the deck wizard, or a deck list pasted in.</summary>
public static class NewDeckPopupTemplate
{
    private const float Width = 560f;
    /// <summary>
    /// Two choices stand side by side, so 2 × 236 = 472 plus one Space.Small gap has to fit into
    /// Width less a Space.Huge margin on each side.
    /// </summary>
    private const float ChoiceWidth = 236f;

    public static SceneObject Build()
    {
        var choices = Ui.Grid(
            2,
            Space.Small,
            choice(DeckManagerTexts.MakeModified, CreateNewDeckActionType.MakeModified, null),
            choice(DeckManagerTexts.MakeExpanded, CreateNewDeckActionType.MakeExpanded, null),
            choice(DeckManagerTexts.MakeLegacy, CreateNewDeckActionType.MakeLegacy, null),
            choice(DeckManagerTexts.MakeUnlimited, CreateNewDeckActionType.MakeUnlimited, null)
        );
        var content = Ui.Column(
            Space.Medium,
            // A question among a few buttons, titled as the other small dialogs are.
            Ui.Heading(DeckManagerTexts.NewDeckTitle),
            Ui.Body(DeckManagerTexts.NewDeckBody, Width - 2f * Space.Huge, lines: 2),
            choices,
            Ui.Divider(Width - 2f * Space.Huge),
            Ui.Row(
                Space.Small,
                Ui.PrimaryButton(DeckManagerTexts.Wizard, ChoiceWidth, Icons.Sparkle)
                    .Named("DeckWizard")
                    .With(new CreateNewDeckDialogButton { ActionType = CreateNewDeckActionType.DeckWizard }),
                choice(DeckManagerTexts.Import, CreateNewDeckActionType.Import, Icons.Import)
            ),
            Ui.QuietButton(CommonTexts.Cancel).Named("CancelNewDeck").OnKey(Key.Escape).With(new ClosePopupBehaviour())
        );
        return Ui.Dialog("NewDeckPopup", Width, content).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The scene object takes its name from the enum member, so renaming a member, such as
    /// MakeLegacy, also renames the object in the scene.
    /// </summary>
    private static SceneObject choice(string key, CreateNewDeckActionType action, string? icon) =>
        Ui.Button(key, ChoiceWidth, icon).Named(action.ToString()).With(new CreateNewDeckDialogButton { ActionType = action });
}
