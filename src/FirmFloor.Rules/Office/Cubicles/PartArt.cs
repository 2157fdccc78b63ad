namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>One art assignment of a part level: the chain of child names from the cubicle's root and the sprite of the last node.</summary>
public sealed record PartArt(int ResourceKey, IReadOnlyList<string> NodePath, string SpriteName);
