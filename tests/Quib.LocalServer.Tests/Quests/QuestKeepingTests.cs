using System.Text.Json;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Quests;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Quests.QuestSteps;

namespace Quib.LocalServer.Tests.Quests;

/// <summary>What a player has done with their quests outlasts the server, which the game starts afresh each time it is started.</summary>
public sealed class QuestKeepingTests : SteppedServerTest
{
    private const string Name = "Fennel";

    private static readonly QuestLog.Quest Play = QuestLog.Quests.Single(quest => quest.Name == "quest.versus.play");
    private static readonly QuestLog.Quest Win = QuestLog.Quests.Single(quest => quest.Name == "quest.versus.win");

    private static Dictionary<string, int> Activations(WireClient client) =>
        AllQuests(client)
            .Get<JsonElement[]>("currentQuests")
            .ToDictionary(NameOf, quest => quest.GetProperty("currentProgress").GetProperty("activations").GetInt32());

    /// <summary>The affinity XP that the account carries as it signs in, by which the client reckons the questing level.</summary>
    private static Dictionary<VexlingTypes, int>? SignedInXP(WireClient client) =>
        client
            .Account.Get<JsonElement[]>("attributes")
            .Where(attribute => attribute.GetProperty("name").GetInt32() == AttributeIds.AffinityXP)
            .Select(attribute => attribute.GetProperty("value").Deserialize<Dictionary<VexlingTypes, int>>(Json.Options))
            .SingleOrDefault();

    [Fact]
    public void The_quests_taken_their_progress_the_affinity_xp_and_the_wait_for_new_offers_are_found_again_after_a_restart()
    {
        Guid account;
        DateTimeOffset nextOffers;
        using (var first = WireClient.Named(Host, Name))
        {
            account = first.AccountId;
            Assert.Null(SignedInXP(first));
            Assert.Equal(QuestLog.Quests.Select(quest => quest.Name), Offers(first));
            first.Ask(QuestWire.QuestsSelected, "AllQuests", new { quests = new[] { Play.Id, Win.Id } });
            nextOffers = NextOffers(first);

            // A won game completes the one-game quest, which leaves the player's quests, and brings the three wins one closer.
            Server.Change(() => Server.Service<QuestLog>().AfterGame(account, won: true));
            var published = first.Await("AccountPropertiesUpdated").Get<JsonElement[]>("attributes").Single();
            Assert.Equal(AttributeIds.AffinityXP, published.GetProperty("name").GetInt32());
            Assert.Equal(Play.XP, published.GetProperty("value").GetProperty(Play.Affinity.ToString()).GetInt32());
            Assert.Equal(new Dictionary<string, int> { [Win.Name] = 1 }, Activations(first));
        }

        time.Advance(TimeSpan.FromHours(1));
        Host.Restart();
        using var again = WireClient.Named(Host, Name);

        Assert.Equal(new Dictionary<string, int> { [Win.Name] = 1 }, Activations(again));
        Assert.Equal(new Dictionary<VexlingTypes, int> { [Play.Affinity] = Play.XP }, SignedInXP(again));
        Assert.Equal(Play.XP, Server.Change(() => Server.Service<QuestLog>().ExperienceOf(account, Play.Affinity)));
        // The offers are not made afresh by the restart: they still wait for the pause after the last choice.
        Assert.Equal(nextOffers, NextOffers(again));
        Assert.Empty(Offers(again));

        // The progress goes on from where it was; the completed quest, gone, neither counts nor pays again.
        Server.Change(() => Server.Service<QuestLog>().AfterGame(account, won: true));
        Assert.Equal(new Dictionary<string, int> { [Win.Name] = 2 }, Activations(again));
        Assert.Equal(Play.XP, Server.Change(() => Server.Service<QuestLog>().ExperienceOf(account, Play.Affinity)));

        // Its slot is free: once the pause is over the board offers quests again, and one taken starts from nothing.
        time.Advance(QuestLog.OfferPause);
        Assert.Equal(QuestLog.Quests.Where(quest => quest != Win).Select(quest => quest.Name), Offers(again));
        again.Ask(QuestWire.QuestsSelected, "AllQuests", new { quests = new[] { Play.Id } });
        Assert.Equal(new Dictionary<string, int> { [Play.Name] = 0, [Win.Name] = 2 }, Activations(again));
    }

    [Fact]
    public void An_abandoned_quest_stays_abandoned_after_a_restart_and_taken_again_starts_from_nothing()
    {
        using (var first = WireClient.Named(Host, Name))
        {
            first.Ask(QuestWire.QuestsSelected, "AllQuests", new { quests = new[] { Win.Id } });
            Server.Change(() => Server.Service<QuestLog>().AfterGame(first.AccountId, won: true));
            Assert.Equal(new Dictionary<string, int> { [Win.Name] = 1 }, Activations(first));
            first.Ask(QuestWire.AbandonQuests, "AllQuests", new { quests = new[] { Win.Id } });
        }

        Host.Restart();
        using var again = WireClient.Named(Host, Name);
        Assert.Empty(Activations(again));
        again.Ask(QuestWire.QuestsSelected, "AllQuests", new { quests = new[] { Win.Id } });
        Assert.Equal(new Dictionary<string, int> { [Win.Name] = 0 }, Activations(again));
    }

    [Fact]
    public void Offers_asked_for_and_not_yet_answered_wait_for_the_player_after_a_restart_without_being_asked_for_again()
    {
        using (var first = WireClient.Named(Host, Name))
            Assert.Equal(QuestLog.Quests.Length, Offers(first).Length);

        Host.Restart();
        using var again = WireClient.Named(Host, Name);
        Assert.Equal(QuestLog.Quests.Select(quest => quest.Name), AllQuests(again).Get<JsonElement[]>("availableQuests").Select(NameOf));
    }
}
