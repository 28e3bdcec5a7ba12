namespace jux.playmat;

/// <summary>A part of a card's render configuration. The configuration pool resets it before the configuration is lent again.</summary>
public interface IRenderSetting
{
    void Reset();
}

/// <summary>Where the card's object hangs in the scene, and whether its collider takes the pointer.</summary>
public sealed class HierarchyData : DataComponent, IRenderSetting
{
    public Transform? Parent { get; set; }

    public bool DisableCollider { get; set; }

    public void Reset() => (Parent, DisableCollider) = (null, false);
}

/// <summary>The render layer of the card's object and all its children.</summary>
public sealed class LayerConfig : DataComponent, IRenderSetting
{
    public const int DefaultLayer = 0;

    public int Layer { get; set; } = DefaultLayer;

    public void Reset() => Layer = DefaultLayer;
}

/// <summary>How the hover pop-out treats a card.</summary>
public enum MOZType
{
    Copy = 0,
    InPlace = 1,
    Replace = 2,
    None = 3,
    NoHangers = 4,
}

/// <summary>Where the hover pop-out prefers to show a card.</summary>
public enum MOZPosition
{
    PreferRight = 0,
    PreferAbove = 1,
    PreferCenter = 2,
}

/// <summary>How the hover pop-out of a card behaves in this frame.</summary>
public sealed class MozConfig : DataComponent, IRenderSetting
{
    public MOZType MozType { get; set; } = MOZType.Copy;

    public MOZPosition MozPosition { get; set; } = MOZPosition.PreferRight;

    /// <summary>How far the pop-out stands off the card.</summary>
    public float Offset { get; set; }

    public void Reset() => (MozType, MozPosition, Offset) = (MOZType.Copy, MOZPosition.PreferRight, 0f);
}

/// <summary>Scales the pips attached to a card.</summary>
public sealed class AttachmentConfig : DataComponent, IRenderSetting
{
    public float Scale { get; set; } = 1f;

    public void Reset() => Scale = 1f;
}

/// <summary>Keeps the special-condition markers off a card.</summary>
public sealed class SpecialConditionsConfig : DataComponent, IRenderSetting
{
    public bool Suppress { get; set; }

    public void Reset() => Suppress = false;
}
