namespace jux.playmat;

/// <summary>
/// The server has ended the current choice, as when a player's time ran out: an open reveal closes, the choice ends (or the next offer is
/// skipped when it has not come yet, unless the finish is of the offer that the player has just answered), the opening coin dialog shows
/// its choices as made, shown pending damage is cleared, and each window of cards let go says that the player goes on. The
/// game log says that the player's time ran out, and marks the moves made for them.
/// </summary>
[method: MessageCommandConstructor]
public sealed class ForceSelectionFinishedCommand(ForceSelectionFinished message) : Command
{
    private const float OpponentsTurnWait = 0.1f;

    private readonly SelectionUtils selectionUtils = SelectionUtils.Find();

    public ForceSelectionFinished Message => message;

    protected override IEnumerator execute()
    {
        var provider = PlaymatProvider.Find();
        var model = provider.model ?? throw new InvalidOperationException("A choice was ended outside a match.");
        // Judged as the finish comes, before anything waits: an offer that comes afterwards is not the one that it finished.
        var crossed = crossedTheAnswer(model);
        // What the server does next in the player's stead reads as done for them, not by them: told as the finish comes, before the
        // board plays the move made for them, which follows it.
        if (!crossed)
            provider.gameLog.TimeRanOut();
        yield return dismissRevealAndWaitForSelectionIfNeeded(provider, crossed);
        // The command outlives its scene: a board left before the choice came has nothing left to finish.
        if (matchGone(provider))
            yield break;

        // Judged before the choice ends: afterwards there is no node left whose kind could tell which dialog was open.
        var kind = selectionUtils.selectionNode?.Kind;
        if (selectionUtils.selectionNode is not null)
            selectionUtils.ForceEndSelection();
        else if (model.PendingOfferSkips >= 0 && !crossed)
            model.PendingOfferSkips++;

        var coins = (JuxCoin[])[provider.player1Coin, provider.player2Coin];
        var dialog = provider.initialCoinFlipAnimator;
        if (kind == SelectionWire.Kinds.CoinFlipChoice)
        {
            CoinParameters.Set(dialog, CoinParameters.CoinChoiceMade, true);
            foreach (var coin in coins)
                CoinParameters.Set(coin, CoinParameters.HeadsResult, true);
        }
        else if (kind == SelectionWire.Kinds.GoFirstChoice)
        {
            CoinParameters.Set(dialog, CoinParameters.CoinChoiceMade, true);
            CoinParameters.Set(dialog, CoinParameters.GoFirstChoiceMade, true);
            resetPromptOverride();
            foreach (var coin in coins)
            {
                CoinParameters.Set(coin, CoinParameters.CoinShown, false);
                CoinParameters.Set(coin, CoinParameters.CoinFlipDisplay, false);
            }
        }
        else
            resetPromptOverride();
        clearPendingDamage(model);
        sayThatTheWindowsGo(provider);
        selectionUtils.ForceEndTurn();
    }

    /// <summary>
    /// The end of the turn lets go of the windows of cards that hold up the playback, without their Done: each says that the player
    /// goes on, as its Done would. The server counts each such window until its word comes, and would otherwise take the word of the
    /// player's next offer for the window's, and leave that offer's clock standing.
    /// </summary>
    private static void sayThatTheWindowsGo(PlaymatProvider provider)
    {
        if (MatchSetupModel.Current?.MatchInfo is not { } match)
            return;
        Behaviour?[] windows = [provider.revealArea, provider.mulliganRevealArea];
        var open = windows.Count(window => window.OrNull() is not null);
        for (var window = 0; window < open; window++)
            MessageCenterBehaviour.Find().SendMessage(OutgoingRequests.UpdateUserTimeoutStatus(match.GameID.ToString()));
    }

    private static void resetPromptOverride()
    {
        if (Finder.TryFind<JuxPromptListener>() is not { } prompt)
            return;
        prompt.OverrideShowPrompt = false;
        prompt.OverrideText = "";
    }

    /// <summary>
    /// On player 1's turn the choice may still be on its way, so it is awaited, unless the game is over or its board has been left
    /// (the player went, or the session ended) and no choice will come; on the other's, a moment passes. A finish that crossed the
    /// player's answer awaits nothing: the choice that it ended is over, and the next is the player's to make.
    /// </summary>
    private IEnumerator dismissRevealAndWaitForSelectionIfNeeded(PlaymatProvider provider, bool crossed)
    {
        var model = provider.model ?? throw new InvalidOperationException("A choice was ended outside a match.");
        if (model.revealOpen)
            yield return new RevealClosedCommand(new RevealClosed { GameID = model.gameID });
        if (crossed)
            yield break;
        while (selectionUtils.selectionNode is null && !model.gameCompleted && !matchGone(provider))
        {
            if (model.activePlayerAccount != model.player1Account)
            {
                yield return new WaitForSeconds(OpponentsTurnWait);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>
    /// The player answered the latest offer to come, as the server's time for it ran out, and the server made that choice for them: its
    /// finish crossed the answer and is of that offer, which is over. The server sends a finish after the offer that it ends and
    /// before the next, so a finish of an offer still on its way to the board comes after that offer has come.
    /// </summary>
    private bool crossedTheAnswer(PlaymatGameModel model) =>
        selectionUtils.selectionNode is null
        && Finder.TryFind<Selection>() is { AnsweredOffer: { } answered }
        && model.LatestOfferCounter == answered.Counter;

    private bool matchGone(PlaymatProvider provider) => !provider.Exists || !selectionUtils.Exists;

    private static void clearPendingDamage(PlaymatGameModel model)
    {
        if (model.matchEntities is not { } entities)
            return;
        foreach (var entity in entities.All.Values)
        {
            if (entity.Composition?.TryGetOne<PendingDamageData>() is { } pending)
                pending.SetPendingDamage(0);
        }
    }
}
