using System.Diagnostics;

namespace fhw.core.ui;

/// <summary>
/// Keeps one child for each composition of a list. Children whose data stays are left alone, even when the order changes.
/// </summary>
public class ProviderInstantiator : VersionedViewOfDataCompositions
{
    /// <summary>Used when the object has no <see cref="TemplateProvider"/>.</summary>
    [Authored(Optional = true)]
    public SubscriptionProvider? DefaultTemplate;

    [Authored]
    public bool ZeroTransform = true;

    [Authored]
    public int SiblingIndexOffset;

    /// <summary>Spreads the making of new children over frames, within the two limits that are above 0.</summary>
    [Authored]
    public bool UseStaggeredInstantiation;

    [Authored]
    public int MaxInstancesPerFrame = -1;

    [Authored]
    public float MaxTimePerFrameMs = -1f;

    private readonly Dictionary<DataComposition, SubscriptionProvider> dataToCurrentItems = [];
    private readonly List<(DataComposition Data, int Index)> newItems = [];
    private readonly HashSet<DataComposition> staleItems = [];
    private readonly Stopwatch instantiationStopwatch = new();
    private Routine? instantiationRoutine;

    public WiredEvent OnInstantiateStarted { get; } = [];

    /// <summary>Raised at the end of the frame in which the last new child was made.</summary>
    public WiredEvent OnInstantiateComplete { get; } = [];

    protected override void OnEnabled()
    {
        // Deactivating the object ended the routine with children still to make.
        if (newItems.Count > 0 && Model is not null)
            dirtyUpdate();
        base.OnEnabled();
    }

    protected override void dirtyUpdate()
    {
        instantiationRoutine?.Stop();
        OnInstantiateStarted.Invoke();

        newItems.Clear();
        staleItems.Clear();
        foreach (var data in dataToCurrentItems.Keys)
            staleItems.Add(data);
        for (var i = 0; i < Model.Count; i++)
            if (dataToCurrentItems.ContainsKey(Model[i]))
                staleItems.Remove(Model[i]);
            else
                newItems.Add((Model[i], i));

        foreach (var data in staleItems)
            releaseRendererInstance(data);
        instantiationRoutine = StartRoutine(instantiateNewItemsOverTime());
    }

    private IEnumerator instantiateNewItemsOverTime()
    {
        var madeThisFrame = 0;
        instantiationStopwatch.Restart();
        foreach (var (data, index) in newItems)
        {
            if (UseStaggeredInstantiation && madeThisFrame > 0 && frameIsFull(madeThisFrame))
            {
                yield return null;
                madeThisFrame = 0;
                instantiationStopwatch.Restart();
            }
            instantiateItemAndSetSiblingIndex(data, index);
            madeThisFrame++;
        }
        newItems.Clear();
        StartRoutine(completeAtEndOfFrame());
    }

    private bool frameIsFull(int made) =>
        (MaxInstancesPerFrame > 0 && made >= MaxInstancesPerFrame)
        || (MaxTimePerFrameMs > 0f && MaxTimePerFrameMs < instantiationStopwatch.ElapsedMilliseconds);

    private IEnumerator completeAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        OnInstantiateComplete.Invoke();
    }

    private void instantiateItemAndSetSiblingIndex(DataComposition data, int index)
    {
        if (dataToCurrentItems.ContainsKey(data))
            return;
        if ((GetComponent<PooledTemplateProvider>()?.GetTemplateInstanceForData(data, Transform) ?? copyTemplate(data)) is not { } instance)
        {
            Log.Error($"There is no template for {data}.", this);
            return;
        }

        instance.SetData(data);
        dataToCurrentItems[data] = instance;
        if (SiblingIndexOffset >= Transform.ChildCount)
            Log.Warning($"There are not {SiblingIndexOffset} children to put the items after.", this);
        else
            index += Math.Max(0, SiblingIndexOffset);
        instance.Transform.SiblingIndex = index;
    }

    private SubscriptionProvider? copyTemplate(DataComposition data)
    {
        if ((GetComponent<TemplateProvider>() is { } provider ? provider.GetTemplateForData(data) : DefaultTemplate) is not { } template)
            return null;

        var instance = InstantiateUtil.Instantiate(template, Transform, ZeroTransform);
        instance.SceneObject.SetActive(true);
        return instance;
    }

    private void releaseRendererInstance(DataComposition data)
    {
        if (!dataToCurrentItems.Remove(data, out var instance) || !instance.Exists)
            return;

        // It stays a child for now, and must not be counted when the new ones take their places.
        instance.Transform.SiblingIndex = Transform.ChildCount - 1;
        if (GetComponent<PooledTemplateProvider>() is { } pools)
            pools.ReleaseTemplateInstance(instance);
        else
            instance.SceneObject.Destroy();
    }
}
