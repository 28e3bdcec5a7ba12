/*
 * Plays the steps of a reward-track cell: most public methods start a routine that plays a clip,
 * fills the bar or presents rewards, and that routine ends in `raise`, so a listener on
 * `OnStateChanged` decides what comes next. `start` must have run before rewards are presented or
 * cleared, because it creates the presentation that both use. The big-gain effects also need
 * `SetVersusRewardRenderer` to have been called; without it the chevron still works, but plays
 * none of them. Darkening goes through the subscribed model's factors, while the bar itself
 * changes by swapping sprite names.
 */
using jux.versus;

namespace jux.rewards;

/// <summary>
/// The bar, checkmark and reward of a reward-track cell, played one step at a time. Each step raises <see cref="OnStateChanged"/>
/// when it has finished, and the cell chains the next step to it.
/// </summary>
public sealed class RewardChevron : Subscriber<DarkenHierarchyByGroupingComponent>
{
    /// <summary>
    /// The instant forms of `SetFillProgress` and `ShowCheckmark` raise none of these, so a caller
    /// that passes instant has to go on by itself.
    /// </summary>
    public enum StateChanges
    {
        HideRewardComplete = 0,
        FillAnimComplete = 1,
        ShowCheckmarkComplete = 2,
        ShowRewardComplete = 3,
        ShowPointExplosionComplete = 4,
        ShowPointTotalExplosionComplete = 5,
        PresentRewardsComplete = 6,
    }

    public delegate void StateChangedHandler(StateChanges change);

    public const string ChevronGrouping = "chevron";
    public const string RewardGrouping = "reward";
    /// <summary>
    /// Multiplies red, green and blue in `GetAdjustedColor` and leaves alpha alone: a channel of
    /// 0.8 is drawn at 0.4.
    /// </summary>
    public const float Darkened = 0.5f;
    /// <summary>
    /// Does not double the colour: a factor above `Unchanged` (1) makes `GetAdjustedColor` return
    /// the initial colour, and `GetAdjustedColorMod` caps it at 1.
    /// </summary>
    public const float Restored = 2f;

    /// <summary>A bar filled this close to the end counts as full.</summary>
    private const float FullTolerance = 0.01f;

    /// <summary>The trail and sparks stand just in front of the bar.</summary>
    private const float EffectDepth = -2f;

    [Authored]
    public ClipPlayer checkmarkAnim = null!;

    [Authored]
    public Widget checkmarkAnimRootSprite = null!;

    [Authored]
    public ClipPlayer rewardAnim = null!;

    [Authored]
    public ClipPlayer chevronExplosionAnim = null!;

    /// <summary>
    /// Replaced in `start` by the points label's own `GlowOrbAnim` when such a label is found, so
    /// an authored value lasts only where there is none.
    /// </summary>
    [Authored(Optional = true)]
    public ClipPlayer? pointTotalExplosionAnim;

    /// <summary>
    /// In seconds. Zero or less skips the fill loop, leaving the bar where it stood and going
    /// straight to completion.
    /// </summary>
    public float fillAnimDuration = 1.2f;

    /// <summary>
    /// Stretched over `fillAnimDuration` whatever its own length. Its value is the share of the
    /// change made so far: 0 is the starting fill and 1 the target.
    /// </summary>
    [Authored]
    public Curve fillAnimCurve = Curve.EaseInOut();

    [Authored]
    public SpriteWidget fillSprite = null!;

    [Authored]
    public SpriteWidget backgroundSprite = null!;

    [Authored(Optional = true)]
    public SceneObject? TrailParticles;

    [Authored(Optional = true)]
    public ParticleEmitter? RewardExplosionParticles;

    [Authored(Optional = true)]
    public ParticleEmitter? electricParticle;

    [Authored(Optional = true)]
    public ParticleEmitter? electricLastRewardParticle;

    [Authored(Optional = true)]
    public ParticleEmitter? haloStarParticle;

    [Authored(Optional = true)]
    public ParticleEmitter? lightRingParticle;

    [Authored(Optional = true)]
    public ParticleEmitter? topSparkParticle;

    [Authored(Optional = true)]
    public ParticleEmitter? botSparkParticle;

