using fhw.core.audio.settings;
using fhw.core.settings.config.definitions;

namespace jux.preferences;

/// <summary>
/// Every preference of the player. A field's name is its storage key, and an account's preferences can be read only after sign-in.
/// </summary>
public static class GamePrefs
{
    /// <summary>The name by which controls reach <see cref="SavedPassword"/>.</summary>
    public const string PasswordLookupName = "Password";

    public const string LegacyPasswordKey = "StoredPassword";

    /// <summary>The name of the key, kept apart from the preferences, under which <see cref="SavedPassword"/> is encrypted.</summary>
    public const string PasswordKeyName = "password";

    private const string NoDeck = "00000000-0000-0000-0000-000000000000";

    public static readonly StringConfigDefinition PrefNamespace = createNamespace();

    // Video and audio.
    public static readonly StringPrefDefinition Resolution = system(nameof(Resolution), "1280x720");
    public static readonly BoolPrefDefinition Windowed = system(nameof(Windowed), true);
    public static readonly IntPrefDefinition QualityLevel = system(nameof(QualityLevel), 3);
    public static readonly AudioCategoryVolumePrefDefinition MasterVolume = new(
        Sounds.MasterCategory,
        nameof(MasterVolume),
        "MasterMuted",
        1f
    );
    public static readonly AudioCategoryVolumePrefDefinition MusicVolume = new(
        Sounds.MusicCategory,
        nameof(MusicVolume),
        "MusicMuted",
        0.5f
    );
    public static readonly AudioCategoryVolumePrefDefinition SfxVolume = new(Sounds.EffectsCategory, nameof(SfxVolume), "SfxMuted", 1f);

    // Sign-in, kept apart for each namespace. A password stored by an older client moves in as soon as its new home exists.
    public static readonly BoolPrefDefinition RememberUsername = system(nameof(RememberUsername), true, PrefNamespace.Get());
    public static readonly StringPrefDefinition SavedUsername = system(nameof(SavedUsername), "", PrefNamespace.Get());
    public static readonly BoolPrefDefinition RememberPassword = system(nameof(RememberPassword), false, PrefNamespace.Get());

    // Its salt is a key of this computer's own in a file apart, since the install's id lies in the preferences file beside it.
    public static readonly EncryptedStringPrefDefinition SavedPassword = MigrateLegacyPassword(
        MigrateInstallKeyedPassword(
            new(nameof(SavedPassword), () => Convert.ToBase64String(LocalKeys.Get(PasswordKeyName)), false, "", PrefNamespace.Get())
        )
    );
    public static readonly BoolPrefDefinition AutoLogin = system(nameof(AutoLogin), true, PrefNamespace.Get());
    public static readonly BoolPrefDefinition RememberUsernameReset = system(nameof(RememberUsernameReset), false, PrefNamespace.Get());
    public static readonly BoolPrefDefinition FirstStartup = system(nameof(FirstStartup), true, PrefNamespace.Get());

    // The rest of what belongs to the installation.
    public static readonly EnumPrefDefinition<TextLocalization.Locale> Locale = new(nameof(Locale), false, TextLocalization.Locale.en_US)
    {
        DefaultRule = getDefaultLocale,
    };
    public static readonly BoolPrefDefinition LogSequences = system(nameof(LogSequences), false);
    public static readonly BoolPrefDefinition SocketLogging = system(nameof(SocketLogging), false);
    public static readonly BoolPrefDefinition LoginAfterMovie = system(nameof(LoginAfterMovie), false);
    public static readonly BoolPrefDefinition ClearCacheOnStart = system(nameof(ClearCacheOnStart), false);
    public static readonly BoolPrefDefinition DownloadAllComplete = system(nameof(DownloadAllComplete), false);
    public static readonly BoolPrefDefinition ObbDownloaded = system(nameof(ObbDownloaded), false);
    public static readonly BoolPrefDefinition CardMozEnabled = system(nameof(CardMozEnabled), true);
    public static readonly BoolPrefDefinition StackCards = system(nameof(StackCards), true);

    public static readonly BoolPrefDefinition ShowMinSpecPrompt = system(nameof(ShowMinSpecPrompt), true);
    public static readonly IntPrefDefinition SortEnergyTo = system(nameof(SortEnergyTo), 0);
    public static readonly IntPrefDefinition SortVexlingBy = system(nameof(SortVexlingBy), 0);

