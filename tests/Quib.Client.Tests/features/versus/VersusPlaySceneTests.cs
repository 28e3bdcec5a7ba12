/*
 * Builds the versus screen without spawning it and compares the size and position of its two
 * panels.
 */
namespace Quib.Client.Tests.features.versus;

/// <summary>The versus screen's layout.</summary>
public sealed class VersusPlaySceneTests : ThemedFixture
{
    [Fact]
    public void The_choices_and_the_decks_stand_on_panels_of_one_height()
    {
        var screen = VersusPlayScene.Build();
        // Each Single also guards the layout: it throws if a second Choice, or another child
        // beside the callout anchor, is added.
        var row = screen
            .SelfAndDescendants()
            .Single(piece => piece.Name == "Choice")
            .Children.Single(child => child.Name != "CalloutAnchor");
        // Positions are centres, so the top is the centre plus half the height: a centre at 10 and
        // a height of 100 give 60.
        var panels = row
            .Children.Select(panel => (Height: Ui.SizeOf(panel).Y, Top: panel.Transform.LocalPosition.Y + Ui.SizeOf(panel).Y / 2f))
            .ToList();

        Assert.Equal(2, panels.Count);
        Assert.Equal(panels[0].Height, panels[1].Height, 0.01f);
        Assert.Equal(panels[0].Top, panels[1].Top, 0.01f);
    }
}
