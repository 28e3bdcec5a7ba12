using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Quests;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Quests.QuestSteps;

namespace Quib.LocalServer.Tests.Quests;

/// <summary>
/// The quest board's offers: taken from, they wait out the pause before the next; put off, the board may ask again at once.
/// </summary>
public sealed class QuestOfferTests : SteppedServerTest
{
    private static readonly QuestLog.Quest Play = QuestLog.Quests.Single(quest => quest.Name == "quest.versus.play");

    public static TheoryData<bool> Answers => new() { true, false };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_offer_answered_leaves_the_lists_and_only_a_quest_taken_on_makes_the_next_offers_wait(bool takesOne)
    {
        using var client = WireClient.AsGuest(Host);
        Assert.Equal(QuestLog.Quests.Length, Offers(client).Length);

        var answered = client.Ask(
            QuestWire.QuestsSelected,
            "AllQuests",
            new { quests = takesOne ? new[] { Play.Id } : Array.Empty<Guid>() }
        );
        // Whatever the answer, the offer does not come back by itself with the lists that follow it.
        Assert.Empty(answered.Get<JsonElement[]>("availableQuests"));
        string[] taken = takesOne ? [Play.Name] : [];
        Assert.Equal(taken, answered.Get<JsonElement[]>("currentQuests").Select(NameOf));

        if (takesOne)
        {
            var wait = NextOffers(client) - Server.Now;
            Assert.True(Math.Abs((wait - QuestLog.OfferPause).TotalSeconds) < 1, $"the next offers wait {wait}");
            Assert.Empty(Offers(client));
            time.Advance(QuestLog.OfferPause);
            Assert.Equal(QuestLog.Quests.Length - 1, Offers(client).Length);
        }
        else
        {
            // Put off with nothing taken, the offer is the player's again as soon as the board asks.
            var next = NextOffers(client);
            Assert.True(next <= Server.Now, $"the next offers wait until {next}");
            Assert.Equal(QuestLog.Quests.Select(quest => quest.Name), Offers(client));
        }
    }
}
