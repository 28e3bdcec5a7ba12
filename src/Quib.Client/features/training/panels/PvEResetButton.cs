/*
 * On a click, sends the mode reset request for the training sub-mode through the message center.
 */
namespace jux.training;

/// <summary>Starts the training mode over.</summary>
public sealed class PvEResetButton : Behaviour
{
    public void OnClick() =>
        MessageCenterBehaviour.Find().SendMessage(LeagueAndGymRequests.LeagueAndGymModeReset(TrainingWire.TrainingSubMode));
}
