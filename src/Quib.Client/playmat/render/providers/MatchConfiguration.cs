namespace jux.playmat;

/// <summary>
/// Lends each card that is shown in a frame a set of render settings, and takes them all back before the next collection.
/// </summary>
public sealed class MatchConfiguration : Behaviour, IConfigurationFactory
{
    private readonly Queue<MatchConfigurationSet> pooledConfigurations = [];
    private readonly List<MatchConfigurationSet> leasedConfigurations = [];

    public void PrimeConfigurations()
    {
        foreach (var set in leasedConfigurations)
        {
            resetConfiguration(set);
            pooledConfigurations.Enqueue(set);
        }
        leasedConfigurations.Clear();
    }

    public VisibilityConfiguration GetConfiguration()
    {
        if (!pooledConfigurations.TryDequeue(out var set))
        {
            // A new set starts as a recycled one does, with a pose that can be turned.
            set = new MatchConfigurationSet();
            resetConfiguration(set);
        }
        leasedConfigurations.Add(set);
        return set.Visibility;
    }

    public static void resetConfiguration(MatchConfigurationSet set)
    {
        set.Visibility.Show = false;
        set.Visibility.Transform = GlobalTransform.IdentityTransform;
        set.RenderMode.RenderMode = RenderModeConfig.RenderModes.Card;
        set.Hierarchy.Reset();
        set.Stack.Reset();
        set.Layer.Layer = 0;
        set.Moz.Reset();
        set.Hint.SuppressHint = false;
        set.Animator.Reset();
        set.Attachment.Reset();
        set.Sort.Reset();
        set.SpecialConditions.Reset();
    }
}

/// <summary>One card's render settings for one frame, all in one composition.</summary>
public sealed class MatchConfigurationSet
{
    public MatchConfigurationSet()
    {
        Composition = new DataComposition(11);
        Composition.Add(Visibility, RenderMode, Hierarchy, Stack, Layer, Moz, Hint, Animator, Attachment, Sort, SpecialConditions);
    }

    public DataComposition Composition { get; }
    public VisibilityConfiguration Visibility { get; } = new();
    public RenderModeConfig RenderMode { get; } = new();
    public HierarchyData Hierarchy { get; } = new();
    public StackConfig Stack { get; } = new();
    public LayerConfig Layer { get; } = new();
    public MozConfig Moz { get; } = new();
    public HintConfig Hint { get; } = new();
    public AnimatorConfig Animator { get; } = new();
    public AttachmentConfig Attachment { get; } = new();
    public SortConfig Sort { get; } = new();
    public SpecialConditionsConfig SpecialConditions { get; } = new();
}
