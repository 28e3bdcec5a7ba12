using jux.training;

namespace Quib.Client.Tests.features.training;

/// <summary>The training's play button, whose words change to lead on to the pack once the run is cleared.</summary>
public sealed class TrainingPlayButtonTests : ThemedFixture
{
    /// <summary>
    /// The button waits hidden until the chain's last step brings it in, and a later answer of the server runs the chain again: the
    /// words may change before the button has ever shown, or after.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cleared_run_s_button_says_open_your_pack_whether_it_had_shown_before_or_not(bool shownBefore)
    {
        var button = Ui.PrimaryButton(TrainingTexts.Play, 220f, icon: null, 56f).Named("PlayTraining");
        var caption = button.GetComponentInChildren<JuxFTPTextArea>()!;
        var holder = new SceneObject("Holder", button).Inactive();
        Show(new SceneObject("PlaySlot", holder));
        if (shownBefore)
        {
            holder.SetActive(true);
            Step();
            Assert.Equal("Play", caption.Text);
        }

        PvESceneAnimationController.LeadOn(caption);
        holder.SetActive(true);
        Step(2);
        Assert.Equal("Open your pack", caption.Text);

        // The words follow the language too.
        AddTexts((PvESceneAnimationController.OpenPackKey, "Open the pack"));
        Step(2);
        Assert.Equal("Open the pack", caption.Text);
    }
}
