/*
 * Runs the NuxProvider of a built overlay through its texts, refusals and pictures. SetDialog
 * writes to the top panel (dialogAnimator, dialogTextArea) or, with bottomOfScreen, to the bottom
 * one (modalDialogAnimator), and the VisibleParameter of each animator tells which panel is up.
 * SetFailFeedback borrows the top panel for FailFeedbackSeconds, so a refusal and a lesson note
 * compete for the same text area. The tests step time past that limit to see which of them is
 * left.
 */
namespace Quib.Client.Tests.features.tutorial;

public sealed class NuxProviderTests : ThemedFixture
{
    private readonly NuxProvider nux;

    public NuxProviderTests()
    {
        var overlay = NuxOverlay.Build();
        overlay.Root.With(overlay.Provider).Spawn();
        nux = overlay.Provider;
        Step();
    }

    [Fact]
    public void A_second_text_for_the_visible_panel_refreshes_it_and_leaves_the_other_panel_as_it_was()
    {
        nux.SetDialog("first", bottomOfScreen: false);
        // The panel gets half a second to open, so the second text meets a panel already visible
        // and takes the Refreshed state instead of opening it again.
        StepSeconds(0.5f);
        nux.SetDialog("second", bottomOfScreen: false);
        Step();

        Assert.Equal("second", nux.dialogTextArea.Text);
        Assert.True(nux.dialogAnimator.GetBool(NuxProvider.VisibleParameter));
        Assert.True(nux.dialogAnimator.IsIn("Refreshed"));
        Assert.False(nux.modalDialogAnimator.GetBool(NuxProvider.VisibleParameter));
    }

    [Fact]
    public void A_modal_text_takes_the_bottom_panel_and_hides_the_top_one()
    {
        nux.SetDialog("top", bottomOfScreen: false);
        // No frame passes before the assertions: the call itself switches both visibility flags.
        nux.SetDialog("bottom", bottomOfScreen: true);

        Assert.False(nux.dialogAnimator.GetBool(NuxProvider.VisibleParameter));
        Assert.True(nux.modalDialogAnimator.GetBool(NuxProvider.VisibleParameter));
    }

    /// <summary>
    /// The first refusal has no note under it and runs out, so the panel hides. The second is
    /// replaced after one second, and the wait then carries on past the moment its time would have
    /// ended. The newer text must survive that moment.
    /// </summary>
    [Fact]
    public void Fail_feedback_goes_after_its_time_unless_a_tutorial_text_took_its_place()
    {
        nux.SetFailFeedback("not that one");
        StepSeconds(NuxProvider.FailFeedbackSeconds + 0.5f);
        Assert.False(nux.dialogAnimator.GetBool(NuxProvider.VisibleParameter));

        nux.SetFailFeedback("not that one either");
        StepSeconds(1f);
        nux.SetDialog("play the arrowed card", bottomOfScreen: false);
        StepSeconds(NuxProvider.FailFeedbackSeconds);
        Assert.True(nux.dialogAnimator.GetBool(NuxProvider.VisibleParameter));
        Assert.Equal("play the arrowed card", nux.dialogTextArea.Text);
    }

    /// <summary>
    /// The refusal covers the note without discarding it: when its time is up the flag
    /// popupShowingFailFeedback falls, the panel stays visible and the earlier text returns.
    /// </summary>
    [Fact]
    public void The_lesson_note_that_a_refusal_covered_comes_back_when_the_refusal_goes_and_a_hidden_one_stays_hidden()
    {
        nux.SetDialog("drag the arrowed card onto your bench", bottomOfScreen: false);
        nux.SetFailFeedback("that card can wait");
        StepSeconds(1f);
        Assert.Equal("that card can wait", nux.dialogTextArea.Text);

        StepSeconds(NuxProvider.FailFeedbackSeconds);
        Assert.False(nux.popupShowingFailFeedback);
        Assert.True(nux.dialogAnimator.GetBool(NuxProvider.VisibleParameter));
        Assert.Equal("drag the arrowed card onto your bench", nux.dialogTextArea.Text);

        // A note that the script took away while the refusal showed does not come back with its end.
        nux.SetFailFeedback("not that one either");
        StepSeconds(1f);
        // Hiding the dialog in the middle of a refusal must also drop the remembered note. The
        // next refusal then has nothing to restore, and the panel is hidden after it.
        nux.HideDialog(null);
        nux.SetFailFeedback("nor that one");
        StepSeconds(NuxProvider.FailFeedbackSeconds + 0.5f);
        Assert.False(nux.dialogAnimator.GetBool(NuxProvider.VisibleParameter));
    }

    [Fact]
    public void A_missing_overlay_picture_is_logged_and_shows_nothing()
    {
        // No picture exists under this path. The provider must leave overlay null and log the
        // error, not throw.
        nux.SetOverlay("tutorial/overlays/none");

        Assert.Null(nux.overlay);
        Assert.Contains(TakeErrors(), error => error.Message.Contains(NuxProvider.MissingOverlayError, StringComparison.Ordinal));
    }
}
