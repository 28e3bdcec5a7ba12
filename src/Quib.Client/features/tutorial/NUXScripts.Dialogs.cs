namespace jux.tutorial;

/// <summary>The one-time dialogs: who says what, what they show, and how each records that it was seen.</summary>
public static partial class NUXScripts
{
    public static DataComposition SecondDayLogin(object? payload, EventHandler? closeCallback) =>
        dialog(new(NUX.SecondDayLogin, spoken(NUX.SecondDayLogin, 3, FteTrainer.Tulk), payload, null, null), "secondday", closeCallback);

    public static DataComposition Tokens(object? payload, string templateName, EventHandler? closeCallback) =>
        dialog(
            new(NUX.Tokens, spoken(NUX.Tokens, 1, FteTrainer.Onya), payload, templateName, GamePrefs.NuxSeenTokens),
            "tokens",
            closeCallback
        );

    public static DataComposition FirstUpset(string templateName, EventHandler? closeCallback) =>
        dialog(
            new(NUX.FirstUpset, lines("upset", FteTrainer.Onya, NUXCharacterEmotions.Happy, 1), null, templateName, null),
            "upset",
            closeCallback
        );

    /// <summary>A booster pack that the player was given, in the top frame. It counts as seen as soon as it is built.</summary>
    public static DataComposition Booster(object? payload, string templateName, EventHandler? closeCallback)
    {
        var data = new NUXSmallDialogData(
            NUX.Booster,
            spoken(NUX.Booster, 3, FteTrainer.Onya),
            payload,
            templateName,
            GamePrefs.NuxSeenBooster
        );
        data.UpdatePreference();
        return dialog(data, "booster", closeCallback);
    }

    /// <summary>The first achievement that the player completes: its badge in the top frame, and what achievements are.</summary>
    public static DataComposition Achievement(AchievementDefinition? achievement, string templateName, EventHandler? closeCallback) =>
        dialog(
            new(NUX.Achievement, spoken(NUX.Achievement, 3, FteTrainer.Onya), achievement, achievement is null ? null : templateName, null),
            "achievement",
            closeCallback
        );

    /// <summary>With the unlocked card as payload the dialog shows it; without one it only speaks.</summary>
    public static DataComposition FirstTCGameWin(object? payload, string templateName, EventHandler? closeCallback) =>
        dialog(
            new(
                NUX.FirstTCWin,
                lines("tcwin", FteTrainer.Onya, NUXCharacterEmotions.Default, 1),
                payload,
                payload is null ? null : templateName,
                GamePrefs.NuxSeenFirstTCWin
            )
            {
                TrainerOverride = FteTrainer.Onya,
            },
            "tcwin",
            closeCallback
        );

    /// <summary>The first theme deck that the player redeemed: its box in the top frame, and the way to it in the collection.</summary>
    public static DataComposition FirstPCDRedemption(ArchetypeComponent? payload, string templateName)
    {
        var archetype = payload is null ? null : Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(payload.ArchetypeID) ?? payload;
        var composition = dialog(
            new(
                NUX.FirstPCD,
                lines("firstdeck", FteTrainer.Onya, NUXCharacterEmotions.Happy, 1),
                payload,
                templateName,
                GamePrefs.NuxSeenFirstPCD
            )
            {
                Archetype = archetype,
                TrainerOverride = FteTrainer.Onya,
            },
            "firstdeck",
            null
        );
        if (archetype is not null)
            composition.Add(new RedeemedProductData(archetype));
        return composition;
    }

    /// <summary>The second line names the deck, so it is already worded when the dialog looks it up again.</summary>
    public static DataComposition BasicDeck(ArchetypeComponent? payload)
    {
        var name = payload?.Attributes.GetAttribute(GameAttributes.Name).Value?.DisplayText ?? "";
        NUXSpeechStep[] steps =
        [
            new(Prefix + "basicdeck.line1", FteTrainer.Tulk, NUXCharacterEmotions.Default),
            new(L.LT(Prefix + "basicdeck.line2", name), FteTrainer.Tulk, NUXCharacterEmotions.Default),
            new(Prefix + "basicdeck.line3", FteTrainer.Tulk, NUXCharacterEmotions.Default),
        ];
        return dialog(
            new(NUX.NONE, steps, payload is null ? null : Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(payload.ArchetypeID), null)
            {
                TrainerOverride = FteTrainer.Tulk,
            },
            "basicdeck",
            null
        );
    }

    /// <summary>The first lines of a kind's speech keys, said happily by one guide.</summary>
    private static NUXSpeechStep[] spoken(NUX kind, int count, FteTrainer trainer) =>
        [.. NUXUserExperienceData.SpeechTable[kind].Take(count).Select(key => new NUXSpeechStep(key, trainer, NUXCharacterEmotions.Happy))];

    private static NUXSpeechStep[] lines(string script, FteTrainer trainer, NUXCharacterEmotions emotion, int count) =>
        [.. Enumerable.Range(1, count).Select(line => new NUXSpeechStep($"{Prefix}{script}.line{line}", trainer, emotion))];

    private static DataComposition dialog(NUXSmallDialogData data, string script, EventHandler? closeCallback) =>
        new(data, new PopupDialogModel($"{Prefix}{script}.title", null, null, null, closeCallback));
}
