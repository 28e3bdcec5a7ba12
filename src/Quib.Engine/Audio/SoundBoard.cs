using Quib.Engine.Scenes;

namespace Quib.Engine.Audio;

/// <summary>Sets up <see cref="Sounds"/> from a scene: its definitions, and the first clip resolver on its own object.</summary>
public sealed class SoundBoard : Behaviour
{
    [Authored(Optional = true)]
    public SoundDefinition[] Definitions = [];

    /// <summary>Null until a scene has brought one.</summary>
    public static SoundBoard? Current
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreate()
    {
        Current = this;
        Sounds.Define(Definitions);
        Sounds.Resolver = GetComponent<IResolver>();
    }
}
