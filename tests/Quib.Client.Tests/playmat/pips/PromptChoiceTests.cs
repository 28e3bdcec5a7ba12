/*
 * Checks choices that the player answers with buttons in the match prompt. Offers are written as
 * JSON, deserialised into selection messages and given to the selection; the node command factory
 * then runs a prompt command that the tests take from it. They wait for that command to be idle
 * before clicking a button or tearing the scene down. Answers are gathered in a list, so a test
 * can check both what was sent and that nothing was.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.pips;

/// <summary>Choices asked with buttons in the prompt of the real match scene.</summary>
public sealed class PromptChoiceTests : MatchBoardFixture
{
    private readonly List<string> sent = [];
    private readonly Selection selection;

    public PromptChoiceTests()
    {
        Lay(EmptyBoard());
        selection = Selection.Get();
        KeepAnswersIn(sent);
    }

    /// <summary>
    /// Ⅻ is one character with a numeric value but not a decimal digit, so it makes a pip only when
    /// any number is allowed. The text 12 is two characters without braces and stays a plain
    /// button.
    /// </summary>
    [Theory]
    [InlineData("{W}", false, true)]
    [InlineData("7", false, true)]
    [InlineData("12", false, false)]
    [InlineData("Wait", false, false)]
    [InlineData("Ⅻ", false, false)]
    [InlineData("Ⅻ", true, true)]
    public void A_symbol_in_braces_or_a_single_digit_makes_a_pip_button(string text, bool anyNumber, bool pip) =>
        Assert.Equal(pip, PromptButtonsCommand.IsPipText(text, anyNumber));

    [Fact]
    public void A_click_on_a_button_picks_its_number_and_the_offer_is_answered_with_the_countdown_gone()
    {
        var body = $$$"""
            {"name":"CustomChoiceRequired","value":{"gameID":"{{{Guid.Empty}}}","counter":4,"offerLength":15,"startingTimestamp":1000,
             "buttons":[{"id":"match.choice.yes"},{"id":"match.choice.no"},{"id":"{W}"}],"kind":"Buttons"}}
            """;
        selection.BeginOffer(JSON.Deserialize<SelectionMessage>(body)!);
        StepUntil(
            () => Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand is CustomChoicePromptCommand { InIdle: true },
            2f,
            "the buttons"
        );
        var command = (CustomChoicePromptCommand)Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand!;
        // The end is the start plus the offer length turned into milliseconds: 1000 + 15 * 1000 =
        // 16000.
        Assert.Equal(16000, command.TimerEnd);

        // Buttons are numbered from zero in the order of the offer, so the second one answers with
        // selection 1.
        command.Buttons[1].ReceiveClick();
        StepUntil(() => sent.Count > 0, 1f, "the answer");

        Assert.Contains("\"selection\":1", sent[0]);
        StepSeconds(0.5f);
        Assert.All(command.Buttons, button => Assert.False(button.Exists()));
    }

    [Fact]
    public void A_match_left_with_the_buttons_still_open_ends_their_command()
    {
        selection.BeginOffer(JSON.Deserialize<SelectionMessage>(Offer)!);
        StepUntil(
            () => Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand is CustomChoicePromptCommand { InIdle: true },
            2f,
            "the buttons"
        );
        var command = (CustomChoicePromptCommand)Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand!;

        // As a concession takes the playmat down while the choice is open.
        selection.SceneObject.DestroyNow();
        StepSeconds(0.5f);

        Assert.True(command.Completed);
        // Ending the command must not count as a choice, so no answer may go out.
        Assert.Empty(sent);
    }

    /// <summary>
    /// Two plain buttons are enough here, because the test using this offer never clicks one.
    /// </summary>
    private static readonly string Offer = $$$"""
        {"name":"CustomChoiceRequired","value":{"gameID":"{{{Guid.Empty}}}","counter":4,"offerLength":15,"startingTimestamp":1000,
         "buttons":[{"id":"match.choice.yes"},{"id":"match.choice.no"}],"kind":"Buttons"}}
        """;
}
