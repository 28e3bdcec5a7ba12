/*
 * Renders ability buttons from the large template and checks the textures, animator flags and kind
 * tab that result, then tests the comparers that put ability records in order. The constructor
 * registers a pair of test textures and makes a new button for each test. Render does the
 * choosing, so the tests call it with a description, a type and a flag, and then read the button's
 * materials, flags and texts.
 */
using jux.playmat;
using Kind = jux.cards.CardConstants.AbilityTypes;

namespace Quib.Client.Tests.playmat.buttons;

/// <summary>The built-in faces of the ability menu's buttons, their look flags and the order of ability records.</summary>
public sealed class AbilityButtonFaceTests : ThemedFixture
{
    private const string OwnArt = "abilitybuttons/test_own";

    private readonly AbilityButtonRenderer button;

    public AbilityButtonFaceTests()
    {
        Managers.AddComponent<ResourceLoader>();
        // Both faces are registered under one base name, because a button looks for its art by
        // adding the suffix for up or over.
        Resources.Register(OwnArt + AbilityButtonArt.UpSuffix, () => new Texture(2, 2));
        Resources.Register(OwnArt + AbilityButtonArt.OverSuffix, () => new Texture(2, 2));
        button = AbilityMenuTemplates.Build().Large.SceneObject.Instantiate().GetComponent<AbilityButtonRenderer>()!;
    }

    /// <summary>
    /// Without an override the energy type names the faces; with one, the override does. The brolm
    /// art is the exception: on an attack it takes the usual suffixes, but on a ZamoAbility it
    /// leads to two fixed names.
    /// </summary>
    [Theory]
    [InlineData("", Kind.Attack, AbilityButtonArt.EnergyPrefix + "Fire_up", AbilityButtonArt.EnergyPrefix + "Fire_over")]
    [InlineData(OwnArt, Kind.Attack, OwnArt + "_up", OwnArt + "_over")]
    [InlineData(AbilityButtonArt.Brolm, Kind.Attack, AbilityButtonArt.Brolm + "_up", AbilityButtonArt.Brolm + "_over")]
    [InlineData(AbilityButtonArt.Brolm, Kind.ZamoAbility, AbilityButtonArt.BrolmAbilityUp, AbilityButtonArt.BrolmAbilityOver)]
    public void A_button_wears_its_own_art_or_its_types_and_a_power_ability_the_powers_fixed_faces(
        string art,
        Kind kind,
        string up,
        string over
    )
    {
        JuxAbilityDescription description =
            kind == Kind.Attack
                ? new Attack { ButtonOverride = art, AbilityType = kind }
                : new ZamoAbility { ButtonOverride = art, AbilityType = kind };

        button.Render(description, VexlingTypes.Fire, isZOAbility: false);

        // Checked first, because Assert.Same would also pass if both textures were null.
        Assert.NotNull(Resources.Load<Texture>(up));
        Assert.Same(Resources.Load<Texture>(up), button.buttonUp.Material!.MainTexture);
        Assert.Same(Resources.Load<Texture>(over), button.buttonOver.Material!.MainTexture);
    }

    [Theory]
    [InlineData("", true, AbilityButtonRenderer.ZOFlag)]
    [InlineData(AbilityButtonArt.EnhancedZO, true, AbilityButtonRenderer.EnhancedFlag)]
    [InlineData(AbilityButtonArt.Brolm, false, AbilityButtonRenderer.BrolmFlag)]
    [InlineData("", false, null)]
    public void Exactly_the_flag_of_the_special_look_is_raised(string art, bool once, string? raised)
    {
        button.Render(new Attack { ButtonOverride = art, AbilityType = Kind.Attack }, VexlingTypes.Water, once);
        var animator = button.animator!;

        string[] flags = [AbilityButtonRenderer.ZOFlag, AbilityButtonRenderer.EnhancedFlag, AbilityButtonRenderer.BrolmFlag];
        // All three flags are compared, so the test also fails if a second one is raised. When
        // raised is null, all of them must be false.
        Assert.Equal(flags.Select(flag => flag == raised), flags.Select(flag => animator.GetBool(flag)));
    }

    /// <summary>The tab that names an ability's kind holds its word whole, at its full size, in every language.</summary>
    [Theory]
    [MemberData(nameof(Locales))]
    public void The_kind_tab_shows_each_kind_of_ability_whole(string locale)
    {
        // The texts of the language have to be loaded before Render, which fills the tab.
        AddTextsOf(locale);
        JuxAbilityDescription[] kinds = [new ZamoAbility(), new ZamoPower(), new ZamoBody()];
        foreach (var kind in kinds)
        {
            button.Render(kind, VexlingTypes.Water, isZOAbility: false);
            var tab = button.abilityTitle;
            Assert.False(string.IsNullOrEmpty(tab.Text));
            Assert.False(tab.GetTextWillOverflow(tab.Text), $"'{tab.Text}' shrinks in its tab in {locale}.");
        }
    }

