using fhw.core.ui.audio;

namespace jux.shop;

/// <summary>
/// The daily gift box on the landing page and the reveal that it opens into: the week's prizes as a row of cards, today's prize large
/// above them, and the count to the next one.
/// </summary>
public static class DailyPrizeTemplates
{
    public const string Reveal = "shop/dailyprize/Reveal";

    // The reveal opens under an anchor without a size of its own, so its shade is made larger than any window.
    private const float ShadeSize = 6000f;
    private const float PanelWidth = 900f;
    private const float DayWidth = 150f;
    private const float DayHeight = 196f;
    private const float DayGap = 16f;
    private const float DayPicture = 84f;
    private const float LargePicture = 128f;

    /// <summary>The ticket's picture is this much wider than it is tall; the other kinds' pictures are square.</summary>
    private const float TicketAspect = 480f / 300f;
    private const float GiftIconSize = 96f;
    private const float BoxSize = 128f;
    private const float LidHeight = BoxSize * 0.36f;
    private const float IntroSeconds = 0.9f;
    private const float SimpleSeconds = 0.35f;
    private const float DayStagger = 0.1f;
    private const float OutroSeconds = 0.35f;
    private const float ShakeSeconds = 1.4f;
    private const float OpenSeconds = 0.6f;

    /// <summary>
    /// The prize kinds that a picture of their own stands for, those with words in the language spoken now; the others show the gift.
    /// </summary>
    private static (DailyPrizeType Type, string Picture)[] pictures =>
        [
            (DailyPrizeType.Coin, ArtNames.VirtualCurrency),
            (DailyPrizeType.Ticket, RewardImageUtil.PrizePicture(ArtNames.PrizeTicket)),
            (DailyPrizeType.Booster, RewardImageUtil.PrizePicture(ArtNames.PrizeSmallRandomBooster)),
            (DailyPrizeType.Deck, ArtNames.DailyGiftBox),
            (DailyPrizeType.Card, ArtNames.DailyGiftBox),
            (DailyPrizeType.UnSet, ArtNames.DailyGiftBox),
        ];

    private static readonly string[] revealTriggers =
    [
        DailyPrizeReveal.fiveDayNewPrize,
        DailyPrizeReveal.fiveDayOldPrize,
        DailyPrizeReveal.threeDayNewPrize,
        DailyPrizeReveal.threeDayOldPrize,
    ];

    private static readonly TextLook amount = new(TypeSize.Title, Palette.Chosen, IsDisplay: true, IsBold: true);
    private static readonly TextLook dayAmount = new(TypeSize.Heading, Palette.Text, IsDisplay: true, IsBold: true);

