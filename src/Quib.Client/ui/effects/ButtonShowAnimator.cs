namespace jux.ui;

/// <summary>Pops a button up from a tenth of its size, and shrinks it back.</summary>
public sealed class ButtonShowAnimator(SceneObject button)
{
    private const float HiddenScale = 0.1f;
    private const float Seconds = 0.25f;

    public void Play()
    {
        button.Transform.LocalScale = HiddenScale.ToV3();
        button.ScaleTo(Vector3.One, Seconds, Easing.OutSine);
    }

    public void PlayHide() => button.ScaleTo(HiddenScale.ToV3(), Seconds, Easing.InSine);
}
