/*
 * Offers the texts of a custom choice as ability buttons and turns the pressed one into an answer.
 * The constructor finds the source card and builds the buttons, so both exist before any enter
 * step runs. From then on idle polls once per frame: a finished button is recorded on the node,
 * and the next pass sees the recorded number and advances the offer. The exits finish the buttons
 * and lower the click shield, and the cancel exit also sends the card back.
 */
namespace jux.playmat;

/// <summary>
/// A choice of texts offered in the look of the ability menu, beside the card it belongs to: the card is lifted, one button per text
/// appears at once, and the index of the button pressed is chosen.
/// </summary>
public class CustomChoiceAbilitySelectCommand : PlaymatSelectionCommand
{
    private readonly PlaymatProvider provider;
    private readonly CustomChoiceInfoNode? node;
    /// <summary>
    /// The position in this list is passed to the node as the index of the choice, so the order
    /// must stay that of the node's choices.
    /// </summary>
    private readonly List<AbilityButtonCommand> buttonCommands = [];

    public CustomChoiceAbilitySelectCommand(SelectionCommand? previous, bool fromCancel, bool hasVokBonus)
        : base(previous, fromCancel)
    {
        provider = PlaymatProvider.Find();
        node = selection.CurrentChoice as CustomChoiceInfoNode;
        SourceEntity = findSource();
        // Without a custom choice no buttons exist, and idle then runs until the command is
        // cancelled.
        if (node is null)
            return;

        var bounds = new List<MonoBounds>();
        // A missing title stays in the list as null, which keeps each later title beside its own
        // text.
        AbilityButtonFactory.CreateButtons(
            provider,
            SourceEntity,
            [.. node.Choices.Select(choice => choice.DisplayText)],
            [.. (node.Titles ?? []).Select(title => title?.DisplayText)],
            buttonCommands,
            bounds,
            provider.abilityMenuList!.Transform,
            isBonusButtonCreation: false,
            0f,
            hasVokBonus
        );
        AbilityButtonFactory.LayoutButtons(bounds, provider, retreatAvailable: false);
    }

    public EntityComponent? SourceEntity { get; }

    public IReadOnlyList<AbilityButtonCommand> Buttons => buttonCommands;

    /// <summary>
    /// Idle reads a finished button as the pressed one, so calling this while the choice is still
    /// unanswered would select index 0.
    /// </summary>
    public void FinishRemainingButtons()
    {
        foreach (var button in buttonCommands)
            button.Finish();
    }

    protected override IEnumerator enterFromAdvance()
    {
        provider.abilitySelectArea.SetDisplayedEntity(SourceEntity?.Composition);
        yield break;
    }

    protected override IEnumerator enterFromCancel()
    {
        yield break;
    }

    protected override IEnumerator idle()
    {
        provider.cancelClickShield.Enabled = SelectionUtils.Find().CanCancel();
        while (true)
        {
            if (Cancelled || node?.SelectedNumber is not null)
            {
                if (!Cancelled && selection.CurrentOffer is { } offer)
                {
                    offer.Advance();
                    yield break;
                }
                // Reached on cancel, and also when a number is selected but there is no current
                // offer to advance.
                foreach (var step in exitFromCancel().AsCommand())
                    yield return step;
                yield break;
            }

            // With three buttons and the second finished, this gives 1; with none finished it
            // gives -1 and nothing is selected. If several are finished, the lowest index wins.
            var chosen = buttonCommands.FindIndex(button => button.Finished);
            if (chosen >= 0)
                node?.Select(chosen);
            yield return null;
        }
    }

    protected override IEnumerator exitFromAdvance()
    {
        FinishRemainingButtons();
        provider.cancelClickShield.Enabled = false;
        yield break;
    }

    protected override IEnumerator exitFromCancel()
    {
        provider.cancelClickShield.Enabled = false;
        FinishRemainingButtons();
        if (SourceEntity is not null)
            SelectionMotions.PlayReturn(SourceEntity, new Stack<string>());
        provider.abilitySelectArea.SetDisplayedEntity(null);
        resetBonusButtons();
        yield break;
    }

    /// <summary>Takes the bonus abilities off the screen.</summary>
    public void resetBonusButtons()
    {
        AbilityButtonFactory.DismissBonusButtons(provider);
        if (provider.bonusAbilityMenuList?.GetComponent<BonusAbilityScrollDisplayController>() is { } bonus)
        {
            bonus.IncrementArrow.SetActive(false);
            bonus.DecrementArrow.SetActive(false);
            bonus.ButtonCommands.Clear();
        }
    }

    /// <summary>The card chosen earlier in the offer, or else the player's active creature.</summary>
    private EntityComponent? findSource()
    {
        var entities = provider.model?.matchEntities;
        for (var walk = selection.CurrentChoice?.Parent; walk is not null; walk = walk.Parent)
        {
            // The nearest list above the choice decides alone: if it has no earlier pick, or the
            // card is unknown, the result is null and the active creature is not tried.
            if (walk is IEntityListSelection list)
                return list.PreviousSelections is [var first, ..] && entities?.All.TryGetValue(first, out var card) == true ? card : null;
        }
        return entities?.Player1Zones.ActiveVexling is { Children: [var active, ..] } ? active : null;
    }
}

/// <summary>The same choice when the card's partner adds a bonus, drawn in the partnered look.</summary>
public sealed class BonusCustomChoiceAbilitySelectCommand(SelectionCommand? previous, bool fromCancel)
    : CustomChoiceAbilitySelectCommand(previous, fromCancel, hasVokBonus: true);
