using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Chooses the path template of a card's flight by the tags on a sequence stack, and names the places that those tags speak of.
/// </summary>
public sealed class CurveMotionProvider : Behaviour
{
    /// <summary>Ends the location name of a card that lies on a creature.</summary>
    public const string AttachedSuffix = "Attached";

    public const string LooseSuffix = "";
    public const string PipTrayLocation = "PipTray";
    public const string AbilitySelectFormat = "AbilitySelect{0}";
    public const string TargetSelectFormat = "TargetSelect{0}";

    /// <summary>The zone's key, then the suffix.</summary>
    public const string ZoneFormat = "{0}{1}";

    private JuxTemplateLoader templateLoader = null!;

    public static CurveMotionProvider Find() => Finder.FindOrThrow<CurveMotionProvider>();

    /// <summary>The most specific path whose flavours are all among the stack's tags; a path without flavours takes every stack.</summary>
    public CurveMotion GetPathFor(Stack<string> sequenceStack)
    {
        var wanted = new FlavorListContext(sequenceStack);
        if (!templateLoader.GetLookup().TryGetFirst(wanted, out var entry))
            throw new InvalidOperationException($"No card path fits {SequenceStackMatch.Describe(sequenceStack)}.");

        var template =
            Resources.Load<SceneObject>(entry.ResourcePath)
            ?? throw new InvalidOperationException($"The card path {entry.ResourcePath} cannot be loaded.");
        var flight = template.Instantiate();
        return flight.AddComponent<CurveMotion>();
    }

    /// <summary>The name by which the tags of a flight speak of the place where the entity lies.</summary>
    public static string GetLocationNameFor(EntityComponent entity)
    {
        var suffix = EntityUtil.IsVexling(entity.Parent) ? AttachedSuffix : LooseSuffix;
        var provider = PlaymatProvider.Find();
        if (provider.pipTray.Contains(entity))
            return PipTrayLocation;
        var current = entity;
        while (current.Parent is not null && (!current.Introduced || EntityUtil.IsCard(current)))
        {
            var shown = current.Composition;
            if (shown is not null && provider.abilitySelectArea.DisplayedEntity == shown)
                return string.Format(CultureInfo.InvariantCulture, AbilitySelectFormat, suffix);
            if (
                shown is not null
                && (provider.targetSelectArea.DisplayedEntity == shown || provider.opponentTargetSelectArea.DisplayedEntity == shown)
            )
                return string.Format(CultureInfo.InvariantCulture, TargetSelectFormat, suffix);
            current = current.Parent;
        }
        var zone = current.Composition?.TryGetOne<NameData>()?.UnlocalizedName ?? current.EntityName ?? "";
        return string.Format(CultureInfo.InvariantCulture, ZoneFormat, zone, suffix);
    }

    protected override void OnCreate() => templateLoader = this.GetComponentOrThrow<JuxTemplateLoader>();
}
