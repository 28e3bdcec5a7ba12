using jux.socialv2;

namespace Quib.Journeys.Social;

/// <summary>The panel of actions on the sender of a chat line, and where it stands among the lines.</summary>
public sealed class ChatSenderJourneys
{
    [Fact]
    public void A_senders_panel_of_actions_opens_under_the_bubble_in_front_of_the_lines() =>
        Journey.Play(
            player =>
            {
                player.OpenTheLobby();
                // The computer's trader answers a first line in the lobby.
                player.Type("ChatInput", "Any moth cards about?");
                player.Press(Key.Return);
                player.WaitForText(L.LT(Quib.LocalServer.Social.ChatRooms.Greeting)!);
                var line = World.FindComponents<SocialChatMessageRenderer>().First(bubble => bubble.playerType == PlayerType.Friend);
                player.Click(line.buttonTransform!);
                var panel = player.WaitUntilShown("ChatFriendActions");
                player.Wait(0.2f);
                var (frame, actions) = (RayUtil.WidgetScreenRect(line.ChatFrame.Transform), RayUtil.WidgetScreenRect(panel.Transform));
                Assert.True(actions.YMax <= frame.YMin + 0.5f, $"the panel {actions} covers the bubble {frame}");
                var log = RayUtil.WidgetScreenRect(World.Find("LogWell")!.Transform);
                Assert.True(actions.YMin >= log.YMin - 0.5f, $"the panel {actions} runs out of the log {log}");
                // Drawn over the words of every line, its own line's included.
                Assert.True(panel.Transform.Position.Z < line.messageLabel.Transform.Position.Z);
                player.Screenshot("chat-sender-actions");
            },
            new JourneyOptions { ScreenFolder = "social" }.Sized(1024, 768)
        );
}
