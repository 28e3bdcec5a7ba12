namespace jux.training;

/// <summary>How far a PvE scene has come: its data is built, and the server has answered its two requests.</summary>
public class PvESceneState : VersionedDataComponent
{
    /// <summary>The status and the reward schedule.</summary>
    private const int AnswersNeeded = 2;

    public int MessagesReceived { get; private set; }

    public bool SceneDataConstructed { get; private set; }

    public bool Initialized => SceneDataConstructed && MessagesReceived >= AnswersNeeded;

    public virtual bool IntroductionComplete => true;

    public void SetSceneDataConstructed(bool constructed)
    {
        SceneDataConstructed = constructed;
        markDirty();
    }

    public void ServerMessageReceieved()
    {
        MessagesReceived++;
        markDirty();
    }

    /// <summary>For the subclasses whose own state moves the version too.</summary>
    protected void changed() => markDirty();
}
