/*
 * Checks the data behind tutorial speech without opening a dialog: the portrait path a step
 * derives from its guide and mood, the actor chosen for each kind of experience, and the text keys
 * the scripts put into their steps. The last test takes the NUXSmallDialogData out of a script's
 * composition with GetOne and reads its steps in order.
 */
namespace Quib.Client.Tests.features.tutorial;

/// <summary>Who speaks a line, with which portrait, and who says the lines of the dialogs about gifts.</summary>
public sealed class SpeechStepTests : ThemedFixture
{
    [Theory]
    [InlineData("")]
    [InlineData("tutorial/pictures/lantern")]
    public void A_line_shows_the_portrait_of_its_guide_in_its_mood_whatever_picture_it_shows(string image)
    {
        var step = new NUXSpeechStep("tutorial.nux.tokens.line1", FteTrainer.Onya, NUXCharacterEmotions.Sad, image);

        Assert.Equal(TutorArt.Portrait("onya", "sad"), step.EmoteTexPath);
        // Both reads must return the same string instance, so a getter that joined the path anew
        // each time would fail here.
        Assert.Same(step.EmoteTexPath, step.EmoteTexPath);
        Assert.Equal(image, step.Image);
    }

    /// <summary>
    /// Of these kinds only SecondDayLogin gives Tulk; the other three give Onya.
    /// </summary>
    [Theory]
    [InlineData(NUX.SecondDayLogin, "Tulk")]
    [InlineData(NUX.Tokens, "Onya")]
    [InlineData(NUX.Achievement, "Onya")]
    [InlineData(NUX.FirstPCD, "Onya")]
    public void The_host_welcomes_a_returning_player_and_the_second_trainer_says_the_rest(NUX kind, string actor) =>
        Assert.Equal(actor, new NUXUserExperienceData(kind).Actor);

    [Fact]
    public void The_dialogs_about_gifts_say_their_lines_from_the_shared_speech_table()
    {
        var tokens = NUXScripts.Tokens(null, SmallDialogTemplates.Tokens, null).GetOne<NUXSmallDialogData>();
        var welcome = NUXScripts.SecondDayLogin(null, null).GetOne<NUXSmallDialogData>();

        Assert.Equal(["tutorial.nux.tokens.line1"], tokens.Steps.Select(step => step.SpeechText.ID));
        Assert.Equal(
            ["tutorial.nux.secondday.line1", "tutorial.nux.secondday.line2", "tutorial.nux.secondday.line3"],
            welcome.Steps.Select(step => step.SpeechText.ID)
        );
        // The template name passed to the script must have resolved to a loaded template, not
        // merely been stored.
        Assert.NotNull(tokens.ContentTemplate);
        Assert.Equal(
            "Those are tokens! Spend them in the store on packs and decks, or enter tournaments with them.",
            tokens.Steps[0].SpeechText.DisplayText
        );
    }
}
