using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// The prize wheel: a brass-rimmed disc of parchment slots under a pointer, a second ring of bonus slots inside it when the reward
/// has one, and beside it the prize that the spin has won. The winner's, the loser's and the tournament's wheels differ in their title.
/// </summary>
public static class PrizeWheelTemplate
{
    private const float SingleRadius = 170f;
    private const float InnerRadius = 118f;
    private const float OuterRadius = 200f;
    private const float SlotSize = 64f;
    private const float SlotIconSize = 32f;
    private const float SpentVeil = 0.55f;

    // A slot's picture keeps clear of its amount below it: a tall pack ends above the number's line.
    private const float SlotPictureRoom = SlotSize * 0.6f;
    private const float SlotPictureY = SlotSize * 0.165f;

    /// <summary>Where the amount's line stands: low in the disc, but high enough that three digits clear the ring's round inside.</summary>
    private const float SlotAmountY = -SlotSize * 0.26f;
    private const float PackPlateDrop = SlotSize * 0.6f;
    private const float PackPlateDepth = -3f;
    private const float PrizeSlotScale = 1.6f;
    private const float WheelX = -150f;
    private const float WheelSide = 2f * OuterRadius + SlotSize * 1.4f;
    private const float PrizeX = 300f;
    private const float PrizePanelWidth = 320f;

    /// <summary>Where the won prize's kind stands under it: low enough to leave a won pack's plate its room below the disc.</summary>
    private const float WonKindY = -96f;
    private const float TitleY = 300f;
    private const string ClickHintName = "ClickHint";

    /// <summary>The wheel turns three and a half times, slowing down, for this long.</summary>
    public const float SpinSeconds = 3.2f;

    /// <summary>Once stopped, the wheel holds long enough to read the prize and its bonus ring's, unless a click goes on first.</summary>
    private const float HoldSeconds = 7f;
    private const float SpinDegrees = -(3f * 360f + 180f);

