using Group = jux.avatar.AvatarTypes.Group;

namespace jux.avatar;

/// <summary>
/// The avatar rendering set-up: for each side a root far from everything else, holding the doll and its portrait and full-body
/// cameras. The dolls are paper figures of stacked layers, one for each item group, nearest last.
/// </summary>
public static class AvatarScenes
{
    /// <summary>Seen only by the avatar cameras.</summary>
    public const int Layer = 26;

    public const int PortraitSize = 256;

    private const float CameraDistance = 1000f;
    private const float HeadHeight = 132f;
    private const float PortraitHalfHeight = 96f;
    private const float FullBodyHalfHeight = 262f;

    // The widest brim reaches 0.36 of the figure's width right of its middle, a third of a width below its top; a medallion this
    // large, reaching this far right, keeps a few pixels clear of it with its top on the picture's. Its portrait fills it as the
    // match's corners fill theirs.
    private const float MedallionShare = 0.36f;
    private const float MedallionReach = 0.7f;
    private const float MedallionFill = 0.8f;

    /// <summary>How far before each hair camera its picture stands.</summary>
    private const float HairSourceDistance = 10f;

    /// <summary>The hair cameras draw before the portrait cameras that show what they drew.</summary>
    private const float HairCameraDepth = -10f;

    // Back to front. The skin is the figure itself; the rest are drawn over it.
    private static readonly Group[] LayerOrder =
    [
        Group.Shape,
        Group.Trousers,
        Group.Shoes,
        Group.Shirt,
        Group.Jacket,
        Group.Mouth,
        Group.Nose,
        Group.Eyes,
        Group.Eyebrows,
        Group.Facial_hair,
        Group.Face_prop,
        Group.Hair,
        Group.Hat,
    ];

    /// <summary>What <see cref="InitAvatars"/> makes at start-up.</summary>
    public static SceneObject RenderingSetup()
    {
        var (player, playerBase, playerPortrait, playerFull) = Side("Player", true, new(-6000f, -6000f, 0f));
        var (opponent, opponentBase, opponentPortrait, opponentFull) = Side("Opponent", false, new(6000f, -6000f, 0f));
        return new SceneObject("AvatarRendering", player.Inactive(), opponent.Inactive())
            .Tagged(Finder.TAG)
            .OnLayer(Layer)
            .With(
                new AvatarImageManager
                {
                    playerBaseRenderer = playerBase,
                    opponentBaseRenderer = opponentBase,
                    playerPortraitRenderer = playerPortrait,
                    playerFullBodyRenderer = playerFull,
                    opponentPortraitRenderer = opponentPortrait,
                    opponentFullBodyRenderer = opponentFull,
                    playerRoot = player,
                    opponentRoot = opponent,
                }
            );
    }

    /// <summary>
    /// An avatar picture for a screen, <paramref name="width"/> wide: with <paramref name="portrait"/> a square of the head and
    /// shoulders, otherwise the full body, twice as tall, and <paramref name="withMedallion"/> the portrait in a brass-ringed medallion
    /// by its hat. A placeholder figure and a progress bar stand in until the picture is ready. The watcher's body widget shows what
    /// it is given; the medallion is filled by the screen.
    /// </summary>
    public static SceneObject Picture(string name, float width, bool portrait = false, bool withMedallion = false)
    {
        var height = portrait ? width : 2f * width;
        var picture = Ui.Picture(null, width, height).Named("Picture").At(0f, 0f, -2f);
        TextureWidget? framed = null;
        var medallion = portrait || !withMedallion ? null : Medallion(width, out framed);
        var placeholder = Ui.Sprite(AvatarArt.PlaceholderMale, height / 2f, height).Named("Placeholder");
        var bar = Ui.ProgressBar(width * 0.7f).At(0f, -height / 2f + Space.Medium, -3f);
        var loading = new SceneObject("Loading", bar).With(out Panel panel);
        var watcher = new AvatarRendererProgressWatcher
        {
            bodyTexture = picture.RequireComponent<TextureWidget>(),
            portraitTexture = framed ?? picture.RequireComponent<TextureWidget>(),
            placeholderTexture = placeholder.RequireComponent<SpriteWidget>(),
            slider = bar.RequireComponent<WidgetSlider>(),
            panel = panel,
        };
        return Ui.Box(name, width, height, placeholder, picture, medallion, loading).With(watcher);
    }

