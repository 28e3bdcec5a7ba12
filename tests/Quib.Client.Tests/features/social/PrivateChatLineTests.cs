/*
 * Builds a line template with a sender label and a text label, lets a
 * PrivateChatMessageInstantiator copy it for one message, and reads the labels of the copy. The
 * data reaches the labels through the SubscriptionProvider on the template's root.
 */
using fhw.core.chat;

namespace Quib.Client.Tests.features.social;

/// <summary>A private line shown by a copy of a template whose labels follow the line and its sender.</summary>
public sealed class PrivateChatLineTests : ThemedFixture
{
    /// <summary>
    /// The default format puts a colon after the name, giving "Fern:", and an empty format leaves
    /// the bare name.
    /// </summary>
    [Theory]
    [InlineData(ChatNameRenderer.DefaultFormat, "Fern:")]
    [InlineData("", "Fern")]
    public void A_line_is_shown_by_a_copy_of_its_template_with_its_text_and_its_sender(string format, string sender)
    {
        // The names of the two children are what the assertions look up in the copy, so they have
        // to match.
        var template = new SceneObject(
            "Line",
            Ui.TextArea(null, TextLook.Body, 300f).Named("Sender").With(new ChatNameRenderer { formatLocKey = format }),
            Ui.TextArea(null, TextLook.Body, 300f).Named("Text").With<ChatMessageRenderer>()
        )
            .With<SubscriptionProvider>()
            .AsTemplate();
        var lines = new SceneObject("Lines");
        // The message instantiator is handed the same SimpleInstantiator that sits on Lines, so
        // the copies become children of that object.
        var showing = new PrivateChatMessageInstantiator
        {
            instantiator = lines
                .With(out SimpleInstantiator copies, new SimpleInstantiator { Prototype = template.Transform, ActivateInstances = true })
                .GetComponent<SimpleInstantiator>()!,
        };
        lines.With(showing).Spawn();
        Step();

        // As the chat provider keeps it: in a composition of its own.
        var line = new PrivateChatMessage(
            new(Guid.NewGuid()),
            "Fern",
            new(Guid.NewGuid()),
            "Wren",
            "Good game!",
            "chat",
            true,
            unread: true
        );
        // The result can be dropped, because constructing the composition is what ties the line to
        // it.
        _ = new DataComposition(line);
        showing.Event_InstantiateWithMessage(line);
        Step();

        var shown = Assert.Single(lines.Children);
        Assert.Equal(
            (sender, "Good game!"),
            (
                shown.Transform.FindOrThrow("Sender").RequireComponent<JuxFTPTextArea>().Text,
                shown.Transform.FindOrThrow("Text").RequireComponent<JuxFTPTextArea>().Text
            )
        );
        GC.KeepAlive(copies);
    }
}
