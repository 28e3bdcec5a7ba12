/*
 * Checks how a server prompt is shown, held and withdrawn. Each test executes a prompt command,
 * steps the scene, and reads two places: the prompt listener, which holds the override text and
 * whether it shows, and the playmat provider, whose PausedOnPrompt flag says whether play is held.
 * Without a pause the command completes at once and the text stays until a close command. With
 * one, the command stays open until the flag is cleared, the time limit passes or a skipped offer
 * ends it, and then it clears the prompt itself.
 */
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
        // The command is complete although its text still shows: closing the prompt is left to the
        // separate command below.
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
        // Two seconds pass with no limit set by this test, which shows that the pause doesn't run
        // out in that time.
        StepSeconds(2f);
        Assert.False(pause.Completed);
        Assert.True(provider.PausedOnPrompt);

        // Clearing the flag is how the player's going on reaches the command, which sees it within
        // the next two frames.
        provider.PausedOnPrompt = false;
        Step(2);
        Assert.True(pause.Completed);
        Assert.Equal((false, ""), (prompt.OverrideShowPrompt, prompt.OverrideText));
    }

    /// <summary>
    /// The wait for an opponent's board counts its seconds in the words that agree with the count, as the server sends it, and says
    /// what follows it.
    /// </summary>
    [Theory]
    [InlineData(TextLocalization.Locale.en_US, 1, "The game waits up to 1 second for them, then counts them as having left the table.")]
    [InlineData(TextLocalization.Locale.en_US, 45, "The game waits up to 45 seconds for them, then counts them as having left the table.")]
    [InlineData(TextLocalization.Locale.ru_RU, 1, "Игра ждёт его не дольше 1 секунды, а затем сочтёт, что он покинул стол.")]
    [InlineData(TextLocalization.Locale.ru_RU, 21, "Игра ждёт его не дольше 21 секунды, а затем сочтёт, что он покинул стол.")]
    [InlineData(TextLocalization.Locale.ru_RU, 3, "Игра ждёт его не дольше 3 секунд, а затем сочтёт, что он покинул стол.")]
    [InlineData(TextLocalization.Locale.ru_RU, 11, "Игра ждёт его не дольше 11 секунд, а затем сочтёт, что он покинул стол.")]
    public void The_wait_for_the_opponents_board_agrees_with_its_seconds(TextLocalization.Locale locale, int seconds, string ending)
    {
        // The locale and its texts have to be in place before the command executes, as the wording
        // is read from the listener afterwards.
        TextLocalization.CurrentLocale = locale;
        AddTextsOf(locale.ToString());
        // In this raw string doubled braces insert a value and single ones are literal JSON. The
        // spaces between the last closing braces keep them from running into the insertion's own.
        var prompt = JSON.Deserialize<LocalizableTextVariables>(
            $$"""
            {"id":"{{MatchPrompts.OpponentAway}}","textVars":{"varMap":{"{{MatchPrompts.Opponent}}":"Wren"},
             "numberMap":{"{{MatchPrompts.Seconds}}":{{seconds}} } } }
            """
        )!;

        new PauseOnPromptCommand(new PauseOnPromptEffect { Prompt = prompt, DoPause = false }).Execute();
        Step();

        // The ending checks the form that goes with the number: in Russian 21 takes the same form
        // as 1 (секунды), while 11 takes the same as 3 (секунд). The whole text is the failure
        // message.
        var words = JuxPromptListener.Find().OverrideText;
        Assert.True(words.Contains("Wren", StringComparison.Ordinal) && words.EndsWith(ending, StringComparison.Ordinal), words);
    }

    /// <summary>
    /// In the first case a limit of "1.5" ends the pause after 1.5 seconds with no report. In the
    /// second no limit is set, but one pending skip ends it at 0 seconds and a report is sent.
    /// </summary>
    [Theory]
    [InlineData("1.5", 0, 1.5f, false)]
    [InlineData(null, 1, 0f, true)]
    public void A_pause_ends_by_itself_when_its_limit_passes_or_reports_the_time_out_when_the_server_has_moved_past_an_offer(
        string? limit,
        int skips,
        float lasts,
        bool reports
    )
    {
        if (limit is not null)
            MatchSetupModel.Current!.MatchInfo!.GameOptions[GameOptionKeys.PromptPauseLimit] = limit;
        // The limit and the skips must both be set before the pause runs. With 0 skips only the
        // limit can end it.
        Model.PendingOfferSkips = skips;
        var start = Clock.RealTime;

        // The 5 second bound lies well above the longest expected pause, so a pause that never
        // ends fails the test instead of hanging it.
        var pause = Run(
            new PauseOnPromptCommand(
                new PauseOnPromptEffect { Prompt = new LocalizableTextVariables("match.prompt.turn"), DoPause = true }
            ),
            limitSeconds: 5f
        );

        Assert.Equal(lasts, Clock.RealTime - start, 0.05f);
        Assert.True(pause.Completed);
        Assert.False(PlaymatProvider.Find().PausedOnPrompt);
        Assert.False(JuxPromptListener.Find().OverrideShowPrompt);
        // The fixture has no session with the server, so the report that the pause sends is refused, which shows that it was sent.
        Assert.Equal(reports ? 1 : 0, TakeErrors().Count(error => error.Message.Contains("no session", StringComparison.Ordinal)));
    }
}
