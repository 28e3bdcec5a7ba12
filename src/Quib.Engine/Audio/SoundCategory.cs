namespace Quib.Engine.Audio;

/// <summary>A volume shared by a group of sounds. Categories form a tree, and each scales those below it.</summary>
public sealed class SoundCategory
{
    internal SoundCategory(string name, SoundCategory? parent) => (Name, Parent) = (name, parent);

    public string Name { get; }
    public SoundCategory? Parent { get; }

    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    public float TotalVolume => Volume * (Parent?.TotalVolume ?? 1f);
}
