using System.Numerics;
using FirmFloor.Engine.Animation;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>
/// Plays a figure's skeleton and draws the evaluated slots as sprites at the node, in slot order. The figure's
/// <see cref="SortingGroup"/> sorts all parts as one by the figure's Y, so it passes in front of and behind the
/// furniture.
/// </summary>
public sealed class FigureSkeletonRenderer : Component, IWorldDrawable
{
    // The sprite of every attachment of the rig in the player's skin, looked up together on the first draw of a skin,
    // so a figure that starts a new clip later (a face, a room's pose) finds its sprites without allocating.
    private readonly Dictionary<AttachmentData, Sprite?> _sprites = new(ReferenceEqualityComparer.Instance);
    private SkeletonPlayer? _spritesPlayer;
    private string? _spritesSkin;

    /// <summary>The player; nothing is drawn without one.</summary>
    public SkeletonPlayer? Player { get; set; }

    /// <summary>Finds the sprite of an address.</summary>
    public Func<string, Sprite?>? SpriteSource { get; set; }

    /// <summary>World units per skeleton unit.</summary>
    public float Scale { get; set; } = 0.02f;

    /// <inheritdoc />
    public int SortingLayer { get; set; }

    /// <inheritdoc />
    public int SortingOrder { get; set; }

    /// <inheritdoc />
    public override void Update(float deltaSeconds) => Player?.Update(deltaSeconds);

    /// <inheritdoc />
    public void Draw(WorldDrawContext context)
    {
        if (Player is null)
        {
            return;
        }

        var origin = Node.WorldPosition;
        var ppu = context.PixelsPerUnit;
        var slots = Player.Slots;
        LookUpSprites(Player);
        for (var index = 0; index < slots.Count; index++)
        {
            var slot = slots[index];
            if (slot.Attachment is not { } attachment || slot.Sprite is not { } address || FindSprite(attachment, address) is not { } sprite)
            {
                continue;
            }

            var placement = slot.Decompose();

            // Skeleton Y grows downwards, world Y upwards.
            var pivot = new Vector2(origin.X + (placement.Pivot.X * Scale), origin.Y - (placement.Pivot.Y * Scale));
            var anchor = context.WorldToScreen(pivot);
            var size = sprite.PixelSize * placement.Scale * Scale * ppu;
            var pixelScale = placement.Scale * Scale * ppu;
            var pivotX = placement.FlipX ? sprite.PixelSize.X - attachment.PivotX : attachment.PivotX;
            var drawOrigin = new Vector2(pivotX * pixelScale.X, attachment.PivotY * pixelScale.Y);
            var source = sprite.Source;
            source = new RectF(source.X, source.Y, placement.FlipX ? -source.Width : source.Width, source.Height);
            var destination = new RectF(anchor.X - drawOrigin.X, anchor.Y - drawOrigin.Y, size.X, size.Y);
            context.Renderer.DrawTexture(sprite.Texture, source, destination, drawOrigin, placement.RotationDegrees, Rgba.White);
        }
    }

    /// <inheritdoc />
    public bool HitTest(Vector2 worldPoint)
    {
        // The rig stands on its root: about 16 units to each side and 56 units up.
        var local = worldPoint - new Vector2(Node.WorldPosition.X, Node.WorldPosition.Y);
        return MathF.Abs(local.X) <= 16 * Scale && local.Y >= 0 && local.Y <= 56 * Scale;
    }

    private void LookUpSprites(SkeletonPlayer player)
    {
        if (ReferenceEquals(player, _spritesPlayer) && string.Equals(player.Skin, _spritesSkin, StringComparison.Ordinal))
        {
            return;
        }

        _spritesPlayer = player;
        _spritesSkin = player.Skin;
        _sprites.Clear();
        var pose = player.Pose;
        foreach (var attachment in player.Data.Attachments.Values)
        {
            _sprites[attachment] = SpriteSource?.Invoke(pose.SpriteAddress(attachment, player.Skin));
        }
    }

    private Sprite? FindSprite(AttachmentData attachment, string address)
    {
        if (!_sprites.TryGetValue(attachment, out var sprite))
        {
            sprite = SpriteSource?.Invoke(address);
            _sprites[attachment] = sprite;
        }

        return sprite;
    }
}
