namespace jux.tutorial;

/// <summary>The server says whether tutorial games remain for the player.</summary>
public sealed class HasAvailableTutorialMatches : NetworkMessageEvent
{
    [JsonName]
    public bool HasAvailableMatches;
}

/// <summary>Takes a player out of the tutorial games when the server has none left for them.</summary>
public sealed class UpdateTutorialMatchStatusCommand : Command
{
    private readonly NUXManager tutorial = NUXManager.Find();
    private readonly MessageCenterBehaviour messageCenter = MessageCenterBehaviour.Find();
    private bool waiting;

    protected override IEnumerator execute()
    {
        if (!tutorial.IsInFunnel)
            yield break;

        waiting = true;
        messageCenter.AddListener<HasAvailableTutorialMatches>(onStatus);
        messageCenter.SendSimpleMessage(TutorialWire.GetTutorialMatchStatus);
        while (waiting)
            yield return null;
    }

    private void onStatus(HasAvailableTutorialMatches status)
    {
        messageCenter.RemoveListener<HasAvailableTutorialMatches>(onStatus);
        var stored = (FunnelState)GameAccountSettings.Instance[GameAccountSettings.FunnelStateKey].Value;
        if (!status.HasAvailableMatches && stored != FunnelState.OpenBooster)
            tutorial.StoreFunnelState(stored == FunnelState.Training ? stored : FunnelState.OutOfFunnel);
        waiting = false;
    }
}
