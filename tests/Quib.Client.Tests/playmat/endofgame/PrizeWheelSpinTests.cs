using jux.playmat;

namespace Quib.Client.Tests.playmat.endofgame;

/// <summary>The stopped prize wheel shows, under its pointer, the slot whose prize the game paid.</summary>
public sealed class PrizeWheelSpinTests : features.SignedInFixture
{
    private const int Ring = EOGAnimationController_PrizeWheel.SlotsPerRing;

    public PrizeWheelSpinTests()
    {
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<MouseManager>();
        Managers.AddComponent<PopupManagerBehaviour>();
        Finder.FindOrThrow<FHWDataManager>().Add(new MatchSetupModel());
        Step(2);
    }

    /// <summary>Ten prizes and ten bonuses, each amount its own, so that a slot is told by what it reads.</summary>
    private static List<PrizeWheelRewardData> options(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(k => new PrizeWheelRewardData(
                    Guid.Empty,
                    5 * (k + 1),
                    GameCompletedMessageUtil.TokensType,
                    null,
                    EndOfGameWire.WheelReward,
                    null
                )),
        ];

    [Theory]
    [InlineData(Ring, 0)]
    [InlineData(Ring, 3)]
    [InlineData(Ring, 7)]
    [InlineData(2 * Ring, 0)]
    [InlineData(2 * Ring, 4)]
    [InlineData(2 * Ring, 9)]
    public void The_slot_nearest_the_pointer_once_stopped_is_the_won_one(int count, int prizeIndex)
    {
        var root = Templates.Load(EOGModule.TemplateFolder + nameof(EOGModule.SpinnerWheelLoserAnimation_Template))!.Instantiate();
        var wheel = root.GetComponent<EOGAnimationController_PrizeWheel>()!;
        Step();
        var won = wheel.SetPrizeWheelRenderers(options(count), prizeIndex, isWinner: false);
        wheel.Play();
        StepSeconds(PrizeWheelTemplate.SpinSeconds + 0.5f);

        var pointer = root.FindChild("Wheel")!.FindChild("Pointer")!.Transform.Position;
        var slots = count > Ring ? wheel.PrizeWheelRendererList : wheel.PrizeWheelRendererListBasic;
        var nearest = slots.MinBy(slot => (slot.Transform.Position - pointer).Magnitude)!;
        Assert.Same(slots[prizeIndex], nearest);
        Assert.Equal(won[^1].RewardAmount.ToString(System.Globalization.CultureInfo.CurrentCulture), nearest.PrizeAmount);
        if (count <= Ring)
            return;
        // The bonus slot that the won slot pays with stands in line with it, under the same pointer, behind it.
        var bonus = slots[Ring + prizeIndex].Transform.Position;
        var centre = root.FindChild("Wheel")!.Transform.Position;
        var (toPointer, toBonus) = (pointer - centre, bonus - centre);
        Assert.Equal(0f, toPointer.X * toBonus.Y - toPointer.Y * toBonus.X, 1f);
        Assert.True(toBonus.Magnitude < (nearest.Transform.Position - centre).Magnitude, "the bonus ring stands outside the prizes");
    }
}
