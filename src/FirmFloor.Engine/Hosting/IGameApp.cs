using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Hosting;

/// <summary>
/// What a host drives. Within one frame the host calls <see cref="Update"/>, then <see cref="LateUpdate"/>,
/// then <see cref="Draw"/>; lifecycle notifications arrive between frames, all on one thread.
/// </summary>
public interface IGameApp
{
    /// <summary>Called once before the first frame.</summary>
    void Start(IHostServices host);

    /// <summary>Per-frame update with the frame step in seconds.</summary>
    void Update(float deltaSeconds);

    /// <summary>Called after every <see cref="Update"/> of the frame.</summary>
    void LateUpdate(float deltaSeconds);

    /// <summary>
    /// True while the game is loading: a host with a window may then run extra frames without drawing them, within
    /// its frame budget, so loading advances as fast as its work allows while its progress still shows.
    /// </summary>
    bool IsLoading => false;

    /// <summary>Draws the frame.</summary>
    void Draw(IRenderer renderer);

    /// <summary>The application went to the background (true) or came back (false).</summary>
    void OnPause(bool paused);

    /// <summary>The window gained (true) or lost (false) the input focus.</summary>
    void OnFocus(bool focused);

    /// <summary>The program is about to end; the host sends <see cref="OnPause"/> with true first.</summary>
    void OnQuit();
}