    /// <summary>
    /// The portrait of a full-body picture <paramref name="width"/> wide: on a disc of the player's own colour in a brass ring, as
    /// the match's corners show it, so that the bust's foot ends inside a frame. It stands in the picture's top right corner, as far
    /// right as the page leaves room for and its top on the picture's, where the widest brim still clears it.
    /// </summary>
    private static SceneObject Medallion(float width, out TextureWidget portrait)
    {
        var side = MedallionShare * width;
        var shown = Ui.Picture(null, side * MedallionFill, side * MedallionFill).Named("Portrait").At(0f, 0f, -1f).Get(out portrait);
        return Ui.Stack(
                Ui.Sprite(Sprites.Disc, side, side, Palette.OwnSide),
                shown,
                Ui.Sprite(Sprites.Ring, side, side, Palette.Brass).At(0f, 0f, -2f)
            )
            .Named("Medallion")
            // The full body is twice as tall as it is wide, so that its top stands a width above its middle.
            .At((MedallionReach - MedallionShare / 2f) * width, width - side / 2f, -4f);
    }

    public static SceneObject MaleDoll() => Doll("MaleDoll", AvatarArt.MaleFigure);

    public static SceneObject FemaleDoll() => Doll("FemaleDoll", AvatarArt.FemaleFigure);

    private static (SceneObject Root, FlatAvatarBaseRenderer Base, RenderImageToTexture Portrait, RenderImageToTexture Full) Side(
        string name,
        bool isPlayer,
        Vector3 place
    )
    {
        var portrait = Camera("PortraitCamera", PortraitSize, PortraitSize, PortraitHalfHeight, out var portraitCamera);
        var full = Camera("FullBodyCamera", AvatarArt.LayerWidth, AvatarArt.LayerHeight, FullBodyHalfHeight, out var fullCamera);
        FlatAvatarBaseRenderer.CameraSetup Setup(Camera camera, float y, float size) =>
            new()
            {
                camera = camera,
                position = new(0f, y, -CameraDistance),
                size = size,
            };
        var baseRenderer = new FlatAvatarBaseRenderer
        {
            playerAvatar = isPlayer,
            maleTemplate = Templates.Of<FlatAvatarRenderer>(MaleDoll),
            femaleTemplate = Templates.Of<FlatAvatarRenderer>(FemaleDoll),
            malePortrait = Setup(portraitCamera, HeadHeight, PortraitHalfHeight),
            maleFullBody = Setup(fullCamera, 0f, FullBodyHalfHeight),
            femalePortrait = Setup(portraitCamera, HeadHeight, PortraitHalfHeight),
            femaleFullBody = Setup(fullCamera, 0f, FullBodyHalfHeight),
        };
        var root = new SceneObject(name, new SceneObject("Doll").With(baseRenderer), portrait.Root, full.Root).At(place);
        return (root, baseRenderer, portrait.Renderer, full.Renderer);
    }

    private static (SceneObject Root, RenderImageToTexture Renderer) Camera(
        string name,
        int width,
        int height,
        float halfHeight,
        out Camera camera
    )
    {
        camera = new Camera
        {
            Orthographic = true,
            OrthographicSize = halfHeight,
            Near = 0f,
            Far = 2f * CameraDistance,
            LayerMask = 1 << Layer,
            ClearColor = Color.Clear,
        };
        var renderer = new RenderImageToTexture
        {
            width = width,
            height = height,
            renderCamera = camera,
        };
        return (new SceneObject(name).At(0f, 0f, -CameraDistance).With(camera, renderer), renderer);
    }

    private static SceneObject Doll(string name, string figure)
    {
        var skin = Ui.Picture(figure, AvatarArt.LayerWidth, AvatarArt.LayerHeight).Named("Skin");
        var skinRenderer = new AvatarItemSkinRenderer { AvatarGroup = Group.Skin_color, texture = skin.RequireComponent<TextureWidget>() };
        var layers = LayerOrder
            .Select((group, index) => group == Group.Hair ? HairLayer(-(index + 1)) : ItemLayer(group, -(index + 1)))
            .ToList();
        return new SceneObject(name, [skin.With(skinRenderer), .. layers.Select(layer => layer.Root)])
            .OnLayer(Layer)
            .With(new FlatAvatarRenderer { renderers = [skinRenderer, .. layers.Select(layer => layer.Renderer)] });
    }

