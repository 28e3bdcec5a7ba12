using jux.diagnostics;

namespace jux.play;

/// <summary>
/// Accepts the shown challenge with the chosen deck. A screen with unsaved work is asked first; it then runs the accept, or the
/// reject when the player stays.
/// </summary>
public sealed class AcceptChallengeCommand : Command
{
    protected override IEnumerator execute()
    {
        var accept = new AcceptMatchWithSpecificClientCommand();
        var reject = new RejectChallengeCommand();
        if (LeaveRequest.Verification is { } verification)
        {
            (verification.LeaveCommand, verification.CancelCommand, verification.SkipPrompt) = (accept, reject, false);
            if (Finder.FindOrThrow<SceneChangeRequestMediatorNotifier>().NotifyMediators(null))
                yield break;
            (verification.LeaveCommand, verification.CancelCommand) = (null, null);
        }
        yield return accept;
    }
}

/// <summary>Tells the server that the player takes the challenge, with the deck chosen in the play screen's model.</summary>
public sealed class AcceptMatchWithSpecificClientCommand : Command
{
    protected override IEnumerator execute()
    {
        var model =
            PlayScreenModel.Find() ?? throw new InvalidOperationException("A challenge was accepted without the play screen's model.");
        var challenge = ChallengeRequestModel.Find() ?? throw new InvalidOperationException("There is no challenge to accept.");
        Finder
            .TryFind<KontagentManager>()
            ?.LogKontagentMessage(new KontagentEvent(AnalyticsWire.Events.ChallengeAccepted, challenge.ChallengeType.ToString(), "", ""));
        MatchRequestMediator.Find()?.DismissActiveChallenge();
        MessageCenterBehaviour
            .Find()
            .SendMessage(
                new AcceptMatchWithSpecificClient(challenge.RequestPath, challenge.OpponentID, model.SelectedDeck ?? new SerializableDeck())
            );
        yield break;
    }
}

/// <summary>Turns the shown challenge down.</summary>
public sealed class RejectChallengeCommand : Command
{
    protected override IEnumerator execute()
    {
        var challenge = ChallengeRequestModel.Find() ?? throw new InvalidOperationException("There is no challenge to turn down.");
        MessageCenterBehaviour.Find().SendMessage(new RejectMatchWithSpecificClient(challenge.RequestPath, challenge.OpponentID));
        MatchRequestMediator.Find()?.DismissActiveChallenge();
        yield break;
    }
}
