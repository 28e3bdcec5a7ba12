namespace jux.training;

/// <summary>
/// The popup of a card that training has unlocked: its title and what the card is for above the card itself, drawn whole, and the
/// button that takes it. Its data is the card's own composition with the dialog's model beside it.
/// </summary>
public static class CardUnlockDialog
{
    public const string Template = "training/CardUnlock";

    private const float Width = 520f;

    /// <summary>Large enough for the card's attacks to be read, small enough for the popup to stand whole in a 16:9 window.</summary>
    private const float CardScale = 0.8f;

    [Template(Template)]
    private static SceneObject build()
    {
        var card = Ui.Box(
            "UnlockedCard",
            CardTemplates.Width * CardScale,
            CardTemplates.Height * CardScale,
            CardTemplates.Front().Scaled(CardScale).At(0f, 0f, -1f)
        );
        var take = Ui.PrimaryButton(null)
            .Named("Confirm")
            .Showing(DialogModelKey.Confirm)
            .Closing(DialogResults.Confirm)
            .OnKey(Key.Return)
            .OnKey(Key.Escape);
        return Ui.GrowingDialog("CardUnlock", Width, Ui.Column(Space.Large, card, take)).OnLayer(Ui.Layer);
    }
}
