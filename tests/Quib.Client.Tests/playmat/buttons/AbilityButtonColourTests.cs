/*
 * Checks which set of colours an ability button gives its title, text and damage when several
 * could apply. The button gets a recognisable colour for each look and is rendered once with the
 * art, type and flag of the row; the three labels must then all carry the colour of the expected
 * look.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.buttons;

public sealed class AbilityButtonColourTests : ThemedFixture
{
    /// <summary>
    /// The looks differ only in their red value, so a matching colour points to exactly one of
    /// them.
    /// </summary>
    private static readonly Dictionary<string, Color> Looks = new()
    {
        ["default"] = new Color(0.1f, 0f, 0f),
        ["darkness"] = new Color(0.2f, 0f, 0f),
        ["zo"] = new Color(0.3f, 0f, 0f),
        ["enhanced"] = new Color(0.4f, 0f, 0f),
        ["brolm"] = new Color(0.5f, 0f, 0f),
    };

    /// <summary>
    /// The rows fix the order of precedence: the once flag beats a darkness type, its enhanced art
    /// beats the plain zo look, and a darkness type beats the brolm art. Dragon counts as dark too,
    /// and Water with no art falls through to the default.
    /// </summary>
    [Theory]
    [InlineData(true, "", VexlingTypes.Darkness, "zo")]
    [InlineData(true, AbilityButtonRenderer.EnhancedZoArt, VexlingTypes.Fire, "enhanced")]
    [InlineData(false, "", VexlingTypes.Dragon, "darkness")]
    [InlineData(false, AbilityButtonRenderer.BrolmArt, VexlingTypes.Fire, "brolm")]
    [InlineData(false, AbilityButtonRenderer.BrolmArt, VexlingTypes.Darkness, "darkness")]
    [InlineData(false, "", VexlingTypes.Water, "default")]
    public void A_button_takes_the_colours_of_the_first_look_that_applies(bool once, string art, VexlingTypes type, string look)
    {
        var button = AbilityMenuTemplates.Build().Small.SceneObject.Instantiate().GetComponent<AbilityButtonRenderer>()!;
        (button.defaultColor, button.darknessColor) = (Looks["default"], Looks["darkness"]);
        (button.zoTitleColor, button.zoTextColor, button.zoDamageColor) = (Looks["zo"], Looks["zo"], Looks["zo"]);
        (button.enhancedZOTitleColor, button.enhancedZOTextColor, button.enhancedZODamageColor) = (
            Looks["enhanced"],
            Looks["enhanced"],
            Looks["enhanced"]
        );
        (button.BROLMTitleColor, button.BROLMTextColor, button.BROLMDamageColor) = (Looks["brolm"], Looks["brolm"], Looks["brolm"]);

        button.Render(
            new Attack
            {
                Title = new LocalizableText("Gust"),
                ButtonOverride = art,
                Damage = 30,
            },
            type,
            once
        );

        Assert.Equal(Looks[look], button.title.InitialColor);
        Assert.Equal(Looks[look], button.gameText.InitialColor);
        Assert.Equal(Looks[look], button.damage.InitialColor);
    }
}