    /// <summary>
    /// The second button is copied from the first after that one has been rendered. If the two
    /// shared a material, the Grass face would replace the Fire face on the first button as well.
    /// </summary>
    [Fact]
    public void Two_buttons_of_one_template_keep_their_own_faces()
    {
        button.Render(new Attack { AbilityType = Kind.Attack }, VexlingTypes.Fire, false);
        var other = Instantiate(button);
        other.Render(new Attack { AbilityType = Kind.Attack }, VexlingTypes.Grass, false);

        Assert.Same(Resources.Load<Texture>(AbilityButtonArt.EnergyPrefix + "Fire_up"), button.buttonUp.Material!.MainTexture);
        Assert.Same(Resources.Load<Texture>(AbilityButtonArt.EnergyPrefix + "Grass_up"), other.buttonUp.Material!.MainTexture);
    }

    [Fact]
    public void A_face_that_is_not_built_in_gives_none_and_is_not_looked_for_again()
    {
        // The first lookup fails and the button remembers it, so the texture registered afterwards
        // is still not found through this button.
        const string late = "abilitybuttons/test_late_up";
        Assert.Null(button.GetResourcesButtonTexture(late));

        Resources.Register(late, () => new Texture(2, 2));

        Assert.Null(button.GetResourcesButtonTexture(late));
    }

    /// <summary>
    /// The results are those of a sort comparer: negative puts the first record in front, so 120
    /// against 30 gives -1.
    /// </summary>
    [Theory]
    [InlineData(120, 30, -1)]
    [InlineData(30, 120, 1)]
    public void Stronger_attacks_come_first(int first, int second, int sign) =>
        Assert.Equal(sign, Math.Sign(AbilityDescriptionSortUtils.SortDamage(Record(damage: first), Record(damage: second))));

    [Fact]
    public void Dearer_costs_come_first_and_records_without_an_override_before_those_with_one()
    {
        var dear = Record(VexlingTypes.Fire, VexlingTypes.Fire, VexlingTypes.Colorless);
        Assert.True(AbilityDescriptionSortUtils.SortCost(dear, Record(VexlingTypes.Fire)) < 0);

        // A sort order of 0 counts as no override and goes before 5. Between two overrides the
        // larger goes first, so 5 comes before 2.
        Assert.True(AbilityDescriptionSortUtils.SortOverride(Record(sortOrder: 0), Record(sortOrder: 5)) < 0);
        Assert.True(AbilityDescriptionSortUtils.SortOverride(Record(sortOrder: 5), Record(sortOrder: 2)) < 0);
    }

    /// <summary>
    /// These rows fix the exact result and not just its sign, so a change to the ranks of the
    /// energy types can break them.
    /// </summary>
    [Theory]
    [InlineData(VexlingTypes.Grass, VexlingTypes.Colorless, -11)]
    [InlineData(VexlingTypes.NoColor, VexlingTypes.Colorless, -1)]
    [InlineData(VexlingTypes.Strong, VexlingTypes.Colorless, 1)]
    public void Cost_colours_follow_the_energy_order_and_unranked_types_go_last(VexlingTypes a, VexlingTypes b, int order) =>
        Assert.Equal(order, AbilityDescriptionSortUtils.SortCostColor(Record(a), Record(b)));

    /// <summary>
    /// Counts equal types, so Fire, Fire, Colorless becomes Fire 2 and Colorless 1.
    /// </summary>
    private static AbilityInfo Record(params VexlingTypes[] cost) =>
        new() { CostByType = cost.GroupBy(type => type).ToDictionary(group => group.Key, group => group.Count()) };

    /// <summary>
    /// Callers name the arguments they need; the cost stays empty because the damage and override
    /// tests don't use it.
    /// </summary>
    private static AbilityInfo Record(int damage = 0, int sortOrder = 0) =>
        new()
        {
            CostByType = [],
            Damage = damage,
            SortOrder = sortOrder,
        };

    /// <summary>
    /// Copies the scene object of a live button, not the template, so the copy starts from whatever
    /// was last rendered on it.
    /// </summary>
    private static AbilityButtonRenderer Instantiate(AbilityButtonRenderer live) =>
        live.SceneObject.Instantiate().GetComponent<AbilityButtonRenderer>()!;
}
