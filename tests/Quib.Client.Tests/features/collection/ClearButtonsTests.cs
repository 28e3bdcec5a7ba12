/*
 * Two clear controls are driven through a shown scene. The search field tests click a control tied
 * to an input and count both the control's own hook and the change notifications on the field's
 * object. The inbox test changes the controller's list, marks the data source dirty and steps a
 * frame before it reads whether the button is active.
 */
using jux.socialv2;

namespace Quib.Client.Tests.features.collection;

/// <summary>The clear control of a search field and the inbox's clear-all button.</summary>
public sealed class ClearButtonsTests : ThemedFixture
{
    private sealed class CountingClear : ClearSearchInput
    {
        public int Cleared;

        protected override void postInputCleared() => Cleared++;
    }

    /// <summary>Stands on the field's object and counts the text-changed notifications that reach it.</summary>
    private sealed class ChangeListener : Behaviour
    {
        public int Heard;

        /// <summary>
        /// Nothing here calls this private method directly; the notification has to find it by
        /// name, so a rename would leave the count at zero.
        /// </summary>
        private void OnInputChanged(SceneObject _) => Heard++;
    }

    private (FTPInputField Input, CountingClear Clear, ChangeListener Listener) searchField()
    {
        var field = Ui.SearchField("Search").Get(out FTPInputField input).With(out ChangeListener listener, new ChangeListener());
        var clear = new CountingClear { input = input };
        Show(field, Ui.IconButton(Icons.Close).With(clear));
        return (input, clear, listener);
    }

    [Fact]
    public void Clearing_a_filled_field_empties_it_and_tells_the_field_once()
    {
        var (input, clear, listener) = searchField();
        input.Text = "ember";
        // Taken after the text is set, so that a notification from filling the field is not
        // counted as one from the clearing.
        var before = listener.Heard;

        clear.OnClick();

        Assert.Equal("", input.Text);
        Assert.Equal(1, listener.Heard - before);
        Assert.Equal(1, clear.Cleared);
    }

    [Fact]
    public void Clearing_an_empty_field_sends_nothing()
    {
        var (_, clear, listener) = searchField();
        var before = listener.Heard;

        clear.OnClick();

        Assert.Equal(before, listener.Heard);
        Assert.Equal(0, clear.Cleared);
    }

    [Fact]
    public void The_clear_all_button_shows_only_while_the_inbox_holds_something()
    {
        var controller = new SocialNotificationsController();
        var source = new SocialNotificationsDataSource { socialNotificationsController = controller, emptyList = new SceneObject("Empty") };
        var button = Ui.Button("social.notifications.clearall");
        Show(
            new SceneObject("Inbox", button).With(
                source,
                new ClearAllButton { socialNotificationsDataSource = source, buttonToDisable = button }
            )
        );
        Assert.False(button.ActiveSelf);

        controller.NotificationsList.Add(new SocialNotificationModel { MessageText = "A parcel waits." });
        // The button is read only after the source is marked dirty and a frame has run, both when
        // the list fills and when it empties.
        source.markDirty();
        Step();
        Assert.True(button.ActiveSelf);

        controller.NotificationsList.Clear();
        source.markDirty();
        Step();
        Assert.False(button.ActiveSelf);
    }
}
