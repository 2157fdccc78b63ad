using System.Numerics;
using System.Text.Json;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Assets;

/// <summary>
/// Loads the game's assets by address from the content folder: text assets (tables/ first), sprites and
/// textures (art/&lt;address&gt;.png; "Atlas#frame" names a frame of an atlas), atlases (art/&lt;address&gt;.png with the
/// frame file art/&lt;address&gt;.json), prefabs (prefabs/, ui/, scenes/ &lt;address&gt;.json, instantiated as nodes) and
/// scenes. Asynchronous loads complete at the first <see cref="Pump"/> after the frame that asked for them;
/// a missing or broken asset is a failed load with an error text, never an exception.
/// </summary>
public sealed class AssetCatalog
{
    private static readonly string[] _textExtensions = [".json", ".txt", ".csv"];
    private static readonly string[] _textFolders = ["tables"];
    private static readonly string[] _pngExtension = [".png"];
    private static readonly string[] _artFolders = ["art"];
    private static readonly string[] _jsonExtension = [".json"];
    private static readonly string[] _prefabFolders = ["prefabs", "ui", "scenes"];
    private static readonly string[] _sceneFolders = ["scenes"];
    private static readonly string[] _audioExtensions = [".qoa", ".wav"];
    private static readonly string[] _audioFolders = ["audio"];

    private readonly AssetIndex _index;
    private readonly ITextureFactory _textures;
    private readonly Action<string> _logError;
    private readonly Dictionary<string, CachedTexture> _textureCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAtlas> _atlasCache = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<Node> _instances = [];
    private readonly Dictionary<string, ParsedFile> _parsedFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _pinnedSprites = new(StringComparer.Ordinal);

    // A sprite's pivot, scale and border, read from its meta file once: screens set their pictures whenever they
    // refresh, and reading the file each time put disk reads and a JSON parse on the frame.
    private readonly Dictionary<string, SpriteMeta> _spriteMetas = new(StringComparer.Ordinal);
    private List<PendingLoad> _pending = [];

    /// <summary>Creates a catalogue over a content folder.</summary>
    /// <param name="contentRoot">The content folder.</param>
    /// <param name="textures">Turns PNG files into textures.</param>
    /// <param name="registry">The component types prefabs may use.</param>
    /// <param name="logError">Receives a line for every failed load.</param>
    public AssetCatalog(string contentRoot, ITextureFactory textures, ComponentRegistry registry, Action<string>? logError = null)
    {
        _index = new AssetIndex(contentRoot);
        _textures = textures;
        Registry = registry;
        _logError = logError ?? (_ => { });
        FileContext = new NodeFileContext(registry, ResolvePinnedSprite);
    }

    /// <summary>The content folder (full path).</summary>
    public string ContentRoot => _index.Root;

    /// <summary>The component types prefabs may use.</summary>
    public ComponentRegistry Registry { get; }

    /// <summary>The context prefab files are read with (sprites resolved through this catalogue).</summary>
    public NodeFileContext FileContext { get; }

    /// <summary>How many times <see cref="Pump"/> has run: the catalogue's frame count.</summary>
    public int Frame { get; private set; }

    /// <summary>The number of loads waiting for a pump.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Completes every load asked for before this frame; call it once at the start of every frame.</summary>
    public void Pump()
    {
        Frame++;
        if (_pending.Count == 0)
        {
            return;
        }

        var due = _pending.Where(load => load.RequestedFrame < Frame).ToList();
        _pending = _pending.Where(load => load.RequestedFrame >= Frame).ToList();
        foreach (var load in due)
        {
            try
            {
                load.Run();
            }
            catch (Exception exception)
            {
                _logError($"An asset callback for '{load.Address}' failed: {exception.Message}");
            }
        }
    }

    /// <summary>Loads a text asset.</summary>
    public AssetHandle<TextAsset> LoadTextAsync(string address) => Queue<TextAsset>(address, null, LoadText);