    /// <summary>The gift box that sits on the landing page once the day's prizes are known.</summary>
    public static SceneObject GiftBox(Transform? centerpin)
    {
        var lidY = BoxSize / 2f - LidHeight / 2f + 6f;
        var waiting = new AnimationClip("Waiting", 0f).Activate("Glow", (0f, false));
        var shake = new AnimationClip("NewDay", ShakeSeconds)
            .Activate("Glow", (0f, true))
            .Scale("Glow", (0f, 0.9f), (ShakeSeconds / 2f, 1.1f), (ShakeSeconds, 0.9f))
            .Spin("Box", (0f, 0f), (0.1f, 6f), (0.2f, -6f), (0.3f, 4f), (0.4f, -4f), (0.5f, 0f), (ShakeSeconds, 0f))
            .Looping();
        var open = new AnimationClip("Opening", OpenSeconds)
            .MoveY("Box/Lid", (0f, lidY), (OpenSeconds, lidY + 60f, Easing.OutCubic))
            .Fade("Box/Lid", (0f, 1f), (OpenSeconds, 0f))
            .Scale("Glow", (0f, 1f), (OpenSeconds, 1.6f, Easing.OutCubic))
            .EventAtEnd(nameof(DailyPrizeLandingController.instantiateTemplate));
        var opened = new AnimationClip("Opened", 0.3f)
            .MoveY("Box/Lid", (0f, lidY + 60f), (0.3f, lidY, Easing.OutCubic))
            .Fade("Box/Lid", (0f, 0f), (0.3f, 1f))
            .Activate("Glow", (0f, false));
        var machine = new AnimatorController()
            .Parameter(DailyPrizeLandingController.newPrizeParam, ParameterKind.Trigger)
            .Parameter(DailyPrizeLandingController.openPrizeParam, ParameterKind.Trigger)
            .State(waiting)
            .To("NewDay", When.Trigger(DailyPrizeLandingController.newPrizeParam))
            .To("Opening", When.Trigger(DailyPrizeLandingController.openPrizeParam))
            .State(shake)
            .To("Opening", When.Trigger(DailyPrizeLandingController.openPrizeParam))
            .State(open)
            .Then("Opened")
            .State(opened)
            .Then("Waiting");
        var shield = new BoxCollider { Size = new(4000f, 4000f, 0f), Enabled = false };
        var box = new SceneObject(
            "Box",
            Ui.Picture(ArtNames.DailyGiftBox, BoxSize, BoxSize).Named("Body").Get(out TextureWidget body),
            new SceneObject("Lid", Ui.Picture(ArtNames.DailyGiftBoxLid, BoxSize, LidHeight)).At(0f, lidY, -1f)
        ).At(0f, 0f, -2f);
        var controller = new DailyPrizeLandingController
        {
            centerpin = centerpin,
            dailyPrizeTemplate = Reveal,
            clickShield = shield,
        };
        return Ui.Box(
                "DailyGift",
                BoxSize,
                BoxSize,
                new SceneObject("Glow", Ui.Sprite(Sprites.Halo, BoxSize * 1.8f, BoxSize * 1.8f, Palette.Chosen)).At(0f, 0f, -1f),
                box
            )
            .Solid()
            .With(
                new TintButton
                {
                    Target = body,
                    HoverColor = Palette.Parchment,
                    PressedColor = Palette.Brass,
                },
                new WidgetButtonSounds { DownSound = SoundIds.Press, WithinSound = SoundIds.Hover }
            )
            .Holding(new SceneObject("ClickShield").At(0f, 0f, -50f).With(shield))
            .With(out controller.animator, new Animator(machine))
            .With(controller);
    }

