/*
 * Plays the game's part under a host by appending one text per callback to a shared list, so a
 * test can compare the order of calls across callbacks. Start has to come before Update when
 * OnUpdate is set, because the hook is handed the host stored there.
 */
using System.Globalization;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Tests.Hosting;

/// <summary>A game that writes down every call a host makes, and can act inside its frames.</summary>
internal sealed class RecordingApp : IGameApp
{
    public List<string> Calls { get; } = [];

    public List<float> Steps { get; } = [];

    public IHostServices? Host { get; private set; }

    public Action<IHostServices>? OnUpdate { get; set; }

    public Action<IRenderer>? OnDraw { get; set; }

    public void Start(IHostServices host)
    {
        Host = host;
        Calls.Add("start");
    }

    public void Update(float deltaSeconds)
    {
        // The call is noted before the hook runs, so whatever the hook causes is listed after its
        // own "update".
        Calls.Add("update");
        Steps.Add(deltaSeconds);
        OnUpdate?.Invoke(Host!);
    }

    public void LateUpdate(float deltaSeconds) => Calls.Add("late");

    public void Draw(IRenderer renderer)
    {
        Calls.Add("draw");
        OnDraw?.Invoke(renderer);
    }

    public void OnPause(bool paused) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"pause:{paused}"));

    public void OnFocus(bool focused) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"focus:{focused}"));

    public void OnQuit() => Calls.Add("quit");

    /// <summary>
    /// The filter is lazy and runs over Calls at each enumeration, so calls made after this method
    /// returns are still seen.
    /// </summary>
    public IEnumerable<string> Lifecycle() => Calls.Where(call => call is not ("update" or "late" or "draw"));
}
