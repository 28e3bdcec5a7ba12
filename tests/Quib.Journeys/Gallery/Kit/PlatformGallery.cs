/*
 * Builds one page and checks that it takes on the font size, spacing, buttons and hint meant for
 * the platform it is posed as. The theory sets Device.Platform, opens the page, and then finds the
 * parts by name to compare them with the expected values. Page itself never branches on the
 * platform: it attaches components that carry an entry per platform and leaves the choice to them.
 * The names given in Page must therefore match those looked up in the test.
 */
using fhw.core.platform;
using fhw.core.ui.canvas;
using static Quib.Journeys.Gallery.GalleryPage;
using Kit = jux.theme.CanvasKit;

namespace Quib.Journeys.Gallery;

/// <summary>One page authored once for every platform, posed as each: its components take that platform's entries.</summary>
public class PlatformGallery
{
    /// <summary>
    /// Used both in the page's entries and in the expected values, so the two move together. It has
    /// to differ from the desktop heading size, or the handheld cases couldn't tell an adjusted
    /// heading from an untouched one.
    /// </summary>
    private const int HandheldHeading = 30;

    /// <summary>
    /// Android and IOS share their sizes and hint name and differ in the Quit button, which is
    /// expected to be hidden on IOS alone.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Windows, TypeSize.Heading, Space.Medium, true, "DesktopHint")]
    [InlineData(PlatformKind.Android, HandheldHeading, Space.Huge, true, "TouchHint")]
    [InlineData(PlatformKind.IOS, HandheldHeading, Space.Huge, false, "TouchHint")]
    public void A_page_takes_the_entries_of_the_platform_it_runs_on(
        PlatformKind platform,
        float headingSize,
        float gap,
        bool quitShown,
        string hint
    ) =>
        Journey.Play(
            player =>
            {
                // The platform is set before Page runs, so that components which read it on
                // creation already see the posed one.
                Device.Platform = platform;
                player.Open(Page());
                player.Wait(0.3f);
                player.GalleryShot($"platform-{platform}");

                Assert.Equal(headingSize, World.Find("Heading")!.RequireComponent<CanvasText>().FontSize);
                Assert.Equal(gap, World.Find("Actions")!.RequireComponent<StackLayout>().Spacing);
                // Comparing with true turns a missing object into false, so Quit counts as hidden
                // whether the lookup finds nothing or finds it inactive.
                Assert.Equal(quitShown, World.Find("Quit")?.ActiveInHierarchy == true);
                Assert.NotNull(World.Find(hint));
            },
            new JourneyOptions { Variant = platform.ToString() }
        );

    private static SceneObject Page()
    {
        // The text starts with the ordinary heading look, and the adjuster then replaces its font
        // size with that of the matching entry.
        var heading = Kit.Text(Say("Choose your road"), TextLook.Heading)
            .Named("Heading")
            .With(
                new PlatformDependentTextAdjuster
                {
                    PlatformAdjustments =
                    {
                        new()
                        {
                            Platform = JuxPlatformUtil.Desktop,
                            Adjustment = new() { FontSize = (int)TypeSize.Heading },
                        },
                        new()
                        {
                            Platform = JuxPlatformUtil.Android,
                            Adjustment = new() { FontSize = HandheldHeading },
                        },
                        new()
                        {
                            Platform = JuxPlatformUtil.IOS,
                            Adjustment = new() { FontSize = HandheldHeading },
                        },
                    },
                }
            );

        // Fingers need more room between the buttons than a pointer does.
        var fingerRoom = new PlatformDependentLayoutAdjustment { Spacing = Space.Huge };
        // Kept in a local because the same object is both placed in the row and handed to the
        // toggle that switches it off.
        var quit = Kit.Button(Say("Quit")).Named("Quit");
        // DisableInstead turns the toggle's list round: the platforms named are those where Quit
        // is switched off. On IOS it goes, while Windows and Android aren't listed and keep it.
        // Both handheld layout entries share one adjustment object, so changing its spacing
        // affects the two together.
        var actions = Kit.Row(Space.Medium, Kit.PrimaryButton(Say("Play")), Kit.Button(Say("Decks")), quit)
            .Named("Actions")
            .With(
                new PlatformDependentLayoutAdjuster
                {
                    PlatformAdjustments =
                    {
                        new()
                        {
                            // Repeats the gap the row is built with, so the desktop spacing has to
                            // be changed in both places.
                            Platform = JuxPlatformUtil.Desktop,
                            Adjustment = new() { Spacing = Space.Medium },
                        },
                        new() { Platform = JuxPlatformUtil.Android, Adjustment = fingerRoom },
                        new() { Platform = JuxPlatformUtil.IOS, Adjustment = fingerRoom },
                    },
                },
                new ToggleByPlatforms
                {
                    Platforms = [PlatformKind.IOS],
                    EnabledObject = quit,
                    DisableInstead = true,
                }
            );

        // An empty slot of fixed preferred size, which keeps the layout the same whichever hint
        // fills it. CreateOnCreate has the matching template instantiated as the slot is created,
        // with no further call from the test.
        var hint = new SceneObject("Hint").With(
            new RectTransform(),
            new LayoutSize { Preferred = new Vector2(420f, 32f) },
            new PlatformDependentRectTransformInstantiator
            {
                CreateOnCreate = true,
                PlatformTemplates =
                {
                    new()
                    {
                        // The Windows case is served by this Desktop entry, since it expects to
                        // find DesktopHint. The test tells the hints apart by template name, and
                        // both touch templates carry the same one.
                        Platform = JuxPlatformUtil.Desktop,
                        Template = new(
                            Kit.Text(Say("Right-click a card to look closer"), TextLook.Body).Named("DesktopHint").OnLayer(Ui.Layer)
                        ),
                    },
                    new()
                    {
                        Platform = JuxPlatformUtil.Android,
                        Template = new(
                            Kit.Text(Say("Touch and hold a card to look closer"), TextLook.Body).Named("TouchHint").OnLayer(Ui.Layer)
                        ),
                    },
                    new()
                    {
                        Platform = JuxPlatformUtil.IOS,
                        Template = new(
                            Kit.Text(Say("Touch and hold a card to look closer"), TextLook.Body).Named("TouchHint").OnLayer(Ui.Layer)
                        ),
                    },
                },
            }
        );

        return GalleryPage.CanvasPage("Platform gallery", "One page, every platform", Kit.Panel(heading, actions, hint));
    }
}