    /// <summary>
    /// `TrackBars.Show` overwrites this with the earned bar of the cell's place, and the light name
    /// with the open one, so dark here means already filled.
    /// </summary>
    public string DarkChevronSpriteName = Sprites.Well;
    public string LightChevronSpriteName = Sprites.Track;
    public string showCheckmarkClip = ShowCheckmarkClip;
    public string showRewardClip = ShowRewardClip;
    public string hideRewardClip = HideRewardClip;
    public string chevronExplosionClip = ExplosionClip;
    public string pointTotalExplosionClip = TotalExplosionClip;
    public string electricPointTotalExplosionClip = TotalExplosionClip;
    public string singleRewardPresentClip = WonRewardPresentation.HeldClip;

    [Authored(Optional = true)]
    public int checkMarkSpriteScale = 64;
    public string hideRewardSound = SoundIds.Place;
    public string rewardBarFillSound = SoundIds.Draw;
    public string rewardChevronPointsExplosionSound = SoundIds.Coin;
    public string rewardPointTotalExplosionSound = SoundIds.Coin;
    public string presentRewardSound = SoundIds.Reward;
    public string rewardEndSound = SoundIds.Place;

    public const string ShowCheckmarkClip = "ShowCheckmark";
    public const string ShowRewardClip = "ShowReward";
    public const string HideRewardClip = "HideReward";
    public const string ExplosionClip = "PointBurst";
    public const string TotalExplosionClip = "TotalBurst";

    private VersusCurrentSeasonPointsLabel? seasonPointsLabel;
    private WonRewardPresentation presentation = null!;
    private ParticleEmitter? rewardParticlesTrail;
    private VersusSeasonRewardsModel? versusData;
    private VersusSeasonRewardRenderer? versusRenderer;

    public event StateChangedHandler? OnStateChanged;

    /// <summary>
    /// The darkening and lightening methods use the model without a null check, so ask this before
    /// calling them.
    /// </summary>
    public bool HasModel => Model is not null;

    protected override void start()
    {
        // Creating it looks up both animation controllers with `FindOrThrow`, so they must be
        // findable by the time this runs.
        presentation = new WonRewardPresentation();
        rewardParticlesTrail = TrailParticles?.GetComponent<ParticleEmitter>();
        if (Finder.TryFind<VersusCurrentSeasonPointsLabel>() is { } label)
        {
            seasonPointsLabel = label;
            pointTotalExplosionAnim = label.GlowOrbAnim;
        }
    }

    /// <summary>
    /// Takes the season data as it is at this call; if the renderer is later given another model,
    /// this has to be called again.
    /// </summary>
    public void SetVersusRewardRenderer(VersusSeasonRewardRenderer renderer)
    {
        versusRenderer = renderer;
        versusData = renderer.SeasonData;
    }

    public void UpdatePointsLabel(float rememberedPoints) => seasonPointsLabel?.UpdatePoints(rememberedPoints);

    public void HideReward()
    {
        Sounds.Play(hideRewardSound);
        StartRoutine(waitForAnimation(rewardAnim, hideRewardClip, StateChanges.HideRewardComplete));
    }

    public void SetFillProgress(float complete, bool instant)
    {
        if (!instant)
        {
            StartRoutine(fill(complete));
            return;
        }
        fillSprite.FillAmount = complete;
        // Only a target of practically 1 turns the background to the filled bar. At 0.995 it stays
        // as it is, although `fill` would already count that as full.
        if (MathF.Abs(complete - 1f) < 1e-5f)
            backgroundSprite.SpriteName = DarkChevronSpriteName;
    }

    public void ShowCheckmark(bool instant)
    {
        // Undoes `HideCheckmark`, which hides the mark by scaling this same transform to zero.
        checkmarkAnim.Transform.LocalScale = Vector3.One;
        checkmarkAnim.SceneObject.SetActive(true);
        if (instant)
        {
            checkmarkAnimRootSprite.Transform.LocalScale = new(checkMarkSpriteScale, checkMarkSpriteScale, 1f);
            return;
        }
        checkmarkAnimRootSprite.Transform.LocalScale = Vector3.Zero;
        StartRoutine(waitForAnimation(checkmarkAnim, showCheckmarkClip, StateChanges.ShowCheckmarkComplete));
    }

