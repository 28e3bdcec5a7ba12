namespace jux.theme;

/// <summary>Sprites, icons, pictures and small indicators.</summary>
public static class PictureBuilders
{
    private const float LargeIconFrom = 32f;

    /// <summary>How far a glow reaches beyond what it rings.</summary>
    public const float GlowReach = 16f;

    /// <summary>How far a near glow reaches beyond what it rings, half as far as a glow.</summary>
    public const float NearGlowReach = 8f;

    /// <summary>How far a shadow reaches beyond what casts it, so that what slides away takes its shadow along.</summary>
    public const float ShadowReach = 22f;

    private const float BadgeHeight = 20f;

    /// <summary>Where the point of <see cref="Icons.PointLeft"/> lies across the icon, from its left, on the icons' grid of 24.</summary>
    private const float PointLeftTipAt = 2f / 24f;

    /// <summary>The share of a pointing disc that the mark in its middle takes.</summary>
    private const float PointingMarkShare = 0.5f;

    /// <summary>The motto under the logo's name, which the game writes in the language shown.</summary>
    public const string MottoKey = "startup.motto";

    // The logo's picture is 760 by 300. The motto stands under the name and ends where the name does, so that a longer one in another
    // language reaches out under the lantern; these are from the picture's middle, in its pixels.
    private const float LogoArtWidth = 760f;
    private const float LogoArtHeight = 300f;
    private const float MottoRight = 304f;
    private const float MottoY = -122f;
    private const float MottoSize = 30f;

    extension(Ui)
    {
        /// <summary>The game's lantern and name, with its motto under the name in the language shown.</summary>
        public static SceneObject Logo(float width)
        {
            var scale = width / LogoArtWidth;
            var motto = new TextLook(MottoSize * scale, Palette.Brass, IsBold: true);
            return Ui.Box(
                "Logo",
                width,
                width * LogoArtHeight / LogoArtWidth,
                Ui.Picture(ArtNames.Logo, width, width * LogoArtHeight / LogoArtWidth),
                Ui.Text(MottoKey, motto, width, align: Pivot.Right).Named("Motto").At(MottoRight * scale - width / 2f, MottoY * scale)
            );
        }

        /// <summary>One of the <see cref="Sprites"/>. Its scale is its size, so give it no children.</summary>
        public static SceneObject Sprite(string name, float width, float height, Color? color = null) =>
            new SceneObject(name)
                .Scaled(width, height)
                .With(
                    new SpriteWidget
                    {
                        Atlas = Skin.Atlas,
                        SpriteName = name,
                        Color = color ?? Color.White,
                    }
                )
                .Taking(width, height);

        public static SceneObject Icon(string name, float size = ControlSize.Icon, Color? color = null) =>
            Ui.Sprite(size >= LargeIconFrom ? name + Icons.LargeSuffix : name, size, size, color ?? Palette.Text);

        /// <summary>
        /// The tokens' brass coin, in its own colours: how tokens given as a prize or a gift look on every screen. Prices and balances
        /// show the plain <see cref="Icons.Coin"/> instead.
        /// </summary>
        public static SceneObject TokenCoin(float size) => Ui.Sprite(Sprites.TokenCoin, size, size);

        /// <summary>
        /// Shows <paramref name="sign"/> in <paramref name="icon"/>: the tokens' coin in its own colours, any icon tinted as
        /// <paramref name="tint"/>, in its large drawing when <paramref name="large"/>. The sign keeps the alpha it has, which a fade may
        /// be carrying.
        /// </summary>
        public static void ShowSign(SpriteWidget icon, string sign, Color tint, bool large)
        {
            var coin = sign == Sprites.TokenCoin;
            icon.SpriteName = large && !coin ? sign + Icons.LargeSuffix : sign;
            icon.Color = (coin ? Color.White : tint).WithAlpha(icon.Color.A);
        }

