using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>
/// What the list of bonus abilities, and the arrows that turn its pages, must leave in sight wherever it stands: the lifted card and its
/// energy discs, the opponent's Active creature, the player's prize cards and the hand, all inside the window.
/// </summary>
public static class BonusListSight
{
    /// <summary>As many bonus abilities as a page of the list shows.</summary>
    public const int PageSize = 5;

    /// <summary>The list of bonus abilities that stands beside the open menu.</summary>
    public static BonusAbilityScrollDisplayController Of(PlaymatProvider provider) =>
        provider.bonusAbilityMenuList!.GetComponent<BonusAbilityScrollDisplayController>()!;

    /// <summary>A whole page of the list shows, with the arrow that turns forward, and leaves in sight what it must.</summary>
    public static void AssertAFullPageClear(
        MatchEntities entities,
        PlaymatProvider provider,
        EntityComponent lifted,
        IEnumerable<EntityComponent> energy,
        int width,
        int height
    )
    {
        var list = Of(provider);
        Assert.Equal(PageSize, list.DisplayedBonusAbilityButtons.Count);
        Assert.True(list.DecrementArrow.ActiveInHierarchy, "the forward arrow shows");
        AssertClear(entities, provider, lifted, energy, width, height);
    }

    /// <summary>Every button that the list shows begins right of this edge of the screen, that of the named piece.</summary>
    public static void AssertRightOf(PlaymatProvider provider, float edge, string piece)
    {
        foreach (
            var button in Of(provider).DisplayedBonusAbilityButtons.Select(button => RayUtil.WidgetScreenRect(button.Button.Transform))
        )
            Assert.True(button.XMin > edge, $"the button {button} begins left of where {piece} ends, at {edge}");
    }

    public static void AssertClear(
        MatchEntities entities,
        PlaymatProvider provider,
        EntityComponent lifted,
        IEnumerable<EntityComponent> energy,
        int width,
        int height
    )
    {
        var list = Of(provider);
        Assert.NotEmpty(list.DisplayedBonusAbilityButtons);
        var shown = list
            .DisplayedBonusAbilityButtons.Select(button => ("the button", RayUtil.WidgetScreenRect(button.Button.Transform)))
            .Concat(
                new[] { list.IncrementArrow, list.DecrementArrow }
                    .Where(arrow => arrow.ActiveInHierarchy)
                    .Select(arrow => ("the arrow", RayUtil.WidgetScreenRect(arrow.Transform)))
            )
            .Select(pair => (pair.Item1, Box: new Rect(pair.Item2.XMin, pair.Item2.YMin, pair.Item2.Width, pair.Item2.Height)))
            .ToList();
        var kept = new List<(string What, Rect Box)> { ("the lifted card", CardFrames.FaceOnScreen(lifted)) };
        kept.AddRange(energy.Select(card => ("an energy disc of the lifted card", CardFrames.EnergyDiscOnScreen(card.EntityID))));
        kept.Add(("the opponent's Active", CardFrames.BoxOnScreen(entities.Player2Zones.ActiveVexling!.Children[0].EntityID)));
        kept.AddRange(entities.Player1Zones.PrizePile!.Children.Select(card => ("a prize", CardFrames.BoxOnScreen(card.EntityID))));
        kept.AddRange(entities.Player1Zones.Hand!.Children.Select(card => ("a hand card", CardFrames.BoxOnScreen(card.EntityID))));
        foreach (var (what, box) in shown)
        {
            Assert.True(box.XMin > 0f && box.YMin > 0f && box.XMax < width && box.YMax < height, $"{what} {box} leaves the window");
            foreach (var (other, place) in kept)
                Assert.False(box.Overlaps(place), $"{what} {box} lies over {other} {place}");
        }
    }
}
