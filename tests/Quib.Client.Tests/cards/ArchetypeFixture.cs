using Quib.Client.Tests.net;

namespace Quib.Client.Tests.cards;

/// <summary>A client whose card store is fed card lists as the server sends them.</summary>
public abstract class ArchetypeFixture : ClientFixture
{
    /// <summary>
    /// The cards arrive in one list, the avatars' list is answered as already held, and the steps run until the store that asked for
    /// them has taken them in.
    /// </summary>
    protected void Arrive(RecordingSession session, Archetypes store, params IEnumerable<Protobuf.Archetype> cards)
    {
        var list = new Protobuf.Collection.ArchetypesFound();
        list.Archetypes.AddRange(cards);
        session.DispatchOfflineMessage(new ArchetypesFound(list));
        session.DispatchOfflineMessage(new AllAvatarArchetypesChecksumMatch());
        StepUntil(() => store.Initialized);
    }
}
