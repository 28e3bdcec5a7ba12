namespace jux.render.animation;

/// <summary>Feeds a looping time to a material of its own.</summary>
public abstract class TimeLoop : Behaviour
{
    /// <summary>A property of the material that, if it has it, replaces the duration.</summary>
    [Authored(Optional = true)]
    public string? DurationOverrideName;

    [Authored]
    public float Duration = 1f;

    [Authored]
    public float LoopTo = 1f;

    [Authored]
    public bool RandomizeStart;

    private Material? material;
    private float safeTime;

    protected virtual bool unscaled => false;

    public void OverrideDuration()
    {
        if (!string.IsNullOrEmpty(DurationOverrideName) && material is not null && material.HasProperty(DurationOverrideName))
            Duration = material.GetFloat(DurationOverrideName);
    }

    /// <summary>The material to write to: the one held so far, unless something has replaced it.</summary>
    protected abstract Material ownMaterial(Material? held);

    protected override void OnEnabled()
    {
        if (RandomizeStart)
            safeTime = RandomSource.Shared.Range(0f, Duration);
    }

    protected override void OnFrame()
    {
        var own = ownMaterial(material);
        if (own != material)
        {
            material?.Destroy();
            material = own;
            OverrideDuration();
        }

        safeTime = Scalar.Repeat(safeTime + (unscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime), Duration);
        own.SetFloat(ShaderProperty.Time, unscaled ? safeTime / (Duration * LoopTo) : safeTime / Duration * LoopTo);
    }

    protected override void OnDestroyed() => material?.Destroy();
}

/// <summary>Loops a renderer's material in game time.</summary>
public class ShaderTimeLoop : TimeLoop
{
    private MaterialRenderer attachedRenderer => field ??= this.GetComponentOrThrow<MaterialRenderer>();

    protected override Material ownMaterial(Material? held) => attachedRenderer.Material;
}

/// <summary>Loops a renderer's material in real time.</summary>
public class ShaderUnscaledTimeLoop : ShaderTimeLoop
{
    protected override bool unscaled => true;
}

/// <summary>Loops a canvas image's material in game time.</summary>
public class ShaderSpriteTimeLoop : TimeLoop
{
    private Graphic attachedImage => field ??= this.GetComponentOrThrow<Graphic>();

    protected override Material ownMaterial(Material? held) =>
        held is not null && held == attachedImage.Material ? held : attachedImage.Material = new(attachedImage.Material ?? Material.Plain);
}

/// <summary>Loops a canvas image's material in real time.</summary>
public class ShaderUnscaledSpriteTimeLoop : ShaderSpriteTimeLoop
{
    protected override bool unscaled => true;
}
