/*
 * Covers the summary dialog's page switching and the burst picture beside the biggest hit. A
 * switch runs in two halves: SwitchPage marks the dialog as transitioning, and Evt_FinishedExit
 * makes the requested page active and starts a queued request if there is one. The burst is
 * checked twice, first on a bare setter and then through a whole stat row fed with text.
 */
using jux.playmat;
using Page = jux.playmat.EOGAnimationController_SummaryDialog.EOGSummaryPage;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class SummaryDialogTests : ClientFixture
{
    private readonly EOGAnimationController_SummaryDialog dialog = Templates
        .Load(EOGModule.TemplateFolder + nameof(EOGModule.EndGameSummary_Template))!
        .Instantiate()
        .GetComponent<EOGAnimationController_SummaryDialog>()!;

    [Fact]
    public void A_page_asked_for_during_a_switch_follows_when_the_switch_ends()
    {
        // The first call starts the switch from Prizes to Stats; the second arrives while it runs
        // and has to wait its turn.
        dialog.SwitchPage(Page.EOGSummaryPage_Stats);
        dialog.SwitchPage(Page.EOGSummaryPage_GameLog);

        Assert.True(dialog.transitioning);
        Assert.Equal(Page.EOGSummaryPage_Prizes, dialog.activePage);

        dialog.Evt_FinishedExit();

        Assert.Equal(Page.EOGSummaryPage_Stats, dialog.activePage);
        // Ending the first switch starts the queued one at once, so the dialog is transitioning
        // again, now towards GameLog, and the queue is empty.
        Assert.Equal((true, Page.EOGSummaryPage_GameLog, false), (dialog.transitioning, dialog.requestedPage, dialog.requestQueued));
        Assert.Equal((int)Page.EOGSummaryPage_Stats, dialog.animator.GetInt(EOGAnimationController_SummaryDialog.PageParameter));
    }

    [Fact]
    public void Asking_again_for_the_page_a_switch_goes_to_changes_nothing_and_a_tap_does_not_end_the_summary()
    {
        dialog.SwitchPage(Page.EOGSummaryPage_Stats);
        dialog.SwitchPage(Page.EOGSummaryPage_Stats);
        dialog.handleSkipAnimation(new MouseManager.MouseUp(MouseButton.Left));

        Assert.False(dialog.requestQueued);
        Assert.False(dialog.IsEnded);
        dialog.Evt_FinishedExit();
        Assert.Equal((Page.EOGSummaryPage_Stats, false), (dialog.activePage, dialog.transitioning));
    }

    /// <summary>
    /// The values sit on both sides of each limit: 30 still gives the sparkle, 31 to 99 the bolt,
    /// and 100 the star.
    /// </summary>
    [Theory]
    [InlineData(30, Icons.Sparkle)]
    [InlineData(31, Icons.Bolt)]
    [InlineData(99, Icons.Bolt)]
    [InlineData(100, Icons.StarFilled)]
    public void The_biggest_hit_picks_its_burst_by_size(int damage, string sprite)
    {
        var setter = new SceneObject("Burst")
            .With<SpriteWidget>()
            .With<SetSpriteFromEndGameDamageDealt>()
            .Spawn()
            .GetComponent<SetSpriteFromEndGameDamageDealt>()!;
        setter.damageSprite = setter.GetComponent<SpriteWidget>()!;

        setter.SetSprite(damage);

        Assert.Equal(sprite, setter.damageSprite.SpriteName);
    }

    [Theory]
    [InlineData("", Icons.Sparkle)]
    [InlineData("120", Icons.StarFilled)]
    public void A_biggest_hit_that_the_result_left_out_shows_no_amount_and_the_small_burst(string amount, string sprite)
    {
        var row = SummaryTemplate.StatRow().Spawn().GetComponent<EOGSummaryPlayerStatListRenderer>()!;

        row.RenderData.SetValue(new SummaryStatData("Biggest hit", amount, StatImageType.Damage, true, null));

        // An empty amount leaves the label empty but keeps the burst object active with the
        // smallest picture; "120" is parsed and lands in the top range.
        Assert.Equal(amount, row.AmountLabel.Text ?? "");
        Assert.True(row.damageSpriteSetter.SceneObject.ActiveSelf);
        Assert.Equal(sprite, row.damageSpriteSetter.damageSprite.SpriteName);
    }
}
