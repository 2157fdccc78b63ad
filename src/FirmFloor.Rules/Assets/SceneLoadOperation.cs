using FirmFloor.Engine.Assets;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.States;

namespace FirmFloor.Rules.Assets;

/// <summary>A scene being loaded whose activation waits for <see cref="AllowSceneActivation"/>.</summary>
public sealed class SceneLoadOperation : ISceneLoadOperation
{
    private const float HeldBackProgress = 0.9f;

    private readonly AssetHandle<SceneAsset> _handle;
    private readonly Stage _stage;

    internal SceneLoadOperation(AssetHandle<SceneAsset> handle, Stage stage)
    {
        _handle = handle;
        _stage = stage;
    }

    /// <summary>The scene's address.</summary>
    public string Address => _handle.Address;

    /// <inheritdoc />
    public float Progress => IsDone ? 1f : _handle.Succeeded ? HeldBackProgress : 0f;

    /// <inheritdoc />
    public bool IsDone { get; private set; }

    /// <inheritdoc />
    public bool AllowSceneActivation { get; set; }

    /// <summary>Why the scene could not be loaded; empty while it is fine. A failed load never finishes.</summary>
    public string Error => _handle.IsDone && !_handle.Succeeded ? _handle.Error : string.Empty;

    /// <summary>Activates the read scene once allowed; activation happens in a frame after the one that allowed it.</summary>
    internal void Advance()
    {
        if (IsDone || !AllowSceneActivation || _handle.Result is not { } scene)
        {
            return;
        }

        _stage.LoadScene(scene.Roots);
        IsDone = true;
    }
}
