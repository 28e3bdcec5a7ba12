namespace fhw.core.tips;

/// <summary>
/// The account's help tips: it asks the server for them, gives each tip that is not dismissed for good a resolver of its event,
/// and each frame in which tip events were raised pops the tips that they meet, once a session, on the tip display.
/// </summary>
public class TipProvider : Behaviour
{
    public const string RequestHelpTips = TutorialWire.RequestHelpTips;
    public const string DismissHelpTips = TutorialWire.DismissHelpTips;
    public const string ClearAllDismissedHelpTips = TutorialWire.ClearAllDismissedHelpTips;

    private readonly List<TipData> tips = [];
    private readonly Dictionary<TipID, ITipResolver> resolvers = [];
    private readonly HashSet<TipID> activeTips = [];
    private readonly Dictionary<string, List<DataComposition?>> raisedTipEvents = [];
    private MessageCenterBehaviour? center;
    private bool raisedThisFrame;

    public IReadOnlyList<TipData>? TipDataCollection { get; private set; }
    public virtual bool Initialized { get; private set; }
    public ITipRegistry? Registry { get; set; }
    public ITipAttributeComparer? Comparer { get; set; }

    public IReadOnlyDictionary<TipID, ITipResolver> Resolvers => resolvers;

    public virtual void Request()
    {
        center = MessageCenterBehaviour.Find();
        center.AddListener<RequestedHelpTips>(onRequested);
        center.SendSimpleMessage(RequestHelpTips);
    }

    public void Raise(string tipEventName, DataComposition? tipEventData)
    {
        if (!raisedTipEvents.TryGetValue(tipEventName, out var raised))
            raisedTipEvents[tipEventName] = raised = [];
        raised.Add(tipEventData);
        raisedThisFrame = true;
    }

    public void Dismiss(TipData data, bool doNotShowAgain)
    {
        if (data.ID is not { } id)
            return;
        activeTips.Remove(id);
        resolvers.Remove(id);
        if (doNotShowAgain)
            MessageCenterBehaviour.Find().SendMessage(new RequestMap(DismissHelpTips, (TutorialWire.Keys.Ids, new[] { id.ToString() })));
    }

    /// <summary>Tips popped in this session may pop again.</summary>
    public void ClearActivate() => activeTips.Clear();

    /// <summary>Does nothing here; a game's provider looks at the whole list once for each answer.</summary>
    protected virtual void processTips(IReadOnlyList<TipData> all) { }

    protected override void OnCreate() => MessageCenterBehaviour.Find().AddListener<SessionProvider.Disconnected>(onDisconnected);

    protected override void OnDestroyed()
    {
        if (Finder.TryFind<MessageCenterBehaviour>() is { } found)
        {
            found.RemoveListener<SessionProvider.Disconnected>(onDisconnected);
            found.RemoveListener<RequestedHelpTips>(onRequested);
        }
    }

    protected override void OnFrame()
    {
        if (!raisedThisFrame)
            return;
        raisedThisFrame = false;
        checkRaised();
    }

    private void onRequested(RequestedHelpTips answer)
    {
        center?.RemoveListener<RequestedHelpTips>(onRequested);
        tips.Clear();
        resolvers.Clear();
        tips.AddRange(answer.Tips.Select(tip => new TipData(tip, Comparer)));
        processTips(tips);
        TipDataCollection = tips.AsReadOnly();

        var dismissed = answer.DismissedTips.ToHashSet();
        foreach (var tip in answer.Tips.Where(tip => tip.ID is { } id && !dismissed.Contains(id)))
        {
            var data = new TipData(tip, Comparer);
            if (string.IsNullOrEmpty(data.EventName))
            {
                Log.Error($"The help tip {tip.Name} listens for no event.");
                continue;
            }
            ITipResolver? resolver = null;
            if (Registry?.Generators.TryGetValue(data.EventName, out var generator) == true)
                resolver = generator();
            else
                Log.Error($"No resolver is known for the tip event {data.EventName}.");
            if (resolver is null)
            {
                Log.Warning($"The help tip event {data.EventName} has no resolver; its tip never shows.");
                resolver = new NoOpResolver(false);
            }
            resolver.Data = data;
            resolvers[tip.ID!] = resolver;
        }
        Initialized = true;
    }

    private void checkRaised()
    {
        if (Finder.TryFind<ITipDisplay>() is { } display)
        {
            foreach (var (id, resolver) in resolvers)
            {
                if (activeTips.Contains(id) || resolver.Data?.EventName is not { } name)
                    continue;
                if (!raisedTipEvents.TryGetValue(name, out var raised) || raised.Count == 0)
                    continue;
                if (!raised.Any(resolver.Met))
                    continue;
                display.Pop(resolver.Data);
                activeTips.Add(id);
            }
        }
        foreach (var raised in raisedTipEvents.Values)
            raised.Clear();
    }

