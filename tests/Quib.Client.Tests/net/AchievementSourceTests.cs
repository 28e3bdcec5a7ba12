/*
 * Checks how achievements and their progress reach the client from a running local server, and how
 * they are dropped again. The constructor signs in, hands the source to the Achievements component
 * and waits until the canned list has been read, so a test starts with firstSteps at 3 of 5 and
 * collector at 0 of 1. Tests then broadcast messages or disconnect, and pump until the effect
 * shows.
 */
using fhw.core.achievements;
using fhw.core.achievements.kesh;
using Quib.LocalServer.Wire;

namespace Quib.Client.Tests.net;

public sealed class AchievementSourceTests : ServerFixture
{
    private static readonly Guid firstSteps = Guid.NewGuid(),
        collector = Guid.NewGuid();

    private readonly MessageCenterBehaviour center;
    private readonly AchievementStatuses statuses;
    private readonly KeshAchievementsSource source;

    public AchievementSourceTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        center = SignInQuietly();
        var achievements = Managers.AddComponent<Achievements>();
        statuses = Managers.AddComponent<AchievementStatuses>();
        source = new(statuses, center, new Factory());
        // The source must be set and the server's answer in place before Request is called, since
        // the request is what fetches the list.
        achievements.SetSource(source);
        // The local server awards no achievements, so the list is given here.
        Server.Faults.Answers[nameof(GetAchievements)] = new(
            nameof(ListAchievements),
            new { achievements = new[] { progress(firstSteps, 3, 5), progress(collector, 0, 1) } }
        );
        achievements.Request();
        PumpUntil(() => source.Initialized);
    }

    [Fact]
    public void The_list_gives_each_achievement_its_progress_and_the_servers_messages_move_it_on()
    {
        var first = statuses.All[new(firstSteps)];
        Assert.Equal((0, 3, 5, false), (first.Previous, first.Current, first.Max, first.IsCompleted));
        Assert.Equal(2, source.All.Count);

        var unchanged = first.Version;
        push(nameof(AchievementProgress), progress(firstSteps, 3, 5));
        push(nameof(AchievementProgress), progress(collector, 1, 1));
        // Messages arrive in the order sent, so once collector is complete the repeated 3 of 5 has
        // been handled too, and an unchanged Version shows that it counted as no change.
        PumpUntil(() => statuses.All[new(collector)].IsCompleted);
        Assert.Equal(unchanged, first.Version);

        push(nameof(AchievementCompleted), new { achievement = achievement(firstSteps) });
        PumpUntil(() => first.IsCompleted);
        // The completion message carries no counts: Current goes to the maximum of 5, and Previous
        // keeps the 3 that it replaced.
        Assert.Equal((3, 5), (first.Previous, first.Current));
    }

    [Fact]
    public void The_achievements_and_their_progress_are_forgotten_when_the_session_ends()
    {
        center.Disconnect();
        PumpUntil(() => !source.Initialized);

        Assert.Empty(source.All);
        Assert.False(statuses.Initialized);
        Assert.Contains("not initialized", Assert.Throws<InvalidOperationException>(() => statuses.All).Message);
    }

    [Fact]
    public void Daily_quests_show_the_progress_of_each_achievement_that_they_name_once()
    {
        // Collector is named twice and the last id belongs to no achievement. The quests keep the
        // order of first mention, drop the repeat and leave out the unknown id.
        AchievementID[] named = [new(collector), new(firstSteps), new(collector), new(Guid.NewGuid())];
        var quests = new DailyQuests(new Attribute<AchievementID[]>(1, named, null, null), new Attribute<AchievementID[]>(2));

        Assert.Equal([collector, firstSteps], quests.All.Keys.Select(id => (Guid)id));

        center.Disconnect();
        PumpUntil(() => !statuses.Initialized);
        Assert.Empty(quests.All);
    }

    private void push(string name, object body) => Server.Change(() => Server.Sessions.Broadcast(new Message(name, body)));

    private static object achievement(Guid id) => new { achievementID = id, name = Json.Text("achievement.name") };

    private static object progress(Guid id, int activations, int needed) =>
        new
        {
            achievement = achievement(id),
            activations,
            activationsNeeded = needed,
            activatedDttm = 0,
        };

    private sealed class Factory : IAchievementFactory
    {
        public AchievementComponent Create(SerializableAchievement achievement) =>
            new(achievement.AchievementID, achievement.Name, achievement.Attributes);
    }
}
