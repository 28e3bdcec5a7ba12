using fhw.core.chat;
using jux.socialv2;
using jux.socialv2.generators;
using Quib.Engine.Platform;
using Quib.Journeys.Trade;
using Quib.LocalServer;
using Quib.LocalServer.Notices;
using Quib.LocalServer.Trade;
using Quib.LocalServer.Wire;
using static Quib.Journeys.Social.SocialSteps;

namespace Quib.Journeys.Social;

/// <summary>The social panel's chat: the lobby, lines that the server carries back, ready-made lines, emoticons and topic rooms.</summary>
public sealed class ChatJourneys
{
    [Fact]
    public void A_typed_line_shows_only_once_the_server_carries_it_back_and_one_character_cannot_be_sent() =>
        Journey.Play(
            player =>
            {
                player.OpenTheLobby();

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
                // Under the pointer, each line's sender says what they are to the player.
                string? said(PlayerType type) =>
                    World
                        .FindComponents<SocialChatMessageRenderer>()
                        .FirstOrDefault(line => line.playerType == type)
                        ?.mouseManagerToolTip?.TooltipText;
                Assert.Equal(L.LT(SocialRenderer.friendTooltipKey), said(PlayerType.Friend));
                Assert.Equal(L.LT(SocialRenderer.SelfTooltip), said(PlayerType.Self));

                const string typed = "Anyone up for a <b>match</b> by the old [ff0000]oak?";
                player.Type("ChatInput", typed);
                player.Press(Key.Return);
                player.WaitForText("by the old");
                // The line comes back as it was typed, its tags broken only by unseen spaces, and so shows as written.
                Assert.Contains(
                    World.FindComponent<ChatListDataSource>()!.Items,
                    item => item.Message.Message.Replace(ChatFilter.ZeroWidthSpace.ToString(), "") == typed
                );
                player.Click("Emoticons");
                player.Click("smile");
                player.WaitUntil(() => World.FindComponent<ChatListDataSource>()!.Items.Count == 4);
                player.Wait(0.5f);
                player.Screenshot("chat");

                // The next screen builds a panel of its own, which opens on the tab that was open last.
                player.CloseSocialPanel();
                player.Click("Collection");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection && !TransitionManager.Find().ZidoduzuFading());
                player.OpenSocialPanel();
                player.WaitUntilShown("Lantern Lobby");
                var tabs = World.FindComponent<SocialPanelTabs>()!;
                Assert.Equal(
                    (false, true, false),
                    (tabs.friendsButton.IsChecked, tabs.chatButton.IsChecked, tabs.notificationsButton.IsChecked)
                );
                player.Wait(0.5f);
                player.Screenshot("chat-reopened");

                // Escape closes the panel and leaves the player on the screen under it; the next one goes home.
                player.Press(Key.Escape);
                player.WaitUntil(() => World.FindComponent<SocialPanelHideShowController>() is { Showing: false, checkbox.Enabled: true });
                player.Wait(0.5f);
                Assert.Equal(SceneNames.Collection, SceneLoader.ActiveScene);
                player.Press(Key.Escape);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
            },
            SocialScreens
        );

    [Fact]
    public void A_line_longer_than_the_server_carries_stops_in_the_field_and_arrives_as_the_field_showed_it() =>
        Journey.Play(
            player =>
            {
                player.OpenTheLobby();
                var typed = string.Concat(Enumerable.Repeat("Кто меняет фонарных сов? ", 12));
                Assert.True(typed.Length > SocialWire.LongestLine);

                player.Type("ChatInput", typed);
                var field = World.FindComponent<SocialSubmitMessage>()!.input;
                Assert.Equal(typed[..SocialWire.LongestLine], field.Typed);
                player.Press(Key.Return);
                player.WaitUntil(() =>
                    World
                        .FindComponent<ChatListDataSource>()!
                        .Items.Any(item => item.Message.Message == typed[..SocialWire.LongestLine].Trim())
                );
                player.Wait(0.5f);
                player.Screenshot("chat-longest-line");
            },
            SocialScreens
        );

    [Fact]
    public void Switching_the_chat_off_empties_the_log_and_moves_the_panel_to_its_notifications() =>
        Journey.Play(
            player =>
            {
                player.OpenTheLobby();
                // A room that nobody has written in yet says so, until its first line.
                player.WaitForText(L.LT("social.chat.empty")!);
                player.Type("ChatInput", "Is anyone trading lanterns?");
                player.Press(Key.Return);
                player.WaitForText("Is anyone trading lanterns?");
                Assert.False(player.Sees(L.LT("social.chat.empty")!));

                var server = player.Stage.Server;
                server.Change(() => server.Service<FeatureSwitches>().Set(FeatureWire.Chat, open: false));
                player.WaitUntil(() => World.FindComponent<SocialGenerator>()!.GetCurrentSocialTab() == SocialTabs.notifications);
                player.WaitUntilShown("NotificationsPage");
                Assert.False(player.Sees("ChatPage"));
                Assert.False(player.Sees("Is anyone trading lanterns?"));
                Assert.All(SocialProvider.Find().RoomMessages.Values, Assert.Empty);
                // The chat tab takes no clicks while the chat is off, so the emptied log cannot be opened again.
                player.WaitUntil(() => World.FindComponent<ChatButtonPermissionSubscriber>() is { button.Enabled: false });
                player.Wait(0.5f);
                player.Screenshot("chat-off");
            },
            SocialScreens
        );

    [Fact]
    public void A_topic_room_is_joined_from_the_sorted_list_and_returns_to_it_when_left_and_a_ready_made_line_sends_once() =>
        Journey.Play(
            player =>
            {
                player.OpenTheLobby();
                // A line begun in the lobby is not carried into the next room.
                player.Type("ChatInput", "Half a thought");

                player.Click("JoinRoom");
                player.WaitUntilShown(L.LT("chat.room.trading")!);
                var offered = World.FindComponent<SocialAddLobbyDataSource>()!.AvailableRooms.Select(room => room.DisplayName).ToList();
                Assert.Equal(offered.Order(StringComparer.Ordinal), offered);
                player.Click(L.LT("chat.room.trading")!);
                player.WaitUntil(() => SocialProvider.Find().GetCurrentRoom()?.RoomType == RoomType.Trading_Post);
                Assert.DoesNotContain(SocialProvider.Find().ChatRooms.List, room => room.RoomType == RoomType.Trading_Post);
                player.WaitUntil(() => World.FindComponent<SocialSubmitMessage>()!.input is { Text: "", Selected: true });

                // A ready-made line: a root, one of its categories, a line; the menu closes once it is sent.
                player.Click("CannedChat");
                player.Screenshot("canned-roots");
                player.Click(L.LT("chat.category.greetings")!);
                player.Click(L.LT("chat.category.thanks")!);
                player.Wait(SocialCannedChatDataSource.FadeSeconds);
                player.Screenshot("canned");
                player.Click(L.LT("chat.canned.greetings.thanks.5")!);
                player.WaitForText(L.LT("chat.canned.greetings.thanks.5")!);
                Assert.Single(World.FindComponent<ChatListDataSource>()!.Items);

                // What another player is called or writes never acts as markup, however long.
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                var server = player.Stage.Server;
                var room = SocialProvider.Find().CurrentSelectedRoom;
                server.Change(() =>
                    server
                        .Sessions.Of(account)!
                        .Send(
                            "NotifyChat",
                            new
                            {
                                roomID = room,
                                userInfo = new
                                {
                                    accountID = Guid.NewGuid(),
                                    displayName = "<b>Bartholomew</b> Featherstonehaugh of the Long Marsh",
                                },
                                message = "<i>Not slanted</i> [ff0000]not red[-] and a Wonderfullyunbreakablewordthatgoesonandonwithoutend",
                            }
                        )
                );
                player.WaitForText("Not slanted");
                player.Wait(0.5f);
                player.Screenshot("long-lines");

                player.Click("LeaveRoom");
                player.Click(Target.Inside("Dialog", L.LT("social.leave.confirm")!));
                player.WaitUntil(() => SocialProvider.Find().ChatRooms.List.Any(room => room.RoomType == RoomType.Trading_Post));
                player.WaitUntilShown("Lantern Lobby");
                player.Click("JoinRoom");
                player.WaitUntilShown(L.LT("chat.room.trading")!);
            },
            SocialScreens
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_empty_logs_sentence_stays_in_sight_above_the_ready_made_lines_and_the_emoticons(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.OpenTheLobby();
                var log = RayUtil.WidgetScreenRect(World.Find("LogWell")!.Transform);
                ScreenRect sentence() =>
                    RayUtil.WidgetScreenRect(World.FindComponent<ChatListDataSource>()!.Empty!.FindChild("Empty")!.Transform);
                void clearOf(string picker)
                {
                    player.WaitUntilShown(picker);
                    player.Wait(SocialCannedChatDataSource.FadeSeconds);
                    Assert.True(player.Sees(L.LT("social.chat.empty")!));
                    var (words, over) = (sentence(), RayUtil.WidgetScreenRect(World.Find(picker)!.Transform));
                    Assert.False(ScreenRect.Intersects(words, over), $"{words} under {over}");
                    Assert.True(words.YMin >= log.YMin && words.YMax <= log.YMax, $"{words} outside {log}");
                }
                var middle = sentence().Center.Y;
                Assert.InRange(middle, log.Center.Y - 2f, log.Center.Y + 2f);

                player.Click("CannedChat");
                player.Click(L.LT("chat.category.greetings")!);
                player.Click(L.LT("chat.category.thanks")!);
                clearOf("CannedChatPopover");
                player.Screenshot("canned");
                player.Click("Emoticons");
                clearOf("EmoticonPopover");
                player.Screenshot("emoticons");
                player.Click("Emoticons");
                player.WaitUntil(() => World.Find("EmoticonPopover") is null or { ActiveSelf: false });
                player.Wait(0.1f);
                Assert.Equal(middle, sentence().Center.Y, 1f);
            },
            new JourneyOptions { ScreenFolder = $"chat-look-{width}x{height}" }.Sized(width, height)
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_private_line_to_a_friend_who_is_not_online_says_for_a_while_that_it_was_not_delivered(int width, int height) =>
        Journey.Play(
            player =>
            {
                const string friend = "Ottilie Fenn";
                player.SignIn("Rook");
                player.BefriendAPlayerWhoLeavesSoon("Rook", friend);
                var notice = L.LT(ChatProvider.errorMessage, friend)!;
                player.OpenPrivateChat(friend);
                // The friend has gone while the chat stood open; the word of it has not reached the player yet when the line goes.

                player.Type("ChatInput", "Fancy a swap of moth cards?");
                player.Press(Key.Return);
                player.WaitForText(notice);
                // The line itself stays in the log, where the player wrote it; the word under it says that it went nowhere.
                player.WaitForText("Fancy a swap of moth cards?");
                var (word, input, log) = (
                    RayUtil.WidgetScreenRect(World.Find("UndeliveredNotice")!.Transform),
                    RayUtil.WidgetScreenRect(World.Find("ChatInput")!.Transform),
                    RayUtil.WidgetScreenRect(World.Find("LogWell")!.Transform)
                );
                Assert.False(ScreenRect.Intersects(word, input), $"{word} over {input}");
                Assert.True(word.YMin >= log.YMin && word.YMax <= log.YMax, $"{word} outside {log}");
                player.Wait(0.5f);
                player.Screenshot("undelivered");

                player.WaitUntil(() => World.Find("UndeliveredNotice") is null, seconds: 20f);
                Assert.False(player.Sees(notice));
                Assert.True(player.Sees("Fancy a swap of moth cards?"));
            },
            new JourneyOptions { ScreenFolder = $"chat-undelivered-{width}x{height}" }.Sized(width, height)
        );

    [Fact]
    public void A_private_line_to_the_computers_friendly_trader_who_is_listed_online_is_delivered() =>
        Journey.Play(
            player =>
            {
                var friend = TradeSeeds.Friend.Shown();
                player.SignIn("Rook");
                player.OpenPrivateChat(friend);
                Assert.Equal(
                    SocialWire.OnlinePresence,
                    SocialProvider.Find().FriendsList.List.Single(entry => entry.DisplayName == friend).Presence
                );

                player.Type("ChatInput", "Fancy a swap of moth cards?");
                player.Press(Key.Return);
                player.WaitForText("Fancy a swap of moth cards?");
                player.Wait(1f);
                Assert.Null(World.Find("UndeliveredNotice"));
                Assert.False(player.Sees(L.LT(ChatProvider.errorMessage, friend)!));
                player.Screenshot("delivered");

                // A line pasted with an emoji, which the chat cannot carry, goes without it, and only its first line.
                Clipboard.SetText("Or a swap of fox cards? \U0001F98A\nSecond line");
                player.Press(Key.LeftControl, Key.V);
                player.Press(Key.Return);
                player.WaitForText("Or a swap of fox cards?");
            },
            SocialScreens
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Joined_rooms_share_the_strip_of_tabs_the_current_one_named_and_scroll_it_once_they_no_longer_fit(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.OpenTheLobby();
                var strip = World.FindComponent<ChatLobbyAreaListDataSource>()!;
                joinRoom(player, "chat.room.trading");
                Assert.Equal(["Lantern Lobby", "Trading post"], namesShown(strip, 2));
                joinRoom(player, "chat.room.rules");
                // Three rooms no longer fit named side by side: the current room's tab names it whole, the others show their signs and
                // name their rooms under the pointer, and each stands in the strip whole.
                Assert.False(strip.List.Overflows);
                Assert.All(Enumerable.Range(0, 3), row => Assert.True(wholeInTheStrip(strip, row), $"the tab of room {row} is cut"));
                Assert.Equal(["", "", "Rules questions"], namesShown(strip, 3));
                Assert.Equal("Trading post", tabAt(strip, 1).Tooltip.TooltipText);
                player.Wait(0.5f);
                player.Screenshot("three-rooms");

                // A click on the lobby's sign makes it the current room, whose tab then names it.
                player.Click(tabOf(RoomType.Lobby));
                player.WaitUntil(() => namesShown(strip, 3).SequenceEqual(["Lantern Lobby", "", ""]));
                joinRoom(player, "chat.room.decks");
                Assert.False(strip.List.Overflows);
                Assert.All(Enumerable.Range(0, 4), row => Assert.True(wholeInTheStrip(strip, row), $"the tab of room {row} is cut"));
                Assert.Equal(["", "", "", "Deck workshop"], namesShown(strip, 4));
                // Each room's sign is its own, so that the tabs that show only their signs are told apart.
                Assert.Equal(4, Enumerable.Range(0, 4).Select(row => tabAt(strip, row).lobbyIcon.SpriteName).Distinct().Count());
                player.Wait(0.5f);
                player.Screenshot("four-rooms");

                // A fifth is more than fits: the newest stands whole and named at the strip's end, and the lobby's sign leaves its start.
                joinRoom(player, "chat.room.fans");
                Assert.True(strip.List.Overflows);
                Assert.True(wholeInTheStrip(strip, 4), "the tab of the room just joined is cut");
                Assert.Equal("Vexling fans", tabAt(strip, 4).lobbyName.Text);
                Assert.False(wholeInTheStrip(strip, 0), "the strip did not scroll to the room just joined");
                player.Wait(0.5f);
                player.Screenshot("five-rooms");

                // The wheel over the strip brings the lobby's tab back, and a click on it goes back to the lobby.
                player.Scroll(tabOf(RoomType.Trading_Post), 3f);
                player.WaitUntil(() => wholeInTheStrip(strip, 0) && !strip.List.IsGliding);
                player.Click(tabOf(RoomType.Lobby));
                player.WaitUntil(() => SocialProvider.Find().GetCurrentRoom()?.RoomType == RoomType.Lobby);
                player.WaitUntil(() => wholeInTheStrip(strip, 0) && namesShown(strip, 1).SequenceEqual(["Lantern Lobby"]));
                player.Wait(0.5f);
                player.Screenshot("back-in-the-lobby");

                // A drag along the strip takes it to its end again.
                player.DragBy(tabOf(RoomType.Trading_Post), new Vector2(-Screen.Width / 3f, 0f));
                player.WaitUntil(() => wholeInTheStrip(strip, 4) && !strip.List.IsGliding);
                Assert.Equal(RoomType.Lobby, SocialProvider.Find().GetCurrentRoom()?.RoomType);
            },
            new JourneyOptions { ScreenFolder = $"chat-rooms-{width}x{height}" }.Sized(width, height)
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Every_category_of_the_ready_made_lines_stands_on_their_menu(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.OpenTheLobby();
                player.Click("CannedChat");
                player.SeeEveryCategoryOfTheReadyMadeLinesOnTheirMenu();
                player.Click("chat.category.match");
                player.Wait(0.2f);
                player.Screenshot("canned-match");
            },
            new JourneyOptions { ScreenFolder = $"chat-look-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>
    /// In Russian, at the smallest window, every category of the ready-made lines is drawn at its size on its button, and every line
    /// fits its row whole, with no word broken across two lines.
    /// </summary>
    [Fact]
    public void A_Russian_player_reads_every_ready_made_line_and_its_category_whole() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.OpenSocialPanel();
                player.Click("Чат");
                player.WaitUntilShown("Фонарный зал");
                player.Click("CannedChat");
                player.WaitUntilShown("CannedChatPopover");
                var broken = new List<string>();
                foreach (var root in ChatFilter.CannedChat)
                {
                    player.Click(root.Key);
                    foreach (var category in root.Subcategories!)
                    {
                        player.Click(category.Key);
                        player.Wait(SocialCannedChatDataSource.FadeSeconds);
                        var label = World.FindComponents<SocialAddCannedChatToMessage>().First().label;
                        foreach (var line in category.Messages!.Select(key => L.LT(key)!))
                        {
                            var words = line.Split(' ').SelectMany(word => word.Split('-'));
                            var widest = words.Max(word => label.GetTextSizeWithin(word, 0f).X);
                            if (label.GetTextWillOverflow(line) || widest > label.MaxWidth)
                                broken.Add($"'{line}' (its longest word {widest}) in {label.MaxWidth}");
                        }
                    }
                }
                Assert.True(broken.Count == 0, string.Join("\n", broken));
                // Each root's categories on their buttons, at their size.
                foreach (var root in ChatFilter.CannedChat)
                {
                    player.Click(root.Key);
                    player.Click(root.Subcategories![0].Key);
                    player.Wait(SocialCannedChatDataSource.FadeSeconds);
                    player.Screenshot(root.Key);
                }
            },
            new JourneyOptions { ScreenFolder = "chat-russian", TextsAtTheirOwnSize = true }.Sized(1024, 768)
        );

    /// <summary>Escape closes the menu first, whether it was just opened or the player has gone into a root or a category of it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Escape_closes_the_menu_of_ready_made_lines_before_the_social_panel(int levelsClicked) =>
        Journey.Play(
            player =>
            {
                player.OpenTheLobby();
                player.Click("CannedChat");
                player.WaitUntilShown("CannedChatPopover");
                foreach (var key in new[] { "chat.category.greetings", "chat.category.thanks" }.Take(levelsClicked))
                    player.Click(L.LT(key)!);
                player.Press(Key.Escape);
                player.WaitUntil(() => World.Find("CannedChatPopover") is null or { ActiveSelf: false });
                player.Wait(0.5f);
                Assert.True(player.Sees("Lantern Lobby"), "the social panel stays open");
                player.Screenshot($"canned-closed-by-escape-after-{levelsClicked}-clicks");

                // A second Escape, with nothing open in it, closes the panel.
                player.Press(Key.Escape);
                player.WaitUntilGone("Lantern Lobby");
            },
            SocialScreens with
            {
                Variant = $"{levelsClicked}",
            }
        );

    /// <summary>
    /// An emoticon or a ready-made line sent from its picker leaves the keyboard in the field: what is typed next goes there.
    /// </summary>
    [Fact]
    public void After_an_emoticon_or_a_ready_made_line_what_the_player_types_goes_into_the_field() =>
        Journey.Play(
            player =>
            {
                player.OpenTheLobby();
                var field = World.FindComponent<SocialSubmitMessage>()!.input;
                player.Click("Emoticons");
                player.Click("smile");
                player.WaitUntil(() => World.Find("EmoticonPopover") is null or { ActiveSelf: false });
                player.Type("glad to see");
                Assert.Equal("glad to see", field.Typed);
                player.Press(Key.Return);
                player.WaitForText("glad to see");

                player.Click("CannedChat");
                player.Click(L.LT("chat.category.greetings")!);
                player.Click(L.LT("chat.category.thanks")!);
                player.Wait(SocialCannedChatDataSource.FadeSeconds);
                player.Click(L.LT("chat.canned.greetings.thanks.5")!);
                player.WaitForText(L.LT("chat.canned.greetings.thanks.5")!);
                player.Type("and so on");
                Assert.Equal("and so on", field.Typed);
                player.Screenshot("typing-after-a-ready-made-line");
            },
            SocialScreens
        );

    /// <summary>Joins a topic room from the list of those that may be joined, and waits until it is the current room.</summary>
    private static void joinRoom(Player player, string key)
    {
        player.Click("JoinRoom");
        player.WaitUntilShown(L.LT(key)!);
        player.Click(L.LT(key)!);
        player.WaitUntil(() => ChatLobbyAreaListDataSource.RoomName(SocialProvider.Find().GetCurrentRoom()) == L.LT(key));
    }

    private static Target tabOf(RoomType type) => Target.With<ChatLobbyRenderer>(tab => tab.Room?.RoomType == type);

    private static ChatLobbyRenderer tabAt(ChatLobbyAreaListDataSource strip, int row) =>
        strip.List.CellAt(row)!.RequireComponent<ChatLobbyRenderer>();

    /// <summary>The names that the first tabs of the strip write, in its order; a tab out of view writes none.</summary>
    private static string[] namesShown(ChatLobbyAreaListDataSource strip, int tabs) =>
        [.. Enumerable.Range(0, tabs).Select(row => strip.List.CellAt(row)?.RequireComponent<ChatLobbyRenderer>().lobbyName.Text ?? "")];

    /// <summary>Whether the row's tab is shown from edge to edge within the strip.</summary>
    private static bool wholeInTheStrip(ChatLobbyAreaListDataSource strip, int row)
    {
        if (strip.List.CellAt(row) is not { } cell)
            return false;
        var view = strip.List.RequireComponent<Panel>().ClipArea;
        var middle = cell.Transform.LocalPosition.X;
        var half = cell.RequireComponent<ChatLobbyRenderer>().Width / 2f;
        return middle - half >= view.XMin - 0.5f && middle + half <= view.XMax + 0.5f;
    }

    private static ImageButton sendButton() => World.FindComponent<SocialSubmitMessage>()!.button;
}