    /// <summary>Loads a sprite.</summary>
    public AssetHandle<Sprite> LoadSpriteAsync(string address) => Queue<Sprite>(address, handle => ReleaseSprite(handle.Result), LoadSprite);

    /// <summary>Loads a sprite atlas.</summary>
    public AssetHandle<SpriteAtlas> LoadAtlasAsync(string address) => Queue<SpriteAtlas>(address, null, LoadAtlas);

    /// <summary>Loads a whole texture.</summary>
    public AssetHandle<ITexture> LoadTextureAsync(string address) => Queue<ITexture>(address, handle => ReleaseTexture(handle.Result), LoadTexture);

    /// <summary>Reads a scene file into detached nodes.</summary>
    public AssetHandle<SceneAsset> LoadSceneAsync(string address) => Queue<SceneAsset>(address, null, LoadScene);

    /// <summary>Instantiates a prefab under <paramref name="parent"/> (detached when null).</summary>
    public AssetHandle<Node> InstantiateAsync(string address, Node? parent = null) =>
        Queue<Node>(address, handle => ReleaseInstance(handle.Result), (string a, out string error) => Instantiate(a, parent, out error));

    /// <summary>Destroys a node tree made by the catalogue; false for nodes it did not make.</summary>
    public bool ReleaseInstance(Node? node)
    {
        if (node is null || !_instances.Remove(node))
        {
            return false;
        }

        node.Destroy();
        return true;
    }

    /// <summary>The bytes of a sound file (audio/&lt;address&gt;.qoa or .wav) now; null and an error text when there is none.</summary>
    public byte[]? LoadAudioData(string address, out string error)
    {
        var path = _index.Resolve(address, _audioExtensions, _audioFolders);
        if (path is null)
        {
            error = $"No sound at address '{address}'";
            return null;
        }

        try
        {
            error = string.Empty;
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = $"'{path}' could not be read: {exception.Message}";
            return null;
        }
    }

    /// <summary>Loads a text asset now; null and an error text when it cannot.</summary>
    public TextAsset? LoadText(string address, out string error)
    {
        var path = _index.Resolve(address, _textExtensions, _textFolders);
        if (path is null)
        {
            error = $"No text asset at address '{address}'";
            return null;
        }

        return ReadFile(path, out error) is { } text ? new TextAsset(address, path, text) : null;
    }

