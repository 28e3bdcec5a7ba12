/*
 * Presses the playmat's cancel and continue buttons and records two separate effects: the click
 * event, noted in clicks, and the message, noted by a receiver object. Both buttons share that
 * receiver, so an empty Heard list means that neither sent anything. A button sends a message only
 * while a choice has lent it one; collecting, revealing and ordering cards do so through their own
 * methods. The detached button is tested without any scene object.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.buttons;

/// <summary>The playmat's cancel and continue buttons, which forward a press by message while they are lent to a choice.</summary>
public sealed class PlaymatButtonTests : ThemedFixture
{
    private readonly PlaymatButtonTemplates.Pieces buttons;
    private readonly Receiver receiver;
    private readonly List<string> clicks = [];

    public PlaymatButtonTests()
    {
        buttons = PlaymatButtonTemplates.Build();
        var answering = new SceneObject("Receiver").With(new Receiver());
        Show(buttons.Row, answering);
        // Fetched from the scene object once it is shown, so that the tests read the component
        // which the messages reach.
        receiver = answering.GetComponent<Receiver>()!;
        (buttons.Cancel.receiver, buttons.Continue.receiver) = (answering, answering);
        // The client holds listeners weakly, so they are methods of the test.
        buttons.Cancel.AddListener<ButtonClicked>(cancelClicked);
        buttons.Continue.AddListener<ButtonClicked>(continueClicked);
    }

    [Fact]
    public void A_press_without_a_message_only_reports_the_click()
    {
        buttons.Cancel.Click();

        Assert.Equal(["cancel"], clicks);
        Assert.Empty(receiver.Heard);
    }

    [Fact]
    public void Collected_cards_are_cancelled_by_a_message_and_uncollecting_gives_the_button_back_as_it_was()
    {
        // Order matters: the button is enabled when the cards are collected and disabled only
        // afterwards. Uncollecting must bring back the enabled state from before, not the latest
        // one.
        buttons.Cancel.button.IsEnabled = true;
        buttons.Cancel.CollectCards(cancelable: true);
        buttons.Cancel.button.IsEnabled = false;
        buttons.Cancel.Click();
        Assert.Equal([PlaymatCancelButton.CollectMessage], receiver.Heard);

        buttons.Cancel.UncollectCards();
        buttons.Cancel.Click();

        Assert.True(buttons.Cancel.button.IsEnabled);
        // The second press adds no message, while both presses are reported as clicks:
        // uncollecting takes the message away but leaves the event alone.
        Assert.Single(receiver.Heard);
        Assert.Equal(["cancel", "cancel"], clicks);
    }

    [Fact]
    public void Uncollecting_without_collecting_changes_nothing()
    {
        // With no state stored by an earlier collect, the call must leave the button disabled and
        // its label as built.
        buttons.Cancel.UncollectCards();

        Assert.False(buttons.Cancel.button.IsEnabled);
        Assert.Equal("Cancel", buttons.Cancel.Text);
    }

    [Fact]
    public void The_continue_button_stays_hidden_and_silent_until_an_order_is_ready_to_send()
    {
        buttons.Continue.handleSelectionOrderComplete(readyForSend: false);
        Assert.False(buttons.Continue.Show);
        buttons.Continue.Click();
        Assert.Empty(receiver.Heard);

        buttons.Continue.handleSelectionOrderComplete(readyForSend: true);
        buttons.Continue.Click();

        Assert.True(buttons.Continue.Show);
        Assert.Equal("Done", buttons.Continue.Text);
        Assert.Equal([PlaymatContinueButton.SendOrderMessage], receiver.Heard);
    }

    [Fact]
    public void Hiding_a_button_closes_the_gap_in_the_same_frame()
    {
        buttons.Continue.RevealCards();
        var shown = buttons.Continue.Transform.LocalPosition.X;

        // No step runs between this call and the assertions, so the row has to be laid out again
        // within the call itself.
        buttons.Cancel.SetButtonEnabled(false);

        Assert.True(buttons.Continue.Transform.LocalPosition.X < shown, "the continue button moves into the cancel button's place");
        Assert.Equal(0f, buttons.Continue.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_detached_button_keeps_its_state_and_still_reports_its_click()
    {
        var detached = new DetachedButton { Text = "Go", Show = true };
        // Borrows the cancel listener merely as a recorder, which is why a button labelled Go is
        // expected to log "cancel".
        detached.AddListener<ButtonClicked>(cancelClicked);
        detached.SetButtonEnabled(true);

        detached.Click();

        Assert.Equal(["cancel"], clicks);
        Assert.Equal((true, "Go", Vector3.Zero), (detached.ButtonEnabled, detached.Text, detached.Size));
    }

    private void cancelClicked(ButtonClicked _) => clicks.Add("cancel");

    private void continueClicked(ButtonClicked _) => clicks.Add("continue");

    /// <summary>
    /// Notes the messages it gets. Nothing calls its private methods directly: they are found by
    /// the name sent as the message, so renaming one would silence it.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public List<string> Heard { get; } = [];

        private void CollectCardsCancelled() => Heard.Add(PlaymatCancelButton.CollectMessage);

        private void SendSelectionOrder() => Heard.Add(PlaymatContinueButton.SendOrderMessage);
    }
}
