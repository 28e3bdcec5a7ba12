/*
 * Exercises the widget kit's pieces one by one: layout, dialogs, sprite templates, scroll buttons,
 * row backgrounds, blockers, styles and pictures loaded from an address. Most tests build a small
 * piece with the UI builder, show it, act on it by a message or a call, step time and read the
 * result. They share nothing but the fixture, so each can be read alone.
 */
using jux.code.jux.gameModules.common;
using ui.UIElementManager;

namespace Quib.Client.Tests.widgetKit;

public class WidgetKitTests : ThemedFixture
{
    [Fact]
    public void Rows_and_columns_place_pieces_by_their_sizes()
    {
        var column = Ui.Column(
            10f,
            Pivot.Left,
            Ui.Spread(200f, Ui.Gap(20f).As(out var left), Ui.Gap(40f).As(out var right)),
            null,
            Ui.Gap(30f).As(out var below)
        );

        // The spread is as high as its tallest piece, 40, and the gap of 10 and the last piece of
        // 30 make 80; the null entry adds neither height nor gap. Centred on the origin, the
        // column's top is at 40, so the spread's middle is at 20 and the last piece's at 40 − 40 −
        // 10 − 15 = −25. Aligned left, that piece's x is −100 + 15 = −85.
        Assert.Equal(new Vector2(200f, 80f), Ui.SizeOf(column));
        Assert.Equal(
            [new(-90f, 20f), new(80f, 20f), new(-85f, -25f)],
            new[] { left, right, below }.Select(piece => (Vector2)piece.Transform.Position)
        );
    }

    [Fact]
    public void A_dialog_control_can_be_kept_open_and_otherwise_closes_twice()
    {
        Show(Ui.Gap(1f).With(out FuiDialog dialog));
        List<bool> forced = [];
        dialog.Close += (_, closing) =>
        {
            forced.Add(closing.IsForceClose);
            // Only the first event is cancelled, which keeps the dialog open. The second request
            // raises two events, an ordinary one and then a forced one, hence three entries in the
            // list.
            closing.Cancel = forced.Count == 1;
        };

        dialog.RaiseClose();
        Step();
        Assert.True(dialog.Exists);

        dialog.RaiseClose();
        Step();
        Assert.False(dialog.Exists);
        Assert.Equal([false, false, true], forced);
    }

    [Fact]
    public void Copies_of_a_sprite_control_keep_their_template_look_and_share_no_values()
    {
        var template = Ui.Icon(Icons.Star, color: Palette.Brass).With<FuiSprite>().AsTemplate<FuiSprite>();
        var screen = Show().Transform;
        var (first, second) = (template.Instantiate(screen), template.Instantiate(screen));
        Step();

        first.SpriteName.SetValue(Icons.Heart);
        // An unknown name is refused with a single error and leaves the heart set before it. The
        // second copy still has the template's star and colour, so the copies hold separate
        // values.
        first.SpriteName.SetValue("nonsense");

        Assert.Single(TakeErrors());
        Assert.Equal((Icons.Heart, Icons.Star, Palette.Brass), (first.Sprite.SpriteName, second.Sprite.SpriteName, second.Sprite.Color));
    }

    [Fact]
    public void A_held_arrow_scrolls_to_its_end_and_is_then_disabled()
    {
        Show(
            Ui.ScrollBar(100f).Get(out ScrollBar bar),
            Ui.IconButton(Icons.Down)
                .Get(out ImageButton arrow)
                .With(
                    new UISimpleScrollBarButton
                    {
                        ScrollBar = bar,
                        Button = arrow,
                        ScrollFactor = 2f,
                    }
                )
        );

        // The arrow stays pressed, as no release is sent. At a factor of 2 a second, 0.25 seconds
        // scroll to about 0.5; another 0.5 would reach 1.5, but the bar stops at 1 and the arrow
        // is disabled.
        arrow.SceneObject.SendMessage(WidgetMessages.Press, true);
        StepSeconds(0.25f);
        Assert.InRange(bar.Value, 0.45f, 0.55f);

        StepSeconds(0.5f);
        Assert.Equal((1f, false), (bar.Value, arrow.IsEnabled));
    }

    [Theory]
    [InlineData(0, Sprites.RowDark)]
    [InlineData(5, Sprites.RowLight)]
    public void Rows_alternate(int row, string expected)
    {
        Ui.Sprite(Sprites.Solid, 1f, 1f)
            .Get(out SpriteWidget sprite)
            .With(out var rows, new ListRowBackgroundSpriteController { Backgrounds = [sprite] });
        rows.SetRowIndex(row);
        Assert.Equal(expected, sprite.SpriteName);
    }

    [Fact]
    public void A_blocker_lets_go_at_the_time_of_its_frame()
    {
        Show(Ui.Gap(1f).With(out var blocker, new UnblockAfterFrame { Frame = 30 }));
        // Frame 30 has to fall between 0.4 and 0.6 seconds after the blocker is shown.
        StepSeconds(0.4f);
        Assert.True(blocker.Blocking);

        StepSeconds(0.2f);
        Assert.False(blocker.Blocking);
    }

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

        // Entering comes first and leaving second, so the button is not hovered when the style is
        // removed.
        Assert.Equal((1f, 0f), (AlphaAfterHover(true), AlphaAfterHover(false)));
        Assert.False(styled.ShouldApplyStyleOnBuild());
        Resources.Load<StyleCollection>(UIStylePaths.StyleCollectionFolder + StockStyles.Lit)!.Styles[0]!.VersionNumber++;
        Assert.True(styled.ShouldApplyStyleOnBuild());

        styled.RemoveStyle();
        Assert.Equal(0f, AlphaAfterHover(true));
    }

    [Fact]
    public void A_picture_made_before_the_image_cache_still_loads_from_an_address_at_once()
    {
        Show(new SceneObject("Picture").With(new TextureWidget()).With(out FuiTexture picture));
        // Added only after the picture is shown, so the picture has to find the cache when it
        // loads, not when it is made.
        var cache = Managers.AddComponent<ImageCacheManager>();

        // Nothing listens on this port, so the answer is the cache's fallback picture.
        picture.LoadFromURL("http://127.0.0.1:9/picture.png");
        // The failed request is answered some frames later, so the test pumps until a texture has
        // arrived.
        PumpUntil(() => picture.Texture.Texture is not null);
        Assert.Same(Resources.Load<Texture>(cache.FailedToLoadTexture), picture.Texture.Texture);
        TakeErrors();
    }
}
