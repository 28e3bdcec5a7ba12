/*
 * Checks which reward the trainer callout offers for the next star, depending on how many stars
 * the chosen trainer has already given. A test sets the trainer's stars and the play screen's
 * selected opponent, builds a callout with Callout, and steps once so that it can bring its parts
 * up to date. The result is read from which reward objects are active and from the token label.
 */
using jux.challenge;
using Quib.Client.Tests.features.challenge;

namespace Quib.Client.Tests.features.play;

/// <summary>The chosen trainer's callout tells what the next star against them pays.</summary>
public sealed class TrainerAvatarCalloutTests : TrainerFixture
{
    /// <summary>
    /// The first argument is the stars already won: with none, one or two the next pays 25, 50 or
    /// 100 tokens, and with three it pays a pack. With four there is no next star, so the rewards
    /// go while the frame itself stays.
    /// </summary>
    [Theory]
    [InlineData(0, "25", false, true)]
    [InlineData(1, "50", false, true)]
    [InlineData(2, "100", false, true)]
    [InlineData(3, null, true, true)]
    [InlineData(4, null, false, false)]
    public void The_next_star_shows_its_tokens_then_a_pack_and_nothing_once_all_are_won(int stars, string? tokens, bool pack, bool next)
    {
        Trainer.Stars = stars;
        PlayScreen.SelectedOpponentScenario = Trainer;
        var callout = Callout();
        Step();

        Assert.True(callout.subFrame.ActiveSelf);
        Assert.Equal(tokens is not null, callout.zamoCoinReward.ActiveSelf);
        if (tokens is not null)
            Assert.Equal(tokens, callout.zamoCoinQuantityLabel.Text);
        Assert.Equal(pack, callout.boosterPackLabel.ActiveSelf);
        Assert.Equal(next, callout.rewardLabel.ActiveSelf);
    }

    [Fact]
    public void A_new_star_moves_the_callout_on_to_the_next_reward()
    {
        PlayScreen.SelectedOpponentScenario = Trainer;
        var callout = Callout();
        Step();
        Assert.Equal("25", callout.zamoCoinQuantityLabel.Text);

        // The trainer is changed in place and not chosen again, so the callout has to pick up the
        // new count by itself within one step.
        Trainer.Stars = 3;
        Step();

        Assert.False(callout.zamoCoinReward.ActiveSelf);
        Assert.True(callout.boosterPackLabel.ActiveSelf);
    }

    [Fact]
    public void Without_a_chosen_trainer_no_star_or_reward_shows()
    {
        var callout = Callout();
        Step();

        // The coins, the pack and the next-reward object are children of this frame, so hiding it
        // hides them too.
        Assert.False(callout.subFrame.ActiveSelf);
    }

    /// <summary>
    /// Puts a callout together by hand instead of loading a template. The tests step once after
    /// this before they read it.
    /// </summary>
    private TrainerAvatarCallout Callout()
    {
        // A new text is spawned on each call, so the three labels cannot overwrite one another.
        JuxFTPTextArea Label() => Ui.Text(null, TextLook.Strong, 100f).Spawn().GetComponentInChildren<JuxFTPTextArea>()!;
        var (coins, pack, next) = (new SceneObject("Coins"), new SceneObject("Pack"), new SceneObject("Next"));
        var subFrame = new SceneObject("Frame").Holding(coins, pack, next);
        var callout = new TrainerAvatarCallout
        {
            portraitSprite = Ui.Picture(null, 10f, 10f).Spawn().GetComponentInChildren<TextureWidget>()!,
            portraitLabel = Label(),
            quoteLabel = Label(),
            subFrame = subFrame,
            starGauge = new SceneObject("Stars").With(new ItemGauge()).Spawn().GetComponent<ItemGauge>()!,
            zamoCoinReward = coins,
            zamoCoinQuantityLabel = Label(),
            boosterPackLabel = pack,
            rewardLabel = next,
        };
        // The parts are assigned before the spawn, so the callout has them all when it starts.
        new SceneObject("Callout").Holding(subFrame).With(callout).Spawn();
        return callout;
    }
}
