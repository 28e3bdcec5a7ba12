using jux.playmat;

namespace Quib.Client.Tests.playmat.effects;

/// <summary>The number that flies off a hit card, and the rider under it that says what changed the damage.</summary>
public sealed class DamageNumberTests : ThemedFixture
{
    private static readonly string[] riders =
    [
        AttackKeys.WeaknessRider,
        AttackKeys.ResistanceRider,
        AttackKeys.DamageIncreaseRider,
        AttackKeys.DamageDecreaseRider,
    ];

    [Theory]
    [MemberData(nameof(Locales))]
    public void Every_rider_reads_whole_under_the_number_in_every_language(string locale)
    {
        AddTextsOf(locale);
        var number = Templates.Load(PlaymatEffectTemplates.DamageNumber)!.Instantiate().GetComponent<NumericFlyText>()!;

        foreach (var rider in riders)
        {
            var text = L.LT(rider)!;
            Assert.False(number.Rider.GetTextWillOverflow(text), $"'{text}' shrinks under the number in {locale}.");
        }
    }
}
