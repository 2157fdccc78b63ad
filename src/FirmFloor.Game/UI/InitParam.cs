using FirmFloor.Engine.Scene;

namespace FirmFloor.Game.UI;

/// <summary>What a screen's parts are given when it opens: the screen's root node.</summary>
/// <param name="Root">The screen's widget tree.</param>
public sealed record InitParam(Node Root);
