using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Assets;

/// <summary>A scene file read into nodes that are not part of any stage yet; activate it with <see cref="Stage.LoadScene"/>.</summary>
/// <param name="Address">The scene's address.</param>
/// <param name="Roots">The scene's root nodes.</param>
public sealed record SceneAsset(string Address, IReadOnlyList<Node> Roots);
