namespace FirmFloor.Game.Assets.Bundles;

/// <summary>An asset taken from a package: it keeps its package open until released.</summary>
public sealed class LoadedAsset
{
    private readonly LoadedPackage? _package;
    private readonly byte[]? _data;

    internal LoadedAsset(string path, LoadedPackage package)
    {
        Path = path;
        _package = package;
    }

    /// <summary>An asset read from the built-in resources.</summary>
    public LoadedAsset(string path, byte[] data)
    {
        Path = path;
        _data = data;
    }

    /// <summary>The asset path.</summary>
    public string Path { get; }

    /// <summary>The package it came from; null for a built-in resource.</summary>
    public LoadedPackage? Package => _package;

    /// <summary>True once released: its bytes can no longer be read.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>The asset's bytes; null and why once released or when the package entry is damaged.</summary>
    public byte[]? ReadBytes(out string error)
    {
        if (IsReleased)
        {
            error = $"Asset {Path} was already released";
            return null;
        }

        if (_data != null)
        {
            error = string.Empty;
            return _data;
        }

        return _package!.Read(Path, out error);
    }

    /// <summary>Gives the asset back; its package may close now.</summary>
    public void Release()
    {
        if (!IsReleased)
        {
            IsReleased = true;
            _package?.Release(this);
        }
    }
}
