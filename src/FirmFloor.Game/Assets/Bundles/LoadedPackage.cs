using FirmFloor.Engine.Assets.Packages;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>
/// An opened package with its reference count: every asset taken from it and every package that depends on it
/// holds a reference. An unload asked for while references are held waits for the last release, so nothing ever
/// reads from a closed package.
/// </summary>
public sealed class LoadedPackage
{
    private readonly ContentPackage _content;
    private readonly List<LoadedPackage> _dependencies = [];
    private readonly List<LoadedAsset> _assets = [];
    private bool _unloadRequested;

    internal LoadedPackage(string name, ContentPackage content)
    {
        Name = name;
        _content = content;
    }

    /// <summary>The package name it was loaded under.</summary>
    public string Name { get; internal set; }

    /// <summary>Live references: held assets plus the packages that depend on this one.</summary>
    public int References { get; private set; }

    /// <summary>True once closed: no asset can be read from it any more.</summary>
    public bool IsUnloaded => _content.IsDisposed;

    /// <summary>True once an unload was asked for (it may still wait for references).</summary>
    public bool IsUnloadRequested => _unloadRequested;

    /// <summary>True when the package holds the asset.</summary>
    public bool Contains(string assetPath) => !IsUnloaded && _content.Contains(assetPath);

    /// <summary>Takes an asset (one reference until it is released); null when the package lacks it or is closed.</summary>
    public LoadedAsset? LoadAsset(string assetPath)
    {
        if (!Contains(assetPath))
        {
            return null;
        }

        var asset = new LoadedAsset(assetPath, this);
        _assets.Add(asset);
        References++;
        return asset;
    }

    /// <summary>Keeps <paramref name="dependency"/> open for as long as this package is.</summary>
    internal void HoldDependency(LoadedPackage dependency)
    {
        if (dependency != this && !_dependencies.Contains(dependency))
        {
            _dependencies.Add(dependency);
            dependency.References++;
        }
    }

    internal byte[]? Read(string assetPath, out string error) => _content.Read(assetPath, out error);

    internal void Release(LoadedAsset asset)
    {
        if (_assets.Remove(asset))
        {
            ReleaseReference();
        }
    }

    /// <summary>
    /// Unloads the package: with <paramref name="unloadAllAssets"/> every held asset is released at once; otherwise the
    /// package stays open until the last held asset is released.
    /// </summary>
    internal void Unload(bool unloadAllAssets)
    {
        _unloadRequested = true;
        if (unloadAllAssets)
        {
            foreach (var asset in _assets.ToArray())
            {
                asset.Release();
            }
        }

        CloseWhenFree();
    }

    private void ReleaseReference()
    {
        References--;
        CloseWhenFree();
    }

    private void CloseWhenFree()
    {
        if (!_unloadRequested || References > 0 || IsUnloaded)
        {
            return;
        }

        _content.Dispose();
        foreach (var dependency in _dependencies)
        {
            dependency.ReleaseReference();
        }

        _dependencies.Clear();
    }
}