    [Template(Reveal)]
    private static SceneObject reveal()
    {
        var title = Ui.Heading("dailyreward.dialog.title", PanelWidth - 2f * Space.Huge);
        var todayLabel = Ui.Text(null, amount, 300f).Named("TodayAmount").Get(out JuxFTPTextArea todayNumber);
        var timer = Ui.Text(null, TextLook.Muted, 600f).Named("NextBonus").Get(out JuxFTPTextArea timerLabel);
        var close = new DailyPrizeRevealCloseBehaviour();
        // Escape puts the week away as every other dialog's button does, and so does a click beside it; the day's prize is the
        // player's whichever way it closes.
        var collect = Ui.PrimaryButton("dailyreward.dialog.collect")
            .Named("Collect")
            .OnClick(close.OnClick)
            .OnKey(Key.Return)
            .OnKey(Key.Escape);
        var shut = Ui.PrimaryButton("dailyreward.dialog.close")
            .Named("Close")
            .OnClick(close.OnClick)
            .OnKey(Key.Return)
            .OnKey(Key.Escape)
            .Inactive();

        // As tall as what it holds, stacked from the title down within the margins of every other dialog, so that it stands clear of
        // the menu bar.
        var (titleHeight, amountHeight, timerHeight, buttonHeight) = (
            Ui.SizeOf(title).Y,
            Ui.SizeOf(todayLabel).Y,
            Ui.SizeOf(timer).Y,
            Ui.SizeOf(collect).Y
        );
        var prizeHeight = LargePicture + Space.Small + amountHeight;
        var panelHeight =
            2f * Space.Huge
            + titleHeight
            + Space.Medium
            + prizeHeight
            + Space.Medium
            + DayHeight
            + Space.Small
            + timerHeight
            + Space.Medium
            + buttonHeight;
        var titleY = panelHeight / 2f - Space.Huge - titleHeight / 2f;
        var prizeTop = titleY - titleHeight / 2f - Space.Medium;
        var rowY = prizeTop - prizeHeight - Space.Medium - DayHeight / 2f;
        var timerY = rowY - DayHeight / 2f - Space.Small - timerHeight / 2f;
        var buttonY = -panelHeight / 2f + Space.Huge + buttonHeight / 2f;

        var week = Week(rowY, out var views);
        var large = Today(todayLabel, amountHeight, out var largePack, out var largeDeck).At(0f, prizeTop - LargePicture / 2f, -2f);
        // On the first day the wrapped gift stands where a prize would, over the sentence that says when the gifts begin.
        var none = Ui.Column(
                Space.Large,
                Ui.Icon(Icons.Gift, GiftIconSize, Palette.Brass).Named("Gift"),
                Ui.Text("dailyreward.dialog.notoday", TextLook.Heading, PanelWidth - 2f * Space.Huge)
            )
            .Named("NoPrizeToday")
            .Inactive();
        var panel = Ui.Surface(
                Sprites.Dialog,
                PanelWidth,
                panelHeight,
                title.At(0f, titleY),
                large,
                none.At(0f, prizeTop - prizeHeight / 2f),
                week,
                timer.At(0f, timerY).With(new DailyPrizeNextBonusTimer { label = timerLabel }),
                collect.At(0f, buttonY),
                shut.At(0f, buttonY)
            )
            .Shadowed()
            .Named("Panel")
            .Solid();

        var reveal = new DailyPrizeReveal
        {
            todayBoosterReward = largePack,
            deckboxBundleTexture = largeDeck,
            todayNumberText = todayNumber,
            todayShown = large,
            collectButton = collect,
            noPrizeToday = none,
            closeButton = shut,
            prize1 = views[0],
            prize2 = views[1],
            prize3 = views[2],
            prize4 = views[3],
            prize5 = views[4],
        };
        close.dailyPrizeReveal = reveal;
        // A click beside the week puts it away too, as Escape does; the panel over the scrim takes its own clicks.
        return new SceneObject(
            "DailyPrizeReveal",
            Ui.Sprite(Sprites.Solid, ShadeSize, ShadeSize, Palette.Scrim)
                .Named("Scrim")
                .With(new BoxCollider { Size = new(ShadeSize, ShadeSize, 0f) }, new ButtonDelegate { Triggered = { close.OnClick } })
                .At(0f, 0f, 2f),
            panel
        )
            .With(new SubscriptionProvider())
            .With(out reveal.animator, new Animator(revealMachine()))
            .With(reveal)
            .With(close)
            .OnLayer(Ui.Layer);
    }

    /// <summary>The row of the week's days, each with its prize, across the panel at this height.</summary>
    private static SceneObject Week(float rowY, out DailyPrize[] views)
    {
        var dayViews = new DailyPrize[DailyLoginModel.WeekDays];
        var days = Enumerable.Range(0, DailyLoginModel.WeekDays).Select(i => day(i, out dayViews[i])).ToArray();
        var rowWidth = DailyLoginModel.WeekDays * DayWidth + (DailyLoginModel.WeekDays - 1) * DayGap;
        for (var i = 0; i < days.Length; i++)
            days[i].At(-rowWidth / 2f + DayWidth / 2f + i * (DayWidth + DayGap), rowY, -2f);
        views = dayViews;
        return new SceneObject("Week", days);
    }

    /// <summary>
    /// Today's prize, large, with the rays behind it and its amount under it. It stands on the middle of its picture, so that its
    /// burst grows out of the picture.
    /// </summary>
    private static SceneObject Today(SceneObject amount, float amountHeight, out AssetBundleTexture pack, out AssetBundleTexture deck)
    {
        var pictures = prizePictures("Large", LargePicture, out pack, out deck);
        return new SceneObject(
            "Today",
            [
                new SceneObject("Rays", Ui.Sprite(Sprites.Halo, LargePicture * 2.2f, LargePicture * 2.2f, Palette.Chosen)).At(0f, 0f, 1f),
                .. pictures,
                amount.At(0f, -LargePicture / 2f - Space.Small - amountHeight / 2f, -1f),
            ]
        );
    }

