namespace FirmFloor.Engine.Animation;

/// <summary>A sprite that a slot can show, placed relative to the slot's bone.</summary>
/// <param name="Name">Unique name within the skeleton; clips switch slots to attachments by this name.</param>
/// <param name="Sprite">Sprite address; the text "{skin}" is replaced by the player's skin (for example "form03").</param>
/// <param name="PivotX">Sprite pixel (from the left) that sits on the attachment's origin.</param>
/// <param name="PivotY">Sprite pixel (from the top) that sits on the attachment's origin.</param>
/// <param name="Offset">Placement of the origin relative to the bone (scale is ignored).</param>
public sealed record AttachmentData(string Name, string Sprite, float PivotX, float PivotY, BoneTransform Offset)
{
    /// <summary>The placeholder in <see cref="Sprite"/> that the player's skin replaces.</summary>
    public const string SkinPlaceholder = "{skin}";

    /// <summary>The sprite address for a skin.</summary>
    public string ResolveSprite(string skin) => Sprite.Replace(SkinPlaceholder, skin, StringComparison.Ordinal);
}
