/*
 * Checks the ability source and its provider without a server. A fake session records what is
 * written to it, and the tests play the server by dispatching messages through that session,
 * followed by a Step before they look at the result. The source asks for the full list on each
 * connection, then applies update and delete events to it, and loses its data on a disconnect. The
 * provider passes the source's state on.
 */
using fhw.core.abilities;

namespace Quib.Client.Tests.cards;

public sealed class AbilitiesTests : ClientFixture
{
    private readonly TestSession session;
    private readonly KeshAbilitiesSource source;

    public AbilitiesTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.With(out session);
        Step();
        source = new(session, new BasicAbilityFactory());
    }

    [Fact]
    public void One_request_goes_out_once_the_session_is_up_however_often_it_is_asked_for()
    {
        // Nothing can be sent yet; the wish is remembered and met when the session reports that it
        // is connected.
        source.Request();
        Assert.Empty(session.Sent);

        session.Up = true;
        session.DispatchOfflineMessage(new SessionProvider.Connected());
        Step();
        // Asking again while the first request is out must not send a second one.
        source.Request();
        Assert.Single(session.Sent.OfType<GetAllAbilitiesList>());

        session.DispatchOfflineMessage(new SessionProvider.Disconnected(default, default, null, [], 0));
        // The new connection brings a second request without another call to Request.
        session.DispatchOfflineMessage(new SessionProvider.Connected());
        Step();
        Assert.Equal(2, session.Sent.OfType<GetAllAbilitiesList>().Count());
    }

    [Fact]
    public void A_full_list_keeps_the_first_of_a_repeated_id_and_events_add_replace_and_remove()
    {
        var (first, second) = (Guid.NewGuid(), Guid.NewGuid());
        // Before a full list has come, reading throws, so that no caller takes a missing list for
        // an empty one.
        Assert.Throws<InvalidOperationException>(() => source.Data);

        // Two entries share an id: the first stays, and the second is dropped with an error that
        // names the id.
        session.DispatchOfflineMessage(new AllAbilitiesFound { Abilities = [Pair(first, "kept"), Pair(first, "dropped")] });
        Step();
        Assert.Contains(TakeErrors(), line => line.Message.Contains(first.ToString()));
        Assert.Equal("kept", NameOf(first));

        var version = source.Version;
        // One event does both: the unknown id is added, and the known one replaced.
        session.DispatchOfflineMessage(new UpdateAbilities(Pair(second, "new"), Pair(first, "changed")));
        Step();
        Assert.Equal(("changed", "new"), (NameOf(first), NameOf(second)));
        Assert.True(source.Version > version);

        // The second id is not in the list and is passed over without harm to the first.
        session.DispatchOfflineMessage(new DeleteAbilities(new AbilityID(first), new AbilityID(Guid.NewGuid())));
        Step();
        Assert.Equal([second], source.Data.Keys.Select(id => (Guid)id));

        session.DispatchOfflineMessage(new SessionProvider.Disconnected(default, default, null, [], 0));
        Step();
        Assert.False(source.Initialized);
    }

    [Fact]
    public void The_provider_needs_one_source_and_follows_its_version()
    {
        var provider = Managers.AddComponent<AbilitiesProvider>();
        // Without a source even the question whether it is initialized throws.
        Assert.Throws<InvalidOperationException>(() => provider.Initialized);

        provider.SetSource(source);
        Assert.Throws<InvalidOperationException>(() => provider.SetSource(source));
        var version = provider.Version;
        session.DispatchOfflineMessage(new AllAbilitiesFound { Abilities = [Pair(Guid.NewGuid(), "a")] });
        Step();

        Assert.True(provider.Initialized);
        Assert.True(provider.Version > version);
        Assert.Same(provider, AbilitiesProvider.Find());
    }

    [Fact]
    public void Merged_parts_keep_their_order()
    {
        var ids = Enumerable.Range(0, 5).Select(_ => Guid.NewGuid()).ToArray();
        AllAbilitiesFound part(params Guid[] some) => new() { Abilities = [.. some.Select(id => Pair(id, "x"))] };

        // The receiver and one part are empty, so the five ids must come out in order across a
        // gap.
        var merged = (AllAbilitiesFound)part().MergeMessages([part(ids[0], ids[1]), part(), part(ids[2], ids[3], ids[4])]);

        Assert.Equal(ids, merged.Abilities.Select(pair => (Guid)pair.AbilityID));
    }

    private string NameOf(Guid id) => source.Data[new AbilityID(id)].GetAttribute(GameAttributes.Name).Value!.ID;

    private static AbilityData Pair(Guid id, string name) => new(new AbilityID(id), GameAttributes.Name.Factory(new LocalizableText(name)));

    /// <summary>
    /// Stands in for the connection: Up decides whether it counts as initialized, and written
    /// messages are kept in Sent instead of going out.
    /// </summary>
    private sealed class TestSession : SessionProvider
    {
        public bool Up { get; set; }

        public List<object> Sent { get; } = [];

        public override bool Initialized => Up;

        public override void Write(object message) => Sent.Add(message);
    }
}
