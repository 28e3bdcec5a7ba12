/*
 * Runs the options dialog: binds its controls to the pending values of an OptionsMenuModel, then
 * stores or drops them. start supplies the model, and the first dirtyUpdate binds the elements;
 * later updates only adjust the buttons to the current tab. Most settings wait in the model until
 * Apply, whereas the volumes hold unsaved values in their own preferences, to be saved or reverted
 * here. The deck share mode is held by the view itself.
 */
using fhw.core.audio.settings;

namespace jux.ui;

/// <summary>The options menu. Nothing is stored until the player applies it.</summary>
public sealed class OptionsMenuView : VersionedSubscriber<OptionsMenuModel>
{
    /// <summary>The dialog's title, which the buttons that open it name in their tooltips.</summary>
    public const string TitleKey = "options.title";

    /// <summary>Takes the energy order during a tutorial match, so that the player's own stays as it is.</summary>
    private static readonly IntPrefDefinition TutorialSortEnergyTo = IntPrefDefinition.SystemPref(nameof(TutorialSortEnergyTo), 0);

    [Authored]
    public WidgetGrid TabGrid = null!;

    [Authored]
    public CheckBox VideoTab = null!;

    [Authored]
    public SceneObject CardCacheTab = null!;

    [Authored]
    public ButtonBase ResetButtonDelegate = null!;

    [Authored]
    public ButtonBase ApplyButtonDelegate = null!;

    [Authored]
    public ButtonBase CancelButtonDelegate = null!;

    [Authored]
    public ButtonBase CloseButtonDelegate = null!;

    [Authored]
    public ImageButton ResetDefaultButton = null!;

    [Authored]
    public ImageButton ApplyDefaultButton = null!;

    [Authored]
    public JuxAudioCategoryVolumeView MasterVolumeView = null!;

    [Authored]
    public JuxAudioCategoryVolumeView MusicVolumeView = null!;

    [Authored]
    public JuxAudioCategoryVolumeView SfxVolumeView = null!;

    [Authored]
    public JuxAudioCategoryMuteView MuteAllView = null!;

    [Authored]
    public OptionsMenuCheckboxElement TooltipHintsElement = null!;

    [Authored]
    public OptionsMenuCheckboxElement UseFallbackEffects = null!;

    [Authored]
    public OptionsMenuCheckboxElement WindowedElement = null!;

    [Authored]
    public OptionsMenuRadialElement SortVexlingElement = null!;

    [Authored]
    public OptionsMenuRadialElement ArrangeEnergyElement = null!;

    [Authored]
    public UIWidgetsEnabler ArrangeEnergyEnabler = null!;

    /// <summary>
    /// The words under the energy order that say why it cannot be changed in a match of the tutorial; only the options built for such a
    /// match have them.
    /// </summary>
    [Authored(Optional = true)]
    public SceneObject? ArrangeEnergyLocked;

    [Authored]
    public OptionsMenuPopupListElement ResolutionElement = null!;

    [Authored]
    public OptionsMenuPopupListElement QualityElement = null!;

    [Authored]
    public Transform ApplyVideoSettingsTemplate = null!;

    /// <summary>
    /// Read once, when the settings are bound, and used again by the reset, so both agree on which
    /// option the energy element holds.
    /// </summary>
    private bool disableElementForTutorial;
    private bool initialized;
    /// <summary>
    /// Where Cancel was laid out, remembered before it is first moved.
    /// </summary>
    private Vector3? cancelHome;

    /// <summary>
    /// Written by the share mode's radio buttons, which are not menu elements, so Apply handles it
    /// separately.
    /// </summary>
    [NotCopied]
    public DeckShareMode ShareMode { get; set; }

    private static AudioCategoryVolumePrefDefinition[] volumes => [GamePrefs.MasterVolume, GamePrefs.MusicVolume, GamePrefs.SfxVolume];
    private static SettingsManager settingsManager => Finder.FindOrThrow<SettingsManager>();
    private static bool inMatch => SceneLoader.ActiveScene == SceneNames.Playmat;

    /// <summary>Whether the energy order is kept as the tutorial has it: in a match of the tutorial.</summary>
    public static bool LocksEnergyOrder => inMatch && Finder.FindOrThrow<NUXManager>().IsInFunnel;

    /// <summary>
    /// Inactive ones count too, so that Apply reaches the pages whose tabs are not showing.
    /// </summary>
    private List<OptionsMenuElement> menuElements => GetComponentsInChildren<OptionsMenuElement>(includeInactive: true);

    public void ApplyButtonClicked()
    {
        // Has to come before the video settings are applied, because their payload is read back
        // from the preferences written here.
        menuElements.ForEach(element => element.ApplyPreference());
        updateSoundCategories(save: true);
        settingsManager.ApplyVideoSettingsTemplate = ApplyVideoSettingsTemplate;
        settingsManager.ApplyVideoSettings(VideoSettingsPayload.AllFromPrefs(false), Transform);
        // Without user flags the share mode is neither kept nor sent; the other settings have been
        // applied by then.
        if (UserModel.User()?.UserFlags is not { } flags)
            return;

        flags.UserDeckShareMode = ShareMode;
        MessageCenterBehaviour.Find().SendMessage(new RequestMap(DeckWire.SetDeckShareMode, (DeckWire.ShareModeKey, ShareMode.ToString())));
    }

    /// <summary>The window has gone back to this size and mode, which the video page shows again as pending.</summary>
    public void ShowWindow(VideoSettingsPayload window)
    {
        Model.Resolution.Value = window.Size.ToString();
        Model.Windowed.Value = window.Fullscreen;
        ResolutionElement.UpdateElement();
        WindowedElement.UpdateElement();
    }

