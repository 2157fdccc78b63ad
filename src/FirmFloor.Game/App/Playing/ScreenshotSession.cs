using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Game.App.Playing;

/// <summary>
/// The game as a host runs it for one screenshot: played by <see cref="Play"/> up to its target, then the frame is
/// saved to <see cref="OutputPath"/> and the game quits the usual way (pause, then quit, so the archive is written).
/// It also quits when the target cannot be reached; <see cref="Play"/> then holds the reason.
/// </summary>
public sealed class ScreenshotSession : IGameApp
{
    private readonly FirmFloorApp _game;
    private IHostServices? _host;
    private bool _done;

    /// <summary>Plays <paramref name="game"/> to <paramref name="target"/> (opening <paramref name="screenName"/> when given) and saves the frame to <paramref name="outputPath"/>.</summary>
    public ScreenshotSession(FirmFloorApp game, PlayTarget target, string outputPath, string? screenName = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(outputPath);
        _game = game;
        OutputPath = outputPath;
        Play = new PlayUntil(game, target, screenName);
    }

    /// <summary>The run towards the target.</summary>
    public PlayUntil Play { get; }

    /// <summary>Where the screenshot goes.</summary>
    public string OutputPath { get; }

    /// <inheritdoc />
    public void Start(IHostServices host)
    {
        _host = host;
        _game.Start(host);
    }

    /// <inheritdoc />
    public void Update(float deltaSeconds) => _game.Update(deltaSeconds);

    /// <inheritdoc />
    public void LateUpdate(float deltaSeconds)
    {
        _game.LateUpdate(deltaSeconds);
        Play.AfterFrame(deltaSeconds);
        if (_done || !Play.IsFinished || _host is null)
        {
            return;
        }

        // The host saves the frame once it is drawn, and quits only after that frame.
        _done = true;
        if (Play.Phase == PlayUntilPhase.Reached)
        {
            _host.SaveScreenshot(OutputPath);
        }

        _host.RequestQuit();
    }

    /// <inheritdoc />
    public void Draw(IRenderer renderer) => _game.Draw(renderer);

    /// <inheritdoc />
    public void OnPause(bool paused) => _game.OnPause(paused);

    /// <inheritdoc />
    public void OnFocus(bool focused) => _game.OnFocus(focused);

    /// <inheritdoc />
    public void OnQuit() => _game.OnQuit();
}
