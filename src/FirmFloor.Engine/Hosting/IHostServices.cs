using System.Numerics;
using FirmFloor.Engine.Audio;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Hosting;

/// <summary>What the host offers to the game it runs.</summary>
public interface IHostServices
{
    /// <summary>The clock the whole game reads.</summary>
    IClock Clock { get; }

    /// <summary>Pointer and key state of the current frame.</summary>
    IInputSource Input { get; }

    /// <summary>Creates textures from image files.</summary>
    ITextureFactory Textures { get; }

    /// <summary>The sound output; a silent one when the machine has no sound device.</summary>
    IAudioDevice Audio { get; }

    /// <summary>The drawable size of the window in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>True when no window exists (tests, tools, the simulator).</summary>
    bool IsHeadless { get; }

    /// <summary>True while the window covers the whole screen; false for a host that has no such choice.</summary>
    bool IsFullscreen => false;

    /// <summary>Covers the whole screen with the window, or gives it back its own size; a host without the choice ignores it.</summary>
    void SetFullscreen(bool fullscreen)
    {
    }

    /// <summary>
    /// False when the host never draws because nobody looks (the simulator): the game may skip the work that only
    /// serves the eye, as long as what it does stays the same.
    /// </summary>
    bool DrawsFrames => true;

    /// <summary>Asks the host to end after the current frame (it sends pause and quit first).</summary>
    void RequestQuit();

    /// <summary>
    /// Asks for the current frame to be saved as a PNG at <paramref name="path"/> once it has been drawn
    /// (missing folders are created). A host without pixels records the request and writes no file.
    /// </summary>
    void SaveScreenshot(string path);

    /// <summary>Shows the pointer as <paramref name="cursor"/>; hosts without a pointer ignore it.</summary>
    void SetPointerCursor(PointerCursor cursor)
    {
    }
}