    private void onDisconnected(SessionProvider.Disconnected ended)
    {
        TipDataCollection = null;
        tips.Clear();
        resolvers.Clear();
        activeTips.Clear();
        raisedTipEvents.Clear();
        (raisedThisFrame, Initialized) = (false, false);
    }
}

/// <summary>Shows the subscribed tip's title in the text on its object.</summary>
public sealed class TipTitleText : Subscriber<TipData>
{
    protected override void modelChanged() => GetComponent<JuxFTPTextArea>()?.Text = L.LT(Model.Title);
}

/// <summary>Shows the subscribed tip's body in the text on its object.</summary>
public sealed class TipBodyText : Subscriber<TipData>
{
    protected override void modelChanged() => GetComponent<JuxFTPTextArea>()?.Text = L.LT(Model.Body);
}

/// <summary>
/// Whether the tip goes for good once it is dismissed: on by default, and absent for a tip that cannot be dismissed. A card built in
/// place of another that showed the same tip starts with the choice carried over from it.
/// </summary>
public sealed class TipDismissToggle : Subscriber<TipData>
{
    /// <summary>What the player chose on the card that this one replaces, for the first tip this card shows.</summary>
    public bool? CarriedChoice { get; set; }

    /// <summary>Whether this toggle has shown the tip, so that <see cref="TipData.DontShowAgain"/> holds its choice.</summary>
    public bool Shows(TipData tip) => Model == tip;

    protected override void modelChanged()
    {
        var dontShowAgain = CarriedChoice ?? Model.DismissByDefault;
        CarriedChoice = null;
        GetComponent<CheckBox>()?.IsChecked = dontShowAgain;
        Model.DontShowAgain = dontShowAgain;
        SceneObject.SetActive(Model.IsDismissable);
    }

    public void SetDismiss(bool dontShowAgain) => Model?.DontShowAgain = dontShowAgain;
}

public sealed class TipDismiss : Subscriber<TipData>
{
    public void Dismiss() => Finder.FindOrThrow<ITipDisplay>().Dismiss(Model);
}

public sealed class TipOpen : Subscriber<TipData>
{
    public void Open() => Finder.FindOrThrow<ITipDisplay>().Open(Model);
}

/// <summary>
/// Brings back every tip the player dismissed for good, and asks for the tips again once the server has heard. The wait runs on the
/// tips' provider, which outlasts the options that hold the button; the button then says that the tips are coming back.
/// </summary>
public sealed class ClearTipsButton : Behaviour
{
    public const string OfferKey = "options.tips.again";
    public const string ClearedKey = "options.tips.cleared";

    private const float AskAgainSeconds = 2f;

    [Authored]
    public ButtonBase? Button;

    [Authored]
    public JuxFTPTextArea? Caption;

    public void Click()
    {
        if (Button is { IsEnabled: false })
            return;
        var provider = Finder.TryFind<TipProvider>();
        ((Behaviour?)provider ?? this).StartRoutine(clear(provider));
        Button?.IsEnabled = false;
        Caption?.Text = L.LT(ClearedKey);
    }

    protected override void OnStart() => Caption?.Text = L.LT(OfferKey);

    private static IEnumerator clear(TipProvider? provider)
    {
        MessageCenterBehaviour.Find().SendSimpleMessage(TipProvider.ClearAllDismissedHelpTips);
        yield return new WaitForSeconds(AskAgainSeconds);
        if (provider.OrNull() is not { } found)
            yield break;
        // Tips that already showed in this session count as new again, as the player who asked for them expects.
        found.ClearActivate();
        found.Request();
    }
}

/// <summary>Raises a tip event when the scene starts.</summary>
public sealed class RaiseTipOnStartNamed : Behaviour
{
    public const string DefaultEvent = "SceneStarted";

    public string tipEventName = DefaultEvent;

    protected override void OnStart() => Finder.TryFind<TipProvider>()?.Raise(tipEventName, null);
}

/// <summary>Raises its tip event with each composition that it is given.</summary>
public sealed class RaiseTipsOnDataSet : Subscriber
{
    public string tipEventName = "";

    protected override void dataChanged()
    {
        if (Finder.TryFind<TipProvider>() is not { } provider)
        {
            Log.Warning($"No help tips are known, so {tipEventName} raises nothing.", this);
            return;
        }
        provider.Raise(tipEventName, Data);
    }
}
