namespace jux.cards.render;

/// <summary>Puts up the stand-in of a card whose picture is missing: a template of its kind that shows the card's texts.</summary>
public sealed class CardLoadingTemplateInstantiator : Subscriber<CardKindLookup>
{
    [Authored]
    public TriggeredInstantiator VexlingLoadingImageTemplate = null!;

    [Authored]
    public TriggeredInstantiator TrainerLoadingImageTemplate = null!;

    [Authored]
    public TriggeredInstantiator EnergyLoadingImageTemplate = null!;

    [Authored(Optional = true)]
    public SpriteWidget? LoadingBackgroundSprite;

    /// <summary>Creates the template as soon as the card's data arrives.</summary>
    [Authored]
    public bool CreateOnStart;

    public SceneObject? ImageTemplate { get; private set; }

    /// <summary>Creates the template now, or in the first frame in which the card's data is there.</summary>
    public void CreateLoadingTemplate() => StartRoutine(createWhenReady());

    public void Create()
    {
        var instantiator = Model?.Type switch
        {
            CardTypes.Energy => EnergyLoadingImageTemplate,
            CardTypes.TrainerCard => TrainerLoadingImageTemplate,
            _ => VexlingLoadingImageTemplate,
        };
        ImageTemplate = instantiator.Instantiate();
        if (ImageTemplate is null)
            return;

        if (ImageTemplate.GetComponentInChildren<LoadingImageTemplateLabelController>(includeInactive: true) is { } labels)
            labels.LoadingBackgroundSprite = LoadingBackgroundSprite;
        var layer = LoadingBackgroundSprite is not null ? LoadingBackgroundSprite.SceneObject.Layer : Transform.Parent?.SceneObject.Layer;
        if (layer is { } known)
            ImageTemplate.SetLayerRecursively(known);
    }

    public void DestroyTemplate()
    {
        if (!ImageTemplate.Exists())
            return;

        foreach (var instantiator in new[] { VexlingLoadingImageTemplate, TrainerLoadingImageTemplate, EnergyLoadingImageTemplate })
        {
            if (instantiator.Exists() && instantiator.Instantiated)
                instantiator.DestroyInstance();
        }
        ImageTemplate = null;
    }

    protected override void modelChanged()
    {
        if (CreateOnStart)
            Create();
    }

    private IEnumerator createWhenReady()
    {
        while (Model is null)
            yield return null;
        Create();
    }
}
