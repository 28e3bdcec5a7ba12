/*
 * Chooses the helper line in a routine that asks for the manifest, then either shows a built-in
 * text or downloads the organisers' message and shows that. The routine starts when the model is
 * dirty or when a RefreshContent message names a newer version of this content. The routine leaves
 * its findings in adminMessage, cachedVersionNumber and defaultToLoc, and show turns them into
 * words.
 */
using Quib.Engine.Web;
using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>
/// The line that the Society's warden says on the tournament screen: the organisers' message when the content host publishes one, in
/// the player's language, and otherwise, or while a leaderboard is shown, a text of the game's own.
/// </summary>
public sealed class TournamentAvatarHelperTextController : VersionedView<TournamentModel>
{
    public const string AdminMessageContent = "TournamentAdminMessage";

    [Authored]
    public JuxFTPTextArea HelperLabel = null!;

    [Authored]
    public string ManifestContentName = AdminMessageContent;

    [Authored]
    public string DefaultLocString = TournamentTexts.HelperDefault;

    [Authored(Optional = true)]
    public ServerManifestDataRetriever? manifestRetriever;

    public readonly string weeklyTournamentLeaderBoardMessage = TournamentTexts.HelperWeekly;
    public readonly string monthlyTournamentLeaderBoardMessage = TournamentTexts.HelperMonthly;

    private MessageCenterBehaviour? instance;
    private TournamentManager? manager;

    public TournamentAdminMessageData? adminMessage { get; private set; }
    public int cachedVersionNumber { get; private set; }
    public bool defaultToLoc { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        manager = TournamentManager.Find();
        Model = manager.Model;
        instance = MessageCenterBehaviour.Find();
        instance.AddListener<RefreshContent>(handleRefreshContent);
    }

    /// <summary>
    /// The listener may never have been added, as instance stays null until OnStart has run.
    /// </summary>
    protected override void OnDestroyed() => instance?.RemoveListener<RefreshContent>(handleRefreshContent);

    protected override void dirtyUpdate() => startLabel();

    public void handleRefreshContent(RefreshContent message)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        // Content that is null counts as empty. With version 4 cached, an entry of 4 starts
        // nothing and one of 5 does.
        foreach (var (name, version) in message.Content ?? [])
            if (name == ManifestContentName && version > cachedVersionNumber)
                startLabel();
    }

    // A label routine under way finishes on its own, so that its request is always let go; the last one to finish is shown.
    private void startLabel() => StartRoutine(label());

    private IEnumerator label()
    {
        var retriever = manifestRetriever ??= Finder.FindOrThrow<ServerManifestDataRetriever>();
        yield return retriever.RequestManifestThenGetData(ManifestContentName);
        // Read only after the manifest request has finished, since the retriever's current version
        // and address come from that request.
        cachedVersionNumber = retriever.CurrentManifestDataVersion;
        // An empty address means there is no message to download; a leaderboard state skips the
        // download even when there is one.
        defaultToLoc =
            retriever.CurrentManifestDataURL.Length == 0 || Model.CurrentState.Value is State.ViewingLeaderBoards or State.MonthlyRep;
        if (defaultToLoc)
        {
            show();
            yield break;
        }
        using var request = WebTransfer.Get(retriever.CurrentManifestDataURL).Send();
        yield return request;
        // A failed download leaves the label, and the message read before, as they were.
        if (!request.Succeeded)
            yield break;
        if (JSON.TryDeserialize(request.Text, out TournamentAdminMessageData? read) && read is not null)
        {
            adminMessage = read;
            show();
        }
        else
            Log.Info($"The tournaments' message cannot be read: {request.Text}", this);
    }

    private void show()
    {
        // The state is read again here, after any waiting. A downloaded message without an entry
        // for the current locale falls back to DefaultLocString: with only en_US published, a
        // player in another locale gets the game's own text.
        var text = defaultToLoc
            ? L.LT(
                Model.CurrentState.Value switch
                {
                    State.MonthlyRep => monthlyTournamentLeaderBoardMessage,
                    State.ViewingLeaderBoards => weeklyTournamentLeaderBoardMessage,
                    _ => DefaultLocString,
                }
            )
            : adminMessage?.message.GetValueOrDefault(TextLocalization.CurrentLocale.ToString()) ?? L.LT(DefaultLocString);
        HelperLabel.Text = text ?? "";
        HelperLabel.SceneObject.SetActive(true);
    }
}