        /// <summary>A built-in picture; with a null path, a texture widget that code fills in.</summary>
        public static SceneObject Picture(string? path, float width, float height)
        {
            var picture = new SceneObject("Picture").Scaled(width, height).With<TextureWidget>().Taking(width, height);
            return path is null ? picture : picture.With(new BuiltInPicture { Path = path });
        }

        public static SceneObject Divider(float width) => Ui.Sprite(Sprites.Divider, width, 1f);

        /// <summary>Light around something of the given size; put it behind.</summary>
        public static SceneObject Glow(float width, float height, Color color) =>
            Ui.Sprite(Sprites.Glow, width + 2f * GlowReach, height + 2f * GlowReach, color).Taking(width, height);

        /// <summary>Light close around something of the given size, for one that has little room around it; put it behind.</summary>
        public static SceneObject NearGlow(float width, float height, Color color) =>
            Ui.Sprite(Sprites.NearGlow, width + 2f * NearGlowReach, height + 2f * NearGlowReach, color).Taking(width, height);

        /// <summary>The shadow of something of the given size; put it behind.</summary>
        public static SceneObject Shadow(float width, float height) =>
            Ui.Sprite(Sprites.Shadow, width + 2f * ShadowReach, height + 2f * ShadowReach, Palette.Shadow)
                .At(0f, -Space.Tiny)
                .Taking(width, height);

        /// <summary>A count or a short word on a coloured pill.</summary>
        public static SceneObject Badge(string? key, float width = 28f, Color? color = null) =>
            Ui.Stack(
                    Ui.Sprite(Sprites.Pill, width, BadgeHeight, color ?? Palette.Brass),
                    Ui.Text(key, TextLook.Caption with { Color = Palette.Ink, IsBold = true }, width - Space.Tiny)
                )
                .Named("Badge");

        /// <summary>
        /// A disc with a tip toward its left, both ringed in ink, and a mark in its middle. The tip's base lies inside the disc, so that
        /// the two read as one marker that points rather than as a round button with an arrow of its own. Its layers stand
        /// <paramref name="depthStep"/> apart, the tip's ring at the back.
        /// </summary>
        public static SceneObject PointingDisc(PointingShape shape, string mark, float depthStep)
        {
            var reach = shape.Disc / 2f + shape.TipBeyond;
            float tipMiddle(float size, float toPoint) => -toPoint + size * (0.5f - PointLeftTipAt);
            var (ringed, ringedTip) = (shape.Disc + shape.Rim, shape.Tip + shape.TipRing);
            return Ui.Stack(
                    Ui.Icon(Icons.PointLeft, ringedTip, Palette.Ink).At(tipMiddle(ringedTip, reach + shape.Rim / 2f), 0f, 0f),
                    Ui.Sprite(Sprites.Disc, ringed, ringed, Palette.Ink).At(0f, 0f, -depthStep),
                    Ui.Icon(Icons.PointLeft, shape.Tip, Palette.Chosen).At(tipMiddle(shape.Tip, reach), 0f, -2f * depthStep),
                    Ui.Sprite(Sprites.Disc, shape.Disc, shape.Disc, Palette.Chosen).At(0f, 0f, -3f * depthStep),
                    Ui.Icon(mark, shape.Disc * PointingMarkShare, Palette.Ink).At(0f, 0f, -4f * depthStep)
                )
                .Named("Pointer");
        }

        /// <summary>Turns for as long as it is shown.</summary>
        public static SceneObject Spinner(float size = 48f) =>
            Ui.Box("Spinner", size, size, Ui.Sprite(Sprites.Spinner, size, size, Palette.Brass)).With<Spinning>();
    }
}

/// <summary>
/// The measures of a <see cref="PictureBuilders.PointingDisc"/>: the disc and its ink rim, the tip and its ink ring, and how far the
/// tip's point reaches past the disc.
/// </summary>
public readonly record struct PointingShape(float Disc, float Rim, float Tip, float TipRing, float TipBeyond)
{
    /// <summary>How far the point reaches left of the disc's middle, its ring included.</summary>
    public float Reach => Disc / 2f + TipBeyond + Rim / 2f;
}
