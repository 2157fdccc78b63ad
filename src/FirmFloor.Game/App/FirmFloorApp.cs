using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Game.App;

/// <summary>The game as a host runs it.</summary>
public sealed class FirmFloorApp : IGameApp
{
    private readonly GameOptions _options;

    /// <summary>Creates the game with the executable's options.</summary>
    public FirmFloorApp(GameOptions options)
    {
        _options = options;
    }

    /// <summary>The options the game was started with.</summary>
    public GameOptions Options => _options;

    /// <inheritdoc />
    public void Start(IHostServices host)
    {
    }

    /// <inheritdoc />
    public void Update(float deltaSeconds)
    {
    }

    /// <inheritdoc />
    public void LateUpdate(float deltaSeconds)
    {
    }

    /// <inheritdoc />
    public void Draw(IRenderer renderer) => renderer.Clear(new Rgba(40, 44, 52));

    /// <inheritdoc />
    public void OnPause(bool paused)
    {
    }

    /// <inheritdoc />
    public void OnFocus(bool focused)
    {
    }

    /// <inheritdoc />
    public void OnQuit()
    {
    }
}
