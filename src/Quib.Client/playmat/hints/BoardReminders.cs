namespace jux.playmat;

/// <summary>
/// Where the board's reminders stand: the hints that explain an evolution or a special condition as it comes. They are narrow and
/// open to the left of the board's middle, over the player's prizes, so that the creature that they explain, both active creatures
/// and benches, both coins that toss for a condition and the banner over the toss stay in sight beside them while the game goes on.
/// </summary>
public static class BoardReminders
{
    public const string Template = HintPopupManager.AsideTemplate;

    /// <summary>Half the width of the interface's design, which every window shows whole, as the board.</summary>
    private const float DesignHalfWidth = 640f;

    /// <summary>
    /// The reminder's middle, in the interface's design units from the middle of the screen: its left edge a small margin from the
    /// design's own, where every window shape shows it, and its right edge short of the player's coin beside the active creature.
    /// </summary>
    public static readonly Vector2 Place = new(-DesignHalfWidth + Space.Medium + HintPopupManager.AsideWidth / 2f, 0f);

    /// <summary>
    /// Has a reminder that has just been opened come in at its place beside the board, at the depth that its popup was given.
    /// </summary>
    public static void StandAside(PopupData? popup)
    {
        if (popup?.View.OrNull()?.GetComponent<JuxTransitionBehaviour>() is not { } transition)
            return;
        (transition.TransitionInPositionNotOriginal, transition.NonOriginalStartingPosition) = (
            true,
            new Vector3(Place.X, Place.Y, popup.ZDepth)
        );
        var faces = World.FindComponent<PlaymatProvider>()?.player1Coin.OrNull()?.SceneObject.FindChild("Faces");
        if (faces is not null && transition.GetComponentInChildren<PopupDialogResizer>() is { } frame)
            transition.SceneObject.AddComponent(
                new ReminderClearOfTheCoin
                {
                    Coin = faces.Transform,
                    Frame = frame.Background,
                    Place = Place,
                }
            );
    }
}
