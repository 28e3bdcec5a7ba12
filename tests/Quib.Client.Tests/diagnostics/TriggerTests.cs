/*
 * Presses keys through the input queue and checks which clips and particles the trigger components
 * start. Each test builds its scene first and steps a frame before the first key, so that the
 * components are running when it arrives. A press is a key-down and a key-up in separate frames,
 * and the clips are made long enough to be still playing when they are checked.
 */
using jux.diagnostics.triggers;

namespace Quib.Client.Tests.diagnostics;

public sealed class TriggerTests : ClientFixture
{
    /// <summary>
    /// One key plays the clips from their beginning, the other from 0.6 on. The tolerance of 0.1
    /// leaves room for the frame in which they start.
    /// </summary>
    [Theory]
    [InlineData(Key.Y, 0f)]
    [InlineData(Key.U, 0.6f)]
    public void A_trigger_key_plays_each_clip_of_the_shelf(Key key, float start)
    {
        var shelf = DiagnosticsScenes.Triggers().Spawn();
        Step();
        InputQueue.Post(new KeyChanged(key, true));
        Step();
        // Only posted, with no step after it, so the checks below look at the frame of the key
        // press.
        InputQueue.Post(new KeyChanged(key, false));

        var players = shelf.GetComponentsInChildren<ClipPlayer>().ToList();
        // Without this count the loop would pass even if the shelf held no players.
        Assert.Equal(5, players.Count);
        foreach (var player in players)
        {
            // On the shelf each object bears the name of the clip it plays, so the name serves
            // both as the expected clip and as the message on failure.
            var clip = player.SceneObject.Name;
            Assert.True(player.IsPlayingClip(clip), clip);
            Assert.Equal(start, player[clip]!.Time, 0.1f);
        }
    }

    [Theory]
    [InlineData(Key.F, "DeckOpen")]
    [InlineData(Key.G, "DeckClose")]
    [InlineData(Key.R, "StarPop")]
    public void An_effect_key_plays_its_clip_and_its_particles(Key key, string clip)
    {
        // Deck and star stand in the scene together in every case, so a key that also set off the
        // wrong effect would be noticed.
        var (open, close) = (new ParticleEmitter(), new ParticleEmitter());
        var deck = new SceneObject("Deck", new SceneObject("Open").With(open), new SceneObject("Close").With(close))
            .With(new ClipPlayer(lasting("DeckOpen"), lasting("DeckClose")))
            .With(new DeckChangeAnim { Open = open, Close = close })
            .Spawn();
        var pop = new ParticleEmitter();
        var star = new SceneObject("Star", new SceneObject("Pop").With(pop))
            .With(new ClipPlayer(lasting("StarPop")))
            .With(new StarPopTrigger { StarPop = pop })
            .Spawn();
        Step();
        press(key);

        var (player, particles) =
            clip == "StarPop"
                ? (star.GetComponent<ClipPlayer>()!, pop)
                : (deck.GetComponent<ClipPlayer>()!, clip == "DeckOpen" ? open : close);
        Assert.True(player.IsPlayingClip(clip));
        Assert.True(particles.IsPlaying);
        // The chosen emitter is known to play, so exactly one playing means that the other two are
        // still.
        Assert.Single(new[] { open, close, pop }, emitter => emitter.IsPlaying);
    }

    // The fourth reward also locks; every raise pulses the base and sends up its sparks.
    [Fact]
    public void The_pedestal_keys_raise_and_lower_each_reward_and_move_the_base()
    {
        // Each player gets an object of its own, so rewards, base and lock can play at the same
        // time without replacing one another's clip.
        ClipPlayer clips(string name, params string[] names) =>
            new SceneObject(name).With(new ClipPlayer(names.Select(lasting))).Spawn().GetComponent<ClipPlayer>()!;
        var rewards = Enumerable.Range(0, 4).Select(index => clips($"Reward{index}", "RewardIn", "RewardOut")).ToArray();
        var (floor, padlock) = (clips("Base", "BasePulse", "BaseIn", "BaseOut"), clips("Lock", "Lock"));
        var (sparksUp, sparksDown) = (new ParticleEmitter(), new ParticleEmitter());
        new SceneObject("Pedestal", new SceneObject("Up").With(sparksUp), new SceneObject("Down").With(sparksDown))
            .With(
                new RewardsPedestalTrigger
                {
                    Rewards = rewards,
                    RewardsBase = floor,
                    RewardLock = padlock,
                    BaseOpen = sparksUp,
                    BaseClose = sparksDown,
                }
            )
            .Spawn();
        Step();

        press(Key.Keypad3);
        // Keypad 3 raises the second reward, index 1. The lock must stay still here, because only
        // the fourth reward sets it off, and both emitters play on a raise.
        Assert.Equal(
            (true, true, false, true),
            (
                rewards[1].IsPlayingClip("RewardIn"),
                floor.IsPlayingClip("BasePulse"),
                padlock.IsPlaying,
                sparksUp.IsPlaying && sparksDown.IsPlaying
            )
        );
        press(Key.Keypad7);
        Assert.True(padlock.IsPlayingClip("Lock"));
        // Keypad 4 is the counterpart of keypad 3: it plays the lowering clip on the same reward.
        press(Key.Keypad4);
        Assert.True(rewards[1].IsPlayingClip("RewardOut"));
        press(Key.B);
        Assert.True(floor.IsPlayingClip("BaseOut"));
    }

    // A clip without a curve would end in the frame it starts.
    private static AnimationClip lasting(string name) => new AnimationClip(name).Fade("", (0f, 1f), (1f, 1f));

    /// <summary>
    /// Down and up are each given a frame. If the key were never released, a later press of it
    /// would not be a new one.
    /// </summary>
    private void press(Key key)
    {
        InputQueue.Post(new KeyChanged(key, true));
        Step();
        InputQueue.Post(new KeyChanged(key, false));
        Step();
    }
}
