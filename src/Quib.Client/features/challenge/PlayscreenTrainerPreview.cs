/*
 * Refreshes the trainer step's preview from the scenario model: without a model or a selected
 * opponent it shows the sprite and label for no choice, otherwise the trainer's portrait and name.
 */
namespace jux.challenge;

/// <summary>Shows the chosen trainer's picture and name beside the trainer step.</summary>
public sealed class PlayscreenTrainerPreview : PlayScreenOptionPreview
{
    [Authored]
    public TextureWidget TrainerSprite = null!;

    public override void updatePreview()
    {
        if (scenarioModel?.SelectedOpponentScenario is not { } trainer)
        {
            noOptionSelectedSprite?.SetActive(true);
            TrainerSprite.SceneObject.SetActive(false);
            optionsLabel.Text = L.LT(noOptionSelected.LabelKey);
            return;
        }
        noOptionSelectedSprite?.SetActive(false);
        TrainerSprite.SceneObject.SetActive(true);
        TrainerSprite.Texture = TrainerOpponent.PortraitOf(trainer.Trainer?.Image);
        // The trainer record's name comes first; the scenario's own name stands in when the record
        // or its name is null.
        optionsLabel.Text = trainer.Trainer?.Name?.DisplayText ?? trainer.Name;
        if (humanInteraction)
            pop(TrainerSprite.Transform);
    }
}
