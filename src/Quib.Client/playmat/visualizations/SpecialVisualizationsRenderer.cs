namespace jux.playmat;

/// <summary>The two small markers of a card that say at a glance whether helpful effects, harmful ones or both lie on it.</summary>
public sealed class SpecialVisualizationsRenderer : VersionedSubscriber<VisualizationsData>
{
    public const string PositiveParameter = "Positive";
    public const string NegativeParameter = "Negative";

    /// <summary>Shows a marker without its pop, as for a card that is drawn anew.</summary>
    public const string InstantParameter = "Instant";

    [Authored]
    public Animator StatusEffectMarker1 = null!;

    [Authored]
    public Animator StatusEffectMarker2 = null!;

    /// <summary>
    /// With both kinds, the first marker tells the helpful ones and the second the harmful; without, the other way round.
    /// </summary>
    [Authored]
    public bool AppendNegativeIfBoth = true;

    protected override void dirtyUpdate()
    {
        var effects = Model;
        StatusEffectMarker1.SetBool(InstantParameter, !effects.Show);
        StatusEffectMarker2.SetBool(InstantParameter, !effects.Show);
        var (helpful, harmful) = (effects.HasPositiveEffects, effects.HasNegativeEffects);
        if (!effects.Show || !(helpful || harmful))
        {
            show(StatusEffectMarker1, null);
            show(StatusEffectMarker2, null);
        }
        else if (helpful && harmful)
        {
            show(StatusEffectMarker1, AppendNegativeIfBoth);
            show(StatusEffectMarker2, !AppendNegativeIfBoth);
        }
        else
        {
            show(StatusEffectMarker1, helpful);
            show(StatusEffectMarker2, null);
        }
    }

    /// <param name="positive">Which sense the marker shows; none hides it.</param>
    private static void show(Animator marker, bool? positive)
    {
        marker.SetBool(PositiveParameter, positive == true);
        marker.SetBool(NegativeParameter, positive == false);
    }
}
