/*
 * Launches addresses and looks at the popup that follows, or at the address handed to the
 * platform's launcher. A refused address must raise a dialog; an accepted one must raise none.
 */
using jux.app;
using Quib.Engine.Platform;

namespace Quib.Client.Tests.app;

public sealed class UrlLauncherTests : ThemedFixture
{
    private readonly PopupManagerBehaviour popups;

    public UrlLauncherTests()
    {
        Managers.AddComponent<AppStateManager>();
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        Step(2);
    }

    /// <summary>
    /// Gives null while any link from the popup to its dialog data is missing, so it can be polled
    /// before a popup exists.
    /// </summary>
    private PopupDialogModel? shown() =>
        popups.CurrentPopup?.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>();

    [Fact]
    public void An_address_that_no_browser_takes_says_so_with_the_address()
    {
        // A scheme that is no web address is refused, as a missing browser is.
        UrlLauncher.Launch("httpx://fieldguide.example/notices");

        PumpUntil(() => shown()?.Title == L.LT(CommonTexts.NotOpenedTitle));
        Assert.Contains("httpx://fieldguide.example/notices", shown()!.Message, StringComparison.Ordinal);
        // Rules out a title that is merely the untranslated key.
        Assert.NotEqual(CommonTexts.NotOpenedTitle, shown()!.Title);
    }

    [Fact]
    public void An_address_that_opens_shows_nothing()
    {
        UrlLauncher.Launch("fieldguide.example/notices");
        Step(5);

        Assert.Null(shown());
        Assert.Equal("https://fieldguide.example/notices", Launcher.Opened[^1]);
    }
}