    private static AnimatorController revealMachine()
    {
        var machine = new AnimatorController()
            .Parameter(DailyPrizeReveal.prizeTypeParam, ParameterKind.Int)
            .Parameter(DailyPrizeReveal.CloseTrigger, ParameterKind.Trigger)
            .Parameter(DailyPrizeReveal.fiveDayClose, ParameterKind.Trigger)
            .Parameter(DailyPrizeReveal.threeDayClose, ParameterKind.Trigger);
        foreach (var trigger in revealTriggers)
            machine.Parameter(trigger, ParameterKind.Trigger);
        machine.State(new AnimationClip("Waiting", 0f).Fade("Panel", (0f, 0f)));
        foreach (var trigger in revealTriggers)
        foreach (var (type, _) in pictures)
            machine.To(stateOf(trigger, type), When.Trigger(trigger), When.Is(DailyPrizeReveal.prizeTypeParam, (int)type));
        foreach (var trigger in revealTriggers)
        foreach (var (type, _) in pictures)
            machine.State(introClip(trigger, type)).Then("Shown");
        machine
            .State("Shown")
            .To("Leaving", When.Trigger(DailyPrizeReveal.CloseTrigger))
            .State("Leaving")
            .To(DailyPrizeReveal.fiveDayClose, When.Trigger(DailyPrizeReveal.fiveDayClose))
            .To(DailyPrizeReveal.threeDayClose, When.Trigger(DailyPrizeReveal.threeDayClose));
        foreach (var outro in (string[])[DailyPrizeReveal.fiveDayClose, DailyPrizeReveal.threeDayClose])
            machine.State(
                new AnimationClip(outro, OutroSeconds)
                    .Fade("", (0f, 1f), (OutroSeconds, 0f))
                    .Scale("Panel", (0f, 1f), (OutroSeconds, 0.9f, Easing.InCubic))
                    .EventAtEnd(nameof(DailyPrizeReveal.OutroFinished))
            );
        return machine;
    }

    private static string stateOf(string trigger, DailyPrizeType type) => $"{trigger}_{type}";

    /// <summary>
    /// A new prize bursts open and the days come in one by one; a prize already seen simply shows. The short week leaves out the
    /// first and the last card.
    /// </summary>
    private static AnimationClip introClip(string trigger, DailyPrizeType type)
    {
        var isNew = trigger is DailyPrizeReveal.fiveDayNewPrize or DailyPrizeReveal.threeDayNewPrize;
        var shortWeek = trigger is DailyPrizeReveal.threeDayNewPrize or DailyPrizeReveal.threeDayOldPrize;
        var length = isNew ? IntroSeconds + DailyLoginModel.WeekDays * DayStagger : SimpleSeconds;
        var clip = new AnimationClip(stateOf(trigger, type), length).Fade("Panel", (0f, 0f), (SimpleSeconds, 1f));
        foreach (var (shown, _) in pictures)
            clip.Activate($"Panel/Today/Large{shown}", (0f, shown == type));
        if (isNew)
            clip.Scale("Panel/Today", (0f, 0.2f), (IntroSeconds * 0.6f, 1.15f, Easing.OutBack), (IntroSeconds, 1f))
                .Spin("Panel/Today/Rays", (0f, 0f), (length, 90f));
        for (var i = 0; i < DailyLoginModel.WeekDays; i++)
        {
            var visible = !shortWeek || (i > 0 && i < DailyLoginModel.WeekDays - 1);
            var at = isNew ? IntroSeconds * 0.5f + i * DayStagger : 0f;
            var path = $"Panel/Week/Day{i + 1}";
            clip.Activate(path, (0f, false), (at, visible));
            if (isNew && visible)
                clip.Scale(path, (at, 0.6f), (at + 0.3f, 1f, Easing.OutBack));
        }
        return clip;
    }

    /// <summary>
    /// A picture for each kind of prize, named by the kind after the prefix. A pack and a theme deck show their own picture once it has
    /// loaded, and the kind's picture until then.
    /// </summary>
    private static SceneObject[] prizePictures(string prefix, float size, out AssetBundleTexture pack, out AssetBundleTexture deck)
    {
        var (packProduct, deckProduct) = (new AssetBundleTexture { RunOnStart = false }, new AssetBundleTexture { RunOnStart = false });
        (pack, deck) = (packProduct, deckProduct);
        return
        [
            .. pictures.Select(entry =>
            {
                var general = Ui.Picture(entry.Picture, size, entry.Type == DailyPrizeType.Ticket ? size / TicketAspect : size)
                    .Named("Kind");
                var product = entry.Type switch
                {
                    DailyPrizeType.Booster => Ui.Picture(null, size, size).Named("Product").With(packProduct),
                    DailyPrizeType.Deck => Ui.Picture(null, size, size).Named("Product").With(deckProduct),
                    _ => null,
                };
                var picture = new SceneObject($"{prefix}{entry.Type}", general, product?.At(0f, 0f, -0.5f)).Inactive();
                return product is null
                    ? picture
                    : picture.With(new PictureOrKind { Picture = product.RequireComponent<TextureWidget>(), Kind = general });
            }),
        ];
    }

