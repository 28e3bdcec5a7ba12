using jux.playmat;
using jux.socialv2;
using Quib.Journeys.Playmat;
using Quib.Journeys.Versus;
using static Quib.Journeys.Social.SocialSteps;

namespace Quib.Journeys.Social;

/// <summary>
/// Ready-made lines in a match between two people: each shows in its bubble, muting hides the opponent's, blocking swaps the buttons.
/// </summary>
public sealed class MatchChatJourneys
{
    private const string Speaker = "Heath";
    private const string Listener = "Juniper";

    [Fact]
    public void In_a_match_against_a_person_ready_made_lines_show_in_their_bubbles_and_muting_and_blocking_work() =>
        Together.Play(
            options => options with { LoneQueueWait = TwoPlayerSteps.LoneWait },
            SocialScreens,
            (
                Speaker,
                player =>
                {
                    player.MeetOnTheBoard(Speaker);
                    Together.Reach("heath-board");
                    player.AtTheTableUntil("juniper-board");
                    var line = PlaymatChatBuilders.Lines[0];
                    player.Click("MatchChat");
                    player.Click(line);
                    player.WaitUntil(() => SocialSteps.ChatBubble(isPlayer: true) is { Shown: not null } own && own.bubble.ActiveSelf);
                    Assert.Equal(L.LT(line), SocialSteps.ChatBubble(isPlayer: true)!.Shown!.Message);
                    // The speaker's portrait greets once; the other's has not spoken yet and stays as it is.
                    player.WaitUntil(() => portrait(isPlayer: true).isInitiatlized);
                    Assert.False(portrait(isPlayer: false).isInitiatlized);
                    player.Screenshot("match-chat");
                    Together.Reach("heath-said");

                    player.AtTheTableUntil("juniper-muted");
                    player.Click("MatchChat");
                    player.Click(PlaymatChatBuilders.Lines[1]);
                    player.WaitUntil(() => SocialSteps.ChatBubble(isPlayer: true)!.Shown?.Message == L.LT(PlaymatChatBuilders.Lines[1]));
                    Together.Reach("heath-said-again");
                    player.AtTheTableUntil("juniper-done");
                }
            ),
            (
                Listener,
                player =>
                {
                    player.MeetOnTheBoard(Listener);
                    Together.Reach("juniper-board");
                    player.AtTheTableUntil("heath-said");
                    // The bubble shows for a few seconds of the match's fast clock, so what it showed is checked, not that it stays.
                    player.WaitUntil(() => SocialSteps.ChatBubble(isPlayer: false)!.Shown?.Message == L.LT(PlaymatChatBuilders.Lines[0]));
                    player.WaitUntil(() => portrait(isPlayer: false).isInitiatlized);

                    player.Click("MatchChat");
                    player.Click("Mute");
                    Together.Reach("juniper-muted");
                    player.AtTheTableUntil("heath-said-again");
                    player.Wait(1f);
                    Assert.NotEqual(L.LT(PlaymatChatBuilders.Lines[1]), SocialSteps.ChatBubble(isPlayer: false)!.Shown?.Message);

                    // Blocking the opponent asks first, then swaps block for unblock and hides the friend buttons.
                    player.Click("MatchChat");
                    player.Click("MatchBlock");
                    player.Click(Target.Inside("Dialog", L.LT("social.confirm.block.confirm")!));
                    // Every new account already blocks a seeded trader, so the wait is for the opponent by account, not for a count.
                    var opponent = MatchSetupModel.Current!.OpponentExtras!.Account;
                    player.WaitUntil(() => SocialProvider.Find().IsBlocked(opponent));
                    player.Click("MatchChat");
                    player.WaitUntilShown("MatchUnblock");
                    Assert.False(player.Sees("MatchBlock"));
                    Assert.False(player.Sees("MatchAddFriend"));
                    player.Screenshot("match-blocked");
                    player.Click("CloseMatchChat");
                    player.WaitUntilGone("MatchUnblock");
                    Together.Reach("juniper-done");
                }
            )
        );

    [Fact]
    public void A_match_against_the_computer_has_no_chat_control_and_joins_no_game_room() =>
        Journey.Play(player =>
        {
            player.SignIn("Heath");
            player.EnterPracticeMatch();
            player.WaitUntil(() => Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null, seconds: 60f);
            player.WaitUntilShown("Concede");
            Assert.False(World.FindComponent<ShowCannedChat>()!.controlledItem.ActiveSelf);
            Assert.Equal(ChatMode.Playmat, SocialProvider.Find().Mode);
            Assert.Null(SocialProvider.Find().JoinedRooms.FindByType(RoomType.Game));
        });

