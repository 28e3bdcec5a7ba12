using jux.challenge;

namespace Quib.Client.Tests.features.challenge;

/// <summary>How the trainer challenge's screens mark what is chosen.</summary>
public sealed class ChosenRowLookTests : ThemedFixture
{
    /// <summary>
    /// The chosen step of the challenge's steps and the chosen deck of the hall's tray wear the chosen row's own teal with its gold
    /// edge, as every list of the game does: a tint over that teal would turn it into a green that marks a choice nowhere else.
    /// </summary>
    [Fact]
    public void A_chosen_step_or_deck_wears_the_chosen_rows_own_colours()
    {
        foreach (var screen in new[] { TCPlayScene.Build(), TrainerChallengeScene.Build() })
        {
            // The tray's decks are made from its list's template.
            var items = screen
                .GetComponentsInChildren<ScalingItemInstantiator>(includeInactive: true)
                .Select(instantiator => instantiator.Template.SceneObject);
            var chosen = items
                .Prepend(screen)
                .SelectMany(tree => tree.GetComponentsInChildren<SpriteWidget>(includeInactive: true))
                .Where(sprite => sprite.SpriteName == Sprites.RowSelected)
                .ToList();
            Assert.NotEmpty(chosen);
            Assert.All(chosen, sprite => Assert.Equal(Color.White, sprite.Color));
        }
    }
}
