using jux.playmat;

namespace jux.quests;

/// <summary>
/// The end-of-game view of one affinity gaining XP: its symbol, name and level pop in, the bar fills from where the level stood to where
/// it stands now, and a level-up names the new level before the panel fades out.
/// </summary>
public sealed class AffinityProgressionRenderer : ProgressionPresentation<AffinityProgressData>
{
    private const float IntroSeconds = 1.1f;
    private const float LevelUpSeconds = 1f;

    /// <summary>Sparks that a level-up throws out at once.</summary>
    public const int SparkleCount = 50;

    [Authored]
    public ClipPlayer AffinityTypeIcon = null!;

    [Authored]
    public ClipPlayer LevelIcon = null!;

    [Authored]
    public ClipPlayer XPProgressBar = null!;

    [Authored]
    public ClipPlayer FadeoutAnim = null!;

    /// <summary>The energy symbol of the affinity.</summary>
    [Authored]
    public JuxFTPTextArea AffinityIconRenderer = null!;

    /// <summary>The affinity's name.</summary>
    [Authored]
    public JuxFTPTextArea AffinityName = null!;

    [Authored]
    public WidgetSlider AffinityProgress = null!;

    [Authored]
    public JuxFTPTextArea AffinityLevelValue = null!;

    /// <summary>Bursts when the level goes up.</summary>
    [Authored]
    public ParticleEmitter SparkleEffect = null!;

    public string affinityLevelPopIn = "LevelPopIn";
    public string affinityLevelUp = "LevelUp";
    public string affinityLevelUpOutroAnim = "LevelUpOutro";
    public string affinityLevelIncreaseOutroAnim = "IncreaseOutro";
    public string energyIconAnimation = "IconPopIn";
    public string energyLevelBarAnimation = "BarPopIn";
    public string questLevelUpUpdate_Aud = SoundIds.Reward;

    protected override IEnumerator present()
    {
        var type = Model.AffinityType;
        AffinityIconRenderer.Text = SymbolTextUtil.ReplaceEnergySymbolText(SymbolTextUtil.EnergyTokens.GetValueOrDefault(type, ""));
        AffinityName.Text = L.LT(EndOfGameTexts.AffinityPrefix + type) ?? "";
        AffinityProgress.Value = Math.Clamp(Model.ProgressFraction, 0f, 1f);
        AffinityLevelValue.Text = L.LT(EndOfGameTexts.AffinityLevel, number(Model.PreviousLevel)) ?? "";
        // The bar ends full on a level-up; the same goes for a level without a span, which has no end.
        var target = AffinityUtil.AffinityLevelToTargetXPRemainder(Model.PreviousLevel);
        var end = Model.DidLevelUp || target <= 0 ? 1f : Math.Clamp((float)Model.CurrentLevelXP / target, 0f, 1f);
        return progress(AffinityProgress.Value, MathF.Max(end, AffinityProgress.Value));
    }

    private IEnumerator progress(float from, float to)
    {
        FadeoutAnim.Stop();
        FadeoutAnim.Transform.LocalScale = Vector3.One;
        Appearance.SetAlpha(FadeoutAnim.SceneObject, 1f);
        foreach (var part in (ClipPlayer[])[AffinityTypeIcon, LevelIcon, XPProgressBar])
            part.SceneObject.SetActive(true);
        Sounds.Play(questIntro_Aud);
        AffinityTypeIcon.PlayQueued(energyIconAnimation);
        LevelIcon.PlayQueued(affinityLevelPopIn);
        XPProgressBar.PlayQueued(energyLevelBarAnimation);
        yield return new WaitForSeconds(IntroSeconds);

        yield return fill(AffinityProgress, from, to);

        if (!Model.DidLevelUp)
        {
            Sounds.Play(questOutro_Aud);
            FadeoutAnim.PlayQueued(affinityLevelIncreaseOutroAnim);
            yield break;
        }
        Sounds.Play(questLevelUpUpdate_Aud);
        LevelIcon.PlayQueued(affinityLevelUp);
        AffinityLevelValue.Text = L.LT(EndOfGameTexts.AffinityLevelUp, number(Model.CurrentLevel)) ?? "";
        yield return new WaitForSeconds(LevelUpSeconds);
        SparkleEffect.Emit(SparkleCount);
        FadeoutAnim.PlayQueued(affinityLevelUpOutroAnim);
    }
}
