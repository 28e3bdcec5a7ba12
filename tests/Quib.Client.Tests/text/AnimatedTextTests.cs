/*
 * Plays a text in an animated area frame by frame and compares the distinct states seen with the
 * expected steps. In the first case the tag appears whole, together with the space before it.
 */
namespace Quib.Client.Tests.text;

public class AnimatedTextTests : ThemedFixture
{
    [Theory]
    [InlineData(FTPAnimatedText.AnimationType.SingleChar, "a <b>c", "a|a <b>|a <b>c")]
    [InlineData(FTPAnimatedText.AnimationType.WholeWords, "one two three", "one|one two|one two three")]
    [InlineData(FTPAnimatedText.AnimationType.Instant, "one two", "one two")]
    public void A_text_is_revealed_in_steps_and_reports_its_end_once(FTPAnimatedText.AnimationType type, string text, string steps)
    {
        Ui.AnimatedText(TextLook.Body, 300f, type: type).Get(out FTPAnimatedText area).Spawn();
        var ends = 0;
        area.OnAnimationDone += _ => ends++;
        area.SetAnimatedText(text);
        List<string?> seen = [area.Text];
        StepUntil(() =>
        {
            seen.Add(area.Text);
            return !area.IsAnimating;
        });

        // The handler stays subscribed while a second text plays to its end, yet the count must
        // still be 1.
        area.SetAnimatedText("x");
        StepUntil(() => !area.IsAnimating);
        Assert.Equal((steps, 1), (string.Join('|', seen.Distinct()), ends));
    }
}
