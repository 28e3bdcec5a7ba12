/*
 * Follows a special quest from its beginning to its end, once as a signed-in client sees it and
 * once on the quest log itself. The first test begins the festival quest on the server, reads the
 * messages and quest lists that reach the client, and ends it by moving the test clock on. The
 * second needs no client: it reports finished games for an account id and reads progress, tokens
 * and XP after them. In both, the log is changed inside Server.Change.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Quests;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Quests;

/// <summary>
/// A special quest runs for everyone for a while: those signed in hear of it, the quest lists carry it, and it pays once.
/// </summary>
public sealed class SpecialQuestTests : SteppedServerTest
{
    private static readonly TimeSpan Lasting = TimeSpan.FromDays(2);

    /// <summary>
    /// Asks the server anew at each call, so two calls around a change show the lists before and
    /// after it.
    /// </summary>
    private static JsonElement[] Specials(WireClient client) =>
        client.Ask(QuestWire.GetAllQuests, "AllQuests").Get<JsonElement[]>("specialQuests");

    [Fact]
    public void A_special_quest_is_announced_to_those_signed_in_is_listed_while_it_runs_and_ends_by_itself()
    {
        // The client signs in before the quest begins, since the announcement goes to those signed
        // in at that moment.
        using var client = WireClient.AsGuest(Host);
        Assert.Empty(Specials(client));

        Server.Change(() => Server.Service<QuestLog>().BeginSpecial(QuestLog.Festival, Lasting));
        var began = client.Await("SpecialQuestBegan").Get<JsonElement>("quest").GetProperty("questDefinition");
        Assert.Equal(QuestLog.Festival.Name, began.GetProperty("name").GetString());
        Assert.False(began.GetProperty("abandonable").GetBoolean());
        // Both times are in milliseconds, so their difference must come to two days, 172,800,000.
        Assert.Equal(
            Lasting,
            TimeSpan.FromMilliseconds(began.GetProperty("endTime").GetInt64() - began.GetProperty("startTime").GetInt64())
        );
        var listed = Assert.Single(Specials(client));
        Assert.Equal(QuestLog.Festival.Id, listed.GetProperty("questDefinition").GetProperty("questID").GetGuid());
        // It is no quest of the table: taking or abandoning it by its id changes nothing.
        client.Ask(QuestWire.AbandonQuests, "AllQuests", new { quests = new[] { QuestLog.Festival.Id } });
        Assert.Single(Specials(client));

        // No request ends the quest: the clock moved on by its whole duration is enough.
        time.Advance(Lasting);
        var ended = client.Await("SpecialQuestEnded").Get<JsonElement>("quest");
        Assert.Equal(QuestLog.Festival.Name, ended.GetProperty("name").GetString());
        Assert.Empty(Specials(client));
    }

    [Fact]
    public void Versus_games_move_a_running_special_quest_on_and_once_done_it_pays_its_tokens_and_xp_only_once()
    {
        var account = Guid.NewGuid();
        var log = Server.Service<QuestLog>();
        var festival = QuestLog.Festival;
        Server.Change(() => log.BeginSpecial(festival, Lasting));
        int tokens() => Server.Change(() => Server.Service<Wallets>().AmountOf(account, AttributeIds.Tokens));
        // Read before any game, so that tokens the account may already hold do not count as pay.
        var before = tokens();

        // Stops one game short of the goal: were Required 3, games 1 and 2 would leave the
        // progress at 1 and 2. All are lost, so playing counts, not winning.
        for (var game = 1; game < festival.Required; game++)
        {
            var moved = JsonSerializer.SerializeToElement(Server.Change(() => log.AfterGame(account, won: false)), Json.Options);
            Assert.Equal(
                game,
                moved.GetProperty("progressedQuests")[0].GetProperty("currentProgress").GetProperty("activations").GetInt32()
            );
        }
        var done = JsonSerializer.SerializeToElement(Server.Change(() => log.AfterGame(account, won: true)), Json.Options);
        Assert.Equal(festival.Name, done.GetProperty("completedQuestsAndXPTotal")[0][0].GetProperty("name").GetString());
        // The XP starts from 0, so the quest's own tokens come with those for the levels that its
        // XP passes.
        var paid = festival.Tokens + QuestLog.LevelTokensBetween(festival.Affinity, 0, festival.XP);
        Assert.Equal(before + paid, tokens());

        // Done, it stays done: later games neither list it nor pay it again.
        Assert.Null(Server.Change(() => log.AfterGame(account, won: true)));
        Assert.Equal(before + paid, tokens());
        Assert.Equal(festival.XP, Server.Change(() => log.ExperienceOf(account, festival.Affinity)));
        // The progress stays at the goal although one more game was reported after it.
        Assert.Equal(festival.Required, Server.Change(() => log.ProgressOf(account, festival.Name)));
    }
}
