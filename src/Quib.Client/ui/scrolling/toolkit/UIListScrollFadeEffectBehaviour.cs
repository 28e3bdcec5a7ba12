namespace jux.ui;

/// <summary>Fades in the shade at one edge of a list while there is more beyond it.</summary>
public sealed class UIListScrollFadeEffectBehaviour : Behaviour
{
    private const float FadeSeconds = 0.25f;

    [Authored]
    public ListView List = null!;

    /// <summary>The scroll position at which the shade is hidden.</summary>
    [Authored]
    public float DisabledValue;

    [Authored]
    public SpriteWidget Sprite = null!;

    private float? wantedAlpha;

    protected override void OnEnabled() => List.Changed += onListChanged;

    protected override void OnDisabled()
    {
        List.Changed -= onListChanged;
        wantedAlpha = null;
    }

    private void onListChanged(ListView list)
    {
        var alpha = list.CanMove && !Scalar.Approximately(list.Position, DisabledValue) ? 1f : 0f;
        if (alpha != wantedAlpha)
            Sprite.SceneObject.FadeTo(alpha, wantedAlpha is null ? 0f : FadeSeconds);
        wantedAlpha = alpha;
    }
}
