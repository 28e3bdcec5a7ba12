namespace jux.versus;

/// <summary>The stars that the player has already won from the trainer of a trainer-challenge match.</summary>
public sealed class SetVersusAvatarTCStarProgress : Behaviour
{
    [Authored]
    public SpriteWidget[] stars = [];

    [Authored]
    public string incompleteSpriteName = Icons.Star;

    [Authored]
    public string completeSpriteName = Icons.StarFilled;

    protected override void OnStart()
    {
        if (PlayScreenModel.Find() is not { SelectedOpponentScenario: { } trainer })
            return;
        for (var index = 0; index < stars.Length; index++)
            stars[index].SpriteName = index + 1 <= trainer.Stars ? completeSpriteName : incompleteSpriteName;
    }
}
