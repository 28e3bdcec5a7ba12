/*
 * Runs one heal command over a creature of each player and checks its log entries, its flying
 * numbers, its reported targets and its effect on the knockout pile. The cards are laid first,
 * then the command runs to its end while the test gathers the numbers seen on the way.
 */
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.match;

/// <summary>A heal of the local player's active creature and of the opponent's benched one.</summary>
public sealed class HealCommandTests() : CardSequenceFixture(Player1)
{
    private const int Mine = 100;
    private const int Theirs = 200;

    [Fact]
    public void Each_creature_gets_its_line_and_a_number_in_the_heal_colour_the_command_ends_and_a_saved_card_leaves_the_knockout_area()
    {
        Lay([Vexling(ZoneNames.Active, Mine, Player1)], Vexling(ZoneNames.Bench, Theirs, Player2));
        var saved = Entities[Id(Mine)];
        // The healed creature is put in the pile by hand, so that its absence at the end shows the
        // command took it out.
        Provider.knockoutPile.Add(saved, kickout: false);
        var heal = new CreatureHealWithContextCommand(new CreatureHealWithContextEvent { Targets = [Id(Mine), Id(Theirs)], Amount = 30 });

        var running = CommandUtil.Execute(heal);
        var numbers = new HashSet<NumericFlyText>();
        StepUntil(
            () =>
            {
                // Numbers are gathered at every check because one may be gone before the command
                // is done; the set counts each only once.
                numbers.UnionWith(World.FindComponents<NumericFlyText>().Where(number => number.SceneObject.ActiveInHierarchy));
                return running.IsDone;
            },
            limitSeconds: 10f
        );

        Assert.Equal(
            [(GameLogActions.Heal, true), (GameLogActions.Heal, false)],
            Provider.gameLog.Entries.Select(entry => (entry.Type, entry.IsPlayer))
        );
        Assert.All(Provider.gameLog.Entries, entry => Assert.Equal(30, entry.Numbers![GameLogTexts.Heal]));
        Assert.Equal(2, numbers.Count);
        Assert.All(numbers, number => Assert.Equal((30, number.HealStyle.TextColor), (number.Amount, number.Text.InitialColor)));
        Assert.DoesNotContain(saved, Provider.knockoutPile.Contents);
        Assert.Equal([Id(Mine), Id(Theirs)], heal.GetNonDamagingEffectTargets());
    }
}
