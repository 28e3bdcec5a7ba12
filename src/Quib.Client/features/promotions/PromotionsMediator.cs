using System.Globalization;
using jux.rewards;

namespace jux.promotions;

/// <summary>Keeps event notices until the player is on the landing page, and shows them there one after the other.</summary>
public sealed class PromotionsMediator : Behaviour
{
    private const int LongestReportedName = 30;

    [TemplatePath]
    public string NotificationTemplate = EventNoticeTemplates.NoticeDialog;

    private readonly Queue<EventNotice> notices = [];

    public void EnqueueNotice(EventNotice notice) => notices.Enqueue(notice);

    /// <summary>
    /// Forgets the notices still waiting when the session ends, as when the player signs out before reaching the landing page: they
    /// told that player of their gifts, and the next one to sign in on this computer would be shown them as their own.
    /// </summary>
    public void Reset() => notices.Clear();

    /// <summary>Reports the products in the waiting notices to analytics.</summary>
    public void HandleLoginInitComplete()
    {
        foreach (var notice in notices)
        foreach (var rewards in notice.Items.Where(item => item.RewardProductID is not null).GroupBy(item => item.RewardProductID))
        {
            var (name, kind) = describe(rewards.First());
            new KontagentEvent(notice.EventName, rewards.Count().ToString(CultureInfo.InvariantCulture), name, kind, null).Send();
        }
    }

    protected override void OnStart() => SceneLoader.Loaded += onSceneLoaded;

    protected override void OnDestroyed() => SceneLoader.Loaded -= onSceneLoaded;

    private static (string? Name, string? Kind) describe(GameRewardDefinition reward)
    {
        var archetype = Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(reward.RewardProductID);
        var name = archetype?.TryGetOne<NameLookup>()?.Name is { } shown
            ? string.Concat(shown.Take(LongestReportedName).Where(char.IsLetterOrDigit))
            : null;
        var kind =
            archetype?.IsCard() == true
                ? archetype.Attributes.Peek(GameAttributes.Set)
                : archetype?.Attributes.Peek(GameAttributes.ProductType)?.ToString();
        return (name ?? reward.Name, kind ?? reward.RewardType);
    }

    private void onSceneLoaded(string scene, SceneLoadMode mode)
    {
        if (scene == SceneNames.LandingPage)
            showNext();
    }

    /// <summary>A notice that arrived while another one showed comes next.</summary>
    private void handleClose(object? sender, EventArgs arguments) => showNext();

    private void showNext()
    {
        if (notices.Count > 0)
            StartRoutine(dequeueNotice());
    }

    private IEnumerator dequeueNotice()
    {
        while (UserModel.User()?.EulaData != EulaData.Successful)
            yield return null;
        if (!notices.TryDequeue(out var notice))
            yield break;

        yield return null;
        var dialog = new PopupDialogModel(
            notice.Title?.InCurrentLocale,
            notice.Message?.InCurrentLocale,
            CommonTexts.Ok,
            null,
            handleClose
        );
        // A notice that brings nothing, such as word of a game lost while away, keeps no empty row of rewards under its words.
        var template = notice.Items.Length > 0 ? NotificationTemplate : EventNoticeTemplates.PlainNoticeDialog;
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(template, isModal: true, new(dialog, new RewardListData(notice.Items)));
    }
}
