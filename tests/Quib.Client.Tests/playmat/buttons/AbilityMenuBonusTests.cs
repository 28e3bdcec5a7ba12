/*
 * Walks one active creature through the selection flow up to its ability menu and compares that
 * menu with the bonus ability list. The constructor lays the board; the test then writes the
 * ability descriptions into the entity, opens a turn offer for the same IDs, picks the creature
 * and advances. Descriptions and offer both draw on the two ID fields, so a change to one has to
 * be carried into the other.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.buttons;

/// <summary>The ability menu of active creature 70, whose abilities lent by another card are bonus abilities.</summary>
public sealed class AbilityMenuBonusTests : MatchBoardFixture
{
    private static readonly Guid strike = new("00000000-0000-4000-8000-0000000ab001");
    private static readonly Guid[] lent = [new("00000000-0000-4000-8000-0000000ab002"), new("00000000-0000-4000-8000-0000000ab003")];

    public AbilityMenuBonusTests()
        : base(Player1)
    {
        Lay(EmptyBoard((ZoneNames.Active, Creature(70, Player1))));
        KeepAnswersIn([]);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void Lent_abilities_show_only_in_the_bonus_list_and_without_them_the_list_stays_empty(int bonuses, int listed)
    {
        // Lent attacks carry BonusInfo and Strike has none. With two bonuses the array holds three
        // attacks, with zero it holds Strike alone.
        JuxAbilityDescription[] descriptions =
        [
            new Attack
            {
                Title = new LocalizableText("Strike"),
                AbilityID = new AbilityID(strike),
                Damage = 20,
            },
            .. lent.Take(bonuses)
                .Select(id => new Attack
                {
                    Title = new LocalizableText("Lent"),
                    AbilityID = new AbilityID(id),
                    Damage = 10,
                    BonusInfo = new BonusAbilityInfo { OriginalOwnerTypes = [VexlingTypes.Water] },
                }),
        ];
        Entities.ModifyAttribute(Id(70), A.AbilityDescriptions.Factory(descriptions));
        offer([strike, .. lent.Take(bonuses)]);

        var selection = Selection.Get();
        ((IEntityListSelection)selection.CurrentChoice!).Select(Id(70));
        // Selecting only picks the creature; advancing the offer is what leads on to its actions,
        // and so to the menu.
        selection.CurrentOffer!.Advance();
        // The button count is part of the condition so that the assertions below don't read a menu
        // command whose buttons are not there yet.
        StepUntil(
            () => Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand is AbilityMenuSelectionCommand { Buttons.Count: > 0 },
            2f,
            "the ability menu"
        );
        var menu = (AbilityMenuSelectionCommand)Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand!;
        var list = PlaymatProvider.Find().bonusAbilityMenuList!.GetComponent<BonusAbilityScrollDisplayController>()!;

        // Compares the whole sequence, so a lent ability that also turned up in the menu would
        // fail here.
        Assert.Equal([new AbilityID(strike)], menu.Buttons.Select(button => button.AbilityID!));
        Assert.Equal(listed, list.ButtonCommands.Count);
        Assert.Equal(listed > 0, list.DisplayingBonusAbilities);
    }

    private void offer(Guid[] actions)
    {
        Selection
            .Get()
            .BeginOffer(TurnOffer([.. actions.Select(id => ActionEntry(70, id, SelectionWire.Actions.Attack))], counter: 2, seconds: 60));
        Step();
    }
}
