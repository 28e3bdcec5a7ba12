/*
 * Checks which text a player sees when the announcement from the content address fails to load, or
 * loads without a text in a usable language. The first test points the address at a local port,
 * shows the label and pumps until the failure is logged; the second asks the message data
 * directly.
 */
namespace Quib.Client.Tests.app.labels;

public sealed class SystemMessageTests : ThemedFixture
{
    private const string NoNews = "No word from the Society today.";
    private const string Unread = "No notice from the Society has reached us.";

    [Fact]
    public void An_announcement_that_cannot_be_read_leaves_the_text_that_none_has_reached_the_player_not_that_there_is_none()
    {
        // Nothing listens on the discard port, as nothing does while the server starts again.
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(new GlobalConfigModel(ConfigFile.FromFileContents($"{ConfigKeys.ContentAddress}=http://127.0.0.1:9/")));
        var label = Ui.TextArea(null, TextLook.Body, 400f, 2).Get(out JuxFTPTextArea text);
        Show(label.With(new ShowSystemMessageBehaviour { MessageFTPLabel = text }));

        // The request ends at its own pace, so the test waits for the log entry and then gives the
        // label two frames.
        PumpUntil(() => Logged.Any(entry => entry.Message.Contains("cannot be read")));
        Step(2);
        Assert.Equal(Unread, text.Text);
    }

    [Fact]
    public void An_announcement_without_a_text_for_the_language_or_the_fallback_shows_the_default_text_after_its_date()
    {
        var message = new SystemMessageData
        {
            Message = new() { ["xx_XX"] = "Elsewhere only." },
            Date = 0,
        };
        // Only the ending is compared, which leaves the format of the date open.
        Assert.EndsWith($" – {NoNews}", message.DatedText);
    }
}
