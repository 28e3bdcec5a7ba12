namespace jux.avatar;

/// <summary>
/// Shows an avatar picture on a screen: a placeholder figure with a progress bar while the picture is made, then the picture,
/// faded in by a tenth of the remaining way each frame and hidden at once when it goes out of date. The placeholder fades out as
/// the picture fades in, so that it never shows through the picture's clear parts.
/// </summary>
public sealed class AvatarRendererProgressWatcher : Behaviour
{
    private const float Step = 0.1f;

    [Authored]
    public TextureWidget bodyTexture = null!;

    [Authored]
    public TextureWidget portraitTexture = null!;

    [Authored]
    public SpriteWidget placeholderTexture = null!;

    [Authored]
    public string femalePlaceholderName = AvatarArt.PlaceholderFemale;

    [Authored]
    public string malePlaceholderName = AvatarArt.PlaceholderMale;

    [Authored(Optional = true)]
    public WidgetSlider? slider;

    [Authored(Optional = true)]
    public Panel? panel;

    public IAvatarImageProgress? avatarImageInfo;

    public void InitWithAvatarImageInfoAndTexture(IAvatarImageProgress? info, Texture? tex)
    {
        avatarImageInfo = info;
        bodyTexture.Texture = tex;
    }

    /// <summary>Shows the picture as it is and stops following its progress.</summary>
    public void ShowImmediatelyAndTurnOff()
    {
        bodyTexture.Enabled = true;
        setAlpha(1f);
        panel?.Alpha = 0f;
        Enabled = false;
    }

    protected override void OnCreate()
    {
        placeholderTexture.SpriteName = RandomSource.Shared.Value >= 0.5f ? femalePlaceholderName : malePlaceholderName;
        slider?.Value = 0f;
        panel?.Alpha = 0f;
        setAlpha(0f);
    }

    protected override void OnFrame()
    {
        if (slider is not null)
            slider.Value = avatarImageInfo is { } info ? Scalar.Clamp01(slider.Value + (info.GetProgress() - slider.Value) * Step) : 0f;

        var loading = avatarImageInfo is { } shown && !shown.IsReadyToDisplay();
        if (panel is not null)
            panel.Alpha = Scalar.Clamp01(panel.Alpha + ((loading ? 1f : 0f) - panel.Alpha) * Step);

        var alpha = bodyTexture.Color.A;
        if (avatarImageInfo?.IsReadyToDisplay() == true)
        {
            if (!Scalar.Approximately(alpha, 1f))
                setAlpha(Scalar.Clamp01(alpha + (1f - alpha) * Step));
        }
        else if (!Scalar.Approximately(alpha, 0f))
            setAlpha(0f);
    }

    private void setAlpha(float alpha)
    {
        bodyTexture.Color = Color.White.WithAlpha(alpha);
        portraitTexture.Color = Color.White.WithAlpha(alpha);
        placeholderTexture.Color = Color.White.WithAlpha(1f - alpha);
    }
}
