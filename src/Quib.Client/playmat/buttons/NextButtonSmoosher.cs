namespace jux.playmat;

/// <summary>Moves the next button between its usual place and a lower one, which a long prize view asks for.</summary>
public sealed class NextButtonSmoosher : Behaviour
{
    [Authored]
    public Transform smooshedAnchor = null!;

    [Authored]
    public Transform unsmooshedAnchor = null!;

    [Authored]
    public SceneObject nextButton = null!;

    public void Smoosh(bool smooshed)
    {
        nextButton.Transform.SetParent(smooshed ? smooshedAnchor : unsmooshedAnchor, keepWorldPose: false);
        nextButton.Transform.ResetLocalPose();
    }
}