    /// <summary>A card of the week: its day, its picture, its amount and name, and a check once it has been collected.</summary>
    private static SceneObject day(int index, out DailyPrize view)
    {
        var dayText = Ui.Caption(null, DayWidth - Space.Medium).Named("Day").Get(out JuxFTPTextArea dayLabel);
        var number = Ui.Text(null, dayAmount, DayWidth - Space.Medium).Named("Number").Get(out JuxFTPTextArea numberLabel);
        var name = Ui.Caption(null, DayWidth - Space.Medium).Named("Name").Get(out JuxFTPTextArea nameLabel);
        var top = DayHeight / 2f;
        var card = Ui.Panel(
                DayWidth,
                DayHeight,
                new SceneObject("Highlight", Ui.Sprite(Sprites.Outline, DayWidth, DayHeight, Palette.Chosen)).At(0f, 0f, -3f).Inactive(),
                dayText.At(0f, top - 20f, -1f),
                new SceneObject("Pictures", prizePictures("", DayPicture, out var pack, out var deck)).At(0f, 14f, -1f),
                number.At(0f, -top + 52f, -1f),
                name.At(0f, -top + 24f, -1f),
                new SceneObject(
                    "Check",
                    Ui.Sprite(Sprites.Disc, 44f, 44f, Palette.Success),
                    Ui.Icon(Icons.Check, 26f, Palette.Ink).At(0f, 0f, -0.5f)
                )
                    .At(DayWidth / 2f - 22f, top - 22f, -2f)
                    .Inactive()
            )
            .Named("Panel");
        view = new DailyPrize
        {
            dayText = dayLabel,
            nameText = nameLabel,
            numberText = numberLabel,
            boosterReward = pack,
            themeDeckReward = deck,
        };
        return new SceneObject($"Day{index + 1}", card).With(out view.animator, new Animator(dayMachine())).With(view).Inactive();
    }

    /// <summary>Picks the day's picture by its kind, then shows how far the week has come: done, done today, or still to come.</summary>
    private static AnimatorController dayMachine()
    {
        var checks = new[]
        {
            DailyPrize.CheckMarkState.NoCheck,
            DailyPrize.CheckMarkState.AlreadyCheck,
            DailyPrize.CheckMarkState.NewCheck,
        };
        var machine = new AnimatorController()
            .Parameter(DailyPrize.prizeTypeParam, ParameterKind.Int)
            .Parameter(DailyPrize.checkMarkStateParam, ParameterKind.Int)
            .Parameter(DailyPrize.textStateParam, ParameterKind.Int)
            .State("Waiting");
        foreach (var (type, _) in pictures)
        foreach (var check in checks)
            machine.To(
                $"{type}_{check}",
                When.Is(DailyPrize.prizeTypeParam, (int)type),
                When.Is(DailyPrize.checkMarkStateParam, (int)check)
            );
        foreach (var (type, _) in pictures)
        foreach (var check in checks)
        {
            var clip = new AnimationClip($"{type}_{check}", check == DailyPrize.CheckMarkState.NewCheck ? 0.5f : 0f);
            foreach (var (shown, _) in pictures)
                clip.Activate($"Panel/Pictures/{shown}", (0f, shown == type));
            clip.Activate("Panel/Check", (0f, check != DailyPrize.CheckMarkState.NoCheck))
                .Activate("Panel/Highlight", (0f, check == DailyPrize.CheckMarkState.NewCheck))
                .Fade("Panel/Pictures", (0f, check == DailyPrize.CheckMarkState.AlreadyCheck ? 0.55f : 1f));
            if (check == DailyPrize.CheckMarkState.NewCheck)
                clip.Scale("Panel/Check", (0f, 0f), (0.35f, 1.3f, Easing.OutBack), (0.5f, 1f));
            machine.State(clip);
        }
        return machine;
    }
}
