/*
 * Loads a small stand-alone corner with an options button bound to Escape and two quit buttons,
 * then checks when the key is enabled and which quit button is visible. LoadCorner must run before
 * Key or the lookups, since these search the loaded world.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.hud;

/// <summary>Escape and the way out in the match's corner, in a game of the tutorial funnel and after it.</summary>
public sealed class OptionsKeyTests : ClientFixture
{
    private static KeyBinding Key() => World.Find("Corner")!.FindChild("Options")!.GetComponent<KeyBinding>()!;

    private void LoadCorner()
    {
        SceneLoader.Register(
            SceneNames.Playmat,
            () =>
                [
                    new SceneObject(
                        "Corner",
                        new SceneObject("Options").With<OptionsButton>().With(new KeyBinding { Key = Engine.Input.Key.Escape }),
                        new SceneObject("Concede").With(new QuitMatchButton { HiddenInTheFunnel = true }),
                        new SceneObject("MenuConcede").With(new QuitMatchButton())
                    ),
                ]
        );
        // The steps after loading give the new components time to start and apply their state
        // before a test reads them.
        SceneLoader.Load(SceneNames.Playmat);
        Step(2);
    }

    [Fact]
    public void A_withheld_key_stays_off_the_options_when_the_last_holder_lets_go_and_leaves_the_holders_their_own_escape()
    {
        LoadCorner();
        var holds = new OptionsKeyHolds();
        var menu = new object();

        // Withholding and holding are separate reasons to disable the key. The menu is the sole
        // holder, so nothing holds the key besides it even while it is withheld. Letting go
        // removes one reason, and the key comes back only when Withheld is cleared too.
        holds.Withheld = true;
        holds.Hold(menu, true);
        Assert.False(holds.IsHeldBesides(menu));
        holds.Hold(menu, false);
        Assert.False(Key().Enabled);

        holds.Withheld = false;
        Assert.True(Key().Enabled);
    }

    [Theory]
    [InlineData(FunnelState.TutorialGame1, false)]
    [InlineData(FunnelState.Training, false)]
    [InlineData(FunnelState.OutOfFunnel, true)]
    public void The_corner_flag_shows_only_past_the_funnel_while_the_options_keep_their_own(FunnelState funnel, bool shown)
    {
        // The funnel state is set before the corner loads, so the quit buttons find it when they
        // start. MenuConcede lacks the HiddenInTheFunnel flag and stays visible in all three
        // cases.
        Managers.With<MessageCenterBehaviour>().With<NUXManager>().GetComponent<NUXManager>()!.CurrentFunnelState = funnel;
        LoadCorner();

        Assert.Equal(shown, World.Find("Corner")!.FindChild("Concede")!.ActiveSelf);
        Assert.True(World.Find("Corner")!.FindChild("MenuConcede")!.ActiveSelf);
    }
}
