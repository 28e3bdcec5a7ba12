namespace jux.playmat;

/// <summary>
/// The server asks whether the client is still there after a time-out: it answers a frame later. On the board it asks the player
/// too, while the game goes on, with the shot-clock popup, which counts down the time the server gives for an answer and whose
/// button starts the player's clock again.
/// </summary>
[method: MessageCommandConstructor]
public sealed class RequestTimeOutConfirmationCommand(RequestTimeOutConfirmation message) : Command
{
    public const string ShotClockModelName = "ShotClock";

    public RequestTimeOutConfirmation Message { get; } = message;

    protected override IEnumerator execute()
    {
        yield return null;
        Finder.TryFind<MessageCenterBehaviour>()?.SendSimpleMessage(MatchWire.TimeOutConfirmation);
        // The time-out that loses the game on time comes with the end of the game, which has nothing left to ask.
        if (
            Finder.TryFind<PlaymatProvider>() is { } provider
            && provider.model?.gameCompleted != true
            && Finder.TryFind<PopupManagerBehaviour>() is { } popups
        )
            Ask(popups, provider.idleTimer.Duration);
    }

    /// <summary>
    /// Takes away the question whether the player is still at the table, open or waiting beneath another, once nothing is left for
    /// it to ask: the game is over, or the player has just conceded it.
    /// </summary>
    public static void StopAsking(PopupManagerBehaviour popups)
    {
        foreach (var asking in popups.Popups.Where(popup => popup.Model is ShotClockModel).ToList())
            popups.DequeuePopup(asking);
    }

    /// <summary>
    /// Asks the player whether they are still at the table, counting down these seconds: before their time to act runs out (see
    /// <see cref="IdleTimer"/>), and again each time it has run out and a move was made for them.
    /// </summary>
    /// <remarks>
    /// One popup asks at a time, however many time-outs come before the player answers it; each of them starts its count again. A
    /// board never given a time to act has no count to give: the question then waits for the board's next countdown (see the ticker).
    /// The player who is answering the question whether to concede is there, and a popup put over it in the moment would take the
    /// click meant for its Concede: the question waits beneath it, and shows if the player takes the concession back.
    /// </remarks>
    public static void Ask(PopupManagerBehaviour popups, float seconds)
    {
        var whole = (int)MathF.Ceiling(seconds);
        if (popups.Popups.FirstOrDefault(popup => popup.Model is ShotClockModel) is { Model: ShotClockModel model } asking)
        {
            if (whole <= 0)
                return;
            (model.Seconds, model.AskedAt) = (whole, Clock.RealTime);
            asking.View.OrNull()?.SceneObject.GetComponentInChildren<PlaymatShotClockTimer>()?.Restart(whole);
            return;
        }
        var template = Templates.Load(ShotClockPopup.Path)!.Transform;
        var question = new ShotClockModel(ShotClockModelName) { Seconds = whole, AskedAt = Clock.RealTime };
        if (World.FindComponents<QuitMatchButton>().Any(button => button.Asks))
            popups.EnqueuePopupBeneathOthers(template, isModal: true).Model = question;
        else
            popups.EnqueuePopup(
                new PopupData
                {
                    ViewTemplate = template,
                    Model = question,
                    IsModal = true,
                }
            );
    }
}
