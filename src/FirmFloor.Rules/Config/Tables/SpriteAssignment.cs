namespace FirmFloor.Rules.Config.Tables;

/// <summary>One sprite a part level shows: the chain of child names from the cubicle's root, and the sprite of the last node.</summary>
public sealed record SpriteAssignment(IReadOnlyList<string> Nodes, string Sprite);
