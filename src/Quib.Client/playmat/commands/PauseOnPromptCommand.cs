namespace jux.playmat;

/// <summary>
/// Holds the game up on a prompt until the player goes on, the game ends, the match's pause limit passes or the server has moved
/// past an offer; then the player's time-out status is reported when the server moved on.
/// </summary>
[method: MessageCommandConstructor]
public sealed class PauseOnPromptCommand(PauseOnPromptEffect message) : Command
{
    public PauseOnPromptEffect Message { get; } = message;

    protected override IEnumerator execute()
    {
        var provider = PlaymatProvider.Find();
        var prompt = JuxPromptListener.Find();
        (prompt.OverrideShowPrompt, prompt.OverrideText) = (true, Message.Prompt?.DisplayText ?? "");
        // The opponent may choose between a hit and its knockout, as which energy their attack discards: the creature lies down.
        provider.knockoutPile.SetDownAll();
        // Without a pause the server's text stays until it closes it or a later pause ends.
        if (!Message.DoPause)
            yield break;

        provider.PausedOnPrompt = true;
        var start = Clock.RealTime;
        var limit = pauseLimit();
        var model = provider.model;
        while (provider.PausedOnPrompt && model?.gameCompleted != true && Clock.RealTime < start + limit)
        {
            if (model?.PendingOfferSkips is > 0)
            {
                new SendUserTimeoutStatusCommand().Execute();
                break;
            }
            yield return null;
        }
        provider.PausedOnPrompt = false;
        (prompt.OverrideShowPrompt, prompt.OverrideText) = (false, "");
    }

    /// <summary>Seconds, from the match's options; without the option a pause lasts until something ends it.</summary>
    private static float pauseLimit() =>
        MatchSetupModel.Current?.MatchInfo?.GameOptions.GetValueOrDefault(GameOptionKeys.PromptPauseLimit) is { } text
        && float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : float.PositiveInfinity;
}
