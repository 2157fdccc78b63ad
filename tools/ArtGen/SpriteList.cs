/*
 * Gathers sprite definitions in the order they are added and rejects a repeated address, compared
 * with case.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>Collects sprite definitions; an address may only be defined once.</summary>
internal sealed class SpriteList
{
    private readonly List<SpriteDef> _sprites = [];
    private readonly HashSet<string> _addresses = new(StringComparer.Ordinal);

    public IReadOnlyList<SpriteDef> All => _sprites;

    public void Add(string address, int width, int height, Action<SKCanvas> draw)
    {
        // The address is checked first, so a rejected sprite leaves the list unchanged.
        if (!_addresses.Add(address))
        {
            throw new InvalidOperationException($"sprite \"{address}\" is defined twice");
        }

        _sprites.Add(new SpriteDef(address, width, height, draw));
    }
}
