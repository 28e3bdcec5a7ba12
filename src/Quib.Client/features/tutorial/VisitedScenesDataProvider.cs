namespace jux.tutorial;

/// <summary>Knows, from the account, which places have shown their first-visit callouts.</summary>
public sealed class VisitedScenesDataProvider : Behaviour
{
    /// <summary>The account lists these by name; a report carries the number.</summary>
    [Flags]
    public enum VisitedScene
    {
        TrainerChallenge = TutorialWire.VisitedScenes.TrainerChallenge,
        Versus = TutorialWire.VisitedScenes.Versus,
        Deckbuilder = TutorialWire.VisitedScenes.Deckbuilder,
        TCGoldComplete = TutorialWire.VisitedScenes.TCGoldComplete,
        TCLoss = TutorialWire.VisitedScenes.TCLoss,
        VersusUpdate = TutorialWire.VisitedScenes.VersusUpdate,
    }

    public bool HasVisitedScene(VisitedScene scene) =>
        BaseUserModel.Required.Account?.Attributes.GetAttribute(GameAttributes.VisitedScenes).Value?.Contains(scene.ToString()) ?? false;

    /// <summary>Reports a visit. It counts once the server has updated the account.</summary>
    public void HaveVisitedScene(VisitedScene scene) =>
        MessageCenterBehaviour.Find().SendMessage(OutgoingRequests.UserHasVisitedScene((int)scene));
}
