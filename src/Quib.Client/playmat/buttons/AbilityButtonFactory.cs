namespace jux.playmat;

/// <summary>
/// Makes the buttons of the ability menu: one per attack or ability of a card, or per text of a custom choice, each in the template that
/// fits its kind and the length of its text, started on its own command with a growing delay so that they arrive one after another.
/// </summary>
public static class AbilityButtonFactory
{
    /// <summary>A game text that holds this keeps the small button however long it is.</summary>
    public const string SmallButtonMarker = AbilityButtonRenderer.HiddenTextMarker;

    /// <summary>The kind of a description drawn in the look of the once-per-game power.</summary>
    public const string BrolmKind = AbilityButtonRenderer.BrolmArt;

    /// <summary>A game text taller than this many lines needs the large button.</summary>
    private const float LargeTextLines = 1.5f;

    /// <summary>The height of a large and of a special button, in small buttons; a large button of many lines covers more.</summary>
    private const int LargeUnits = 2;
    private const int SpecialUnits = 3;

    /// <summary>Each bonus button of a custom choice arrives this much after the one before.</summary>
    private const float BonusChoiceStep = 0.1f;

    public static void CreateButtons(
        PlaymatProvider provider,
        EntityComponent? entity,
        List<AbilityID> alreadyAddedEntities,
        List<JuxAbilityDescription> abilityDescriptions,
        IReadOnlyCollection<AbilityID> abilityIDs,
        List<AbilityButtonCommand> buttonCommands,
        List<MonoBounds> buttons,
        Transform anchorTransform,
        float delay,
        bool isBonusButtonCreation,
        out float finalDelay
    )
    {
        var controller = isBonusButtonCreation ? bonusController(provider) : null;
        if (controller is not null)
            SortStable(abilityDescriptions, JuxAbilityDescriptionSortUtils.BonusAbilitySort);
        else
            SortStable(abilityDescriptions, (first, second) => first.CompareTo(second));
        var running = 0f;
        var zoAbilities = Finder.TryFind<ArchetypesUtil>()?.ZOAbilities;
        foreach (var description in abilityDescriptions)
        {
            if (description.AbilityID is not { } id || !abilityIDs.Contains(id) || alreadyAddedEntities.Contains(id))
                continue;
            alreadyAddedEntities.Add(id);

            var isZO = zoAbilities?.Contains(id) == true;
            var isBROLM = description.ButtonOverride == BrolmKind;
            var large = needsLargeButton(provider, description.GameText?.DisplayText);
            var template = fitting(provider, getButtonInstance(isZO, isBROLM, large, provider), description.GameText?.DisplayText);
            if (controller is not null)
                controller.SmallRenderersCount +=
                    large ? largeUnits(provider, template)
                    : isZO || isBROLM ? SpecialUnits
                    : 1;
            var button = InstantiateUtil.Instantiate(template, anchorTransform, true);
            button.GetComponentOrThrow<AbilityButtonRenderer>().Render(description, getAbilityRenderType(entity, description), isZO);
            if (controller is not null)
                controller.BonusButtonAnimDelay += running;

            var command = new AbilityButtonCommand(description, button.SceneObject, running, zoConfirmation(isZO, entity));
            buttonCommands.Add(command);
            buttons.Add(button.GetComponentOrThrow<MonoBounds>());
            command.Execute();
            running += delay;
            controller?.DisplayedBonusAbilityButtons.Add(command);
        }
        if (controller is not null)
        {
            provider.bonusAbilityMenuList!.Transform.Position = getBonusAbilityPos(provider, controller);
            LayoutBonusButtons(buttons, provider);
        }
        finalDelay = delay;
    }

    /// <summary>Gives the buttons to the bonus list and places each where the list puts it.</summary>
    public static void LayoutBonusButtons(List<MonoBounds> bonusButtons, PlaymatProvider provider)
    {
        var list = provider.bonusAbilityMenuList!;
        list.SetItems(bonusButtons);
        var transforms = list.Transforms;
        for (var index = 0; index < bonusButtons.Count && index < transforms.Count; index++)
            transforms[index].ApplyToTransform(bonusButtons[index].Transform);
    }

    /// <summary>Finishes the shown bonus buttons, keeping them among the dismissed ones, and hides both arrows.</summary>
    public static void DismissBonusButtons(PlaymatProvider provider)
    {
        if (bonusController(provider) is not { } controller)
            return;
        foreach (var command in controller.DisplayedBonusAbilityButtons)
        {
            controller.DismissedBonusAbilityButtons.Add(command);
            command.Finish();
        }
        controller.SmallRenderersCount = 0;
        controller.DisplayedBonusAbilityButtons.Clear();
        controller.ButtonCommands.Clear();
        controller.IncrementArrow.SetActive(false);
        controller.DecrementArrow.SetActive(false);
    }

