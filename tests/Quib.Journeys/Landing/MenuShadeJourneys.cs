using Quib.Journeys.Playmat;
using Quib.Journeys.Social;

namespace Quib.Journeys.Landing;

/// <summary>
/// A dialog's shade on a menu screen dims all that lies under the dialog alike, the menu bar, the social panel and the screen itself,
/// on every menu screen, and keeps the pointer from them.
/// </summary>
public sealed class MenuShadeJourneys
{
    /// <summary>A piece under the shade keeps less than this share of its light, above the shade's own colour.</summary>
    private const float Dimmed = 0.75f;

    /// <summary>The bar and the panel keep the same share of their light as the screen, within this much.</summary>
    private const float SameShade = 0.15f;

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
                    Shaded(player, $"{screen}-social-{width}x{height}", withPanel: true);
                    player.Click(Target.Inside("NavigationBar", "Social"));
                    player.WaitUntil(() => !Sight.IsShown(World.Find("SocialPanel")!));
                }
            },
            new JourneyOptions { ScreenFolder = "menu-shade" }.Sized(width, height)
        );

    private static readonly (string Name, Action<Player> Open)[] Screens =
    [
        ("landing", _ => { }),
        ("collection", player => player.OpenFromTheMenu("Cards", "Collection")),
        ("shop", player => player.OpenFromTheMenu("Store", "Shop")),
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

    /// <summary>Opens the way out of the bar, whose question stands in the middle, measures what lies under its shade, and cancels.</summary>
    private static void Shaded(Player player, string shot, bool withPanel = false)
    {
        var pieces = new List<(string Name, Func<Rect> Box)> { ("menu bar", () => OnScreen("Home")), ("screen", LowerLeft) };
        if (withPanel)
            pieces.Add(("social panel", PanelsRightPart));
        var lit = pieces.Select(piece => CardFrames.BrightnessWithin(piece.Box())).ToList();

        player.Click(Target.Inside("NavigationBar", "Leave"));
        player.WaitUntilShown("Cancel");
        player.Wait(1f);
        player.Screenshot(shot);
        var shares = pieces.Select((piece, index) => (piece.Name, Share: Share(piece.Box(), lit[index]))).ToList();
        var screen = shares.Single(piece => piece.Name == "screen").Share;
        var said = string.Join(", ", shares.Select(piece => $"{piece.Name} {piece.Share:0.00}"));
        foreach (var (name, share) in shares)
        {
            Assert.True(share < Dimmed, $"{shot}: the {name} keeps its light under the dialog's shade ({said}).");
            Assert.True(MathF.Abs(share - screen) < SameShade, $"{shot}: the shade leaves unlike shares of light ({said}).");
        }
        Assert.NotNull(Sight.Aim(World.Find("Home")!, out _));
        if (withPanel)
            Assert.NotNull(Sight.Aim(World.Find("SocialPanel/Hit")!, out _));
        player.Click(Target.Inside("QuitOrSignOut", "Cancel"));
        player.WaitUntilGone("QuitOrSignOut");
        player.Wait(0.5f);
    }

    /// <summary>What share of a box's light, above the shade's own colour, comes through the shade.</summary>
    private static float Share(Rect box, float lit)
    {
        var own = (Palette.Scrim.R + Palette.Scrim.G + Palette.Scrim.B) / 3f * 255f;
        return (CardFrames.BrightnessWithin(box) - own) / (lit - own);
    }

    private static Rect OnScreen(string piece) => CardFrames.WidgetOnScreen(World.Find(piece)!.GetComponentInChildren<Widget>()!);

    /// <summary>The right third of the panel, clear of the dialog in the middle of the window.</summary>
    private static Rect PanelsRightPart()
    {
        var panel = OnScreen("SocialPanel");
        return Rect.FromEdges(panel.XMax - panel.Width / 3f, panel.YMin, panel.XMax, panel.YMax);
    }

    /// <summary>A corner of the window that the screen's own content fills, below the bar and clear of the dialog.</summary>
    private static Rect LowerLeft() => new(Screen.Width * 0.02f, Screen.Height * 0.05f, Screen.Width * 0.2f, Screen.Height * 0.25f);
}
