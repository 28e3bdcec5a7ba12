using jux.playmat;

namespace Quib.Client.Tests.playmat.buttons;

/// <summary>The reminder before a turn ends says what the active creature can still do: attack, or only use an ability.</summary>
public sealed class EndTurnReminderTests
{
    private static readonly AbilityID Bite = new(Guid.NewGuid());
    private static readonly AbilityID Glare = new(Guid.NewGuid());
    private static readonly AbilityID Hum = new(Guid.NewGuid());
    private static readonly AbilityID Away = new(Guid.NewGuid());

    private static readonly List<JuxAbilityDescription> Card =
    [
        new Attack { AbilityID = Bite, AbilityType = CardConstants.AbilityTypes.Attack },
        new Attack { AbilityID = Glare, AbilityType = CardConstants.AbilityTypes.NonDamagingAttack },
        new ZamoAbility { AbilityID = Hum, AbilityType = CardConstants.AbilityTypes.ZamoAbility },
    ];

    public static TheoryData<string, string> Offers =>
        new()
        {
            // Its attacks lack energy: the server offers only the ability and the retreat.
            { "hum away", ChoiceTexts.EndTurnWarningAbilityMessage },
            { "hum", ChoiceTexts.EndTurnWarningAbilityMessage },
            { "hum bite away", ChoiceTexts.EndTurnWarningMessage },
            { "glare", ChoiceTexts.EndTurnWarningMessage },
            // An action that the card does not describe is not taken for an ability.
            { "hum unknown", ChoiceTexts.EndTurnWarningMessage },
        };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_reminder_speaks_of_an_attack_only_when_one_is_offered(string offered, string message)
    {
        var actions = offered.Split(' ').Select(action).ToList();

        Assert.Equal(message, NextButtonClickHandler.WarningMessageFor(actions, Card));
    }

    private static SelectableAction action(string name) =>
        name switch
        {
            "bite" => new SelectableAction { ActionID = Bite },
            "glare" => new SelectableAction { ActionID = Glare },
            "hum" => new SelectableAction { ActionID = Hum },
            "away" => new SelectableAction { ActionID = Away, Description = SelectionWire.Actions.Retreat },
            _ => new SelectableAction { ActionID = new(Guid.NewGuid()) },
        };
}
