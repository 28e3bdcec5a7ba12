namespace jux.playmat;

/// <summary>Tints a cheap effect with the colour of its energy type, so that one effect serves every type.</summary>
public sealed class MinSpecEffectColorTint : Behaviour
{
    public const string TintProperty = "_TintColor";

    private List<ParticleEmitter> mats = [];

    public void SetColors(Color color)
    {
        foreach (var emitter in mats)
            emitter.Material?.SetColor(TintProperty, color);
    }

    protected override void OnCreate() => mats = [.. GetComponentsInChildren<ParticleEmitter>(includeInactive: true)];
}
