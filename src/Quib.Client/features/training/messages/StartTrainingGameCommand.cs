/*
 * Waits until no popup is showing, registers a fresh match setup, and then sends the request for
 * the game. The funnel state and the index together decide whether the setup gets a tutorial
 * trainer and deck or an analytics event is logged instead. The kind of request depends on the
 * index alone.
 */
using System.Globalization;

namespace jux.training;

/// <summary>
/// Sets a training game up and asks the server for it, once no popup is open. A negative index plays the next trainer of the
/// training mode; 0 and 1 are the two tutorial games, with their tutorial trainers and the tutorial's quick-play deck.
/// </summary>
public sealed class StartTrainingGameCommand(int opponentIndex) : Command
{
    public const string StartedEventFormat = "TrainingGame{0}Started";
    public const string StartedCategory = "Training";
    public const string StartedOpponentFormat = "Opponent{0}";
    public const string StartedMatchFormat = "Match{0}";

    public int OpponentIndex { get; } = opponentIndex;

    protected override IEnumerator execute()
    {
        var popups = Finder.TryFind<PopupManagerBehaviour>();
        // Checked again each frame, so a popup that follows another also holds the game back.
        while (popups?.CurrentPopup?.View is { Exists: true })
            yield return null;

        var models = Finder.FindOrThrow<FHWDataManager>();
        var setup = new MatchSetupModel();
        // Registered before the request goes out; outside the tutorial games its trainer is left
        // unset here.
        models.Add(setup);
        var funnel = Finder.TryFind<NUXManager>()?.CurrentFunnelState ?? FunnelState.UNSET;
        // Either condition is enough: in TutorialGame2 an index of -1 still sets up the second
        // tutorial trainer, though the request below is then the one for the training mode.
        if (funnel is FunnelState.TutorialGame1 or FunnelState.TutorialGame2 || OpponentIndex is 0 or 1)
        {
            var trainer =
                funnel == FunnelState.TutorialGame1 || OpponentIndex == 0
                    ? TrainingWire.FirstTutorialTrainer
                    : TrainingWire.SecondTutorialTrainer;
            (setup.Trainer, setup.OpponentKind) = (PlaymatUtil.GetAITrainerByName(trainer), MatchSetupTypes.Opponent.PvE);
            if (PlayScreenModel.Find() is { } playScreen)
                playScreen.SelectedDeck = ClientDeckRecord.NuxQuickplayDeck();
        }
        else
        {
            // Counts from 1 for the event: index 2 logs "TrainingGame3Started", "Opponent3" and
            // "Match3".
            var shown = (OpponentIndex + 1).ToString(CultureInfo.InvariantCulture);
            Finder
                .TryFind<KontagentManager>()
                ?.LogKontagentMessage(
                    new KontagentEvent(
                        string.Format(CultureInfo.InvariantCulture, StartedEventFormat, shown),
                        StartedCategory,
                        string.Format(CultureInfo.InvariantCulture, StartedOpponentFormat, shown),
                        string.Format(CultureInfo.InvariantCulture, StartedMatchFormat, shown)
                    )
                );
        }

        MessageCenterBehaviour
            .Find()
            .SendMessage(
                OpponentIndex < 0
                    ? LeagueAndGymRequests.LeagueAndGymModePlayGame(TrainingWire.TrainingSubMode)
                    : LeagueAndGymRequests.TutorialPlayGame(OpponentIndex)
            );
    }
}
