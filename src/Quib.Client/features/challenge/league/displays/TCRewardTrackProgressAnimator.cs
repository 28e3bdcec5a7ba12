namespace jux.challenge;

/// <summary>
/// Moves the reward track on to the selected trainer: the nodes before theirs stand received and theirs is lit; the last trainer of a
/// league lights the trophy, and beating them marks the whole track received. The selected trainer's just-beaten mark is used up.
/// </summary>
public sealed class TCRewardTrackProgressAnimator : VersionedSubscriber<SelectedData<TCOpponentData>>
{
    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    public bool previousOpponentDisplayedDefeated { get; private set; }

    protected override void dirtyUpdate()
    {
        if (Model.Selected?.Scenario is not { } scenario || Data?.TryGetOne<TCLeagueData>() is not { } leagues)
            return;
        var number = scenario.Order;
        var last = number == leagues.GetLeagueOpponents(leagues.CurrentLeague).Count;
        if (last && scenario.JustProgressed)
        {
            animEvents.SetTrophyPreviewVisible(true);
            animEvents.DisplayLastOpponentDefeated();
        }
        else
        {
            animEvents.SetDisplayRewardReceived(previousOpponentDisplayedDefeated);
            animEvents.UpdateRewardTrackTrigger(number);
            animEvents.SetTrophyPreviewVisible(last);
            previousOpponentDisplayedDefeated = scenario.JustProgressed;
        }
        scenario.JustProgressed = false;
    }
}
