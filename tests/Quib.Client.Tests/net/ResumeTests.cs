/*
 * Cuts a signed-in session in the middle of a burst of writes, eight times over, and after each
 * burst asks for the avatar decks. An answer every time shows that the session outlives its
 * connections.
 */
namespace Quib.Client.Tests.net;

public sealed class ResumeTests : ServerFixture
{
    [Fact]
    public void A_session_that_is_cut_while_it_writes_resumes()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Server.Faults.OffersResuming = true;
        var session = SignIn(Connect());

        for (var round = 0; round < 8; round++)
        {
            for (var i = 0; i < 300; i++)
            {
                session.Write(SessionProvider.GenerateSimpleMessage(NoticeWire.GetGuidOverride));
                // 149 writes of the round still follow the cut.
                if (i == 150)
                    Server.Change(() => Server.Sessions.SignedIn[0].Cut());
            }
            session.Write(SessionProvider.GenerateSimpleMessage(DeckWire.GetAvatarDeckList));
            Await<OnlineAvatarDecksFound>(session);
        }

        Assert.True(session.Active);
    }
}