    // Kept per account; false only while a new day's prize waits, which the first sign-in of that day says. An account's first day has
    // no prize, so there is nothing waiting until then.
    public static readonly BoolPrefDefinition DailyPrizeSeen = user(nameof(DailyPrizeSeen), true);

    // Each is kept per account and set once that account has been shown what it names, so that a second account on the machine still
    // meets every introduction.
    public static readonly BoolPrefDefinition NuxSeenAchievementsCoinAward = user(nameof(NuxSeenAchievementsCoinAward), false);
    public static readonly BoolPrefDefinition NuxSeenBooster = user(nameof(NuxSeenBooster), false);

    /// <summary>
    /// One flag for the dialogs of the first sign-in, the way into training and the returns to quick play and trainer challenges.
    /// </summary>
    public static readonly BoolPrefDefinition NuxSeenFirstTimeLogin = user(nameof(NuxSeenFirstTimeLogin), false);
    public static readonly BoolPrefDefinition NuxSeenFirstPCD = user(nameof(NuxSeenFirstPCD), false);
    public static readonly BoolPrefDefinition NuxSeenQuickplayIntro = user(nameof(NuxSeenQuickplayIntro), false);
    public static readonly BoolPrefDefinition NuxSeenTokens = user(nameof(NuxSeenTokens), false);
    public static readonly BoolPrefDefinition NuxSeenFirstTCWin = user(nameof(NuxSeenFirstTCWin), false);
    public static readonly BoolPrefDefinition NuxSeenDeckBuilderIntro = user(nameof(NuxSeenDeckBuilderIntro), false);
    public static readonly BoolPrefDefinition NuxSeenFirstTimePVP = user(nameof(NuxSeenFirstTimePVP), false);
    public static readonly BoolPrefDefinition NuxSeenReturnToQuickplay = user(nameof(NuxSeenReturnToQuickplay), false);

    /// <summary>The interstitial after the first lost training game; it also picks the first-loss form of the training intro.</summary>
    public static readonly BoolPrefDefinition TrainingFirstLossSeen = user(nameof(TrainingFirstLossSeen), false);
    public static readonly BoolPrefDefinition TrainingSecondWinSeen = user(nameof(TrainingSecondWinSeen), false);

    // Cleared by a popup's "don't show again".
    public static readonly BoolPrefDefinition HintAsleep = user(nameof(HintAsleep), true);
    public static readonly BoolPrefDefinition HintBurned = user(nameof(HintBurned), true);
    public static readonly BoolPrefDefinition HintConfused = user(nameof(HintConfused), true);
    public static readonly BoolPrefDefinition HintParalyzed = user(nameof(HintParalyzed), true);
    public static readonly BoolPrefDefinition HintPoisoned = user(nameof(HintPoisoned), true);
    public static readonly BoolPrefDefinition EvolveReminder = user(nameof(EvolveReminder), true);
    public static readonly BoolPrefDefinition RuxaEvolveReminder = user(nameof(RuxaEvolveReminder), true);
    public static readonly BoolPrefDefinition ZoAbilityConfirm = user(nameof(ZoAbilityConfirm), true);
    public static readonly BoolPrefDefinition RetreatConfirm = user(nameof(RetreatConfirm), true);
    public static readonly BoolPrefDefinition AbilityReminder = user(nameof(AbilityReminder), true);
    public static readonly BoolPrefDefinition EndTurnConfirm = user(nameof(EndTurnConfirm), true);
    public static readonly BoolPrefDefinition TagNotTradeableHint = user(nameof(TagNotTradeableHint), true);
    public static readonly BoolPrefDefinition TagForTradeHint = user(nameof(TagForTradeHint), true);
    public static readonly BoolPrefDefinition TagWantedHint = user(nameof(TagWantedHint), true);
    public static readonly BoolPrefDefinition TagReviewHint = user(nameof(TagReviewHint), true);