    /// <summary>Loads a sprite now: a PNG under art/ (with an optional "&lt;name&gt;.meta.json" giving pivot, ppu and border) or "Atlas#frame".</summary>
    public Sprite? LoadSprite(string address, out string error)
    {
        var hash = address.IndexOf('#', StringComparison.Ordinal);
        if (hash > 0)
        {
            var atlas = LoadAtlas(address[..hash], out error);
            var frame = atlas?.GetSprite(address[(hash + 1)..]);
            if (atlas is not null && frame is null)
            {
                error = $"Atlas '{address[..hash]}' has no sprite '{address[(hash + 1)..]}'";
            }

            return frame;
        }

        var path = _index.Resolve(address, _pngExtension, _artFolders);
        var texture = path is null ? null : AcquireTexture(path);
        if (texture is null)
        {
            error = path is null ? $"No sprite at address '{address}'" : $"The image '{path}' could not be loaded";
            return null;
        }

        error = string.Empty;
        var meta = SpriteMetaOf(path!);
        return new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), meta.Pivot, meta.PixelsPerUnit, Path.GetFileNameWithoutExtension(path!) ?? address, address)
        {
            Border = meta.Border,
        };
    }

    /// <summary>Loads a whole texture now.</summary>
    public ITexture? LoadTexture(string address, out string error)
    {
        var path = _index.Resolve(address, _pngExtension, _artFolders);
        var texture = path is null ? null : AcquireTexture(path);
        error = texture is not null ? string.Empty : path is null ? $"No texture at address '{address}'" : $"The image '{path}' could not be loaded";
        return texture;
    }

    /// <summary>Loads an atlas now (kept for the catalogue's life once loaded).</summary>
    public SpriteAtlas? LoadAtlas(string address, out string error)
    {
        error = string.Empty;
        if (_atlasCache.TryGetValue(address, out var cached))
        {
            return cached;
        }

        var image = _index.Resolve(address, _pngExtension, _artFolders);
        var frames = image is null ? null : Path.ChangeExtension(image, ".json");
        if (image is null || frames is null || !File.Exists(frames))
        {
            error = $"No atlas at address '{address}' (a PNG and its JSON frame file under art/)";
            return null;
        }

        var framesText = ReadFile(frames, out error);
        var texture = framesText is null ? null : AcquireTexture(image, pinned: true);
        if (texture is null || framesText is null)
        {
            error = error.Length > 0 ? error : $"The image '{image}' could not be loaded";
            return null;
        }

        var atlas = SpriteAtlas.Parse(texture, framesText, address, out var parseError);
        if (atlas is null)
        {
            error = $"Atlas '{address}': {parseError}";
            return null;
        }

        _atlasCache[address] = atlas;
        return atlas;
    }

    /// <summary>Reads a prefab file into a node tree now, with every problem found (unknown component types and fields included).</summary>
    public NodeTreeResult? LoadNodeTree(string address, out string error)
    {
        var path = _index.Resolve(address, _jsonExtension, _prefabFolders);
        if (path is null)
        {
            error = $"No prefab at address '{address}'";
            return null;
        }

        return ReadTree(path, out error);
    }

    /// <summary>Instantiates a prefab now; a file with problems is refused with all of them in the error.</summary>
    public Node? Instantiate(string address, Node? parent, out string error)
    {
        var tree = LoadNodeTree(address, out error);
        if (tree is null)
        {
            return null;
        }

        if (!tree.IsClean || tree.Roots.Count != 1)
        {
            error = tree.Roots.Count != 1 && tree.IsClean
                ? $"Prefab '{address}' must hold exactly one root node"
                : $"Prefab '{address}' has problems: {string.Join("; ", tree.Problems)}";
            return null;
        }

        var node = tree.Roots[0];
        parent?.AddChild(node);
        _instances.Add(node);
        return node;
    }

    /// <summary>Reads a scene file now into detached root nodes; a file with problems is refused.</summary>
    public SceneAsset? LoadScene(string address, out string error)
    {
        var path = _index.Resolve(address, _jsonExtension, _sceneFolders);
        var tree = path is null ? null : ReadTree(path, out _);
        if (tree is null)
        {
            error = $"No scene at address '{address}'";
            return null;
        }

        if (!tree.IsClean)
        {
            error = $"Scene '{address}' has problems: {string.Join("; ", tree.Problems)}";
            return null;
        }

        error = string.Empty;
        return new SceneAsset(address, tree.Roots);
    }

    private delegate T? Loader<T>(string address, out string error);

    private AssetHandle<T> Queue<T>(string address, Action<AssetHandle<T>>? onRelease, Loader<T> load)
        where T : class
    {
        var handle = new AssetHandle<T>(address, onRelease);
        _pending.Add(new PendingLoad(address, Frame, () =>
        {
            T? result;
            string error;
            try
            {
                result = load(address, out error);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
            {
                result = null;
                error = $"Loading '{address}' failed: {exception.Message}";
            }

            if (result is null)
            {
                _logError(error);
            }

            handle.Complete(result, error);
        }));
        return handle;
    }

    // A prefab file is read and parsed once and read again only when it changes on disk; every instance is built
    // from the parsed text into nodes of its own.
    private NodeTreeResult? ReadTree(string path, out string error)
    {
        var written = File.GetLastWriteTimeUtc(path);
        if (!_parsedFiles.TryGetValue(path, out var parsed) || parsed.Written != written)
        {
            var text = ReadFile(path, out error);
            if (text is null)
            {
                _parsedFiles.Remove(path);
                return null;
            }

            parsed = NodeTreeReader.Parse(text, out var element, out var problem)
                ? new ParsedFile(written, element, null)
                : new ParsedFile(written, default, problem);
            _parsedFiles[path] = parsed;
        }

        error = string.Empty;
        return parsed.Problem is { } failure ? NodeTreeReader.Failed(failure) : NodeTreeReader.Read(parsed.Root, FileContext);
    }

    // Prefab sprites are pinned for the catalogue's life, so one sprite per address serves every instance.
    private Sprite? ResolvePinnedSprite(string address)
    {
        if (_pinnedSprites.TryGetValue(address, out var known))
        {
            return known;
        }

        var sprite = LoadSprite(address, out _);
        if (sprite is not null && _textureCache.Values.FirstOrDefault(entry => entry.Texture == sprite.Texture) is { } entry)
        {
            entry.Pinned = true;
            _pinnedSprites[address] = sprite;
        }

        return sprite;
    }

    private ITexture? AcquireTexture(string path, bool pinned = false)
    {
        if (!_textureCache.TryGetValue(path, out var entry))
        {
            var texture = _textures.Load(path);
            if (texture is null)
            {
                return null;
            }

            entry = new CachedTexture(texture);
            _textureCache[path] = entry;
        }

        entry.References++;
        entry.Pinned |= pinned;
        return entry.Texture;
    }

    private void ReleaseSprite(Sprite? sprite) => ReleaseTexture(sprite?.Texture);

    private void ReleaseTexture(ITexture? texture)
    {
        foreach (var (path, entry) in _textureCache)
        {
            if (entry.Texture != texture)
            {
                continue;
            }

            entry.References--;
            if (entry.References <= 0 && !entry.Pinned)
            {
                _textureCache.Remove(path);
                entry.Texture.Dispose();
            }

            return;
        }
    }

    private static string? ReadFile(string path, out string error)
    {
        try
        {
            error = string.Empty;
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = $"'{path}' could not be read: {exception.Message}";
            return null;
        }
    }

    private SpriteMeta SpriteMetaOf(string imagePath)
    {
        if (!_spriteMetas.TryGetValue(imagePath, out var meta))
        {
            meta = ReadSpriteMeta(imagePath);
            _spriteMetas[imagePath] = meta;
        }

        return meta;
    }

    private static SpriteMeta ReadSpriteMeta(string imagePath)
    {
        var metaPath = Path.ChangeExtension(imagePath, ".meta.json");
        var meta = new SpriteMeta(new Vector2(0.5f, 0.5f), 100f, Vector4.Zero);
        if (!File.Exists(metaPath))
        {
            return meta;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(metaPath));
            var root = document.RootElement;
            if (root.TryGetProperty("pivot", out var pivot))
            {
                meta = meta with { Pivot = new Vector2(pivot[0].GetSingle(), pivot[1].GetSingle()) };
            }

            if (root.TryGetProperty("ppu", out var ppu))
            {
                meta = meta with { PixelsPerUnit = ppu.GetSingle() };
            }

            if (root.TryGetProperty("border", out var border))
            {
                meta = meta with { Border = new Vector4(border[0].GetSingle(), border[1].GetSingle(), border[2].GetSingle(), border[3].GetSingle()) };
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException or IndexOutOfRangeException)
        {
            // A broken meta file leaves the sprite with its defaults; the image itself is fine.
        }

        return meta;
    }

    private readonly record struct SpriteMeta(Vector2 Pivot, float PixelsPerUnit, Vector4 Border);

    private readonly record struct ParsedFile(DateTime Written, JsonElement Root, string? Problem);

    private sealed record PendingLoad(string Address, int RequestedFrame, Action Run);

    private sealed class CachedTexture(ITexture texture)
    {
        public ITexture Texture { get; } = texture;

        public int References { get; set; }

        public bool Pinned { get; set; }
    }
}
