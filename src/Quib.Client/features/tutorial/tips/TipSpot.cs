namespace jux.tutorial;

/// <summary>
/// Where a screen wants its help tip to stand, beside what the tip explains and clear of what the player came to see: the tip's card
/// is made here, from the spot's own card, in place of the corner card. A spot on a page that is made after the tip has come takes
/// the card over, and hands it back to the corner when the page goes.
/// </summary>
public sealed class TipSpot : Behaviour
{
    [Authored]
    public SceneObject CardTemplate = null!;

    protected override void OnEnabled() => Finder.TryFind<TipCorner>()?.Rehome();

    protected override void OnDisabled() => Finder.TryFind<TipCorner>()?.Rehome(leaving: this);
}
