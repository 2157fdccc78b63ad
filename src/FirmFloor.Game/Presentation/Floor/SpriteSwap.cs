using FirmFloor.Engine.Assets;
using FirmFloor.Engine.Graphics;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// Puts sprites on renderers through the asset layer: a renderer waiting for its new sprite stays hidden and shows
/// when it arrives; a newer request for the same renderer wins over one still loading, and the sprite replaced is
/// given back to the catalogue.
/// </summary>
internal sealed class SpriteSwap
{
    private readonly Dictionary<SpriteRenderer, AssetHandle<Sprite>> _pending = [];
    private readonly Dictionary<SpriteRenderer, AssetHandle<Sprite>> _loaded = [];

    /// <summary>True while a sprite for <paramref name="renderer"/> is on its way.</summary>
    public bool IsLoading(SpriteRenderer renderer) => _pending.ContainsKey(renderer);

    /// <summary>Shows <paramref name="address"/> on the renderer: at once when it already shows it, else once loaded.</summary>
    public void Show(SpriteRenderer renderer, string address)
    {
        if (_pending.TryGetValue(renderer, out var waiting))
        {
            if (waiting.Address == address)
            {
                renderer.Node.SetActive(false);
                return;
            }

            Cancel(renderer);
        }

        if (renderer.Sprite?.Address == address)
        {
            renderer.Node.SetActive(true);
            return;
        }

        renderer.Node.SetActive(false);
        var handle = PresentationScene.LoadSpriteAsync(address);
        if (handle == null)
        {
            return;
        }

        _pending[renderer] = handle;
        handle.Completed += done => OnLoaded(renderer, done);
    }

    /// <summary>Forgets a sprite still loading for the renderer; the renderer keeps what it shows.</summary>
    public void Cancel(SpriteRenderer renderer)
    {
        if (_pending.Remove(renderer, out var handle))
        {
            handle.Release();
        }
    }

    private void OnLoaded(SpriteRenderer renderer, AssetHandle<Sprite> handle)
    {
        if (!_pending.TryGetValue(renderer, out var current) || current != handle)
        {
            return;
        }

        _pending.Remove(renderer);
        if (handle.Result is not { } sprite)
        {
            LogModule.Error(handle.Error);
            return;
        }

        if (_loaded.Remove(renderer, out var replaced))
        {
            replaced.Release();
        }

        _loaded[renderer] = handle;
        renderer.Sprite = sprite;
        if (renderer.IsAttached && !renderer.Node.IsDestroyed)
        {
            renderer.Node.SetActive(true);
        }
    }
}