    public void ShowChevronPointExplosion()
    {
        Sounds.Play(rewardChevronPointsExplosionSound);
        StartRoutine(waitForAnimation(chevronExplosionAnim, chevronExplosionClip, StateChanges.ShowPointExplosionComplete));
    }

    public void ShowPointTotalExplosion(float rememberedPoints)
    {
        // The burst plays only if the total differs from the one displayed, and the label changes
        // as the burst starts, not when it ends. With nothing to burst, completion is raised
        // before this method returns, so a listener must be attached before the call. Without a
        // burst animation nothing is raised.
        if (seasonPointsLabel is { } label && rememberedPoints != label.CurrentlyDisplayedPoints && pointTotalExplosionAnim is { } burst)
        {
            Sounds.Play(rewardPointTotalExplosionSound);
            var clip = versusData?.bigPointGain == true ? electricPointTotalExplosionClip : pointTotalExplosionClip;
            StartRoutine(waitForAnimation(burst, clip, StateChanges.ShowPointTotalExplosionComplete));
            label.UpdatePoints(rememberedPoints);
        }
        else if (pointTotalExplosionAnim is not null)
            raise(StateChanges.ShowPointTotalExplosionComplete);
    }

    /// <summary>
    /// The indices follow the order of the list in `allEffects`; reordering one means changing the
    /// other. The first emitter serves a cell with another reward after it, the second the last
    /// cell: with 5 rewards, index 3 gives 4 &lt; 5 and plays `effects[0]`, while index 4 plays
    /// `effects[1]`. The light ring, `effects[3]`, is added only when the target points reach this
    /// reward's cost.
    /// </summary>
    public void StartChevronElectricParticles()
    {
        if (versusData is not { bigPointGain: true } model || versusRenderer is null || !allEffects(out var effects))
            return;
        (versusRenderer.RewardIndex + 1 < model.rewards.Count ? effects[0] : effects[1]).Play();
        if (versusRenderer.SeasonReward is { } reward && model.targetPoints >= reward.pointCost)
            effects[3].Play();
        effects[2].Play();
        effects[4].Play();
        effects[5].Play();
    }

    /// <summary>
    /// Stops all six, including those the start left out. If one is not assigned this does nothing,
    /// which matches the start, as that plays none then either.
    /// </summary>
    public void EndChevronElectricParticles()
    {
        if (!allEffects(out var effects))
            return;
        foreach (var effect in effects)
            effect.Stop();
    }

    /// <summary>
    /// Presents a threshold's or a won match's rewards over the screen and keeps them in view until the player clicks, and only then
    /// raises that they stand presented: a reward that went by itself was easily missed.
    /// </summary>
    public void PresentRewards(bool isMultiCardReward, VersusSeasonRewardData rewardData) =>
        StartRoutine(
            presented(presentation.PresentUntilClicked(rewardData, isMultiCardReward, presentRewardSound, singleRewardPresentClip))
        );

    /// <inheritdoc cref="PresentRewards(bool, VersusSeasonRewardData)"/>
    public void PresentRewards(bool isMultiCardReward, GameRewardDefinition[] rewards) =>
        StartRoutine(presented(presentation.PresentUntilClicked(rewards, isMultiCardReward, presentRewardSound, singleRewardPresentClip)));

    /// <summary>A presentation of this chevron stands in full view and waits for the player's click.</summary>
    public bool WaitsForAClick => presentation is { WaitsForAClick: true };

    public void ClearRewardBackground() => presentation.Clear();

    public void ShowReward()
    {
        // A presentation leaves its shade up after the click, so it is taken away here, before the
        // reward returns to its cell.
        ClearRewardBackground();
        Sounds.Play(rewardEndSound);
        StartRoutine(waitForAnimation(rewardAnim, showRewardClip, StateChanges.ShowRewardComplete));
    }

    public void TriggerRewardExplosion()
    {
        Sounds.Play(rewardChevronPointsExplosionSound);
        RewardExplosionParticles?.Play();
    }

    public void HideCheckmark() => checkmarkAnim.Transform.LocalScale = Vector3.Zero;

    public DarkenHierarchyByGroupingComponent GetModel() => Model;

