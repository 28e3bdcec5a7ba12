/*
 * Checks when a check box is tied to a stored preference, in both directions, and what happens to
 * a name that cannot be looked up. The preference is set to true while the new box is left as
 * made, so a checked box after one frame shows that the preference was read.
 */
namespace Quib.Client.Tests.app.settings;

public sealed class BoolPrefCheckboxTests : ClientFixture
{
    /// <summary>
    /// A release build lets go of the preference only with the first flag set, and the second flag
    /// undoes that on a handheld alone: the last two rows differ only in platform.
    /// </summary>
    [Theory]
    [InlineData(false, PlatformKind.Linux, false, false, true)]
    [InlineData(true, PlatformKind.Linux, false, true, true)]
    [InlineData(true, PlatformKind.Linux, true, false, false)]
    [InlineData(true, PlatformKind.Linux, true, true, false)]
    [InlineData(true, PlatformKind.Android, true, true, true)]
    public void A_box_follows_its_preference_unless_a_release_build_keeps_the_scene_state(
        bool release,
        PlatformKind platform,
        bool dontSaveOnRelease,
        bool unlessOnMobile,
        bool bound
    )
    {
        // The build kind is static and would leak into other tests, so it is put back even when an
        // assertion fails.
        var development = AppInfo.IsDevelopmentBuild;
        try
        {
            AppInfo.IsDevelopmentBuild = !release;
            Device.Platform = platform;
            GamePrefs.RememberPassword.Set(true);
            var box = new CheckBox();
            new SceneObject("Remember")
                .With(
                    box,
                    new BoolPrefCheckbox
                    {
                        PrefKey = nameof(GamePrefs.RememberPassword),
                        DontSaveOnRelease = dontSaveOnRelease,
                        UnlessOnMobile = unlessOnMobile,
                    }
                )
                .Spawn();
            Step();
            Assert.Equal(bound, box.IsChecked);

            box.SceneObject.GetComponentOrThrow<BoolPrefCheckbox>().OnActivate(false);
            // A tied box writes the false through to the preference; an untied one leaves the true
            // that was set above.
            Assert.Equal(!bound, GamePrefs.RememberPassword.Value);
        }
        finally
        {
            AppInfo.IsDevelopmentBuild = development;
        }
    }

    [Fact]
    public void A_name_that_no_preference_answers_to_is_reported_and_changes_nothing()
    {
        // The saved password is a preference, yet this lookup by name hands back the given
        // fallback. Together with the unknown name below that makes two reported errors.
        Assert.Equal("kept", GamePrefs.GetPrefByName(nameof(GamePrefs.SavedPassword), "kept"));
        GamePrefs.SetPrefByName("Nothing", true);
        Assert.Equal(2, TakeErrors().Count);
    }
}
