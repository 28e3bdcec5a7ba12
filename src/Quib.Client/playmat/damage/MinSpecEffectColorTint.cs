namespace jux.playmat;

/// <summary>Tints a cheap effect with the colour of its energy type, so that one effect serves every type.</summary>
public sealed class MinSpecEffectColorTint : Behaviour
{
    /// <summary>The colour that the particles' material multiplies their picture with.</summary>
    public const string TintProperty = ShaderProperty.Color;

    private List<ParticleEmitter> mats = [];

    public void SetColors(Color color)
    {
        foreach (var emitter in mats)
        {
            // The template's material is shared by every copy of the effect: each tinted copy takes its own, or one type would colour all.
            var own = new Material(emitter.Material ?? ParticleMaterials.Glow);
            own.SetColor(TintProperty, color);
            emitter.Material = own;
        }
    }

    protected override void OnCreate() => mats = [.. GetComponentsInChildren<ParticleEmitter>(includeInactive: true)];
}
