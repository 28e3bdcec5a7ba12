namespace jux.cards.render;

/// <summary>Gives the labels of a stand-in card light ink on the dark background of a darkness card and dark ink elsewhere.</summary>
public sealed class LoadingImageTemplateLabelController : Subscriber<CardKindLookup>
{
    [Authored]
    public JuxFTPTextArea[] TemplateLabels = [];

    [Authored]
    public Color DarknessColor = Palette.Parchment;

    [Authored]
    public Color NonDarknessColor = Palette.Ink;

    private ArchetypesUtil? archetypes;

    /// <summary>Given by the instantiator that made this template.</summary>
    public SpriteWidget? LoadingBackgroundSprite { get; set; }

    public bool isDarknessCard { get; private set; }

    protected override void modelChanged()
    {
        archetypes ??= Finder.TryFind<ArchetypesUtil>();
        var archetype = archetypes?.GetArchetype(Model.ArchID);
        isDarknessCard = false;
        if (Model.IsEnergy && Model.EnergyProvided is { } provided)
            isDarknessCard = provided is [VexlingTypes.Darkness];
        else if (archetype is not null && archetype.TryGetOne<EvolutionData>()?.IsTessil != true)
            isDarknessCard = archetype.TryGetOne<CardTypeData>()?.PrimaryEnergyType == VexlingTypes.Darkness;

        foreach (var label in TemplateLabels)
            label.Color = isDarknessCard ? DarknessColor : NonDarknessColor;
    }
}
