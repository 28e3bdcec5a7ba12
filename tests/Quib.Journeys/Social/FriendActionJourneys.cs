using jux.socialv2;
using Quib.Journeys.Trade;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Social.SocialSteps;

namespace Quib.Journeys.Social;

/// <summary>The actions on a player, each of which asks first, and the report form, which needs a description.</summary>
public sealed class FriendActionJourneys
{
    /// <summary>
    /// The panel of actions on a friend stands in room that the list makes for it under the friend's line, so that the friend listed
    /// next moves down and stays in sight rather than seeming gone; the last friend's panel leaves the first in sight too, and the
    /// lines close up again once the panel closes.
    /// </summary>
    [Fact]
    public void A_friends_panel_of_actions_covers_no_other_friend_on_the_list() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Corwin");
                player.BefriendAPlayerWhoLeavesSoon("Corwin", "Marisol");
                player.OpenSocialPanel();
                player.WaitUntilShown("Marisol");
                var wren = TradeSeeds.Friend.Shown();
                player.WaitUntilShown(wren);
                Target line(string name) => Target.With<SocialPlayerRenderer>(row => row.PlayerNameLabel.Text == name);
                var closedAt = FriendRow(wren)!.Transform.Position.Y;

                player.Click("Marisol");
                player.WaitUntilShown("remove");
                player.WaitUntil(() => player.CanClick(line(wren)), what: $"{wren}'s line in sight under Marisol's actions");
                player.Wait(0.3f);
                player.Screenshot("friend-actions-leave-the-next-friend-in-sight");

                player.Click(wren);
                player.WaitUntil(() => World.FindComponent<PlayerActionRendererPanel>()?.socialRenderer == FriendRow(wren));
                player.WaitUntilShown("remove");
                player.WaitUntil(() => player.CanClick(line("Marisol")), what: "Marisol's line in sight over the last friend's actions");

