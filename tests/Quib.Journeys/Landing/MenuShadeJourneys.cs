using Quib.Journeys.Playmat;
using Quib.Journeys.Social;

namespace Quib.Journeys.Landing;

/// <summary>
/// A dialog's shade on a menu screen dims all that lies under the dialog alike, the menu bar, the social panel and the screen itself,
/// on every menu screen, and keeps the pointer from them; the avatar's figure, which cameras of its own draw, is dimmed as the rest.
/// </summary>
public sealed class MenuShadeJourneys
{
    /// <summary>A piece under the shade keeps less than this share of its light, above the shade's own colour.</summary>
    private const float Dimmed = 0.75f;

    /// <summary>The bar and the panel keep the same share of their light as the screen, within this much.</summary>
    private const float SameShade = 0.15f;

    /// <summary>How often the lit screen is looked at again before the shade, and by how much of its light it may still change.</summary>
    private const int StillLooks = 10;

    private const float StillChange = 0.01f;

    /// <summary>
    /// By how much of its light a piece may differ between the looks before and after the shade, and how often the measure is taken
    /// before a screen that keeps changing under the dialog fails the journey.
    /// </summary>
    private const float Unchanged = 0.03f;

    private const int Measures = 3;

    /// <summary>Across the window, the stretch of the bar between its menus and the balances, which has nothing to light up.</summary>
    private const float EmptyBar = 0.58f;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_dialogs_shade_dims_the_bar_the_social_panel_and_the_screen_alike_on_every_menu_screen(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn();
                foreach (var (screen, open) in Screens)
                {
                    open(player);
                    player.Wait(1f);
                    Shaded(player, $"{screen}-{width}x{height}");
                    player.OpenSocialPanel();
                    player.Wait(0.5f);
                    Shaded(player, $"{screen}-social-{width}x{height}", ("social panel", PanelsRightPart, "SocialPanel/Hit"));
                    player.Click(Target.Inside("NavigationBar", "Social"));
                    player.WaitUntil(() => !Sight.IsShown(World.Find("SocialPanel")!));
                }
            },
            new JourneyOptions { ScreenFolder = "menu-shade" }.Sized(width, height)
        );

    /// <summary>
    /// The avatar's figure and a deck's registration sheet are each drawn by cameras of their own, into pictures. The figure's picture
    /// stands on the avatar page among the screen's own widgets, so a dialog's shade dims it as it dims the rest and keeps the pointer
    /// from the page; the sheet's is printed, and while it is drawn no camera of the screen sees its layer.
    /// </summary>
    [Fact]
    public void A_dialogs_shade_dims_the_avatars_figure_and_no_screen_draws_the_registration_sheet() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("Profile");
                player.Click(L.LT(ProfileTexts.AvatarTab)!);
                var manager = Finder.FindOrThrow<AvatarImageManager>();
                player.WaitUntil(() => manager.playerFullBody.IsReady);
                player.WaitUntilShown("Avatar/Picture");
                player.Wait(1f);
                AssertNoScreenCameraSees(AvatarScenes.Layer);
                var figure = World.Find("Avatar/Picture")!;
                Assert.Null(Sight.Aim(World.Find("Random")!, out _));
                Shaded(
                    player,
                    "avatar-page",
                    ("avatar", () => LeftHalf(CardFrames.WidgetOnScreen(figure.GetComponent<Widget>()!)), "Random")
                );
                Assert.Null(Sight.Aim(World.Find("Random")!, out _));

                player.GoHome();
                player.Click("DeckBuilderTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
                player.Click("ViewDeck");
                player.WaitUntilShown("PrintRegistration");
                player.Click("PrintRegistration");
                player.WaitUntil(() => World.FindComponents<QuibDeckRegistrationFormView>().Any());
                AssertNoScreenCameraSees(RegistrationTemplates.SheetLayer);
                player.Screenshot("registration-printing");
                player.WaitUntil(() => Launcher.Opened.Count == 1, 10f);
                player.WaitUntil(() => !World.FindComponents<QuibDeckRegistrationFormView>().Any());
                player.Click("CloseDeck");
            },
            new JourneyOptions { ScreenFolder = "menu-shade" }
        );

    /// <summary>No camera that draws on the screen sees the layer, which its own cameras draw into their pictures.</summary>
    private static void AssertNoScreenCameraSees(int layer)
    {
        var seeing = Camera.All.Where(camera => camera.Target is null && camera.IsActiveAndEnabled && camera.Sees(layer)).ToList();
        Assert.True(
            seeing.Count == 0,
            $"Layer {layer} is drawn on the screen by {string.Join(", ", seeing.Select(camera => camera.SceneObject.Path))}."
        );
    }

    private static readonly (string Name, Action<Player> Open)[] Screens =
    [
        ("landing", _ => { }),
        ("collection", player => player.OpenFromTheMenu("Cards", "Collection")),
        ("shop", player => player.OpenFromTheMenu("Shop", "Shop")),
        (
            "deck-builder",
            player =>
            {
                player.GoHome();
                player.Click("DeckBuilderTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
            }
        ),
        ("trade", player => player.OpenFromTheMenu("Cards", "Trade", settling: 4f)),
    ];

    /// <summary>
    /// Opens the way out of the bar, whose question stands in the middle, measures what lies under its shade, and cancels. The screen's
    /// light is measured again once the shade has gone: a screen that changed meanwhile, as a list whose rows' pictures arrived under
    /// the dialog, says nothing of the shade, and the measure is taken again.
    /// </summary>
    /// <param name="more">
    /// Pieces of the screen measured besides the bar and the screen's corner, each with a control that the shade keeps from the pointer.
    /// </param>
    private static void Shaded(Player player, string shot, params (string Name, Func<Rect> Box, string Control)[] more)
    {
        List<(string Name, Func<Rect> Box)> pieces =
        [
            ("menu bar", () => CardFrames.WidgetOnScreen("Home")),
            ("screen", LowerLeft),
            .. more.Select(piece => (piece.Name, piece.Box)),
        ];
        List<float> Light() => pieces.Select(piece => CardFrames.BrightnessWithin(piece.Box())).ToList();
        string Told(IEnumerable<float> light) => string.Join(", ", pieces.Zip(light, (piece, value) => $"{piece.Name} {value:0.0}"));
        for (var measure = 1; ; measure++)
        {
            var lit = StillLight(player, Light);
            player.Click(Target.Inside("NavigationBar", "Leave"));
            player.WaitUntilShown("Cancel");
            player.Wait(1f);
            player.Screenshot(shot);
            var shaded = Light();
            foreach (var control in more.Select(piece => piece.Control).Prepend("Home"))
                Assert.NotNull(Sight.Aim(World.Find(control)!, out _));
            player.Click(Target.Inside("QuitOrSignOut", "Cancel"));
            player.WaitUntilGone("QuitOrSignOut");
            var after = StillLight(player, Light);

            var unchanged = after.Zip(lit).All(pair => MathF.Abs(pair.First - pair.Second) <= Unchanged * pair.Second);
            Assert.True(
                unchanged || measure < Measures,
                $"{shot}: the screen changed under the dialog at each of {Measures} measures (before {Told(lit)}; after {Told(after)})."
            );
            if (!unchanged)
                continue;

            var shares = pieces.Select((piece, index) => (piece.Name, Share: Share(shaded[index], lit[index]))).ToList();
            var screen = shares.Single(piece => piece.Name == "screen").Share;
            var said = string.Join(", ", shares.Select(piece => $"{piece.Name} {piece.Share:0.00}"));
            foreach (var (name, share) in shares)
            {
                Assert.True(share < Dimmed, $"{shot}: the {name} keeps its light under the dialog's shade ({said}).");
                Assert.True(MathF.Abs(share - screen) < SameShade, $"{shot}: the shade leaves unlike shares of light ({said}).");
            }
            return;
        }
    }

    /// <summary>
    /// The light of the pieces once the screen holds still, with the pointer resting on the bar where it lights nothing up. A screen
    /// may still be filling in, as a list whose rows' pictures are read on real time and come late on a busy machine, so each look
    /// first lets the pictures that are loading arrive.
    /// </summary>
    private static List<float> StillLight(Player player, Func<List<float>> light)
    {
        player.Stage.Deliver(new MouseMoved(new Vector2(Screen.Width * EmptyBar, CardFrames.WidgetOnScreen("Home").Center.Y)));
        player.WaitForThePictures();
        var lit = light();
        for (var look = 0; look < StillLooks; look++)
        {
            player.WaitForThePictures();
            var again = light();
            var still = again.Zip(lit).All(pair => MathF.Abs(pair.First - pair.Second) <= StillChange * pair.Second);
            lit = again;
            if (still)
                break;
        }
        return lit;
    }

    /// <summary>What share of a box's light, above the shade's own colour, comes through the shade.</summary>
    private static float Share(float shaded, float lit)
    {
        var own = (Palette.Scrim.R + Palette.Scrim.G + Palette.Scrim.B) / 3f * 255f;
        return (shaded - own) / (lit - own);
    }

    /// <summary>The right third of the panel, clear of the dialog in the middle of the window.</summary>
    private static Rect PanelsRightPart()
    {
        var panel = CardFrames.WidgetOnScreen("SocialPanel");
        return Rect.FromEdges(panel.XMax - panel.Width / 3f, panel.YMin, panel.XMax, panel.YMax);
    }

    /// <summary>
    /// The left half of a box, clear of the medallion at the figure's shoulder and of the dialog in the middle of the window.
    /// </summary>
    private static Rect LeftHalf(Rect box) => Rect.FromEdges(box.XMin, box.YMin, box.Center.X, box.YMax);

    /// <summary>A corner of the window that the screen's own content fills, below the bar and clear of the dialog.</summary>
    private static Rect LowerLeft() => new(Screen.Width * 0.02f, Screen.Height * 0.05f, Screen.Width * 0.2f, Screen.Height * 0.25f);
}
