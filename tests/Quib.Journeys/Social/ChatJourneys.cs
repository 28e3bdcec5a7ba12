using jux.socialv2;

namespace Quib.Journeys.Social;

/// <summary>The social panel's chat: the lobby, lines that the server carries back, ready-made lines, emoticons and topic rooms.</summary>
public sealed class ChatJourneys
{
    private static readonly JourneyOptions inSocial = new() { ScreenFolder = "social" };

    [Fact]
    public void A_typed_line_shows_only_once_the_server_carries_it_back_and_one_character_cannot_be_sent() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Rook");
                player.OpenSocialPanel();
                player.Click("Chat");
                player.WaitUntilShown("Lantern Lobby");

                player.Type("ChatInput", "a");
                Assert.False(sendButton().IsEnabled);
                player.Press(Key.Return);
                player.Wait(0.5f);
                Assert.Empty(World.FindComponent<ChatListDataSource>()!.Items);

                player.Type("ChatInput", "b  ");
                Assert.True(sendButton().IsEnabled);
                player.Stage.Server.Faults.Stall(SocialWire.Chat);
                player.Press(Key.Return);
                player.Wait(0.5f);
                Assert.Empty(World.FindComponent<ChatListDataSource>()!.Items);
                player.Stage.Server.Faults.Release(SocialWire.Chat);
                player.WaitForText("ab");
                // The computer's friendly trader welcomes a newcomer, in a ready-made line that reads in the reader's language.
                player.WaitForText(L.LT("chat.canned.greetings.welcome.2")!);

                player.Type("ChatInput", "Anyone up for a <b>match</b> by the old [ff0000]oak?");
                player.Press(Key.Return);
                player.WaitForText("by the old");
                player.Click("Emoticons");
                player.Click("smile");
                player.WaitUntil(() => World.FindComponent<ChatListDataSource>()!.Items.Count == 4);
                player.Wait(0.5f);
                player.Screenshot("chat");
            },
            inSocial
        );

    private static ImageButton sendButton() => World.FindComponent<SocialSubmitMessage>()!.button;
}

internal static class SocialSteps
{
    /// <summary>Opens the social panel from the bar and waits until it has slid in.</summary>
    public static void OpenSocialPanel(this Player player)
    {
        player.Click("Social");
        player.WaitUntil(() => World.FindComponent<SocialPanelHideShowController>() is { Showing: true, checkbox.Enabled: true });
    }
}
