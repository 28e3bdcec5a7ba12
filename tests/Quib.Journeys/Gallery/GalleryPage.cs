using Quib.Content;
using Quib.Content.Texts;
using Kit = jux.theme.CanvasKit;

namespace Quib.Journeys.Gallery;

/// <summary>What the pages of the gallery share: their sizes, their frame and where their screenshots go.</summary>
public static class GalleryPage
{
    /// <summary>The heights that pages drawn at every size are drawn at: 1280×720, the 4:3 window of 1024×768, and 1920×1080.</summary>
    public static TheoryData<int> Heights => [720, FourByThreeHeight, 1080];

    private const int FourByThreeHeight = 768;

    public static JourneyOptions At(int height) =>
        new()
        {
            Variant = $"{height}p",
            Width = height == FourByThreeHeight ? height * 4 / 3 : height * 16 / 9,
            Height = height,
        };

    /// <summary>How much larger than at 1280×720 the page is drawn at that height: the narrower side of the window decides.</summary>
    public static float ScaleAt(int height)
    {
        var size = At(height);
        return MathF.Min(size.Width / 1280f, size.Height / 720f);
    }

    /// <summary>Opens a page. On it, a text that is no key is shown as it is.</summary>
    public static SceneObject OpenGallery(this Player player, string title, Func<SceneObject> content)
    {
        var texts = TextLibrary.Load(Catalog.Load()).In(TextLibrary.English);
        L.Localizer.SetPairs(texts.Select(text => KeyValuePair.Create(text.Key.ToLowerInvariant(), text.Value)));
        return player.Open(Ui.Screen(title, Ui.Header(title, Ui.BackButton()), content().At(0f, -ControlSize.HeaderHeight / 2f)));
    }

    /// <summary>A key under which the text stands as it is, for the pieces that are given keys alone, as the canvas kit's are.</summary>
    public static string Say(string text)
    {
        var key = $"gallery.{(uint)text.GetHashCode()}";
        L.Localizer.SetPairs([KeyValuePair.Create(key, text)]);
        return key;
    }

    /// <summary>A page drawn on a canvas, under the same header as the other pages; its title is shown as it is.</summary>
    public static SceneObject CanvasPage(string name, string title, params SceneObject?[] sheet) =>
        Ui.Screen(name, Ui.Header(title, Ui.BackButton()), Kit.Sheet(sheet), CanvasInput.Build());

    /// <summary>Opens a page whose content lies behind viewports, which need the game's input and a viewport manager.</summary>
    public static SceneObject OpenViewportGallery(this Player player, string title, Func<SceneObject> content)
    {
        GameInput
            .Build()
            .With<EventDispatcher>()
            .With(new jux.render.viewports.ViewportManager { DefaultPosition = new(0f, 0f, ScreenDepth.Viewports) })
            .Spawn();
        return player.OpenGallery(title, content);
    }

    /// <summary>Also files the screenshot with those of the other pages.</summary>
    public static void GalleryShot(this Player player, string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folders.Artifacts!, "screens", "gallery"));
        File.WriteAllBytes(Path.Combine(folder.FullName, $"{name}-{Screen.Height}.png"), player.Screenshot(name).EncodePng());
    }

    /// <summary>The texts of a list's items: the stem and a number, from 1.</summary>
    public static string[] Names(string stem, int count) => [.. Enumerable.Range(1, count).Select(number => $"{stem} {number}".Trim())];

    public static SceneObject Section(string heading, params SceneObject[] pieces) =>
        Ui.Panel(
            Ui.Column(Space.Small, Pivot.Left, [Ui.Text(heading, TextLook.Heading with { Color = Palette.Brass }), .. pieces]),
            Space.Medium
        );

    /// <summary>The page needs the signed-in game's cards and bundles, but not its landing page.</summary>
    public static void LeaveTheLandingPage()
    {
        var screens = World.Roots.Where(root =>
            root.Tag != Finder.TAG && root.GetComponentInChildren<FreeTypePlugin.FreeTypeEngine>() is null
        );
        foreach (var root in screens.ToList())
            root.SetActive(false);
    }
}