    /// <summary>
    /// The list's home, beside the menu or, while the list is the choice alone, in its place; or its overflow place beside the menu once
    /// its buttons are too many to fit at home.
    /// </summary>
    public static Vector3 getBonusAbilityPos(PlaymatProvider provider, BonusAbilityScrollDisplayController controller)
    {
        var home = controller.InPlaceOfMenu ? provider.bonusAbilityInPlaceOfMenuAnchor : provider.bonusAbilityOriginalPosAnchor;
        var place = controller.SmallRenderersCount < controller.SmallRendererShiftAmount ? home : provider.bonusAbilityOverflowAnchor;
        return place.Position;
    }

    private static BonusAbilityScrollDisplayController? bonusController(PlaymatProvider provider) =>
        provider.bonusAbilityMenuList?.GetComponent<BonusAbilityScrollDisplayController>();

    // List.Sort is not stable, and descriptions that compare equal keep the order the card gives them.
    private static void SortStable(List<JuxAbilityDescription> descriptions, Comparison<JuxAbilityDescription> comparison)
    {
        var sorted = descriptions.Select((description, index) => (description, index)).ToList();
        sorted.Sort((a, b) => comparison(a.description, b.description) is var order and not 0 ? order : a.index.CompareTo(b.index));
        descriptions.Clear();
        descriptions.AddRange(sorted.Select(entry => entry.description));
    }

    /// <summary>Buttons for the texts of a custom choice, each with the title at its index where there is one.</summary>
    public static void CreateButtons(
        PlaymatProvider provider,
        EntityComponent? source,
        IReadOnlyList<string> choices,
        IReadOnlyList<string?> titles,
        List<AbilityButtonCommand> buttonCommands,
        List<MonoBounds> buttons,
        Transform anchorTransform,
        bool isBonusButtonCreation,
        float delay,
        bool vokSarnSupporterBonus
    )
    {
        var bonusKind = Selection.Get().CurrentChoice?.Kind == SelectionWire.Kinds.BonusAbilityChoice;
        var controller = isBonusButtonCreation ? bonusController(provider) : null;
        var descriptions = source?.Composition?.TryGetOne<AbilityDescriptionsData>()?.AbilityDescriptions;
        var supporter = descriptions is [var firstDescription, ..] && (!string.IsNullOrEmpty(firstDescription.ButtonOverride) || bonusKind);
        for (var index = 0; index < choices.Count; index++)
        {
            var text = choices[index];
            var large = needsLargeButton(provider, text);
            var bonus = vokSarnSupporterBonus && (index >= 1 || choices.Count == 1);
            var template = fitting(
                provider,
                bonus ? provider.zoAbilityButtonTemplate
                    : large ? provider.abilityButtonTemplate
                    : provider.smallAbilityButtonTemplate,
                text
            );
            if (controller is not null)
                controller.SmallRenderersCount += large ? largeUnits(provider, template) : 1;
            var button = InstantiateUtil.Instantiate(template, anchorTransform, true);
            var title = index < titles.Count ? titles[index] ?? "" : "";
            var renderer = button.GetComponentOrThrow<AbilityButtonRenderer>();
            if (supporter)
                renderer.RenderSupportAbility(text, title, choices.Count == 1 && vokSarnSupporterBonus ? index == 0 : index > 0);
            else
                renderer.Render(text, title);
            if (controller is not null)
            {
                controller.BonusButtonAnimDelay += BonusChoiceStep;
                delay += controller.BonusButtonAnimDelay;
            }

            var command = new AbilityButtonCommand(button.SceneObject, delay);
            buttonCommands.Add(command);
            buttons.Add(button.GetComponentOrThrow<MonoBounds>());
            command.Execute();
            controller?.DisplayedBonusAbilityButtons.Add(command);
        }
        if (controller is not null)
        {
            provider.bonusAbilityMenuList!.Transform.Position = getBonusAbilityPos(provider, controller);
            LayoutBonusButtons(buttons, provider);
        }
    }

    /// <summary>
    /// Stacks the buttons in the menu's list, which hangs from its place, and stands the retreat button one gap under the lowest of
    /// them, or at the list's top when it is alone. The retreat anchor is the lowest place of the retreat button: a menu too long to
    /// leave it room rises until the lowest button is one gap above the retreat button, or above the anchor without one.
    /// </summary>
    public static void LayoutButtons(List<MonoBounds> buttons, PlaymatProvider provider, bool retreatAvailable)
    {
        var list = provider.abilityMenuList!;
        list.SetItems(buttons);
        var transforms = list.Transforms;
        for (var index = 0; index < buttons.Count && index < transforms.Count; index++)
            transforms[index].ApplyToTransform(buttons[index].Transform);

        var listY = list.Transform.LocalPosition.Y;
        var bottom = buttons.Count == 0 ? 0f : buttons.Min(button => button.Transform.LocalPosition.Y - button.Size.Y / 2f);
        var retreatHeight = provider.retreatButtonTemplate.GetComponentOrThrow<MonoBounds>().Size.Y;
        var anchor = provider.retreatButtonAnchor;
        var rise = 0f;
        if (retreatAvailable && anchor.ChildCount > 0)
        {
            // The retreat button just made is the anchor's last child; one still fading out from an earlier menu stays where it was.
            var under = buttons.Count == 0 ? listY : bottom + listY - list.Gap;
            rise = MathF.Max(0f, under - retreatHeight / 2f - anchor.LocalPosition.Y);
            var retreat = anchor.GetChild(anchor.ChildCount - 1);
            retreat.LocalPosition = retreat.LocalPosition with { Y = rise };
        }
        if (buttons.Count == 0)
            return;

        var retreatTop = anchor.LocalPosition.Y + rise + retreatHeight * (retreatAvailable ? 0.5f : -0.5f);
        var shift = retreatTop - (bottom + listY - list.Gap);
        if (shift <= 0f)
            return;
        foreach (var button in buttons)
            button.Transform.LocalPosition += new Vector3(0f, shift, 0f);
    }

