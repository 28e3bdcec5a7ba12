/*
 * Checks that a blocker set to Frame 30 still blocks after 0.4 s and has let go by 0.6 s.
 */
using jux.ui;

namespace Quib.Client.Tests.ui.lifetime;

public sealed class UnblockerTests : ThemedFixture
{
    [Fact]
    public void A_blocker_lets_go_at_the_time_of_its_frame()
    {
        Show(Ui.Gap(1f).With(out var blocker, new UnblockAfterFrame { Frame = 30 }));
        StepSeconds(0.4f);
        Assert.True(blocker.Blocking);

        StepSeconds(0.2f);
        Assert.False(blocker.Blocking);
    }
}