    public void CancelButtonClicked()
    {
        updateSoundCategories(save: false);
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }

    public void CloseButtonClicked() => CancelButtonClicked();

    /// <summary>Concerns only the open tab.</summary>
    public void ResetDefaultButtonClicked()
    {
        // ResetPreference passes over elements of other tabs by itself. The filter also spares the
        // energy order while the tutorial fixes it.
        foreach (var element in menuElements.Where(element => !disableElementForTutorial || element != ArrangeEnergyElement))
            element.ResetPreference(Model.CurrentTab);
        // The volumes have no pending option to reset. Their defaults are set without saving, so
        // Cancel can still bring the stored ones back.
        if (Model.CurrentTab == OptionsTab.Audio)
            Array.ForEach(volumes, volume => volume.SetWithoutSave(volume.Default));
    }

    public void ClearAll()
    {
        new KontagentEvent("ClearCache").Send();
        // Nothing is cleared here. Confirming runs QuitGameCommand, which sets the flag for the
        // next start and then asks to quit.
        StandardDialog.ConfirmationDialog(
            "options.cache.clear.title",
            "options.cache.clear.body",
            quitToClear,
            null,
            QuitTexts.Quit,
            CommonTexts.Cancel
        );
    }

    public void DownloadAll()
    {
        new KontagentEvent("DownloadAll").Send();
        AssetManager.Find().BundleManager.LoadAllBundles();
        StandardDialog.DefaultDialog("options.cache.download.title", "options.cache.download.body");
    }

    protected override void OnCreate()
    {
        ResetButtonDelegate.Clicked.Add(ResetDefaultButtonClicked);
        ApplyButtonDelegate.Clicked.Add(ApplyButtonClicked);
        CancelButtonDelegate.Clicked.Add(CancelButtonClicked);
        CloseButtonDelegate.Clicked.Add(CloseButtonClicked);
        VideoTab.SceneObject.SetActive(!Device.IsMobile);
        CardCacheTab.SetActive(!inMatch);
        // Laid out after both tabs have been shown or hidden, so that the grid works from the
        // final set.
        TabGrid.Reposition();
    }

    protected override void start() => RequireComponent<SubscriptionProvider>().SetData(new DataComposition(new OptionsMenuModel()));

    protected override void dirtyUpdate()
    {
        // Waits for the first update rather than start, since binding needs the model that start
        // hands over.
        if (!initialized)
            initializeSettings();

        var hasSettings = Model.CurrentTab != OptionsTab.CardCache;
        ApplyDefaultButton.SceneObject.SetActive(hasSettings);
        ResetDefaultButton.IsEnabled = hasSettings;
        // Where nothing is to be applied, Cancel stands in Apply's place at the dialog's edge rather than beside a gap.
        var cancel = CancelButtonDelegate.Transform;
        // Only the first update stores the position. Reading it again after a visit to the card
        // cache tab would take the moved place for home.
        cancelHome ??= cancel.LocalPosition;
        cancel.LocalPosition = hasSettings ? cancelHome.Value : cancelHome.Value with { X = ApplyDefaultButton.Transform.LocalPosition.X };
    }

    /// <summary>
    /// Covers a view that goes away without a click on Cancel. After Cancel it merely repeats the
    /// revert.
    /// </summary>
    protected override void onDestroy() => updateSoundCategories(save: false);

    private void initializeSettings()
    {
        initialized = true;
        // Volume and mute work on the same preference, the master volume.
        MasterVolumeView.Model = MuteAllView.Model = GamePrefs.MasterVolume;
        MusicVolumeView.Model = GamePrefs.MusicVolume;
        SfxVolumeView.Model = GamePrefs.SfxVolume;
        RequireComponent<VolumeControl>().Initialize(volumes);

        TooltipHintsElement.BoolOption = Model.TooltipHints;
        UseFallbackEffects.BoolOption = Model.UseFallbackEffects;
        SortVexlingElement.IntOption = Model.SortVexlingBy;
        // Falls back to the value already held when there is no user or no flags.
        ShareMode = UserModel.User()?.UserFlags?.UserDeckShareMode ?? ShareMode;

        disableElementForTutorial = LocksEnergyOrder;
        // In a tutorial match the element gets a pending option of its own, so Apply writes to the
        // tutorial's preference and the model's energy order is never stored.
        ArrangeEnergyElement.IntOption = disableElementForTutorial ? new(TutorialSortEnergyTo.Get()) : Model.SortEnergyTo;
        ArrangeEnergyEnabler.IsEnabled = !disableElementForTutorial;
        ArrangeEnergyLocked?.SetActive(disableElementForTutorial);
        // On mobile the video elements stay unbound, and an element without an option neither
        // shows nor stores anything.
        if (Device.IsMobile)
            return;

        WindowedElement.BoolOption = Model.Windowed;
        // The choices must be in place before the option is bound, because binding selects at
        // once, and an index finds nothing to select in an empty list.
        ResolutionElement.PopupChoices = settingsManager.ResolutionsWith(ScreenResolution.Current);
        ResolutionElement.StringOption = Model.Resolution;
        QualityElement.PopupChoices = settingsManager.QualityLevels;
        QualityElement.IntOption = Model.QualityLevel;
    }

    private static void updateSoundCategories(bool save)
    {
        foreach (var volume in volumes)
        {
            if (save)
                volume.Save();
            else
                volume.Revert();
            // Done after a save and a revert alike, so that what is heard matches the preference
            // again.
            Sounds.SetCategoryVolume(volume.Category, volume.Volume);
        }
    }

    private void quitToClear(object? sender, EventArgs arguments) => new QuitGameCommand(Transform).Execute();
}
