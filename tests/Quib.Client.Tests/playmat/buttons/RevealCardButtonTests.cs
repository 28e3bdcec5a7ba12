/*
 * Lends the continue button to a running card reveal, presses it and takes it back. The button is
 * first put into its own reveal state, so that there is a label, a message and an enabled state to
 * restore. While it is lent, a press must move the animation on instead of reaching the receiver.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.buttons;

/// <summary>The continue button lent to a card's reveal: it skips the reveal while it is lent and is given back as it was.</summary>
public sealed class RevealCardButtonTests : ThemedFixture
{
    [Fact]
    public void A_lent_button_offers_to_skip_sends_nothing_and_comes_back_with_its_label_message_and_state()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.AddComponent<MouseManager>();
        var pieces = PlaymatButtonTemplates.Build();
        var receiver = new SceneObject("Receiver").With<Received>().Spawn();
        pieces.Continue.receiver = receiver;
        var lending = pieces.Continue.SceneObject.AddComponent<RevealCardButton>();
        Show(pieces.Row);
        // Sets the label, message and enabled state that the last assertions expect back.
        pieces.Continue.RevealCards();
        var place = new SceneObject("Place").Spawn().Transform;
        var reveal = new CardRevealAnimation(
            new SceneObject("Card").With(new SubscriptionProvider(), new BaseCardRenderer()).AsTemplate(),
            new EntityNode(Guid.NewGuid(), EntityNames.Vexling, Guid.NewGuid()),
            place,
            place,
            pieces.Continue
        );
        reveal.Play(0f);

        lending.switchToUseRevealCardAnimation(reveal);
        lending.Present();
        Assert.Equal("Skip", pieces.Continue.Text);
        // Delivered by method name, so both the button and the lending component on the same
        // object can react to it.
        pieces.Continue.SceneObject.SendMessage(nameof(PlaymatButton.OnClick));
        Assert.Equal(CardRevealAnimation.Step.MoveOut, reveal.CurrentStep);
        Assert.Empty(receiver.GetComponent<Received>()!.Messages);

        lending.endRevealCardAnimation();
        Assert.Equal(
            ("Done", PlaymatContinueButton.RevealMessage, true),
            (pieces.Continue.Text, pieces.Continue.message, pieces.Continue.ButtonEnabled)
        );
        Assert.Null(lending.Animation);
    }

    /// <summary>
    /// Has a method named after the button's own reveal message, so a press that leaked through
    /// would be recorded and fail the check for no messages.
    /// </summary>
    private sealed class Received : Behaviour
    {
        public List<string> Messages { get; } = [];

        private void RevealCards() => Messages.Add(nameof(RevealCards));
    }
}
