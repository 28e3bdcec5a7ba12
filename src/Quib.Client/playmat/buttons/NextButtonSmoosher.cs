namespace jux.playmat;

/// <summary>
/// Moves the next button between its usual place and a lower one, when a prize view needs its place or a panel opens over it. The
/// button keeps the lower place while either asks for it.
/// </summary>
public sealed class NextButtonSmoosher : Behaviour
{
    [Authored]
    public Transform smooshedAnchor = null!;

    [Authored]
    public Transform unsmooshedAnchor = null!;

    [Authored]
    public SceneObject nextButton = null!;

    private readonly HashSet<object> coveredBy = [];
    private bool smooshed;

    public void Smoosh(bool smooshed)
    {
        this.smooshed = smooshed;
        place();
    }

    /// <summary>
    /// A panel that opens over the button's usual place holds the button in the lower place until it closes; with two open, until
    /// both have closed.
    /// </summary>
    public void Cover(object panel, bool covered)
    {
        if (covered)
            coveredBy.Add(panel);
        else
            coveredBy.Remove(panel);
        place();
    }

    private void place()
    {
        var lower = smooshed || coveredBy.Count > 0;
        nextButton.Transform.SetParent(lower ? smooshedAnchor : unsmooshedAnchor, keepWorldPose: false);
        nextButton.Transform.ResetLocalPose();
    }
}
