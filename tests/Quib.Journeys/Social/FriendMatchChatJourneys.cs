/*
 * Plays one match between two friends and checks that what they type or pick in the match chat
 * reaches both logs, and that blocking re-marks lines already there. Together.Play runs the two
 * players' scripts, which take turns through named points: the host speaks and reaches
 * marigold-said, the guest answers three times and reaches tamsin-answered, and the host then
 * checks, blocks and reaches marigold-done. The counts of log lines that the scripts wait for,
 * from one to four, hold only in that order. Both scripts read the log through logLines.
 */
using jux.socialv2;
using Quib.Journeys.Versus;
using static Quib.Journeys.Social.SocialSteps;

namespace Quib.Journeys.Social;

/// <summary>
/// Two friends in a match together chat as they would in the lobby: typed lines, a ready-made line and an emoticon, each shown in the
/// match's log once the server carries it, and in its speaker's bubble.
/// </summary>
public sealed class FriendMatchChatJourneys
{
    private const string Host = "Marigold";
    private const string Guest = "Tamsin";

    [Fact]
    public void Two_friends_in_a_match_type_to_each_other_and_send_a_ready_made_line_and_an_emoticon() =>
        Together.Play(
            null,
            SocialScreens,
            (
                Host,
                player =>
                {
                    player.SignInAndInvite(Host, Guest);
                    // The guest has to be on the friends list before a status can show for her, so
                    // the wait for the list comes first and the longer one for the online text
                    // after it.
                    player.WaitUntil(() => SocialProvider.Find().FriendsList.List.Any(friend => friend.DisplayName == Guest));
                    player.WaitForText(L.LT("social.status.online")!, seconds: 60f);
                    player.Challenge(Guest, screenshots: false);
                    player.MeetFriend(Guest);
                    player.PastTheToss();
                    player.Click("MatchChat");
                    player.WaitUntilShown("ChatInput");
                    // The tags are part of the message on purpose: the log must carry them as
                    // typed text. The same string is looked for here and in the guest's bubble.
                    player.Type("ChatInput", "Good luck, <b>Tamsin</b>!");
                    player.Press(Key.Return);
                    player.WaitUntil(() => logLines().Contains("Good luck, <b>Tamsin</b>!"));
                    // A bubble counts only when it holds a line and its object is active; either
                    // alone could be true of a bubble not on screen.
                    player.WaitUntil(() => SocialSteps.ChatBubble(isPlayer: true) is { Shown: not null } own && own.bubble.ActiveSelf);
                    // Reached only after the host's line is in the log, so that it is the first
                    // line and the guest's answers come behind it.
                    Together.Reach("marigold-said");

                    player.AtTheTableUntil("tamsin-answered");
                    // Four lines are the host's own, then the guest's typed line, ready-made line
                    // and emoticon.
                    player.WaitUntil(() => logLines().Count == 4);
                    // Index 0 is the host's greeting, so the guest's first answer is at index 1.
                    Assert.Equal("You too! Watch out for my water deck.", logLines()[1]);
                    // The lines outgrow the log while it is open, and it follows them to the newest.
                    var log = World.FindComponent<ChatListDataSource>()!.List;
                    // A position of 0.999 or more counts as the end, which leaves room for
                    // rounding. Overflows is asked as well, so that a log too short to scroll does
                    // not pass.
                    player.WaitUntil(() => log.Overflows && log.Position >= 1f - 1e-3f);
                    player.Wait(0.5f);
                    player.Screenshot("match-friend-chat");

                    // Blocking the friend from the match marks the lines already in the log with the blocked icon.
                    player.Click("MatchBlock");
                    player.Click(Target.Inside("Dialog", L.LT("social.confirm.block.confirm")!));
                    // The account comes from the match's own data on the opponent, and the block
                    // is then looked up under that same account.
                    var friend = MatchSetupModel.Current!.OpponentExtras!.Account;
                    player.WaitUntil(() => SocialProvider.Find().IsBlocked(friend));
                    player.Click("MatchChat");
                    player.WaitUntilShown("MatchUnblock");
                    // The list must hold at least one line, since All is true of an empty one.
                    // Lines of the player's own are left out, and the rest must have both the
                    // Ignored type and the blocked icon.
                    player.WaitUntil(() =>
                        World
                            .FindComponents<SocialChatMessageRenderer>()
                            .Where(line => line.SceneObject.ActiveInHierarchy && line.playerType != PlayerType.Self)
                            .ToList()
                            is { Count: > 0 } theirs
                        && theirs.All(line => line.playerType == PlayerType.Ignored && line.headIcon.SpriteName == line.blockedSpriteName)
                    );
                    player.Wait(0.5f);
                    player.Screenshot("match-friend-chat-blocked");
                    // The guest stays at the table until this point, so the match is still on
                    // while the block is made and checked.
                    Together.Reach("marigold-done");
                }
            ),
            (
                Guest,
                player =>
                {
                    player.SignInAndAcceptTheInvitation(Guest, Host);

                    player.AcceptTheChallengeWithTheFirstDeck(Host);
                    player.PastTheToss();

                    player.AtTheTableUntil("marigold-said");
                    // The bubble is checked before the guest opens the chat, so the greeting is
                    // seen without the log. Its text goes through plain, because the carried
                    // message may hold zero-width spaces that the typed one lacks.
                    player.WaitUntil(() =>
                        SocialSteps.ChatBubble(isPlayer: false)?.Shown is { } line && plain(line.Message) == "Good luck, <b>Tamsin</b>!"
                    );
                    player.Click("MatchChat");
                    player.WaitUntil(() => logLines().Count == 1);
                    player.Type("ChatInput", "You too! Watch out for my water deck.");
                    player.Press(Key.Return);
                    // Waiting for the count to rise before sending the next message keeps the
                    // order fixed, which the host's look at index 1 relies on.
                    player.WaitUntil(() => logLines().Count == 2);
                    player.Click("CannedChat");
                    player.SeeEveryCategoryOfTheReadyMadeLinesOnTheirMenu();
                    player.Screenshot("match-friend-chat-ready-made-lines");
                    player.Click(L.LT("chat.category.greetings")!);
                    player.Click(L.LT("chat.category.thanks")!);
                    player.Click(L.LT("chat.canned.greetings.thanks.5")!);
                    player.WaitUntil(() => logLines().Count == 3);
                    player.Click("Emoticons");
                    player.Click("smile");
                    player.WaitUntil(() => logLines().Count == 4);
                    player.Wait(0.5f);
                    player.Screenshot("match-friend-chat-guest");
                    Together.Reach("tamsin-answered");
                    player.AtTheTableUntil("marigold-done");
                }
            )
        );

    /// <summary>The lines of the match's log as the server carried them, without the unseen spaces that break their tags.</summary>
    private static List<string> logLines() =>
        [.. World.FindComponent<ChatListDataSource>()!.Items.Select(item => plain(item.Message.Message))];

    /// <summary>
    /// Comparing with typed text works only after this, as a string with a zero-width space inside
    /// a tag is not equal to the same string without it.
    /// </summary>
    private static string plain(string line) => line.Replace(ChatFilter.ZeroWidthSpace.ToString(), "");
}
