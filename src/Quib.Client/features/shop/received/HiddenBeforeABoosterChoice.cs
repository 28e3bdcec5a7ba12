namespace jux.shop;

/// <summary>
/// Takes the way to the collection out of a dialog that the choice of boosters' filling follows: the choice asks on this screen once
/// the dialog closes, and leaving for the collection would take it away unasked, leaving the boosters to be opened as any others.
/// </summary>
public sealed class HiddenBeforeABoosterChoice : Subscriber<BoosterChoiceFollows>
{
    protected override void modelChanged()
    {
        SceneObject.SetActive(false);
        Transform.Parent?.GetComponent<JustifiedGrid>()?.Reposition();
    }
}