    // The last choices on the play screens.
    public static readonly StringPrefDefinition PlayScreenOpponentType = user(nameof(PlayScreenOpponentType), "");
    public static readonly StringPrefDefinition PlayScreenDifficulty = user(nameof(PlayScreenDifficulty), "");
    public static readonly StringPrefDefinition TrainerChallengeDifficulty = user(nameof(TrainerChallengeDifficulty), "");
    public static readonly StringPrefDefinition VersusQueueType = user(nameof(VersusQueueType), "");

    /// <summary>
    /// A play-screen choice that no screen writes: a second choice of opponent deletes it with the others, so that a value stored under
    /// its key cannot come back into the wizard.
    /// </summary>
    public static readonly StringPrefDefinition PlayScreenFurtherChoice = user(nameof(PlayScreenFurtherChoice), "");
    public static readonly StringPrefDefinition FriendChallengeQueueType = user(nameof(FriendChallengeQueueType), "");
    public static readonly IntPrefDefinition FriendChallengeDropdownQueueType = user(nameof(FriendChallengeDropdownQueueType), 1);
    public static readonly BoolPrefDefinition FriendChallengeTimersEnabled = user(nameof(FriendChallengeTimersEnabled), false);

    /// <summary>The deck last taken into the trainer challenge: to a game, or into the league hall from the challenge's steps.</summary>
    public static readonly StringPrefDefinition LastTrainerChallengeDeck = user(nameof(LastTrainerChallengeDeck), NoDeck);
    public static readonly StringPrefDefinition DefaultTrainerChallengeDeckName = user(nameof(DefaultTrainerChallengeDeckName), "");

    // The deck last chosen for each queue type, apart for versus play and for friend challenges. Theme serves every other type too.
    public static readonly StringPrefDefinition LastVersusDeckTheme = user(nameof(LastVersusDeckTheme), NoDeck);
    public static readonly StringPrefDefinition LastVersusDeckModified = user(nameof(LastVersusDeckModified), NoDeck);
    public static readonly StringPrefDefinition LastVersusDeckExpanded = user(nameof(LastVersusDeckExpanded), NoDeck);
    public static readonly StringPrefDefinition LastVersusDeckLegacy = user(nameof(LastVersusDeckLegacy), NoDeck);
    public static readonly StringPrefDefinition LastVersusDeckUnlimited = user(nameof(LastVersusDeckUnlimited), NoDeck);
    public static readonly StringPrefDefinition LastFriendChallengeDeckTheme = user(nameof(LastFriendChallengeDeckTheme), NoDeck);
    public static readonly StringPrefDefinition LastFriendChallengeDeckModified = user(nameof(LastFriendChallengeDeckModified), NoDeck);
    public static readonly StringPrefDefinition LastFriendChallengeDeckExpanded = user(nameof(LastFriendChallengeDeckExpanded), NoDeck);
    public static readonly StringPrefDefinition LastFriendChallengeDeckLegacy = user(nameof(LastFriendChallengeDeckLegacy), NoDeck);
    public static readonly StringPrefDefinition LastFriendChallengeDeckUnlimited = user(nameof(LastFriendChallengeDeckUnlimited), NoDeck);

    // The deck builder. Older clients kept the pending action once for the installation, under the same bare key.
    public static readonly StringPrefDefinition InProgressDeckId = user(nameof(InProgressDeckId), "");
    public static readonly IntPrefDefinition PendingNewDeckAction = new(nameof(PendingNewDeckAction), true, -1)
    {
        DefaultRule = () => FHWPlayerPrefs.GetInt(nameof(PendingNewDeckAction), -1),
    };

    // The drop-down's sort, for each tab; the collection, the deck builder and the trade panel share it.
    public static readonly StringPrefDefinition CardViewSortVexling = user(nameof(CardViewSortVexling), "");
    public static readonly StringPrefDefinition CardViewSortTrainer = user(nameof(CardViewSortTrainer), "");
    public static readonly StringPrefDefinition CardViewSortEnergy = user(nameof(CardViewSortEnergy), "");
    public static readonly StringPrefDefinition CardViewSortPacks = user(nameof(CardViewSortPacks), "");
    public static readonly StringPrefDefinition CardViewSortGameplayItem = user(nameof(CardViewSortGameplayItem), "");
    public static readonly StringPrefDefinition CardViewSortAvatars = user(nameof(CardViewSortAvatars), "");

