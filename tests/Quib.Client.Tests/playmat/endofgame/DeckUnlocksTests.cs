using jux.playmat;
using jux.rewards;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class DeckUnlocksTests : ClientFixture
{
    [Theory]
    [InlineData(1, "UnlockOne", 1)]
    [InlineData(3, "UnlockThree", 3)]
    [InlineData(4, "UnlockFour", 4)]
    // More copies than slots show the first four, with the clip for four.
    [InlineData(6, "UnlockFour", 4)]
    public void Unlocked_copies_fill_their_slots_and_choose_the_clip_for_their_number(int copies, string clip, int cards)
    {
        Managers.AddComponent<ArchetypesUtil>();
        Managers.GetComponent<FHWDataManager>()!.Add(new MatchSetupModel());
        var unlocks = Templates
            .Load(EOGModule.TemplateFolder + nameof(EOGModule.DeckUnlocksAnimation_Template))!
            .Instantiate()
            .GetComponent<EOGAnimationController_DeckUnlocks>()!;
        unlocks.Rewards.AddRange(
            Enumerable.Repeat(new GameRewardDefinition { Name = "TCUnlockAdd", RewardProductID = new(Guid.NewGuid()) }, copies)
        );

        unlocks.Init();
        // The cards' pictures need the bundles, which this test leaves out.
        TakeErrors();

        Assert.Equal(clip, unlocks.animationString);
        Assert.Equal(cards, unlocks.CardInstantiators.Count(slot => slot.Instantiated));
    }
}
