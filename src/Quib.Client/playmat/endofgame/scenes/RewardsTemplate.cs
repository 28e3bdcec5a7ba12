namespace jux.playmat;

/// <summary>
/// The rewards of a game, one after the other: each pops up on a panel in a slot like the prize wheel's, holds and fades.
/// </summary>
public static class RewardsTemplate
{
    private const float PanelWidth = 360f;
    private const float PanelHeight = 300f;
    private const float SlotScale = 2f;
    private const float InSeconds = 0.35f;

    /// <summary>Long enough to read a reward's amount and name, such as a pack's, before the next one comes.</summary>
    private const float HoldSeconds = 2.5f;
    private const float OutSeconds = 0.3f;

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.PlayerRewardsAnimation_Template))]
    private static SceneObject rewards()
    {
        var slot = PrizeWheelTemplate.PrizeSlot("Reward").Scaled(SlotScale);
        // The panel tells a pack's number of cards on a plate of its own, beside the slot.
        slot.GetComponent<EOGPrizeWheelPrizeRenderer>()!.PackInfoAnchor = null;
        var panel = new SceneObject(
            "Panel",
            Ui.Surface(Sprites.Dialog, PanelWidth, PanelHeight).Shadowed().At(0f, 0f, 2f),
            Ui.Sprite(Sprites.Halo, PanelWidth, PanelWidth, Palette.Brass.WithAlpha(0.3f)).At(0f, -Space.Medium, 1f),
            Ui.Heading(EndOfGameTexts.RewardsTitle).At(0f, PanelHeight / 2f - Space.Huge),
            slot.At(0f, -Space.Small),
            new SceneObject("PackInfo").Get(out Transform packInfo).At(PanelWidth / 2f - 3f * Space.Huge, -Space.Small, -1f),
            Ui.Body(null, PanelWidth - 2f * Space.Huge).Named("Kind").Get(out JuxFTPTextArea kind).At(0f, -PanelHeight / 2f + Space.Huge)
        );
        var clip = new AnimationClip(EOGAnimationController_Rewards.RewardClip, InSeconds + HoldSeconds + OutSeconds)
            .Fade("Panel", (0f, 0f), (InSeconds, 1f), (InSeconds + HoldSeconds, 1f), (InSeconds + HoldSeconds + OutSeconds, 0f))
            .Scale("Panel/Reward", (0f, SlotScale * 0.5f), (InSeconds, SlotScale, Easing.OutBack));
        var controller = new EOGAnimationController_Rewards
        {
            animationClip = new ClipPlayer(clip),
            RewardImage = slot.GetComponent<EOGPrizeWheelPrizeRenderer>()!,
            RewardKind = kind,
            PackInfoAnchor = packInfo,
        };
        return new SceneObject("Rewards", panel).With(controller.animationClip, controller).OnLayer(Ui.Layer);
    }
}
