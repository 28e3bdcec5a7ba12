namespace jux.text;

/// <summary>Where one segment of a long document lies.</summary>
public sealed record TextSegmentLayout(Vector3 LocalPosition, float MinHeight);
