namespace jux.tutorial;

/// <summary>The views of the hints that can be switched off.</summary>
public static class HintTemplates
{
    /// <summary>The words of the box that switches a hint or a reminder off for good.</summary>
    public const string NeverShowAgain = "hint.never";

    private const float Width = 520f;
    private const float ToggleWidth = 220f;

    [Template(HintPopupManager.PlainTemplate)]
    private static SceneObject plain() => hint(null, Width);

    [Template(HintPopupManager.AsideTemplate)]
    private static SceneObject aside() => hint(null, HintPopupManager.AsideWidth);

    [Template(HintPopupManager.YesNoTemplate)]
    private static SceneObject yesNo() =>
        hint(Ui.Button(null).Showing(DialogModelKey.Cancel).Closing(DialogResults.Cancel).OnKey(Key.Escape), Width);

    // Escape answers as the way out does: the cancelling button where there is one, else the only one, which Return presses too.
    // A question's answers are clicked.
    private static SceneObject hint(SceneObject? cancel, float width)
    {
        var confirm = Ui.PrimaryButton(null).Showing(DialogModelKey.Confirm).Closing(DialogResults.Confirm);
        if (cancel is null)
            confirm.OnKey(Key.Return).OnKey(Key.Escape);
        return Ui.GrowingDialog(
                "Hint",
                width,
                Ui.Column(
                    Space.Medium,
                    Ui.Toggle(NeverShowAgain, ToggleWidth).With<NeverShowAgainRenderer>(),
                    Ui.Row(Space.Medium, cancel, confirm)
                )
            )
            .OnLayer(Ui.Layer);
    }
}
