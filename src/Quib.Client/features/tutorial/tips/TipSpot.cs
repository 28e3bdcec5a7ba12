namespace jux.tutorial;

/// <summary>
/// Where a screen wants its help tip to stand, beside what the tip explains and clear of what the player came to see: the tip's card
/// is made here, from the spot's own card, in place of the corner card.
/// </summary>
public sealed class TipSpot : Behaviour
{
    [Authored]
    public SceneObject CardTemplate = null!;
}
