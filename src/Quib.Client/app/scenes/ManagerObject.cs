/*
 * Assembles one tagged object that outlives scene changes and carries the client's services as
 * components, with the diagnostics overlay and a second overlay passed in as content. StartupScene
 * returns it beside the audio object when the startup scene is built. Other code reaches the
 * services by lookup and not through a reference held here: ExitApplicationControl,
 * MessageCenterBehaviour and NUXManager, for example, are found through Finder.TryFind.
 */
using fhw.core.client;
using jux.code.jux.diagnostics;
using jux.code.jux.gameModules.abtesting;

namespace jux.app;

/// <summary>The object that holds the client's long-lived services. They are created in the order of their lines.</summary>
public static class ManagerObject
{
    /// <summary>
    /// The position of a line matters: a service that looks up another while it is created needs
    /// that other one above it, and one that start-up relies on belongs above InitLocalization.
    /// Most lines need only a type; the viewport, popup and loadable data managers are built with
    /// an initializer, because they take a default position or a popup template from the outset.
    /// </summary>
    public static SceneObject Build() =>
        new SceneObject("Managers", DiagnosticsScenes.Overlay(), Overlay.Build())
            .Tagged(Finder.TAG)
            .Surviving()
            .With<GameManagers>()
            .With<CommandExecutor>()
            .With<PauseableCommandQueue>()
            .With<FHWDataManager>()
            .With<EventDispatcher>()
            .WithContentManagers()
            .With<AppStateManager>()
            .With<ExitApplicationControl>()
            .With<MinSpecUtil>()
            .With<JuxABTestCohortGroups>()
            .With<MessageCenterBehaviour>()
            .With<SqliteLocaleRepository>()
            .With<LocalizationProvider>()
            .With<FeatureSwitchboard>()
            .With<RawJsonDataCacheRepository>()
            .With<CachedDataProvider>()
            .With<Archetypes>()
            .With<ArchetypesUtil>()
            .With<AttributeDB>()
            .With<TimeLockedArchetypesProvider>()
            .With<ProductProvider>()
            .With<NewCollectionItems>()
            .With<FormatLegalityProvider>()
            .With<BannedItemManager>()
            .With<DeckValidationManager>()
            .With<JuxPrefFormatter>()
            .With<SettingsManager>()
            .With<ClientErrorReporter>()
            .With<EpochFailLogger>()
            .With<KontagentManager>()
            .With<DuplicateLogFileOnQuit>()
            .With<MemoryWatchdog>()
            .With<PerformanceMetrics>()
            .With<JuxDynamicConfig>()
            .With<SocialProvider>()
            .With<Notifications>()
            .With<QuibViewedNotifications>()
            .With<TournamentManager>()
            .With<QuestManager>()
            .With<PromotionsMediator>()
            .With<NUXManager>()
            .With<StartTutorialPostLogin>()
            .With<VisitedScenesDataProvider>()
            .WithInput()
            .With(new ViewportManager { DefaultPosition = new(0f, 0f, ScreenDepth.Viewports) })
            .With(new PopupManagerBehaviour { ModalTemplate = Templates.Of<Transform>(StandardDialogTemplates.Shield) })
            .With<TransitionManager>()
            .With(new LoadableDataManager { LoadableDataPopupTemplate = Templates.Of<Transform>(LoadingTemplates.Popup) })
            .With<SceneChangeRequestMediatorNotifier>()
            .With<jux.avatar.ProfileNavSubwindowProvider>()
            .With<HandleLowMemoryWarning>()
            // Last, because the start-up chain begins as soon as it is enabled.
            .With<InitLocalization>()
            .With<JuxInit>();
}
