using System.Numerics;

namespace FirmFloor.Engine.Animation;

/// <summary>A sprite placed by pivot position, rotation, scale and horizontal mirror; see <see cref="SlotPose.Decompose"/>.</summary>
/// <param name="Pivot">Where the attachment's pivot lands, in skeleton units.</param>
/// <param name="RotationDegrees">Rotation about the pivot, clockwise on screen.</param>
/// <param name="Scale">Skeleton units per sprite pixel along the sprite's X and Y.</param>
/// <param name="FlipX">True when the sprite is drawn mirrored left to right.</param>
public readonly record struct SpritePlacement(Vector2 Pivot, float RotationDegrees, Vector2 Scale, bool FlipX);
