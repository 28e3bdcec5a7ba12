using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat;

/// <summary>The once-per-game power tokens beside each player's coin.</summary>
public sealed class PowerTokenTests : MatchSceneFixture
{
    private readonly PlaymatProvider provider;

    public PowerTokenTests()
    {
        provider = PlaymatProvider.Find();
        provider.model!.matchEntities = MatchEntities.Create(Player1, EmptyBoard());
        Step();
    }

    private static void Used(AccountID user)
    {
        CommandUtil.Execute(new PowerUsedTokenCommand(new BROLMPowerUsedEffect { User = user }));
    }

    [Fact]
    public void A_spent_power_turns_its_players_token_and_only_that_one()
    {
        Used(Player2);
        StepSeconds(1f);

        Assert.True(provider.player2BROLMToken.Flip);
        Assert.False(provider.player1BROLMToken.Flip);
        Assert.True(provider.player2BROLMToken.GetComponent<Animator>()!.GetBool(JuxPowerToken.Player2FlipParameter));
        Assert.False(provider.player2BROLMToken.SceneObject.FindChild("Face/Ready")!.ActiveSelf);
    }

    [Fact]
    public void A_token_that_is_not_shown_stays_unturned_until_a_later_message_finds_it_shown()
    {
        provider.player1BROLMToken.SceneObject.SetActive(false);
        Used(Player1);
        Assert.False(provider.player1BROLMToken.Flip);

        provider.player1BROLMToken.SceneObject.SetActive(true);
        Used(Player1);
        Assert.True(provider.player1BROLMToken.Flip);
    }
}