    /// <summary>The drop-down's sort of each tab, by the tab.</summary>
    public static readonly IReadOnlyDictionary<CollectionDataType, StringPrefDefinition> CardViewSorts = new Dictionary<
        CollectionDataType,
        StringPrefDefinition
    >
    {
        [CollectionDataType.Vexling] = CardViewSortVexling,
        [CollectionDataType.Trainer] = CardViewSortTrainer,
        [CollectionDataType.Energy] = CardViewSortEnergy,
        [CollectionDataType.Packs] = CardViewSortPacks,
        [CollectionDataType.GameplayItem] = CardViewSortGameplayItem,
        [CollectionDataType.Avatars] = CardViewSortAvatars,
    };

    // The header sort of the collection's list view and its direction, for each tab.
    public static readonly StringPrefDefinition CollectionListSortVexling = user(nameof(CollectionListSortVexling), "");
    public static readonly StringPrefDefinition CollectionListSortTrainer = user(nameof(CollectionListSortTrainer), "");
    public static readonly StringPrefDefinition CollectionListSortEnergy = user(nameof(CollectionListSortEnergy), "");
    public static readonly StringPrefDefinition CollectionListSortPacks = user(nameof(CollectionListSortPacks), "");
    public static readonly StringPrefDefinition CollectionListSortGameplayItem = user(nameof(CollectionListSortGameplayItem), "");
    public static readonly StringPrefDefinition CollectionListSortAvatars = user(nameof(CollectionListSortAvatars), "");
    public static readonly BoolPrefDefinition CollectionListSortInvertedVexling = user(nameof(CollectionListSortInvertedVexling), false);
    public static readonly BoolPrefDefinition CollectionListSortInvertedTrainer = user(nameof(CollectionListSortInvertedTrainer), false);
    public static readonly BoolPrefDefinition CollectionListSortInvertedEnergy = user(nameof(CollectionListSortInvertedEnergy), false);
    public static readonly BoolPrefDefinition CollectionListSortInvertedPacks = user(nameof(CollectionListSortInvertedPacks), false);
    public static readonly BoolPrefDefinition CollectionListSortInvertedGameplayItem = user(
        nameof(CollectionListSortInvertedGameplayItem),
        false
    );
    public static readonly BoolPrefDefinition CollectionListSortInvertedAvatars = user(nameof(CollectionListSortInvertedAvatars), false);

    // The header sort of the other lists (the deck builder's), which have only the three card tabs.
    public static readonly StringPrefDefinition ListSortVexling = user(nameof(ListSortVexling), "");
    public static readonly StringPrefDefinition ListSortTrainer = user(nameof(ListSortTrainer), "");
    public static readonly StringPrefDefinition ListSortEnergy = user(nameof(ListSortEnergy), "");
    public static readonly BoolPrefDefinition ListSortInvertedVexling = user(nameof(ListSortInvertedVexling), false);
    public static readonly BoolPrefDefinition ListSortInvertedTrainer = user(nameof(ListSortInvertedTrainer), false);
    public static readonly BoolPrefDefinition ListSortInvertedEnergy = user(nameof(ListSortInvertedEnergy), false);

    // The rest of what belongs to an account.
    public static readonly StringPrefDefinition SocialTab = user(nameof(SocialTab), "friends");
    public static readonly BoolPrefDefinition LogTradeInfo = user(nameof(LogTradeInfo), false);
    public static readonly BoolPrefDefinition UseFallbackEffects = user(nameof(UseFallbackEffects), false);
    public static readonly BoolPrefDefinition TooltipHints = user(nameof(TooltipHints), true);
    public static readonly BoolPrefDefinition IsVexlingFilterWindowExpanded = user(nameof(IsVexlingFilterWindowExpanded), true);

    // Explicit, so that the table is made at the first use of a field and in the order written.
    static GamePrefs() { }

    public static IWritableSetting? GetPrefSettingByName(string prefName)
    {
        IWritableSetting? setting = prefName switch
        {
            nameof(RememberUsername) => RememberUsername.Get(),
            nameof(SavedUsername) => SavedUsername.Get(),
            nameof(RememberPassword) => RememberPassword.Get(),
            PasswordLookupName => SavedPassword.Get(),
            nameof(SocialTab) => SocialTab.Get(),
            _ => null,
        };
        if (setting is null)
            Log.Error($"No preference can be reached by the name {prefName}");
        return setting;
    }

