/*
 * Builds attacks with a helper, wraps them in AbilityViewModel and checks the cost list, the
 * change message and the ordering. No scene is spawned and no frame is stepped: the model answers
 * at once when an attribute or a flag is set.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.abilities;

public class AbilityViewModelTests : ClientFixture
{
    /// <summary>
    /// With no cost given the dictionary is empty, and naming a type twice would throw in
    /// ToDictionary. The AbilityID is new on each call, so two otherwise equal attacks still differ
    /// in it.
    /// </summary>
    private static Attack Attack(string name, int damage, params (VexlingTypes Type, int Count)[] cost) =>
        new()
        {
            Title = new LocalizableText(name),
            AbilityID = new AbilityID(Guid.NewGuid()),
            AbilityType = CardConstants.AbilityTypes.Attack,
            Damage = damage,
            Cost = cost.ToDictionary(entry => entry.Type, entry => entry.Count),
        };

    [Fact]
    public void A_cost_is_sorted_by_type_and_extra_energy_is_added_after_it_as_it_changes()
    {
        var model = AbilityViewModel.fromAbilityDescription(Attack("Ember Lash", 30, (VexlingTypes.Fire, 1), (VexlingTypes.Colorless, 2)));
        // The counts are spread into single entries: one Fire and two Colorless make three, with
        // Colorless first although Fire was given first.
        Assert.Equal([VexlingTypes.Colorless, VexlingTypes.Colorless, VexlingTypes.Fire], model.Cost);

        var extra = new MutableAttribute<Dictionary<VexlingTypes, int>>(
            0,
            new Dictionary<VexlingTypes, int> { [VexlingTypes.Colorless] = 1 }
        );
        model.SetExtraEnergy(extra);
        // The extra Colorless stands after Fire; it is not sorted in among the other two.
        Assert.Equal([VexlingTypes.Colorless, VexlingTypes.Colorless, VexlingTypes.Fire, VexlingTypes.Colorless], model.Cost);

        // The model follows the attribute it was given, so emptying it takes the extra entry away
        // without another call of SetExtraEnergy.
        extra.Set(new Dictionary<VexlingTypes, int>());
        Assert.Equal([VexlingTypes.Colorless, VexlingTypes.Colorless, VexlingTypes.Fire], model.Cost);
    }

    [Fact]
    public void Hinting_an_ability_again_says_nothing()
    {
        var model = AbilityViewModel.fromAbilityDescription(Attack("Ember Lash", 30));
        var changes = 0;
        model.AddListener<AbilityViewModel.Changed>(() => changes++);
        model.SetHinted(true);
        model.SetHinted(true);
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// Damage decides first, so 20 comes before 30. At equal damage Ashfall comes before Burrow,
    /// and equal damage and name give 0 despite different ids. Math.Sign is used because CompareTo
    /// promises only a sign, not the value -1.
    /// </summary>
    [Theory]
    [InlineData("Gust", 20, "Gust", 30, -1)]
    [InlineData("Ashfall", 30, "Burrow", 30, -1)]
    [InlineData("Gust", 30, "Gust", 30, 0)]
    public void Attacks_of_one_kind_and_cost_order_by_damage_then_name(
        string first,
        int firstDamage,
        string second,
        int secondDamage,
        int order
    ) =>
        Assert.Equal(
            order,
            Math.Sign(
                AbilityViewModel
                    .fromAbilityDescription(Attack(first, firstDamage, (VexlingTypes.Water, 1)))
                    .CompareTo(AbilityViewModel.fromAbilityDescription(Attack(second, secondDamage, (VexlingTypes.Water, 1))))
            )
        );
}