    private static readonly TextLook amountLook = new(TypeSize.Caption, Palette.Ink, IsBold: true);

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.SpinnerWheelWinnerAnimation_Template))]
    private static SceneObject winner() => Wheel("PrizeWheelWinner", EndOfGameTexts.WheelWinner, Palette.Brass);

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.SpinnerWheelWinnerAnimationTournament_Template))]
    private static SceneObject tournament() => Wheel("PrizeWheelTournament", EndOfGameTexts.WheelTournament, Palette.Chosen);

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.SpinnerWheelLoserAnimation_Template))]
    private static SceneObject loser() => Wheel("PrizeWheelLoser", EndOfGameTexts.WheelLoser, Palette.MutedText);

    private static SceneObject Wheel(string name, string titleKey, Color accent)
    {
        var single = Ring(SingleRadius, "Single", out var singleSlots);
        // The won prize's ring is the outer one, nearest the pointer, so that the coin under the pointer is the prize paid; each bonus
        // slot stands inside its prize's slot, in line under the same pointer.
        var inner = Ring(InnerRadius, "BonusRing", out var bonusSlots);
        var outer = Ring(OuterRadius, "PrizeRing", out var prizeSlots);
        var singleLayout = new SceneObject(
            "SingleLayout",
            Ui.Sprite(Sprites.Disc, WheelSide + Space.Medium, WheelSide + Space.Medium, Palette.Night.WithAlpha(0.45f))
                .At(Space.Small, -Space.Small, 3f),
            Ui.Sprite(Sprites.Disc, WheelSide, WheelSide, Palette.Panel).At(0f, 0f, 2f),
            Ui.Sprite(Sprites.Ring, WheelSide, WheelSide, accent).At(0f, 0f, 1f),
            Ui.Sprite(Sprites.Ring, 2f * SingleRadius, 2f * SingleRadius, accent.WithAlpha(0.25f)).At(0f, 0f, 1f),
            single
        );
        var bonusLayout = new SceneObject(
            "BonusLayout",
            Ui.Sprite(Sprites.Disc, WheelSide + Space.Medium, WheelSide + Space.Medium, Palette.Night.WithAlpha(0.45f))
                .At(Space.Small, -Space.Small, 3f),
            Ui.Sprite(Sprites.Disc, WheelSide, WheelSide, Palette.Edge).At(0f, 0f, 2f),
            Ui.Sprite(Sprites.Ring, WheelSide, WheelSide, accent).At(0f, 0f, 1f),
            Ui.Sprite(Sprites.Disc, 2f * InnerRadius + SlotSize * 1.3f, 2f * InnerRadius + SlotSize * 1.3f, Palette.Panel).At(0f, 0f, 1.5f),
            Ui.Sprite(Sprites.Ring, 2f * InnerRadius + SlotSize * 1.3f, 2f * InnerRadius + SlotSize * 1.3f, accent.WithAlpha(0.6f))
                .At(0f, 0f, 1f),
            inner,
            outer
        );
        var hub = Ui.Stack(Ui.Sprite(Sprites.Disc, SlotSize, SlotSize, accent), Ui.Icon(Icons.Sparkle, SlotSize / 2f, Palette.Ink))
            .Named("Hub")
            .At(0f, 0f, -2f);
        var spinner = new SceneObject("Spinner", singleLayout, bonusLayout, hub);
        var orientation = new SceneObject("Orientation", spinner);
        var pointer = Ui.Stack(
                Ui.Sprite(Sprites.Disc, SlotIconSize * 1.4f, SlotIconSize * 1.4f, accent),
                Ui.Icon(Icons.Down, SlotIconSize, Palette.Ink)
            )
            .Named("Pointer")
            .At(0f, WheelSide / 2f + Space.Small, -3f);
        var wheel = new SceneObject("Wheel", orientation, pointer).At(WheelX, -Space.Large);

        var won = PrizeSlot("Won").Scaled(PrizeSlotScale);
        var wonKind = Ui.Body(null, PrizePanelWidth - Space.Huge).Named("Kind").Get(out JuxFTPTextArea wonKindLabel).At(0f, WonKindY);
        var wonView = new BonusWheelPrizeItemRenderer
        {
            RewardImage = won.GetComponent<EOGPrizeWheelPrizeRenderer>()!,
            Kind = wonKindLabel,
        };
        var bonus = PrizeSlot("Bonus").Scaled(PrizeSlotScale);
        var bonusView = new BonusWheelPrizeItemRenderer
        {
            RewardImage = bonus.GetComponent<EOGPrizeWheelPrizeRenderer>()!,
            RewardType = BonusWheelPrizeItemRenderer.BonusPrizeRewardType.Bonus,
        };
        var check = Ui.Stack(
                Ui.Sprite(Sprites.Disc, SlotIconSize, SlotIconSize, Palette.Success),
                Ui.Icon(Icons.Check, SlotIconSize * 0.7f, Palette.Ink)
            )
            .Named("BonusCheck")
            .At(SlotSize * 0.5f * PrizeSlotScale, SlotSize * 0.3f * PrizeSlotScale - 14f, -3f);
        var prizes = new SceneObject(
            "Prizes",
            Ui.Surface(Sprites.Dialog, PrizePanelWidth, 300f).Shadowed().At(0f, 100f, 2f),
            Ui.Heading(EndOfGameTexts.WheelPrize).At(0f, 215f),
            new SceneObject("WonPrize", won, wonKind).At(0f, 115f).With(wonView),
            new SceneObject(
                "BonusPrize",
                Ui.Surface(Sprites.Dialog, PrizePanelWidth, 170f).Shadowed().At(0f, 0f, 2f),
                Ui.Caption(EndOfGameTexts.WheelBonus).At(0f, 62f),
                bonus.At(0f, -14f),
                check
            )
                .At(0f, -160f)
                .With(bonusView)
        ).At(PrizeX, -Space.Large);
        // The prize stays hidden until the wheel has stopped on it, also while the wheel's notice is read.
        Appearance.SetAlpha(prizes, 0f);

        // The word that a click goes on comes with the prize, since a click during the spin would put the wheel away unread.
        var spin = new AnimationClip("Spin", SpinSeconds + HoldSeconds)
            .Spin("Wheel/Orientation/Spinner", (0f, 0f), (SpinSeconds, SpinDegrees, Easing.OutCubic))
            .Fade("Title", (0f, 0f), (Motion.Transition, 1f))
            .Fade(ClickHintName, (0f, 0f), (SpinSeconds, 0f), (SpinSeconds + Motion.Flight, 1f));
        var checkmark = new AnimationClip("Checkmark", SpinSeconds + Motion.Flight).Scale(
            "Prizes/BonusPrize/BonusCheck",
            (0f, 0f),
            (SpinSeconds + Motion.Feedback, 0f),
            (SpinSeconds + Motion.Flight, 1f, Easing.OutBack)
        );
        AnimatorController reveal(string state, bool withBonus)
        {
            var clip = new AnimationClip(state, SpinSeconds + Motion.Flight)
                .Activate("Prizes/BonusPrize", (0f, withBonus))
                .Fade("Prizes", (0f, 0f), (SpinSeconds, 0f), (SpinSeconds + Motion.Flight, 1f))
                .Scale("Prizes/WonPrize", (0f, 0.6f), (SpinSeconds, 0.6f), (SpinSeconds + Motion.Flight, 1f, Easing.OutBack));
            return new AnimatorController().State("Waiting").State(clip);
        }

        var controller = new EOGAnimationController_PrizeWheel
        {
            animationClip = new ClipPlayer(spin),
            prizeWeelOrientation = orientation.Transform,
            PrizeWheelRendererListBasic = singleSlots,
            PrizeWheelRendererList = [.. prizeSlots, .. bonusSlots],
            BonusPrizeCheckmark = new ClipPlayer(checkmark),
            RewardAnimation = new Animator(reveal(EOGAnimationController_PrizeWheel.RewardState, withBonus: false)),
            BonusRewardAnimation = new Animator(reveal(EOGAnimationController_PrizeWheel.BonusRewardState, withBonus: true)),
            SingleLayoutAnchor = singleLayout,
            BonusLayoutAnchor = bonusLayout,
        };
        var title = Ui.Title(titleKey).Named("Title").At(0f, TitleY);
        var hint = Ui.Caption(EndOfGameTexts.WheelClickHint).Named(ClickHintName).At(0f, -TitleY);
        Appearance.SetAlpha(hint, 0f);
        return new SceneObject(name, title, wheel, prizes, hint)
            .With(controller.animationClip, controller.BonusPrizeCheckmark, controller.RewardAnimation, controller.BonusRewardAnimation)
            .With(new SubscriptionProvider(), controller)
            .OnLayer(Ui.Layer);
    }

    /// <summary>Ten slots around the hub, the first under the pointer and the rest clockwise from it.</summary>
    private static SceneObject Ring(float radius, string name, out EOGPrizeWheelPrizeRenderer[] slots)
    {
        var made = new List<EOGPrizeWheelPrizeRenderer>();
        var children = new List<SceneObject>();
        for (var k = 0; k < EOGAnimationController_PrizeWheel.SlotsPerRing; k++)
        {
            var angle = (90f - k * EOGAnimationController_PrizeWheel.DegreesPerSlot) * MathF.PI / 180f;
            var slot = PrizeSlot($"Slot{k}").At(radius * MathF.Cos(angle), radius * MathF.Sin(angle), -1f);
            // Each slot leans with its place on the wheel, so that the won one stands upright under the pointer.
            slot.Transform.LocalRotation = Quaternion.Euler(0f, 0f, -k * EOGAnimationController_PrizeWheel.DegreesPerSlot);
            made.Add(slot.GetComponent<EOGPrizeWheelPrizeRenderer>()!);
            children.Add(slot);
        }
        slots = [.. made];
        return new SceneObject(name, [.. children]);
    }

    /// <summary>
    /// A parchment disc with the prize's picture or the sign of its kind, its amount on a tag, and a hidden mark of a spent bonus.
    /// </summary>
    internal static SceneObject PrizeSlot(string name)
    {
        var icons = EOGPrizeWheelPrizeRenderer
            .KindIconNames.Select(icon =>
                (icon == Sprites.TokenCoin ? Ui.TokenCoin(SlotIconSize) : Ui.Icon(icon, SlotIconSize, Palette.Ink))
                    .Named(icon)
                    .At(0f, Space.Small, -1f)
            )
            .ToArray();
        var picture = Ui.Picture(null, SlotPictureRoom, SlotPictureRoom).Named("Picture").At(0f, SlotPictureY, -1f);
        var amount = Ui.Text(null, amountLook, SlotSize).Named("Amount").Get(out JuxFTPTextArea amountLabel).At(0f, SlotAmountY, -1f);
        // A bonus slot that has paid before is spent rather than won: it is dimmed under a grey tick, so that it never reads as the
        // green tick that the prize panel gives a bonus won now, also when the wheel stops with it under the pointer.
        var checkMark = new SceneObject(
            "CheckMark",
            Ui.Sprite(Sprites.Disc, SlotSize, SlotSize, Palette.Night.WithAlpha(SpentVeil)).Named("Veil").At(0f, 0f, -1.5f),
            Ui.Stack(
                    Ui.Sprite(Sprites.Disc, SlotIconSize * 0.7f, SlotIconSize * 0.7f, Palette.MutedText),
                    Ui.Icon(Icons.Check, SlotIconSize * 0.5f, Palette.Ink)
                )
                .Named("Tick")
                .At(SlotSize * 0.35f, SlotSize * 0.35f, -2f)
        ).Inactive();
        var renderer = new EOGPrizeWheelPrizeRenderer
        {
            PrizeQuantityText = amountLabel,
            PrizeImageRenderer = new FuiTexture { Texture = picture.GetComponent<TextureWidget>()! },
            KindIcons = icons,
            CheckMarkRoot = checkMark,
        };
        // A pack's plate hangs level over the foot of its disc, below the amount, so that it reads on every slot of the turning wheel.
        var packInfo = new SceneObject("PackInfo").With(new LevelTag { Drop = PackPlateDrop, Depth = PackPlateDepth });
        renderer.PackInfoAnchor = packInfo.Transform;
        return new SceneObject(
            name,
            [
                Ui.Sprite(Sprites.Disc, SlotSize, SlotSize, Palette.Parchment),
                Ui.Sprite(Sprites.Ring, SlotSize, SlotSize, Palette.Brass),
                picture.With(renderer.PrizeImageRenderer),
                .. icons,
                amount,
                checkMark,
                packInfo,
            ]
        ).With(renderer);
    }
}
