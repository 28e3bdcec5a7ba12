/*
 * Checks the prompt that follows a change of window size: left unanswered, it takes the size back
 * when its five seconds are over. The manager needs its template before the settings are applied.
 */
namespace Quib.Client.Tests.app.settings;

public sealed class KeepScreenPromptTests : ThemedFixture
{
    [Fact]
    public void An_unanswered_prompt_counts_down_from_five_and_takes_the_size_back()
    {
        Managers.AddComponent<PopupManagerBehaviour>();
        var manager = Managers.AddComponent<SettingsManager>();
        manager.ApplyVideoSettingsTemplate = Templates.Of<Transform>(OptionsDialog.KeepPrompt);
        manager.ApplyVideoSettings(new VideoSettingsPayload("1600x900", true, 0));
        Step();
        PumpUntil(() => World.FindComponent<ApplyVideoOptionsTimer>() is not null);
        var timer = World.FindComponent<ApplyVideoOptionsTimer>()!;
        Assert.Equal((1600, 5f), (Screen.Width, timer.TimeLeft));
        Assert.Contains("5", timer.CountdownLabel.Text);

        // At 4.5 seconds the new size still stands; one more second passes the five.
        StepSeconds(4.5f);
        Assert.Equal(1600, Screen.Width);
        StepSeconds(1f);
        // The stored size has to go back along with the window.
        Assert.Equal((1280, 1280), (Screen.Width, VideoSettingsPayload.AllFromPrefs(true).Width));
    }
}
