/*
 * Checks that an endorser runs its handlers in order of subscription and stops at the first
 * denial. Each handler adds its name to the request, so SeenBy shows who was asked.
 */
namespace Quib.Client.Tests.core;

using fhw.core.endorsement;

public sealed class EndorsementTests : ClientFixture
{
    [Fact]
    public void Handlers_are_asked_in_turn_until_one_denies()
    {
        var endorser = Managers.AddComponent<Endorser>();
        endorser.Subscribe(new Handler("first", Denies: false));
        endorser.Subscribe(new Handler("second", Denies: true));
        endorser.Subscribe(new Handler("third", Denies: false));
        var request = new Petition();

        var verdict = endorser.Endorse(request);
        StepUntil(() => verdict.IsDone);

        Assert.True(request.Denied);
        Assert.Equal(["first", "second"], request.SeenBy);
    }

    private sealed class Petition : Request
    {
        public List<string> SeenBy { get; } = [];
    }

    private sealed class Endorser : SubscribableEndorser<Petition>;

    private sealed record Handler(string Name, bool Denies) : IRequestHandler<Petition>
    {
        public IEnumerator Handle(Petition request)
        {
            // Waiting a step first makes the endorser see each handler through before it asks the
            // next.
            yield return null;
            request.SeenBy.Add(Name);
            if (Denies)
                request.Deny();
        }
    }
}
