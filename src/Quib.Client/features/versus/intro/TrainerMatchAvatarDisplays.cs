using System.Globalization;
using jux.challenge;

namespace jux.versus;

/// <summary>Marks the trainer of a trainer-challenge match as already beaten, or not yet, with the player's deck.</summary>
public sealed class SetSpriteFromTCOpponentBeaten : Behaviour
{
    [Authored]
    public SpriteWidget sprite = null!;

    [Authored]
    public string beatenOpponentSpriteName = Icons.Trophy;

    [Authored]
    public string unbeatenOpponentSpriteName = Icons.Versus;

    protected override void OnStart()
    {
        if (PlayScreenModel.Find() is not { SelectedOpponentScenario: { } trainer } model)
            return;
        sprite.SpriteName = trainer.BeatenWith(model.TrainerMatchDeck?.DeckID) ? beatenOpponentSpriteName : unbeatenOpponentSpriteName;
    }
}

/// <summary>How many of its cards the player's deck has unlocked in the trainer challenge, out of how many.</summary>
public sealed class SetVersusAvatarTCDeckUnlockProgressLabel : Behaviour
{
    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void OnStart()
    {
        var deck = PlayScreenModel.Find()?.TrainerMatchDeck;
        label.Text = DisplayTCDeckProgress.progressText(deck.Unlocks(), deck.MaxUnlocks());
    }
}

/// <summary>The bar of the cards that the player's deck has unlocked in the trainer challenge.</summary>
public sealed class SetVersusAvatarTCDeckUnlockProgressSlider : Behaviour
{
    [Authored]
    public WidgetSlider progressSlider = null!;

    protected override void OnStart()
    {
        var deck = PlayScreenModel.Find()?.TrainerMatchDeck;
        var maximum = deck.MaxUnlocks();
        progressSlider.Value = maximum > 0 ? (float)deck.Unlocks() / maximum : 0f;
    }
}