                player.Click("FriendsSearch");
                player.WaitUntil(() => World.FindComponent<PlayerActionRendererPanel>() is null);
                player.WaitUntil(() => MathF.Abs(FriendRow(wren)!.Transform.Position.Y - closedAt) < 0.5f, what: "the lines closed up");
            },
            SocialScreens
        );

    /// <summary>
    /// The last friend in sight, with friends enough over it to hold its panel of actions, opens the panel above its line, in room
    /// that the list makes for it there, so that every other friend stays in sight and the panel's buttons within the list.
    /// </summary>
    [Fact]
    public void The_last_friends_panel_of_actions_opens_above_the_line_where_the_friends_over_it_leave_room() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Corwin");
                player.BefriendAPlayerWhoLeavesSoon("Corwin", "Marisol");
                player.BefriendAPlayerWhoLeavesSoon("Corwin", "Osric");
                player.OpenSocialPanel();
                var list = World.FindComponent<FriendsListDataSource>()!;
                player.WaitUntil(() => list.Rows.Count == 3);
                var names = list.Rows.Select(row => row.DisplayName).ToList();
                foreach (var name in names)
                    player.WaitUntilShown(name);
                Target line(string name) => Target.With<SocialPlayerRenderer>(row => row.PlayerNameLabel.Text == name);

                player.Click(names[^1]);
                player.WaitUntil(() => World.FindComponent<PlayerActionRendererPanel>()?.socialRenderer == FriendRow(names[^1]));
                player.WaitUntilShown("remove");
                player.Wait(0.3f);
                var area = list.List.Transform;
                var panel = WidgetTools.BoundsOf(World.FindComponent<PlayerActionRendererPanel>()!.Transform, area);
                var named = WidgetTools.BoundsOf(FriendRow(names[^1])!.PlayerNameLabel.Transform, area);
                Assert.True(panel.Min.Y >= named.Max.Y - 1f, $"the panel {panel} does not stand above the line's name {named}");
                foreach (var other in names)
                    player.WaitUntil(() => player.CanClick(line(other)), what: $"{other}'s line in sight beside the last friend's actions");
                Assert.True(player.CanClick("remove"), "the panel's buttons are out of reach");
                player.Screenshot("last-of-three-friends-actions-above");
            },
            SocialScreens
        );

    [Fact]
    public void A_guest_finds_the_friends_and_chat_tabs_off_and_the_friends_tab_says_why() =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                player.OpenSocialPanel();
                var tabs = World.FindComponent<SocialPanelTabs>()!;
                Assert.False(tabs.friendsButton.RequireComponent<Collider>().Enabled);
                Assert.False(tabs.chatButton.RequireComponent<Collider>().Enabled);
                Assert.True(tabs.notificationsButton.IsChecked);
                player.Hover("FriendsOff");
                player.WaitUntilShown(L.LT("social.tab.friends.off")!);
                player.Wait(0.6f);
                player.Screenshot("guest-friends-off");
                player.Click("FriendsOff");
                player.Wait(0.5f);
                Assert.False(tabs.friendsButton.IsChecked);
                Assert.False(player.Sees("AddFriend"));
            },
            SocialScreens
        );

    /// <summary>
    /// With a private room open to a friend, the friend's Message button is off, and the pointer resting on it finds why, in the
    /// player's language; the button was once off with nothing to say.
    /// </summary>
    [Theory]
    [InlineData(false, "Your conversation with this player is already open in the Chat tab.")]
    [InlineData(true, "Беседа с этим игроком уже открыта во вкладке «Чат».")]
    public void The_message_button_of_a_friend_whose_room_is_open_says_why_it_is_off(bool russian, string reason) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Rook", inRussian: russian);
                // Named as the player's language names the computer's players.
                var friend = TradeSeeds.Friend.Shown();
                player.OpenPrivateChat(friend);
                player.Click(L.LT("social.tab.friends")!);
                player.WaitUntilShown(friend);
                player.Click(friend);
                player.WaitUntilShown("MessageOff");
                Assert.False(World.FindComponent<SocialIMPlayerButton>()!.GetComponent<ImageButton>()!.IsEnabled);
                player.Hover("MessageOff");
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { Current: 1f, TooltipSource: BasicStringUITooltipReceiver, Text.Text: { } shown }
                    && shown == reason
                );
                player.Screenshot($"message-off{(russian ? "-ru" : "")}");
            },
            SocialScreens with
            {
                Variant = russian ? "ru" : "en",
            }
        );

    [Fact]
    public void The_add_friend_dialog_opens_with_the_keyboard_in_its_name_field_and_keeps_it_after_a_refused_Return() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Rook");
                player.OpenSocialPanel();
                player.Click("AddFriend");
                player.WaitForText(L.LT("social.addfriend.body")!);
                var dialog = World.FindComponent<SocialSendFriendRequestFromDialog>()!;
                player.WaitUntil(() => dialog.usernameSearchInput.Selected);
                player.Wait(0.5f);
                Assert.True(dialog.usernameSearchInput.Selected);

                // Return on the player's own name sends nothing, and the field keeps the keyboard for the name to be mended.
                player.Type("Rook");
                player.Press(Key.Return);
                player.Wait(0.5f);
                Assert.True(dialog.usernameSearchInput.Selected, "Return on the player's own name took the keyboard away.");
                foreach (var _ in "Rook")
                    player.Press(Key.Backspace);
                player.WaitUntil(() => dialog.usernameSearchInput.Text.Length == 0);

                // Typed at once, without a click on the field, the name lands in it and Return sends it.
                player.Type("Tobin Quarry");
                player.WaitUntil(() => dialog.usernameSearchInput.Text == "Tobin Quarry");
                player.Screenshot("add-friend-typed");
                player.Press(Key.Return);
                player.WaitUntil(() => World.FindComponent<SocialSendFriendRequestFromDialog>() is null);

                // The player is told that the invitation went.
                player.WaitForText(L.LT("social.invited.title")!);
                player.Wait(0.5f);
                player.Screenshot("add-friend-sent");
            },
            SocialScreens
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_actions_of_the_last_of_two_friends_open_whole_in_the_list_and_leave_its_status_in_sight(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Rook");
                player.BefriendAPlayerWhoLeavesSoon("Rook", "Aster");
                player.OpenSocialPanel();
                var list = World.FindComponent<FriendsListDataSource>()!;
                player.WaitUntil(() => list.Rows.Count == 2);
                var last = list.Rows[^1].DisplayName;
                player.WaitUntilShown(last);
                player.Click(last);
                player.WaitUntil(() => World.FindComponent<PlayerActionRendererPanel>() is { SceneObject.ActiveInHierarchy: true });
                player.Wait(0.2f);
                var buttons = World
                    .FindComponent<PlayerActionRendererPanel>()!
                    .GetComponentsInChildren<ButtonBase>()
                    .Where(button => button.SceneObject.ActiveInHierarchy)
                    .ToList();
                Assert.True(buttons.Count >= 3, $"{buttons.Count} actions");
                // The panel fits its buttons: the room above their first line and below their last is the room between the lines.
                var area = list.List.Transform;
                var panel = WidgetTools.BoundsOf(World.FindComponent<PlayerActionRendererPanel>()!.Transform, area);
                var lines = buttons
                    .Select(button => WidgetTools.BoundsOf(button.Transform, area))
                    .GroupBy(box => MathF.Round(box.Max.Y))
                    .OrderByDescending(line => line.Key)
                    .Select(line => line.First())
                    .ToList();
                var between = lines[0].Min.Y - lines[1].Max.Y;
                Assert.InRange(panel.Max.Y - lines[0].Max.Y, between - 1f, between + 1f);
                Assert.InRange(lines[^1].Min.Y - panel.Min.Y, between - 1f, between + 1f);
                foreach (var button in buttons)
                    Assert.True(
                        player.CanClick(Target.With<ButtonBase>(each => each == button)),
                        $"{button.SceneObject.Name} is out of reach"
                    );
                var status = World
                    .FindComponents<SocialPlayerRenderer>()
                    .First(row => row.PlayerNameLabel.Text == last)
                    .PlayerOnlineStatusLabel;
                Assert.True(
                    player.CanClick(Target.With<JuxFTPTextArea>(label => label == status)),
                    "the actions cover the friend's status"
                );
                player.Screenshot("last-friend-actions");
            },
            new JourneyOptions { ScreenFolder = $"social-{width}x{height}" }.Sized(width, height)
        );

    [Fact]
    public void An_empty_list_of_the_friends_panel_says_why_it_is_empty() =>
        Journey.Play(
            player =>
            {
                string text(string key) => L.LT(key)!;
                player.SignIn("Rook");
                player.OpenSocialPanel();
                player.WaitUntilShown("Wren Halloway (computer)");
                Assert.False(player.Sees(text(FriendsListDataSource.EmptyFriendsKey)));

                // A search that finds nobody says so, and clearing it brings the friend and takes the sentence away.
                player.Type("FriendsSearch", "Nobody of that name");
                player.WaitUntilGone("Wren Halloway (computer)");
                player.WaitUntilShown(text(FriendsListDataSource.NoNameMatchesKey));
                player.Click("ClearFriendsSearch");
                player.WaitUntilShown("Wren Halloway (computer)");
                Assert.False(player.Sees(text(FriendsListDataSource.NoNameMatchesKey)));

                // Blocking the only friend leaves the list empty, and it says how to find one.
                player.Click("Wren Halloway (computer)");
                player.Click("block");
                player.Click(Target.Inside("Dialog", text("social.confirm.block.confirm")));
                player.WaitUntilGone("Wren Halloway (computer)");
                player.WaitUntilShown(text(FriendsListDataSource.EmptyFriendsKey));
                // The question fades out over the panel: the picture waits until it has gone.
                player.WaitUntilGone(text("social.confirm.block.title"));
                player.Screenshot("no-friends");

                // The blocked list shows its player and no sentence, until they are unblocked.
                player.Click("FriendsList");
                player.Click(text("social.list.blocked"));
                player.WaitUntilShown("Wren Halloway (computer)");
                Assert.False(player.Sees(text(FriendsListDataSource.EmptyBlockedKey)));
                player.Click("Wren Halloway (computer)");
                player.Click("unblock");
                player.Click(Target.Inside("Dialog", text("social.confirm.unblock.confirm")));
                player.WaitUntilGone("Wren Halloway (computer)");
                player.WaitUntilShown(text(FriendsListDataSource.EmptyBlockedKey));
                Assert.False(player.Sees(text(FriendsListDataSource.EmptyFriendsKey)));
                player.WaitUntilGone(text("social.confirm.unblock.title"));
                player.Screenshot("nobody-blocked");
            },
            SocialScreens with
            {
                TextsAtTheirOwnSize = true,
            }
        );

    [Fact]
    public void Blocking_unblocking_removing_and_reporting_each_ask_first_and_a_report_needs_a_description() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Rook");
                player.OpenSocialPanel();
                player.WaitUntilShown("Wren Halloway (computer)");
                // A new player has blocked nobody; a second friend, the computer's sly trader, accepts an invitation in a moment.
                Assert.Empty(SocialProvider.Find().BlockedList.List);
                player.Click("AddFriend");
                player.Type("FriendName", "Sable Mott");
                player.Click("SendInvitation");
                player.WaitForText(L.LT("social.invited.title")!);
                player.Click("OK");
                player.WaitUntilTheServerSends(() =>
                    SocialProvider.Find().FriendsList.FindByAccountId(new(TradeSeeds.Sly.Id))?.Status == FriendListStatus.Friends
                );

                // The search narrows the list, and its clear button brings everyone back.
                player.Type("FriendsSearch", "Quarry");
                player.WaitUntilGone("Wren Halloway (computer)");
                player.Click("ClearFriendsSearch");
                player.WaitUntilShown("Wren Halloway (computer)");
                player.Screenshot("friends");

                // Escape drops a report being written, at once, without sending it.
                // Reporting asks first, like every action on a player; the form comes only with a yes.
                player.Click("Wren Halloway (computer)");
                player.Click("report");
                player.WaitForText(L.LT("social.confirm.report.title")!);
                player.Screenshot("report-question");
                player.Click(Target.Inside("Dialog", L.LT("social.confirm.report.confirm")!));
                player.Type("Description", "Second thoughts");
                player.Press(Key.Escape);
                player.WaitUntil(() => World.FindComponent<SocialReportUserController>() is null);

                // Report the friend: the form cannot be sent until something is described.
                player.Click("Wren Halloway (computer)");
                player.Click("report");
                player.Click(Target.Inside("Dialog", L.LT("social.confirm.report.confirm")!));
                player.WaitForText(L.LT("report.title")!);
                var report = World.FindComponent<SocialReportUserController>()!;
                Assert.False(report.submitButton.IsEnabled);
                player.Type("Description", "Kept offering unfair swaps in the lobby.");
                player.WaitUntil(() => report.submitButton.IsEnabled);
                player.Screenshot("report");
                player.Click("SendReport");
                player.WaitForText(L.LT("report.sent.body")!);
                player.Click("OK");

                // Removing asks first too, with a figure leaving beside its title; a no keeps the friend.
                player.Click("Wren Halloway (computer)");
                player.Click("remove");
                player.WaitForText(L.LT("social.confirm.remove.title")!);
                player.Screenshot("remove-question");
                player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Cancel)!));
                Assert.NotNull(SocialProvider.Find().FriendsList.FindByAccountId(new(TradeSeeds.Friend.Id)));

                // Blocking asks first; a no changes nothing, a yes moves the friend to the blocked list.
                player.Click("Wren Halloway (computer)");
                player.Click("block");
                player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Cancel)!));
                Assert.NotNull(SocialProvider.Find().FriendsList.FindByAccountId(new(TradeSeeds.Friend.Id)));
                player.Click("Wren Halloway (computer)");
                player.Click("block");
                player.WaitForText(L.LT("social.confirm.block.title")!);
                player.Screenshot("block-question");
                player.Click(Target.Inside("Dialog", L.LT("social.confirm.block.confirm")!));
                player.WaitUntilGone("Wren Halloway (computer)");
                player.WaitUntilGone(L.LT("social.confirm.block.title")!);
                player.Click("Sable Mott (computer)");
                player.Click("block");
                player.Click(Target.Inside("Dialog", L.LT("social.confirm.block.confirm")!));
                player.WaitUntilGone("Sable Mott (computer)");
                Assert.Null(SocialProvider.Find().FriendsList.FindByAccountId(new(TradeSeeds.Sly.Id)));
                player.Click("FriendsList");
                player.Click(L.LT("social.list.blocked")!);
                player.WaitUntilShown("Wren Halloway (computer)");
                player.WaitUntilShown("Sable Mott (computer)");

                // A click elsewhere closes the open panel of actions.
                player.Click("Sable Mott (computer)");
                player.WaitUntilShown("unblock");
                // The one button's panel covers the line under it whole, rather than half of its status.
                var list = World.FindComponent<FriendsListDataSource>()!.List.Transform;
                var panel = WidgetTools.BoundsOf(World.FindComponent<PlayerActionRendererPanel>()!.Transform, list);
                var below = WidgetTools.BoundsOf(
                    World
                        .FindComponents<SocialPlayerRenderer>()
                        .First(row => row.PlayerNameLabel.Text == "Wren Halloway (computer)")
                        .Transform,
                    list
                );
                Assert.True(
                    panel.Min.Y <= below.Min.Y + 0.5f || panel.Min.Y >= below.Max.Y - 0.5f,
                    $"the actions end at {panel.Min.Y}, inside the line below, from {below.Min.Y} to {below.Max.Y}"
                );
                // Its lone button stands in its middle.
                var unblock = World
                    .FindComponent<PlayerActionRendererPanel>()!
                    .GetComponentsInChildren<ButtonBase>()
                    .Single(button => button.SceneObject.ActiveInHierarchy);
                Assert.InRange(WidgetTools.BoundsOf(unblock.Transform, list).Center.X - panel.Center.X, -0.5f, 0.5f);
                player.Screenshot("unblock-actions");
                player.Click("FriendsSearch");
                player.WaitUntil(() => World.FindComponent<PlayerActionRendererPanel>() is null);

                player.Click("Wren Halloway (computer)");
                player.Click("unblock");
                player.Click(Target.Inside("Dialog", L.LT("social.confirm.unblock.confirm")!));
                player.WaitUntilGone("Wren Halloway (computer)");
                Assert.Null(SocialProvider.Find().BlockedList.FindByAccountId(new(TradeSeeds.Friend.Id)));

                // No invitation goes to a blocked player or to oneself, whatever the case of the name.
                foreach (var (name, allowed) in new[] { ("sable mott", false), ("ROOK", false), ("Tobin Quarry", true) })
                {
                    player.Click("AddFriend");
                    player.Type("FriendName", name);
                    var dialog = World.FindComponent<SocialSendFriendRequestFromDialog>()!;
                    player.WaitUntil(() => dialog.usernameSearchInput.Text == name);
                    Assert.Equal(allowed, dialog.sendButton.IsEnabled);
                    // Escape cancels the form at once, though the name field still has the keyboard.
                    Assert.True(dialog.usernameSearchInput.Selected);
                    player.Press(Key.Escape);
                    player.WaitUntil(() => World.FindComponent<SocialSendFriendRequestFromDialog>() is null);
                }
            },
            SocialScreens
        );
}
