using FirmFloor.Rules.Core.States;

namespace FirmFloor.Game.App;

/// <summary>
/// Builds both module centers with the presentation in its slots, enters loading and, from the first entry of the
/// game state on, drives every module once per frame and forwards pause and focus as messages.
/// </summary>
public sealed class MainScript
{
    private readonly OfficeStartUp _startUp = new(GameLineUp.Presentation);

    /// <summary>True once the game state has been entered the first time.</summary>
    public bool IsInitializationFinished => _startUp.IsInitializationFinished;

    /// <summary>Builds the game and starts loading; call inside the game's context.</summary>
    public void Start() => _startUp.Start();

    /// <summary>Updates every module once running.</summary>
    public void Update() => _startUp.Update();

    /// <summary>Late-updates every module once running.</summary>
    public void LateUpdate() => _startUp.LateUpdate();

    /// <summary>Forwards a pause or resume once running; see <see cref="OfficeStartUp.OnPause"/>.</summary>
    public void OnPause(bool pauseStatus) => _startUp.OnPause(pauseStatus);

    /// <summary>Forwards a focus change once running.</summary>
    public void OnFocus(bool hasFocus) => _startUp.OnFocus(hasFocus);

    /// <summary>A quit: see <see cref="OfficeStartUp.OnQuit"/>.</summary>
    public void OnQuit() => _startUp.OnQuit();
}