    public static object? GetPrefByName(string prefName, object? defaultValue) =>
        GetPrefSettingByName(prefName) is ISetting setting ? setting.Get() : defaultValue;

    public static void SetPrefByName(string prefName, object? prefValue) => GetPrefSettingByName(prefName)?.Set(prefValue);

    /// <summary>
    /// Whether a control bound to a preference by name neither loads nor saves it in this build: one marked not to save in a release
    /// build, unless it is kept on mobile devices and runs on one.
    /// </summary>
    public static bool IsBindingSuppressed(bool dontSaveOnRelease, bool unlessOnMobile) =>
        dontSaveOnRelease && AppStateManager.IsRelease() && !(unlessOnMobile && Device.IsMobile);

    public static void DeletePrefByName(string prefName) => GetPrefSettingByName(prefName)?.Delete();

    /// <summary>
    /// Reads a password that an earlier version kept encrypted under the install's id, which the same file holds, and keeps it again
    /// under the key of its own, so that it still signs in and the preferences alone no longer give it. Until that key has been made,
    /// every kept password is of the earlier kind.
    /// </summary>
    public static EncryptedStringPrefDefinition MigrateInstallKeyedPassword(EncryptedStringPrefDefinition savedPassword)
    {
        if (LocalKeys.Exists(PasswordKeyName))
            return savedPassword;

        // An exception while the table is made would break every preference for the whole run.
        Log.Guard(() =>
        {
            if (savedPassword.WithSalt(() => InstallID.ID).Value is { Length: > 0 } kept)
                savedPassword.Set(kept);
        });
        return savedPassword;
    }

    /// <summary>Moves a password stored by an older client into <paramref name="savedPassword"/>; a damaged one is dropped.</summary>
    public static EncryptedStringPrefDefinition MigrateLegacyPassword(EncryptedStringPrefDefinition savedPassword)
    {
        if (!FHWPlayerPrefs.HasKey(LegacyPasswordKey))
            return savedPassword;

        // An exception while the table is made would break every preference for the whole run.
        Log.Guard(() => savedPassword.Set(new EncryptedDirectPlayerPref(LegacyPasswordKey, "").Value));
        PrefStorage.DeleteKey(LegacyPasswordKey);
        return savedPassword;
    }

    private static StringConfigDefinition createNamespace()
    {
        ConfigDefinition.InitializeDefaultConfig(Folders.Program, ConfigKeys.FileName);
        return new(ConfigKeys.PrefNamespace, "");
    }

    private static TextLocalization.Locale getDefaultLocale() =>
        Device.Language
            is DeviceLanguage.Chinese
                or DeviceLanguage.ChineseSimplified
                or DeviceLanguage.ChineseTraditional
                or DeviceLanguage.Greek
                or DeviceLanguage.Japanese
                or DeviceLanguage.Korean
                or DeviceLanguage.Polish
                or DeviceLanguage.Romanian
                or DeviceLanguage.Thai
                or DeviceLanguage.Turkish
            ? TextLocalization.Locale.en_US
            : TextLocalization.SystemLocale;

    private static BoolPrefDefinition user(string key, bool defaultValue) => BoolPrefDefinition.UserPref(key, defaultValue);

    private static BoolPrefDefinition system(string key, bool defaultValue, ISetting<string>? scope = null) =>
        BoolPrefDefinition.SystemPref(key, defaultValue, scope);

    private static IntPrefDefinition user(string key, int defaultValue) => IntPrefDefinition.UserPref(key, defaultValue);

    private static IntPrefDefinition system(string key, int defaultValue, ISetting<string>? scope = null) =>
        IntPrefDefinition.SystemPref(key, defaultValue, scope);

    private static StringPrefDefinition user(string key, string defaultValue) => StringPrefDefinition.UserPref(key, defaultValue);

    private static StringPrefDefinition system(string key, string defaultValue, ISetting<string>? scope = null) =>
        StringPrefDefinition.SystemPref(key, defaultValue, scope);
}
