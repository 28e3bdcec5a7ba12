using jux.playmat;

namespace Quib.Client.Tests.playmat.sequences;

public sealed class PromptPauseTests : MatchSceneFixture
{
    [Fact]
    public void A_prompt_without_a_pause_shows_the_servers_text_until_it_is_closed()
    {
        var prompt = JuxPromptListener.Find();
        var shown = new PauseOnPromptCommand(
            new PauseOnPromptEffect { Prompt = new LocalizableTextVariables("match.prompt.turn"), DoPause = false }
        );
        shown.Execute();
        Step();
        Assert.True(shown.Completed);
        Assert.Equal((true, L.LT("match.prompt.turn")), (prompt.OverrideShowPrompt, prompt.OverrideText));
        Assert.False(PlaymatProvider.Find().PausedOnPrompt);

        new ClosePauseOnPromptCommand(new ClosePauseOnPromptEffect()).Execute();
        Step();
        Assert.Equal((false, ""), (prompt.OverrideShowPrompt, prompt.OverrideText));
    }

    [Fact]
    public void A_pause_holds_until_the_player_goes_on_and_then_gives_the_prompt_back()
    {
        var prompt = JuxPromptListener.Find();
        var provider = PlaymatProvider.Find();
        var pause = new PauseOnPromptCommand(
            new PauseOnPromptEffect { Prompt = new LocalizableTextVariables("match.prompt.turn"), DoPause = true }
        );
        pause.Execute();
        StepSeconds(2f);
        Assert.False(pause.Completed);
        Assert.True(provider.PausedOnPrompt);

        provider.PausedOnPrompt = false;
        Step(2);
        Assert.True(pause.Completed);
        Assert.Equal((false, ""), (prompt.OverrideShowPrompt, prompt.OverrideText));
    }
}
