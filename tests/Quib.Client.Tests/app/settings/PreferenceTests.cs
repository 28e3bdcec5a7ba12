/*
 * Checks the stored preferences: plain values, values kept per account, encrypted passwords with
 * their migrations, and the screen, time and volume settings that are built from several keys or
 * texts. Most tests go through a definition and then look at the raw storage beneath it, or the
 * other way round, so the stored format is held fixed as well as the value. Where a test is about
 * what reached the disk, it saves, forgets what is in memory and reads again.
 */
using System.Reflection;
using fhw.core.networking.keshServer;
using fhw.core.video.settings;
using jux.ui;

namespace Quib.Client.Tests.app.settings;

public sealed class PreferenceTests : ClientFixture
{
    [Fact]
    public void A_tried_value_is_stored_only_by_a_save()
    {
        GamePrefs.QualityLevel.SetWithoutSave(1);
        // The revert drops the tried 1, so the save that follows has nothing to write and the
        // default of 3 is in force with no key stored.
        GamePrefs.QualityLevel.Revert();
        GamePrefs.QualityLevel.Save();
        Assert.Equal((3, false), (GamePrefs.QualityLevel.Value, Preferences.Has("QualityLevel")));

        GamePrefs.QualityLevel.SetWithoutSave(2);
        GamePrefs.QualityLevel.Save();
        Assert.Equal(2, Preferences.GetInt("QualityLevel"));

        GamePrefs.QualityLevel.Delete();
        Assert.Equal((3, false), (GamePrefs.QualityLevel.Value, Preferences.Has("QualityLevel")));
    }

    [Fact]
    public void Booleans_are_stored_as_integers_and_any_other_integer_reads_as_true()
    {
        Assert.Equal((false, false), (PrefStorage.TryGetBool("Flag", out var absent), absent));
        // Deleting a key that is not there must pass quietly.
        PrefStorage.DeleteKey("Flag");
        Assert.False(FHWPlayerPrefs.HasKey("Flag"));

        PrefStorage.SetBool("Flag", false);
        Assert.Equal((true, 0), (PrefStorage.TryGetInt("Flag", out var stored), stored));
        PrefStorage.SetInt("Flag", 7);
        Assert.Equal((true, true), (PrefStorage.TryGetBool("Flag", out var seven), seven));
        PrefStorage.SetString("Name", "");
        Assert.Equal((true, ""), (PrefStorage.TryGetString("Name", out var empty), empty));
    }

    [Fact]
    public void Accounts_keep_separate_preferences_even_when_a_write_comes_first()
    {
        var session = new ServerSessionInfo();
        AccountID first = new(Guid.NewGuid()),
            second = new(Guid.NewGuid());
        Managers.AddComponent<JuxPrefFormatter>();
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { ServerSessionInfo = session });
        // With no account signed in, a read throws while a write is dropped without a word, so
        // nothing can land under a key that belongs to nobody.
        Assert.Throws<InvalidOperationException>(() => GamePrefs.SocialTab.Value);
        GamePrefs.SocialTab.Set("ignored");
        Assert.False(Preferences.Has("SocialTab"));

