/*
 * Runs the loading after sign-in in two stages and offers itself to the sign-in view as the source
 * of its progress. The texts are loaded first; then the requests for the wallet, decks, scenarios
 * and notices go out, and the cards, formats and feature commands load together. Once that is
 * completed, the message of the day and the last sign-in step are started.
 */
using fhw.core.tips;

namespace jux.app;

/// <summary>Loads what the screens need after sign-in, and reports how far it has come.</summary>
public sealed class PostLoginLoadCommand : Command, IHasProgress
{
    /// <summary>
    /// The part of the bar given to the texts: half of them loaded shows as 0.5 * 0.1 = 0.05.
    /// </summary>
    private const float TextsShare = 0.1f;

    private float progress;

    public float GetPercent() => progress;

    protected override IEnumerator execute()
    {
        JuxLoginViewMediator.Current?.SetProgressModel(this);
        var texts = new LoadAsyncData(Finder.FindOrThrow<LocalizationProvider>());
        // The load is stepped by hand instead of being yielded whole, so that the progress can be
        // updated at each step.
        foreach (var wait in texts)
        {
            progress = texts.GetPercent() * TextsShare;
            yield return wait;
        }

        progress = TextsShare;
        var center = MessageCenterBehaviour.Find();
        center.SendSimpleMessage(CollectionWire.GetWallet);
        DeckModel.Refresh();
        center.SendSimpleMessage(ScenarioWire.GetAllScenarios);

        // Both users of the inbox are given it before the request goes out, so they are in place
        // when the answer comes.
        var inbox = new GameNotificationsSource(center);
        Finder.FindOrThrow<QuibViewedNotifications>().SetSource(inbox);
        Notifications.Find().SetSource(inbox);
        inbox.Request();
        Finder.TryFind<TipProvider>()?.Request();
        Finder.FindOrThrow<FHWDataManager>().Add(new DeckManagerStateModel());
        TournamentManager.Find().Reset();

        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        Command[] features =
        [
            new InitShopFeatureModelCommand(),
            new SendPostLoginMessageCommand(),
            new LoadCollectionCommand(),
            new LoadArchetypeFlagsCommand(),
            new CheckExchangeStatusCommand(),
            new CheckActiveTournamentCommand(),
            new PreloadLandingPageImagesCommand(),
            new RequestDynamicVersionsCommand(),
        ];
        var mainLoad = new WhileConnected(
            new LoadAsyncData(Archetypes.Find(), cards, Finder.FindOrThrow<FormatLegalityProvider>()).ThenParallel(features)
        );
        mainLoad.Execute();
        // Polled rather than yielded, again for the sake of the progress.
        while (!mainLoad.Completed)
        {
            // Only the cards move the bar here: half of them gives 0.1 + 0.9 * 0.5 = 0.55. It can
            // therefore stand still while the other parts finish.
            progress = float.Lerp(TextsShare, 1f, cards.GetPercent());
            yield return null;
        }

        new MotdCommand().Execute();
        // The flag is raised from 0 to 1 only; an account without this setting, or with another
        // value, is left as it is.
        if (GameAccountSettings.Instance[GameAccountSettings.LoginRestoredFlagKey] is { Value: 0 } restored)
            restored.SetValue(1);
        progress = 1f;
        new WhileConnected(new LoginInitCommand()).Execute();
    }
}
