namespace jux.playmat;

/// <summary>Where a card's renderer hangs in the scene, and whether it can be clicked.</summary>
public sealed class HierarchyData : DataComponent
{
    public Transform? Parent { get; set; }

    /// <summary>A dragged card has its collider off, so that ray casts find what lies under it.</summary>
    public bool DisableCollider { get; set; }

    public void Reset() => (Parent, DisableCollider) = (null, false);
}

/// <summary>The engine layer on which a card's renderer and all below it are drawn.</summary>
public sealed class LayerConfig : DataComponent
{
    public int Layer { get; set; }
}

/// <summary>How a card pops out when the pointer rests on it.</summary>
public enum MOZType
{
    Copy = 0,
    InPlace = 1,
    Replace = 2,
    None = 3,
    NoHangers = 4,
}

/// <summary>Where a card that pops out would rather go.</summary>
public enum MOZPosition
{
    PreferRight = 0,
    PreferAbove = 1,
    PreferCenter = 2,
}

/// <summary>How the hover pop-out of a card behaves.</summary>
public sealed class MozConfig : DataComponent
{
    public MOZType Type { get; set; }

    public MOZPosition Position { get; set; }

    /// <summary>Kept across resets of the configuration.</summary>
    public float Number { get; set; }

    public void Reset() => (Type, Position) = (MOZType.Copy, MOZPosition.PreferRight);
}

/// <summary>Keeps the hinter's glow off a card.</summary>
public sealed class HintConfig : DataComponent
{
    public bool SuppressHint { get; set; }
}

/// <summary>A factor on the scale of the pips attached to a card.</summary>
public sealed class AttachmentConfig : DataComponent
{
    public float Scale { get; set; } = 1f;

    public void Reset() => Scale = 1f;
}

/// <summary>How far, in the world's units, a card or pip is sorted against the rest of the board from where it stands.</summary>
public sealed class SortConfig : DataComponent
{
    /// <summary>
    /// A pip sorts from the middle line of the card that holds it, so that the card, whose middle is nearer the camera than the far
    /// edge where the pips of a creature across the board stand, never covers them. A card in a hand sorts from where the hand stands
    /// in a window of the board's framed shape, however far a narrower window moves it.
    /// </summary>
    public Vector3 SortShift { get; set; }

    public void Reset() => SortShift = Vector3.Zero;
}

/// <summary>Hides the special-condition markers of a card, and keeps the turn its conditions gave it in this frame.</summary>
public sealed class SpecialConditionsConfig : DataComponent
{
    public bool Suppress { get; set; }

    /// <summary>
    /// The quarter or half turn by which a condition lays the card in this frame, which its pips take back off, so that they line up
    /// under it as under an upright card.
    /// </summary>
    public Quaternion Turn { get; set; } = Quaternion.Identity;

    /// <summary>
    /// Where the card's place lays it in this frame before any condition turns it, if it lies in a place that conditions turn: a card
    /// that turns into its condition or back out of it turns there, and its pips stay upright all the while.
    /// </summary>
    public GlobalTransform? Place { get; set; }

    public void Reset() => (Suppress, Turn, Place) = (false, Quaternion.Identity, null);
}
