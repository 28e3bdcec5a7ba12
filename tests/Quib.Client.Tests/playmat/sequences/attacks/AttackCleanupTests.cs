/*
 * Runs the commands that close an attack on a board of one active creature per side, then reads
 * what they left on Provider. The cleanup command is tried with the attacker shown in a select
 * area and with it absent; the token command is tried for each player and for an account that is
 * neither.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.attacks;

public sealed class AttackCleanupTests() : CardSequenceFixture(Player1)
{
    private const int Attacker = 100;
    private const int Defender = 200;

    [Theory]
    [InlineData("")]
    [InlineData("cleanupSwing")]
    public void An_attacker_shown_in_a_select_area_goes_back_and_every_select_area_is_emptied(string prefix)
    {
        Lay([Vexling(ZoneNames.Active, Attacker, Player1)], Vexling(ZoneNames.Active, Defender, Player2));
        // The attacker stands in the target area here, not in the ability area, so cleanup has to
        // find it there and still empty the opponent's area.
        Provider.targetSelectArea.SetDisplayedEntity(Entities[Id(Attacker)].Composition);
        Provider.opponentTargetSelectArea.SetDisplayedEntity(Entities[Id(Defender)].Composition);

        Run(new CleanupAttackEffectCommand(new CleanupAttackEffect { EntityID = Id(Attacker), CleanupCurvePrefix = prefix }), 10f);

        Assert.Null(Provider.abilitySelectArea.DisplayedEntity);
        Assert.Null(Provider.targetSelectArea.DisplayedEntity);
        Assert.Null(Provider.opponentTargetSelectArea.DisplayedEntity);
    }

    [Fact]
    public void An_attacker_that_is_not_shown_and_has_no_prefix_leaves_the_board_as_it_is()
    {
        Lay([Vexling(ZoneNames.Active, Attacker, Player1)], Vexling(ZoneNames.Active, Defender, Player2));
        // The defender fills the area so that a cleanup which cleared it regardless of the
        // attacker would be noticed.
        Provider.abilitySelectArea.SetDisplayedEntity(Entities[Id(Defender)].Composition);

        // With no card to send back, the command has to end within a tenth of a second.
        var cleanup = Run(new CleanupAttackEffectCommand(new CleanupAttackEffect { EntityID = Id(Attacker) }), 0.1f);

        Assert.True(cleanup.Completed);
        Assert.Same(Entities[Id(Defender)], Provider.abilitySelectArea.ShownEntity());
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void A_once_a_game_attack_turns_over_only_its_users_token(int user, bool first, bool second)
    {
        Lay([Vexling(ZoneNames.Active, Attacker, Player1)], Vexling(ZoneNames.Active, Defender, Player2));
        // User 3 becomes a fresh account that matches neither player, so both tokens must stay
        // unturned.
        var account = user switch
        {
            1 => Player1,
            2 => Player2,
            _ => new AccountID(Guid.NewGuid()),
        };

        Run(new ZOAttackUsedEffectCommand(new ZOAttackUsedEffect { User = account }), 0.1f);

        Assert.Equal(first, Provider.player1ZOToken.Flip);
        Assert.Equal(second, Provider.player2ZOToken.Flip);
    }
}