    public static VexlingTypes getAbilityRenderType(EntityComponent? entity, JuxAbilityDescription description) =>
        entity is not null ? getEnergyType(entity, description)
        : description.BonusInfo?.OriginalOwnerTypes is { Length: > 0 } types ? types[0]
        : VexlingTypes.Colorless;

    public static VexlingTypes getEnergyType(EntityComponent entity, JuxAbilityDescription description)
    {
        if (entity.Composition?.TryGetOne<CardKindLookup>()?.EnergyType is { } own)
            return own;
        if (description is Attack { Cost: { } cost })
        {
            foreach (var (type, amount) in cost)
            {
                if (amount > 0)
                    return type;
            }
        }
        return VexlingTypes.Colorless;
    }

    public static AbilityButtonRenderer getButtonInstance(bool isZO, bool isBROLM, bool useLarge, PlaymatProvider provider) =>
        isZO ? provider.zoAbilityButtonTemplate
        : isBROLM ? provider.brolmAbilityButtonTemplate
        : useLarge ? provider.abilityButtonTemplate
        : provider.smallAbilityButtonTemplate;

    /// <summary>
    /// Of the large or once-per-game template's kind, the button of the fewest lines that holds the text at its own size, or the
    /// tallest; any other template as it is.
    /// </summary>
    private static AbilityButtonRenderer fitting(PlaymatProvider provider, AbilityButtonRenderer template, string? text)
    {
        var kind =
            template == provider.abilityButtonTemplate ? provider.abilityButtonTemplatesByLines
            : template == provider.zoAbilityButtonTemplate ? provider.zoAbilityButtonTemplatesByLines
            : null;
        if (kind is not { Count: > 0 } || text is null || text.Contains(SmallButtonMarker, StringComparison.Ordinal))
            return template;
        return kind.FirstOrDefault(candidate => holds(candidate, text)) ?? kind[^1];
    }

    private static bool holds(AbilityButtonRenderer button, string text)
    {
        button.CalculateTextSize(text);
        return !button.gameText.GetTextWillOverflow(button.gameText.Text);
    }

    /// <summary>
    /// The small buttons, with the list's gaps between them, that a large button's height covers: two, or more for a button taller
    /// than two small ones and their gap.
    /// </summary>
    private static int largeUnits(PlaymatProvider provider, AbilityButtonRenderer button)
    {
        var step =
            provider.smallAbilityButtonTemplate.GetComponentOrThrow<MonoBounds>().Size.Y + (provider.bonusAbilityMenuList?.Gap ?? 0f);
        var covered = button.GetComponentOrThrow<MonoBounds>().Size.Y + (provider.bonusAbilityMenuList?.Gap ?? 0f);
        return Math.Max(LargeUnits, (int)MathF.Ceiling(covered / step));
    }

    private static bool needsLargeButton(PlaymatProvider provider, string? text) =>
        text is not null
        && !text.Contains(SmallButtonMarker, StringComparison.Ordinal)
        && provider.abilityButtonTemplate.CalculateTextSize(text).Y > LargeTextLines;

    /// <summary>A once-per-game ability of the player's own card asks first, unless the player has said not to.</summary>
    private static DisplayPopupCommand? zoConfirmation(bool isZO, EntityComponent? entity)
    {
        var local = (Finder.TryFind<FHWDataManager>()?.Get(MatchSetupModel.Name) as MatchSetupModel)?.PlayerAccount;
        if (!isZO || entity is null || !GamePrefs.ZoAbilityConfirm.Value || entity.OwningPlayerID != local)
            return null;
        return new DisplayPopupCommand(
            HintPopupManager.YesNoTemplate,
            new DataComposition(
                new NeverShowAgainData(false, GamePrefs.ZoAbilityConfirm),
                new PopupDialogModel(
                    ChoiceTexts.ZoConfirmTitle,
                    ChoiceTexts.ZoConfirmMessage,
                    ChoiceTexts.ConfirmButton,
                    ChoiceTexts.CancelButton,
                    null
                )
            )
        );
    }
}