    /// <summary>
    /// The opponent's line hangs under the game log's button, where the log opens: the open log covers the whole bubble, its words as
    /// well as its ground, rather than letting the words through onto the log's heading.
    /// </summary>
    [Fact]
    public void The_open_game_log_covers_the_opponents_line_beneath_it() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Heath");
                player.EnterPracticeMatch();
                player.WaitUntil(() => Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null, seconds: 60f);
                // The board's set-up cover fades once the state is in, and stands over the bubbles until it has gone.
                player.WaitUntil(() => !player.Sees(L.LT(PlaymatTexts.SettingUp)!));
                var bubble = World.FindComponents<SocialChatPreviewRenderer>(includeInactive: true).Single(each => !each.isPlayer);
                var line = new ChatRoomMessage(null, L.LT("tutorial.match.banter2")!);
                bubble.displayChatPreview(line);
                player.WaitUntil(() => bubble.bubble.ActiveInHierarchy);
                var showing = Sight.ShowingOf(bubble.messageLabel.SceneObject);
                Assert.True(showing > 5f, $"The opponent's line hardly shows on its bubble: {showing:0.00} per colour.");

                player.Click("OpenGameLog");
                player.WaitForText(L.LT(GameLogTexts.Title)!);
                bubble.displayChatPreview(line);
                player.Screenshot("opponents-line-under-the-log");
                showing = Sight.ShowingOf(bubble.messageLabel.SceneObject);
                Assert.True(showing < 0.5f, $"The opponent's line shows through the open game log: {showing:0.00} per colour.");
            },
            SocialScreens
        );

    /// <summary>
    /// A line whose emoticons are written as their codes is measured as it is drawn, each code one picture: the player's bubble stays as
    /// tall as for a line of one row, where the codes counted as letters would have wrapped it onto a second.
    /// </summary>
    [Fact]
    public void A_line_of_emoticon_codes_that_shows_in_one_row_gets_a_bubble_of_one_row() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Heath");
                player.EnterPracticeMatch();
                player.WaitUntil(() => Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null, seconds: 60f);
                // The board's set-up cover fades once the state is in, and stands over the bubbles until it has gone.
                player.WaitUntil(() => !player.Sees(L.LT(PlaymatTexts.SettingUp)!));
                var bubble = World.FindComponents<SocialChatPreviewRenderer>(includeInactive: true).Single(each => each.isPlayer);
                var background = bubble.chatBubbleBackground.Transform;
                bubble.displayChatPreview(new ChatRoomMessage(null, "gg"));
                player.WaitUntil(() => bubble.bubble.ActiveInHierarchy);
                var oneRow = background.LocalScale.Y;

                bubble.displayChatPreview(new ChatRoomMessage(null, "gg :-) :-) :grass: :fire:"));
                player.Wait(0.2f);
                Assert.True(
                    bubble.messageLabel.TextSize.Y < 1.5f * bubble.LineHeight,
                    $"the line takes {bubble.messageLabel.TextSize.Y} of rows {bubble.LineHeight} high"
                );
                Assert.Equal(oneRow, background.LocalScale.Y, 0.5f);
                player.Screenshot("emoticons-in-one-row");
            },
            SocialScreens
        );

    /// <summary>
    /// The longest line that the chat carries is more than either bubble holds at 1024×768: each shows its start whole and ends it with
    /// an ellipsis where it is cut, in both languages, while a short line stays as it was said.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_longest_line_ends_with_an_ellipsis_where_its_bubble_cuts_it(bool russian) =>
        Journey.Play(
            player =>
            {
                if (russian)
                    player.SignInInRussian("Heath");
                else
                    player.SignIn("Heath");
                player.EnterPracticeMatch();
                player.WaitUntil(() => Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null, seconds: 60f);
                var said = russian ? LongestRussianLine : LongestEnglishLine;
                Assert.True(said.Length >= SocialWire.LongestLine);
                var line = said[..SocialWire.LongestLine];
                foreach (var bubble in World.FindComponents<SocialChatPreviewRenderer>(includeInactive: true))
                {
                    bubble.displayChatPreview(new ChatRoomMessage(null, "gg"));
                    player.WaitUntil(() => bubble.bubble.ActiveInHierarchy);
                    Assert.Equal("gg", bubble.messageLabel.Text);

                    bubble.displayChatPreview(new ChatRoomMessage(null, line));
                    var shown = bubble.messageLabel.Text!;
                    Assert.EndsWith("…", shown, StringComparison.Ordinal);
                    Assert.StartsWith(shown[..^1], line, StringComparison.Ordinal);
                    Assert.True(shown.Length > line.Length / 4, $"the bubble keeps only \"{shown}\"");
                    Assert.False(bubble.messageLabel.GetTextWillLoseLines(shown), $"\"{shown}\" still loses lines");
                }
                player.Wait(0.2f);
                player.Screenshot(russian ? "longest-line-cut-russian" : "longest-line-cut");
            },
            SocialScreens with
            {
                Width = 1024,
                Height = 768,
            }
        );

    private const string LongestEnglishLine =
        "Well played so far! I did not expect you to bench the little frog so early, and now my whole plan for the next two turns is "
        + "falling apart. If you knock out my active again I will have to start over with the sprout, so please be gentle this time.";

    private const string LongestRussianLine =
        "Отличная партия! Я совсем не ожидал, что ты так рано выложишь лягушонка на скамейку, и теперь весь мой план на два хода "
        + "рассыпается. Если ты снова выбьешь моего активного, мне придётся начинать заново с ростком, так что будь помягче, пожалуйста.";

    private static AvatarAnimatorView portrait(bool isPlayer) =>
        World.FindComponents<AvatarAnimatorView>().Single(view => view.isPlayer == isPlayer);
}
