/*
 * Follows one stock style on a themed button from hover to removal: the glow's alpha answers the
 * hover message, a raised version number makes the style due again, and a removed style no longer
 * reacts.
 */
using ui.UIElementManager;

namespace Quib.Client.Tests.ui.styles;

public sealed class StyledObjectTests : ThemedFixture
{
    [Fact]
    public void A_style_lights_up_under_the_pointer_until_it_is_removed()
    {
        Show(
            Ui.Button("common.ok")
                .At(200f, 200f)
                .Styled(StockStyles.Lit)
                .Get(out UIImageStyleSpriteDisplay glow)
                .Get(out UIStyledObject styled)
        );
        float AlphaAfterHover(bool isOver)
        {
            styled.SceneObject.SendMessage(WidgetMessages.Hover, isOver);
            StepSeconds(0.5f);
            return glow.RequireComponent<Widget>().Alpha;
        }

        // The tuple's calls run left to right, so the button is entered first and then left, which
        // also readies the last hover below.
        Assert.Equal((1f, 0f), (AlphaAfterHover(true), AlphaAfterHover(false)));
        Assert.False(styled.ShouldApplyStyleOnBuild());
        Resources.Load<StyleCollection>(UIStylePaths.StyleCollectionFolder + StockStyles.Lit)!.Styles[0]!.VersionNumber++;
        Assert.True(styled.ShouldApplyStyleOnBuild());

        styled.RemoveStyle();
        Assert.Equal(0f, AlphaAfterHover(true));
    }
}
