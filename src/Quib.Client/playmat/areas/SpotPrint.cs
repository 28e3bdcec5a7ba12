namespace jux.playmat;

/// <summary>
/// Takes the word printed inside a place away while a card lies on it. The word lies only a hair under the card, and on the far side
/// of the board the depth of the two can no longer be told apart, so it would show through the card.
/// </summary>
public sealed class SpotPrint : Behaviour
{
    [Authored]
    public EntityObject Spot = null!;

    [Authored]
    public SceneObject Label = null!;

    protected override void OnLateFrame()
    {
        var empty = Spot.Entity is not { Children.Count: > 0 };
        if (Label.ActiveSelf != empty)
            Label.SetActive(empty);
    }
}