    /// <summary>
    /// The hair: three cameras, each with the picture it draws before it, and the two composites that lay what they drew over and
    /// behind the figure. The textures of both sides belong to the template, which only one doll of each side uses at a time.
    /// </summary>
    private static (SceneObject Root, AvatarItemRendererBase Renderer) HairLayer(float z)
    {
        static (SceneObject Camera, AssetBundleTexture Source, AvatarCamRenderTextureController Targets) Rig(string name)
        {
            RenderTexture Target(string side) => new(AvatarArt.LayerWidth, AvatarArt.LayerHeight) { Name = $"{side} {name}" };
            var picture = Ui.Picture(null, AvatarArt.LayerWidth, AvatarArt.LayerHeight).Named(name).At(0f, 0f, HairSourceDistance);
            var source = new AssetBundleTexture { Texture = picture.RequireComponent<TextureWidget>(), RunOnStart = false };
            var camera = new Camera
            {
                Orthographic = true,
                OrthographicSize = AvatarArt.LayerHeight / 2f,
                Near = 0f,
                Far = 2f * HairSourceDistance,
                LayerMask = 1 << Layer,
                ClearColor = Color.Clear,
                Depth = HairCameraDepth,
            };
            var targets = new AvatarCamRenderTextureController
            {
                PlayerRenderTexture = Target("Player"),
                OpponentRenderTexture = Target("Opponent"),
            };
            return (new SceneObject($"{name}Camera", picture.With(source)).With(camera, targets), source, targets);
        }

        static (SceneObject Root, MeshRenderer Renderer, SafeMaterial Material) Composite(string name, float at)
        {
            var renderer = new MeshRenderer
            {
                SharedMesh = Mesh.Quad(
                    new Rect(-AvatarArt.LayerWidth / 2f, -AvatarArt.LayerHeight / 2f, AvatarArt.LayerWidth, AvatarArt.LayerHeight)
                ),
                SharedMaterial = new Material(Shader.Masked) { Name = name },
            };
            var material = new SafeMaterial();
            return (new SceneObject(name).At(0f, 0f, at).With(renderer, material), renderer, material);
        }

        var front = Rig("HairFront");
        var mask = Rig("HatMask");
        var back = Rig("HairBack");
        var frontComposite = Composite("HairFrontComposite", z);
        // Behind the figure, whose skin lies at 0.
        var backComposite = Composite("HairBackComposite", 1f);
        var renderer = new AvatarHairRenderer
        {
            AvatarGroup = Group.Hair,
            hairCam = front.Camera.RequireComponent<Camera>(),
            hatMaskCam = mask.Camera.RequireComponent<Camera>(),
            backHairCam = back.Camera.RequireComponent<Camera>(),
            hairFrontComposite = frontComposite.Renderer,
            hairBackComposite = backComposite.Renderer,
            hairFrontCompositeMaterial = frontComposite.Material,
            hairBackCompositeMaterial = backComposite.Material,
            hairRendererBundleTexture = front.Source,
            hairBackRendererBundleTexture = back.Source,
            hairMaskBundleTexture = mask.Source,
            hairFrontRT = front.Targets,
            hairBackRT = back.Targets,
            hatMaskRT = mask.Targets,
        };
        var root = new SceneObject("Hair", frontComposite.Root, backComposite.Root, front.Camera, mask.Camera, back.Camera).With(renderer);
        return (root, renderer);
    }

    private static (SceneObject Root, AvatarItemRendererBase Renderer) ItemLayer(Group group, float z)
    {
        var picture = Ui.Picture(null, AvatarArt.LayerWidth, AvatarArt.LayerHeight).Named(group.ToString()).At(0f, 0f, z);
        var loader = new AssetBundleTexture { Texture = picture.RequireComponent<TextureWidget>(), RunOnStart = false };
        var renderer = new AvatarItemRenderer
        {
            AvatarGroup = group,
            bundleTexture = loader,
            ItemSuffix = AvatarArt.LayerSuffix,
        };
        return (picture.With(loader, renderer), renderer);
    }
}