        session.AccountID = first;
        GamePrefs.SocialTab.Set("chat");
        // The second account writes before it has read anything, and must still not overwrite the
        // first one's value.
        session.AccountID = second;
        GamePrefs.SocialTab.Set("notifications");
        session.AccountID = first;
        Assert.Equal("chat", GamePrefs.SocialTab.Value);
        session.AccountID = second;
        Assert.Equal("notifications", GamePrefs.SocialTab.Value);
    }

    [Fact]
    public void Before_sign_in_the_tooltips_follow_their_default_and_after_it_the_players_choice()
    {
        var session = new ServerSessionInfo();
        Managers.AddComponent<JuxPrefFormatter>();
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { ServerSessionInfo = session });
        // The preference itself throws here, so the tooltips have to reach their default without
        // letting that out.
        Assert.Throws<InvalidOperationException>(() => GamePrefs.TooltipHints.Value);
        Assert.True(FTPTooltip.TooltipsEnabled);

        session.AccountID = new(Guid.NewGuid());
        GamePrefs.TooltipHints.Set(false);
        Assert.False(FTPTooltip.TooltipsEnabled);
    }

    /// <summary>
    /// Japanese and Turkish fall back to English. The false in the assertion shows that the
    /// language is worked out at each start and not stored.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.Japanese, TextLocalization.Locale.en_US)]
    [InlineData(DeviceLanguage.Turkish, TextLocalization.Locale.en_US)]
    [InlineData(DeviceLanguage.German, TextLocalization.Locale.de_DE)]
    [InlineData(DeviceLanguage.Russian, TextLocalization.Locale.ru_RU)]
    public void The_language_follows_the_device_unless_its_script_has_no_texts_yet(DeviceLanguage device, TextLocalization.Locale expected)
    {
        Device.Language = device;
        Assert.Equal((expected, false), (GamePrefs.Locale.Value, Preferences.Has(nameof(GamePrefs.Locale))));
    }

    [Fact]
    public void No_two_game_preferences_share_a_storage_key()
    {
        // The public static fields are read by reflection, so a newly added preference is covered
        // without a change here.
        var keys = typeof(GamePrefs)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null))
            .OfType<PrefDefinition>()
            .Select(definition => definition.Key)
            .ToList();

        Assert.Empty(keys.GroupBy(key => key).Where(same => same.Count() > 1).Select(same => same.Key));
        // This keeps the check above from passing on an empty list, should the fields ever become
        // properties.
        Assert.Contains(nameof(GamePrefs.SocketLogging), keys);
    }

    [Fact]
    public void A_deck_pending_from_an_older_install_is_taken_and_otherwise_none_is()
    {
        // The default is worked out when asked for: it is -1 until the old key exists and follows
        // that key afterwards.
        Assert.Equal(-1, GamePrefs.PendingNewDeckAction.Default);
        FHWPlayerPrefs.SetInt(nameof(GamePrefs.PendingNewDeckAction), 2);
        Assert.Equal(2, GamePrefs.PendingNewDeckAction.Default);
    }

    [Fact]
    public void A_legacy_password_moves_and_is_never_stored_in_the_clear()
    {
        // The letter outside ASCII shows that the text encoding survives the move as well.
        new EncryptedDirectPlayerPref("StoredPassword", "").Value = "lantern-öl";
        GamePrefs.MigrateLegacyPassword(GamePrefs.SavedPassword);

        Assert.False(Preferences.Has("StoredPassword"));
        Assert.DoesNotContain("lantern", Preferences.GetString("SavedPassword"));
        Assert.Equal("lantern-öl", GamePrefs.SavedPassword.Value);
    }

    [Fact]
    public void A_password_kept_under_the_install_id_signs_in_still_and_is_then_kept_under_a_key_in_a_file_apart()
    {
        // This writes the password as an older install did, with the install's id as the salt. No
        // key file exists yet, so the migration has to make one.
        EncryptedStringPrefDefinition.SystemPref("SavedPassword", InstallID.ID, "").Set("lantern-öl");
        var before = Preferences.GetString("SavedPassword");
        Assert.False(LocalKeys.Exists(GamePrefs.PasswordKeyName));

        GamePrefs.MigrateInstallKeyedPassword(GamePrefs.SavedPassword);

        Assert.Equal("lantern-öl", GamePrefs.SavedPassword.Value);
        var after = Preferences.GetString("SavedPassword");
        Assert.NotEqual(before, after);
        Assert.DoesNotContain("lantern", after);
        // The key is nowhere in the preferences, and its own file is its owner's alone.
        var key = Convert.ToBase64String(LocalKeys.Get(GamePrefs.PasswordKeyName));
        // The preferences must be written out before the file can be searched for the key.
        Preferences.Save();
        Assert.DoesNotContain(key, File.ReadAllText(Path.Combine(Folders.Data, "preferences.json")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(LocalKeys.PathOf(GamePrefs.PasswordKeyName)));

        // Once moved, it is not moved again, and a later run reads it from the file with the kept key.
        GamePrefs.MigrateInstallKeyedPassword(GamePrefs.SavedPassword);
        // Forgetting the values in memory forces the next read to come from the file, as in a new
        // run.
        Preferences.Forget();
        var later = GamePrefs.SavedPassword.WithSalt(() => Convert.ToBase64String(LocalKeys.Get(GamePrefs.PasswordKeyName)));
        Assert.Equal(("lantern-öl", after), (later.Value, Preferences.GetString("SavedPassword")));
    }

    [Fact]
    public void A_kept_password_whose_key_file_is_lost_is_dropped_and_asked_for_again()
    {
        // The salt is passed as a function and not as a text, so the key is fetched when it is
        // needed and the loss of the file below takes effect.
        static string Key() => Convert.ToBase64String(LocalKeys.Get(GamePrefs.PasswordKeyName));
        GamePrefs.SavedPassword.WithSalt(Key).Set("lantern-öl");
        File.Delete(LocalKeys.PathOf(GamePrefs.PasswordKeyName));

        // The next start finds no key, so it takes the password for one kept under the install's id, which it is not.
        var nextStart = GamePrefs.MigrateInstallKeyedPassword(GamePrefs.SavedPassword.WithSalt(Key));

        // The password can no longer be decrypted, so it is removed and reads as empty, with one
        // error reported.
        Assert.Equal(("", false), (nextStart.Value, Preferences.Has("SavedPassword")));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_text_read_under_another_salt_is_dropped_also_where_its_padding_happens_to_fit()
    {
        // Under a wrong key about one text in 256 still ends in a valid padding, as this one does; its bytes are then no kept text.
        EncryptedStringPrefDefinition.SystemPref("Probe", "first-salt", "").Set("lantern-433");

        // The failed read deletes the stored text, which is why even the right salt finds nothing
        // on the next line and no second error is logged.
        Assert.Equal("", EncryptedStringPrefDefinition.SystemPref("Probe", "other-salt", "").Value);
        Assert.Equal(("", false), (EncryptedStringPrefDefinition.SystemPref("Probe", "first-salt", "").Value, Preferences.Has("Probe")));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void The_preferences_file_alone_does_not_give_the_kept_password()
    {
        GamePrefs.SavedPassword.Set("lantern-öl");
        Preferences.Save();
        Preferences.Forget();

        // The install's id is the one secret that the file holds beside it.
        Assert.NotEqual("lantern-öl", GamePrefs.SavedPassword.WithSalt(() => InstallID.ID).Value);
        // The failed read may report errors; they are taken here without being counted.
        TakeErrors();
    }

    /// <summary>
    /// The first text cannot be decoded at all; the second decodes, but to three bytes, too few for
    /// an encrypted text.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    public void A_damaged_password_is_reported_once_and_deleted(string stored)
    {
        Preferences.SetString("SavedPassword", stored);
        // Both reads give the empty default, but only the first finds the damaged text and deletes
        // it, hence the single error.
        Assert.Equal(("", ""), (GamePrefs.SavedPassword.Value, GamePrefs.SavedPassword.Value));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void An_encrypted_preference_with_nothing_stored_gives_its_default_as_written()
    {
        var hint = EncryptedStringPrefDefinition.SystemPref("SampleSecret", InstallID.ID, "plain default");
        // The default is returned as it stands and must not be put through decryption, which it
        // would fail.
        Assert.Equal("plain default", hint.Value);

        hint.Set("kept");
        // A second definition is made so that the value has to come from storage.
        Assert.Equal("kept", EncryptedStringPrefDefinition.SystemPref("SampleSecret", InstallID.ID, "plain default").Value);
        Assert.NotEqual("kept", Preferences.GetString("SampleSecret"));
    }

    [Theory]
    [InlineData(true, 1600)]
    [InlineData(false, 1280)]
    public void A_new_window_size_is_kept_or_reverted(bool keep, int width)
    {
        var manager = Managers.AddComponent<SettingsManager>();
        var payload = new VideoSettingsPayload("1600x900", true, 0);
        manager.ApplyVideoSettings(payload);
        Step();
        Assert.Equal((1600, 30), (Screen.Width, Quality.TargetFrameRate));

        if (keep)
            manager.KeepScreenChanges(payload);
        else
            manager.RevertScreenChanges();
        // The window follows on the next frame, so the size is compared only after a step. The
        // stored width must agree with it in both cases.
        Step();
        Assert.Equal((width, width), (Screen.Width, VideoSettingsPayload.AllFromPrefs(true).Width));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Video_settings_applied_during_a_match_leave_the_board_camera_on(bool withCamera)
    {
        // The scene is registered once with a main camera and once empty, since applying the
        // settings must work in a match without one too.
        SceneLoader.Register(SceneNames.Playmat, () => withCamera ? [new SceneObject("Board").Tagged(Camera.MainTag).With<Camera>()] : []);
        SceneLoader.Load(SceneNames.Playmat);
        Step();
        var manager = Managers.AddComponent<SettingsManager>();

        manager.ApplyVideoSettings(new VideoSettingsPayload("1600x900", true, 0));
        Step();
        // A missing camera counts as off, which is what the second row expects.
        Assert.Equal((withCamera, 1600), (Camera.Main?.SceneObject.ActiveInHierarchy ?? false, Screen.Width));
    }

    /// <summary>
    /// The limit is inclusive: 256 turns multisampling off and 257 leaves it on. A reported size of
    /// 0 is not taken as little memory.
    /// </summary>
    [Theory]
    [InlineData(256, 0)]
    [InlineData(257, 2)]
    [InlineData(0, 2)]
    public void A_graphics_card_with_little_memory_draws_without_multisampling(int megabytes, int samples)
    {
        Device.GraphicsMemoryMegabytes = megabytes;
        var manager = Managers.AddComponent<SettingsManager>();
        manager.ApplyVideoSettings(new VideoSettingsPayload("1280x720", true, 2) { InitializedFromPrefs = true });
        // The quality level stays at 2 in each row, so only the multisampling is lowered.
        Assert.Equal((2, samples), (Quality.Level, Quality.AntiAliasing));
    }

    [Fact]
    public void The_quality_names_follow_a_change_of_language()
    {
        var manager = Managers.AddComponent<SettingsManager>();
        AddTexts(("options.quality.high", "High"));
        Assert.Equal("High", manager.QualityLevels[3]);
        // The second text replaces the first under the same key, so a name remembered from the
        // first read would fail here.
        AddTexts(("options.quality.high", "Hoch"));
        Assert.Equal("Hoch", manager.QualityLevels[3]);
    }

    [Fact]
    public void A_screen_setting_spreads_over_three_keys_and_reads_as_absent_when_one_is_gone()
    {
        // The defaults differ from the values set next in every part, so a part that was not
        // stored would show.
        var screen = new ScreenPrefsDefinition(new ScreenResolution(1024, 768), isWindowed: true);
        screen.Set(new ScreenSettings(new ScreenResolution(1600, 1000), IsWindowed: false));

        // The fallback of -1 tells a stored 0, meaning not windowed, from a key that is missing.
        Assert.Equal(
            (1600, 1000, 0),
            (
                Preferences.GetInt("Screen.Resolution.Width"),
                Preferences.GetInt("Screen.Resolution.Height"),
                Preferences.GetInt("Screen.Windowed", -1)
            )
        );
        Assert.True(ScreenPrefsDefinition.TryGet("Screen", out var stored));
        Assert.Equal(1.6f, stored.Resolution.Aspect);

        // Two keys out of three are not enough: the setting is read whole or not at all.
        Preferences.Delete("Screen.Windowed");
        Assert.False(ScreenPrefsDefinition.TryGet("Screen", out _));
    }

    [Fact]
    public void A_server_time_of_zero_is_a_time_and_a_damaged_one_is_none()
    {
        KeshTimePrefDefinition.Store("LastSeen", KeshTime.FromMilliseconds(0));
        // Zero is stored as a text like any other time, so it must not be mistaken for nothing
        // stored.
        Assert.Equal("0", Preferences.GetString("LastSeen"));
        Assert.True(KeshTimePrefDefinition.TryGet("LastSeen", out var zero));
        Assert.Equal(0L, zero?.Timestamp);

        Preferences.SetString("LastSeen", "noon");
        // A text that is no number gives false and null, not a time of zero.
        Assert.False(KeshTimePrefDefinition.TryGet("LastSeen", out var damaged));
        Assert.Null(damaged);
    }

    [Fact]
    public void A_volume_is_read_from_and_deleted_under_its_level_and_mute_keys()
    {
        Assert.Equal(("Audio.MusicVolume", "Audio.MusicMuted"), GamePrefs.MusicVolume.GetKeys(GamePrefs.MusicVolume.Key));
        // The two keys are written directly, so the volume has to find them under the names
        // checked above.
        PrefStorage.SetFloat("Audio.MusicVolume", 0.25f);
        PrefStorage.SetBool("Audio.MusicMuted", false);
        Assert.Equal(0.25f, GamePrefs.MusicVolume.Volume);

        GamePrefs.MusicVolume.Delete();
        // Deleting the volume must remove both keys; one left behind makes this true.
        Assert.False(PrefStorage.TryGetFloat("Audio.MusicVolume", out _) || PrefStorage.TryGetBool("Audio.MusicMuted", out _));
    }
}
