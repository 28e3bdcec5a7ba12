namespace fhw.core.match;

/// <summary>An effect with its source and targets.</summary>
public sealed class GameEffectMessage : EffectMessage
{
    [JsonName]
    public EntityID? SourceID;

    [JsonName]
    public List<EntityID> Targets = [];

    [JsonName]
    public EffectMessage? Msg;
}

/// <summary>A line of the game log: a text key and its variables.</summary>
public sealed class LoggedMessage
{
    [JsonName]
    public string ID = "";

    [JsonName]
    public Dictionary<string, object?>? TextVars;
}

/// <summary>One line of the game log.</summary>
public sealed class GameLogMessage : EffectMessage
{
    [JsonName]
    public LoggedMessage Message = new();

    public string ulMessage => Message.ID;

    public Dictionary<string, object?> TextVars => Message.TextVars ?? [];
}

/// <summary>A prompt to show.</summary>
public sealed class PromptMessage : EffectMessage
{
    [JsonName]
    public LocalizableText? Message;

    [JsonName]
    public bool Blocking;
}

/// <summary>A pause in the presentation, in milliseconds.</summary>
public sealed class AnimationDelayEffect : EffectMessage
{
    [JsonName]
    public int Duration;
}

/// <summary>A pause in the presentation, in fractional milliseconds.</summary>
public sealed class AnimationDelayEffectV2 : EffectMessage
{
    [JsonName]
    public float Duration;
}

public sealed class BlinkEffect : EffectMessage
{
    [JsonName]
    public Guid EntityID;
}

/// <summary>The base of the effects that show a defender.</summary>
public abstract class DefenceEffect : EffectMessage
{
    [JsonName]
    public Guid DefenderID;

    [JsonName]
    public Guid AttackerID;

    [JsonName]
    public string? EffectType;
}

public sealed class DefendEffect : DefenceEffect;

public sealed class ClearDefendEffect : DefenceEffect;

public sealed class SwapDefenderEffect : EffectMessage
{
    [JsonName]
    public Guid OldDefenderID;

    [JsonName]
    public Guid NewDefenderID;
}

public sealed class AttackEffect : EffectMessage
{
    [JsonName]
    public Guid AttackerID;

    [JsonName]
    public Guid DefenderID;

    [JsonName]
    public string? EffectType;
}

public sealed class ClearAttackEffect : EffectMessage
{
    [JsonName]
    public Guid AttackerID;

    [JsonName]
    public List<EntityID> DefenderList = [];

    [JsonName]
    public string? EffectType;
}

public sealed class SwapAttackerEffect : EffectMessage
{
    [JsonName]
    public Guid OldAttackerID;

    [JsonName]
    public Guid NewAttackerID;
}

public sealed class PhaseChangeEffect : EffectMessage
{
    [JsonName]
    public string? Phase;

    [JsonName]
    public int Duration;
}

/// <summary>The base of the effects that change the display of effects waiting to resolve.</summary>
public abstract class StackDisplayEffect : EffectMessage
{
    [JsonName]
    public Guid EntityID;

    [JsonName]
    public List<Guid> Targets = [];
}

public sealed class PushStackDisplay : StackDisplayEffect;

public sealed class ModifyStackDisplay : StackDisplayEffect;

public sealed class RemoveStackDisplay : EffectMessage
{
    [JsonName]
    public Guid EntityID;
}

public sealed class WaitForTargetOnEffect : EffectMessage
{
    [JsonName]
    public Guid EntityID;
}

public sealed class WaitForTargetOffEffect : EffectMessage
{
    [JsonName]
    public Guid EntityID;
}

/// <summary>What the computer opponent tells about its thinking.</summary>
public sealed class AIInfoMessage : EffectMessage
{
    [JsonName]
    public string Msg = "";
}