    /// <summary>
    /// The fill is emptied because the background now shows the filled bar itself.
    /// </summary>
    public void DarkenChevron()
    {
        backgroundSprite.SpriteName = DarkChevronSpriteName;
        fillSprite.FillAmount = 0f;
        Model.SetFactor(ChevronGrouping, Darkened);
    }

    public void DarkenReward() => Model.SetFactor(RewardGrouping, Darkened);

    /// <summary>
    /// Emptying the fill also makes the next animated fill begin from zero, as `fill` starts from
    /// the current amount.
    /// </summary>
    public void LightenChevron()
    {
        backgroundSprite.SpriteName = LightChevronSpriteName;
        fillSprite.FillAmount = 0f;
        Model.SetFactor(ChevronGrouping, Restored);
    }

    public void LightenReward() => Model.SetFactor(RewardGrouping, Restored);

    /// <summary>
    /// `OfType` drops the missing emitters, which shifts those after them, so the positions in
    /// `effects` can be relied on only when this returns true.
    /// </summary>
    private bool allEffects(out ParticleEmitter[] effects)
    {
        ParticleEmitter?[] all =
        [
            electricParticle,
            electricLastRewardParticle,
            haloStarParticle,
            lightRingParticle,
            topSparkParticle,
            botSparkParticle,
        ];
        effects = [.. all.OfType<ParticleEmitter>()];
        return effects.Length == all.Length;
    }

    private IEnumerator waitForAnimation(ClipPlayer animation, string clip, StateChanges change)
    {
        animation.Play(clip);
        // Gives the clip a frame to begin; polled at once, it might not yet count as playing and
        // the step would end early.
        yield return null;
        while (animation.IsPlayingClip(clip))
            yield return null;
        raise(change);
    }

    /// <summary>Raises that the rewards stand presented once the presentation has come so far.</summary>
    private IEnumerator presented(IEnumerator presentation)
    {
        // This ends only after the player's click and the dismissing clip, so completion means
        // that the reward has left the view, though its shade remains.
        yield return presentation;
        raise(StateChanges.PresentRewardsComplete);
    }

    private IEnumerator fill(float target)
    {
        var curveEnd = fillAnimCurve.Duration;
        var elapsed = 0f;
        var start = fillSprite.FillAmount;
        var delta = target - start;
        // The bar's local X scale serves as its width, with its centre at zero, so its right end
        // lies at half the width.
        var width = fillSprite.Transform.LocalScale.X;
        placeTrail(width);
        if (electricParticle is not null)
            electricParticle.Transform.LocalPosition = new(width * 0.5f, 0f, EffectDepth);
        if (electricLastRewardParticle is not null)
            electricLastRewardParticle.Transform.LocalPosition = new(width * 0.5f, 0f, EffectDepth);
        rewardParticlesTrail?.Play();
        StartChevronElectricParticles();
        Sounds.Play(rewardBarFillSound);
        while (elapsed < fillAnimDuration)
        {
            // For a fill from 0.25 to 0.75, delta is 0.5, and a curve value of 0.5 gives 0.5. The
            // trail is placed afterwards because it reads this new amount.
            fillSprite.FillAmount = start + delta * fillAnimCurve.Evaluate(elapsed / fillAnimDuration * curveEnd);
            placeTrail(width);
            if (1f - fillSprite.FillAmount < FullTolerance)
                StartChevronElectricParticles();
            elapsed += Clock.DeltaTime;
            yield return null;
        }
        // Only the trail stops here; the electric effects run on until
        // `EndChevronElectricParticles` is called.
        rewardParticlesTrail?.Stop();
        raise(StateChanges.FillAnimComplete);
    }

    private void placeTrail(float width)
    {
        // Puts the trail at the filled edge: with a width of 200, a fill of 0.25 gives 50 - 100 =
        // -50, an empty bar -100 and a full one 100.
        if (TrailParticles is not null)
            TrailParticles.Transform.LocalPosition = new(width * fillSprite.FillAmount - width / 2f, 0f, EffectDepth);
    }

    /// <summary>
    /// Listeners run inside this call, so the next step may already have started when it returns.
    /// </summary>
    private void raise(StateChanges change) => OnStateChanged?.Invoke(change);
}
