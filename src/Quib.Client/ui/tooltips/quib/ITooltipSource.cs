/// <summary>
/// What a <see cref="QuibTooltipArea"/> looks for under the pointer: it names the body to show and the screen rectangle to show it
/// beside. Every body template has one live instance, shared by all sources for the whole run.
/// </summary>
public abstract class ITooltipSource : Behaviour
{
    private static readonly Dictionary<QuibITooltip, QuibITooltip> _ttInstances = new(ReferenceEqualityComparer.Instance);

    static ITooltipSource() => StaticState.OnReset(_ttInstances.Clear);

    public abstract QuibITooltip? GetTooltip();

    /// <summary>From the upper left corner, in pixels.</summary>
    public abstract ScreenRect ScreenRect(Camera camera);

    /// <summary>The live instance of a template, made out of sight when there is none yet.</summary>
    public static QuibITooltip? TooltipInstance(QuibITooltip? template)
    {
        if (template is null)
            return null;

        if (_ttInstances.TryGetValue(template, out var instance) && instance.Exists() && instance.SceneObject.Exists)
            return instance;

        var made = template.SceneObject.Instantiate(HiddenZoneAnchor.Transform.Position, Quaternion.Identity);
        return _ttInstances[template] = made.GetComponentOrThrow<QuibITooltip>();
    }
}
