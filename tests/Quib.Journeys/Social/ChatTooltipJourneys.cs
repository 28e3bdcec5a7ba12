using jux.socialv2;

namespace Quib.Journeys.Social;

/// <summary>What the tooltip of a chat line's sender covers.</summary>
public sealed class ChatTooltipJourneys
{
    /// <summary>
    /// The tooltip that says what a line's sender is to the player, "You" over the player's own lines, stands beside the name on its
    /// line wherever the pointer rests along it, and covers none of the words of any line in the log, in either language.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1280, 720)]
    [InlineData("ru_RU", 1280, 720)]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1920, 1080)]
    public void The_senders_tooltip_covers_no_words_of_the_log(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Rook", inRussian: locale == "ru_RU");
                player.OpenSocialPanel();
                player.Click(L.LT("social.tab.chat")!);
                player.WaitUntilShown(L.LT("chat.room.lobby")!);
                player.Type("ChatInput", "Anyone up for a match by the old oak tonight?");
                player.Press(Key.Return);
                // The computer's friendly trader welcomes a newcomer, on the other side of the log.
                player.WaitForText(L.LT("chat.canned.greetings.welcome.2")!);
                player.Type("ChatInput", "ok");
                player.Press(Key.Return);
                player.WaitUntil(() => lines().Count == 3);
                player.Wait(0.5f);

                var tooltip = World.FindComponent<FTPTooltip>()!;
                var words = lines()
                    .SelectMany(line => new[] { line.messageLabel, line.userLabel })
                    .Where(label => !string.IsNullOrEmpty(label.Text))
                    .Select(label => (label.Text, Box: RayUtil.WidgetScreenRect(label.Transform)))
                    .ToList();
                foreach (var (line, index) in lines().Select((line, index) => (line, index)))
                {
                    // The sender's line takes the pointer across the row, on the level of the name: on the name, over the middle
                    // of the row and towards its other side.
                    var (row, name) = (RayUtil.WidgetScreenRect(line.Transform), RayUtil.WidgetScreenRect(line.userLabel.Transform));
                    // The player's own lines stand at the right, their name at the right end.
                    var far = line.Growth < 0f ? row.XMin + 0.15f * row.Width : row.XMax - 0.15f * row.Width;
                    foreach (var (x, where) in new[] { (name.Center.X, "on the name"), (row.Center.X, "mid-row"), (far, "across") })
                    {
                        player.HoverAt(new Vector2(x, name.Center.Y));
                        player.WaitUntil(() =>
                            tooltip is { Current: 1f, TooltipSource: BasicStringUITooltipReceiver source }
                            && source == line.mouseManagerToolTip
                        );
                        var tip = RayUtil.WidgetScreenRect(tooltip.Background.Transform);
                        foreach (var (text, box) in words)
                            Assert.False(
                                tip.XMin < box.XMax && tip.XMax > box.XMin && tip.YMin < box.YMax && tip.YMax > box.YMin,
                                $"'{tooltip.Text.Text}' at {tip}, with the pointer {where} on the sender's line, covers '{text}' at {box}"
                            );
                        if (where == "mid-row")
                            player.Screenshot($"tooltip-{index}-{locale}-{width}x{height}");
                        player.HoverAt(new Vector2(width * 0.3f, height * 0.5f));
                        player.WaitUntil(() => tooltip.Current == 0f);
                    }
                }
            },
            new JourneyOptions { ScreenFolder = "chat-tooltip" }.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}",
            }
        );

    private static List<SocialChatMessageRenderer> lines() =>
        [
            .. World
                .FindComponents<SocialChatMessageRenderer>()
                .Where(line => line.SceneObject.ActiveInHierarchy && line.chatItem is not null),
        ];
}
