namespace fhw.core.match;

/// <summary>Carries a value under a key for the sequence that encloses it.</summary>
public abstract class KeyValueDataEffect<T> : EffectMessage
{
    [JsonName]
    public string Key = "";

    [JsonName]
    public T Value = default!;

    public override string ToString() => $"[{GetType().Name} {Key} = {Value}]";
}

public sealed class IntDataEffect : KeyValueDataEffect<int>;

public sealed class StringDataEffect : KeyValueDataEffect<string>;

public sealed class EntityIDDataEffect : KeyValueDataEffect<EntityID>;

public sealed class EntityIDListDataEffect : KeyValueDataEffect<List<EntityID>>;

/// <summary>Names a source and a target for the enclosing sequence. It travels inside other messages only.</summary>
public sealed class SourceTargetDataEffect
{
    [JsonName]
    public EntityID Source = null!;

    [JsonName]
    public EntityID Target = null!;
}

/// <summary>Does nothing; the sequence that holds it reads its key and value.</summary>
public abstract class KeyValueDataEffectCommand<T>(KeyValueDataEffect<T> message) : Command
{
    public string Key { get; } = message.Key;
    public T Value { get; } = message.Value;

    protected override IEnumerator execute()
    {
        yield break;
    }

    public override string ToString() => $"{GetType().Name} {Key} = {Value}";
}

[method: MessageCommandConstructor]
public sealed class IntDataEffectCommand(IntDataEffect message) : KeyValueDataEffectCommand<int>(message);

[method: MessageCommandConstructor]
public sealed class StringDataEffectCommand(StringDataEffect message) : KeyValueDataEffectCommand<string>(message);

[method: MessageCommandConstructor]
public sealed class EntityIDDataEffectCommand(EntityIDDataEffect message) : KeyValueDataEffectCommand<EntityID>(message);

[method: MessageCommandConstructor]
public sealed class EntityIDListDataEffectCommand(EntityIDListDataEffect message) : KeyValueDataEffectCommand<List<EntityID>>(message);

/// <summary>Does nothing; the sequence that holds it reads its source and target.</summary>
[method: MessageCommandConstructor]
public sealed class SourceTargetDataEffectCommand(SourceTargetDataEffect message) : Command
{
    public EntityID Source { get; } = message.Source;
    public EntityID Target { get; } = message.Target;

    protected override IEnumerator execute()
    {
        yield break;
    }
}
