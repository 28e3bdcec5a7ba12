using fhw.core.battery;
using fhw.core.platform;
using jux.app;
using Quib.Engine.CanvasUi;
using static fhw.core.localization.TextLocalization;

namespace Quib.Client.Tests.app;

public sealed class PlatformTests : ClientFixture
{
    [Theory]
    [InlineData(PlatformKind.Android, 2f)]
    [InlineData(PlatformKind.IOS, 1f)]
    public void An_adjuster_takes_its_platforms_entry_or_the_default(PlatformKind platform, float expectedX)
    {
        Device.Platform = platform;
        var adjuster = new PlatformDependentTransformAdjuster
        {
            PlatformAdjustments =
            {
                [JuxPlatformUtil.Desktop] = new(new Vector3(1f, 0f, 0f)),
                [JuxPlatformUtil.Android] = new(new Vector3(2f, 0f, 0f)),
            },
        };
        Assert.Equal(expectedX, new SceneObject("Piece").With(adjuster).Spawn().Transform.LocalPosition.X);
    }

    // Without its own entry a platform takes the desktop's, unless the fallback is switched off.
    [Theory]
    [InlineData(PlatformKind.Android, true, "android android")]
    [InlineData(PlatformKind.IOS, true, "desktop desktop")]
    [InlineData(PlatformKind.IOS, false, "")]
    public void Platform_events_fire_this_platforms_entry_as_they_are_created_or_started(PlatformKind platform, bool fallback, string fired)
    {
        Device.Platform = platform;
        List<string> heard = [];
        Dictionary<uint, WiredEvent> entries()
        {
            var (desktop, android) = (new WiredEvent(), new WiredEvent());
            desktop.Add(() => heard.Add("desktop"));
            android.Add(() => heard.Add("android"));
            return new() { [JuxPlatformUtil.Desktop] = desktop, [JuxPlatformUtil.Android] = android };
        }
        new SceneObject("Created")
            .With(new PlatformEventsOnCreate { PlatformEvents = entries(), AllowFallbackToDefault = fallback })
            .Spawn();
        new SceneObject("Started")
            .With(new PlatformEventsOnStart { PlatformEvents = entries(), AllowFallbackToDefault = fallback })
            .Spawn();
        Step();
        Assert.Equal(fired, string.Join(" ", heard));
    }

    [Theory]
    [InlineData(PlatformKind.Android, false, true)]
    [InlineData(PlatformKind.Windows, false, false)]
    [InlineData(PlatformKind.Windows, true, true)]
    public void A_platform_toggle_shows_its_object_on_its_own_platform_or_on_all_the_others(
        PlatformKind platform,
        bool disableInstead,
        bool shown
    )
    {
        Device.Platform = platform;
        var shownObject = new SceneObject("Rating");
        new SceneObject("Toggle", shownObject)
            .With(
                new PlatformDependentToggle
                {
                    Platform = JuxPlatformUtil.Android,
                    EnabledObject = shownObject,
                    DisableInstead = disableInstead,
                }
            )
            .Spawn();
        Assert.Equal(shown, shownObject.ActiveSelf);
    }

    [Theory]
    [InlineData(BatteryLevel.BatteryFlag.High, 80, 0.8f)]
    [InlineData(BatteryLevel.BatteryFlag.High, 255, 0f)]
    [InlineData(BatteryLevel.BatteryFlag.NoSystemBattery, 80, 0f)]
    public void An_unknown_battery_level_is_zero(BatteryLevel.BatteryFlag flag, byte percent, float expected) =>
        Assert.Equal(expected, new BatteryLevel.PowerState(default, flag, percent).Percent);

    [Theory]
    [InlineData(PlatformKind.IOS, false, false)]
    [InlineData(PlatformKind.Android, false, true)]
    [InlineData(PlatformKind.Windows, true, true)]
    [InlineData(PlatformKind.IOS, true, false)]
    public void A_quit_control_is_removed_on_ios_and_a_toggle_follows_its_platforms(PlatformKind platform, bool disableInstead, bool shown)
    {
        Device.Platform = platform;
        var quit = new SceneObject("Quit").With<HideMeIfOnIOS>().Spawn();
        var switched = new SceneObject("Switched");
        new SceneObject("Toggle")
            .With(
                new ToggleByPlatforms
                {
                    Platforms = [PlatformKind.IOS],
                    EnabledObject = switched,
                    DisableInstead = disableInstead,
                }
            )
            .Spawn();
        Step();

        Assert.Equal(shown, quit.Exists);
        Assert.Equal(platform == PlatformKind.IOS != disableInstead, switched.ActiveSelf);
    }

    [Theory]
    [InlineData(Locale.es_MX, "Connection Error")]
    [InlineData(Locale.el_GR, "Connection Error")]
    [InlineData(Locale.pt_BR, "Erro de Conexão")]
    [InlineData(Locale.dk_DK, "Forbindelsesfejl")]
    [InlineData(Locale.se_SE, "Anslutningsfel")]
    public void The_expansion_file_error_is_told_in_its_locale_or_in_english(Locale locale, string header)
    {
        var failure = new ObbNetworkFailure();
        new SceneObject("Header").With(out failure.Header);
        new SceneObject("Body").With(out failure.Body);
        failure.ShowError(locale);
        Assert.Equal(header, failure.Header.Text);
    }

    [Fact]
    public void The_expansion_file_error_takes_the_language_of_the_device()
    {
        Device.Language = DeviceLanguage.Portuguese;
        var failure = new ObbNetworkFailure();
        new SceneObject("Failure")
            .Holding(new SceneObject("Header").With(out failure.Header), new SceneObject("Body").With(out failure.Body))
            .With(failure)
            .Spawn();

        Assert.Equal(
            ("Erro de Conexão", "Houve um erro ao efetuar o download de dados. Verifique sua conexão de Internet e tente novamente."),
            (failure.Header.Text, failure.Body.Text)
        );
    }
}
