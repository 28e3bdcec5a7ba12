/*
 * Asks the scene's EffectRequester for an effect instance and ties it to a card through the
 * instance's follow settings. Play has to come before the command runs, because execute only waits
 * on the instance that Play stored.
 */
namespace jux.playmat;

/// <summary>An effect that follows a card wherever it is drawn; played first, then run until the effect no longer blocks.</summary>
public sealed class EntityEffectCommand(
    EntityComponent entity,
    string effectPath,
    bool followRotation,
    bool followScale,
    UseMinSpecEffect useMinSpec
) : Command
{
    private PlaymatEffectInstance? instance;

    public EntityEffectCommand(EntityComponent entity, string effectPath, UseMinSpecEffect useMinSpec)
        : this(entity, effectPath, false, false, useMinSpec) { }

    public EntityEffectCommand(EntityComponent entity, string effectPath, bool followRotation, UseMinSpecEffect useMinSpec)
        : this(entity, effectPath, followRotation, false, useMinSpec) { }

    public UseMinSpecEffect UseMinSpec => useMinSpec;

    /// <summary>The effect's object, once played.</summary>
    public SceneObject? Effect => instance?.EffectObject;

    public EntityEffectCommand Play()
    {
        // TRUE is the zero member of UseMinSpecEffect, so the choice is compared by name; a cast
        // to a number would turn it round.
        instance = Finder
            .FindOrThrow<EffectRequester>()
            .GetInstance(effectPath, EffectRequester.DefaultFallbackKey, overridePosition: false, useMinSpec == UseMinSpecEffect.TRUE);
        instance.FollowEntity = entity;
        instance.FollowRotation = followRotation;
        instance.FollowScale = followScale;
        return this;
    }

    public override string ToString() => $"{nameof(EntityEffectCommand)} {effectPath} on {entity.EntityID}";

    protected override IEnumerator execute()
    {
        // A missing instance, or one without a live Blocker, fails this test and ends the command
        // without waiting a frame.
        while (instance?.Blocking == true)
            yield return null;
    }
}
