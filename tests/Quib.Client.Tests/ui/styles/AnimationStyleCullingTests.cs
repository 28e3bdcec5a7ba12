/*
 * Checks that animation styles hand their culling type to the clip player they set up, and that
 * the image target style respects a player already there. Styled builds a button whose image is a
 * separate child sprite, and a style is applied to it. Culling is proved by its effect as well as
 * its value: after some undrawn frames a clip has either moved on or stayed at 0.
 */
using ui.UIElementManager;

namespace Quib.Client.Tests.ui.styles;

public sealed class AnimationStyleCullingTests : ThemedFixture
{
    /// <summary>
    /// One minute is far longer than the ten frames stepped, so the clip cannot reach its end and
    /// confuse the reading of its time.
    /// </summary>
    private static readonly AnimationClip Drift = new("Drift", length: 60f);

    /// <summary>Nothing is drawn in a run without a window, so only a clip that never waits moves on.</summary>
    [Theory]
    [InlineData(ClipCulling.AlwaysAnimate, true)]
    [InlineData(ClipCulling.BasedOnRenderers, false)]
    public void Each_animation_style_gives_the_player_it_sets_up_its_culling_type(ClipCulling culling, bool movesUndrawn)
    {
        var (plain, multi, target) = (Styled(), Styled(), Styled());
        new AnimationStyle { AnimationClipToPlay = Drift, CullingType = culling }.ApplyStyle(plain.Styled);
        new MultiButtonAnimationStyle { StartAnimation = Drift, CullingType = culling }.ApplyStyle(multi.Styled);
        new UIImageTargetAnimationStyle { StartAnimation = Drift, CullingType = culling }.ApplyStyle(target.Styled);
        // The first two styles put their player on the styled object itself, while the image
        // target style puts it on the sprite that the button shows.
        ClipPlayer[] players =
        [
            plain.Styled.RequireComponent<ClipPlayer>(),
            multi.Styled.RequireComponent<ClipPlayer>(),
            target.Face.RequireComponent<ClipPlayer>(),
        ];
        foreach (var player in players)
            player.Play("Drift");
        Step(10);
        Assert.All(players, player => Assert.Equal((culling, movesUndrawn), (player.Culling, player["Drift"]!.Time > 0f)));
    }

    [Fact]
    public void The_image_target_style_keeps_the_culling_of_a_player_that_its_sprite_already_has()
    {
        var (styled, face) = Styled();
        // The player must be on the sprite before the style is applied, as the rule under test
        // concerns a player that is found and not made.
        face.SceneObject.With(new ClipPlayer { Culling = ClipCulling.BasedOnRenderers });
        new UIImageTargetAnimationStyle { StartAnimation = Drift }.ApplyStyle(styled);
        Assert.Equal(ClipCulling.BasedOnRenderers, face.RequireComponent<ClipPlayer>().Culling);
    }

    private static (UIStyledObject Styled, SpriteWidget Face) Styled()
    {
        var styled = new UIStyledObject();
        Ui.Box("Button", 40f, 40f, Ui.Sprite(Sprites.Button, 40f, 40f).Get(out SpriteWidget face))
            .With(new BoxCollider(), new ImageButton { Target = face }, styled)
            .Spawn();
        return (styled, face);
    }
}
