using System.Globalization;
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.UI;

namespace FirmFloor.Game.App;

/// <summary>
/// A small window in place of the game when another running game owns the data folder: it says so in the player's
/// language and closes on a click, Escape or the window's close button. It loads no game and writes no file, the
/// folder belongs to the other game.
/// </summary>
public sealed class FolderInUseNotice : IGameApp
{
    private const float Margin = 24f;
    private const float MessageSize = 22f;
    private const float FolderSize = 15f;
    private static readonly Rgba _background = new(40, 44, 52);
    private static readonly Rgba _messageColour = new(240, 236, 228);
    private static readonly Rgba _folderColour = new(170, 176, 188);

    private readonly string _message;
    private readonly string _closeHint;
    private readonly string _folder;
    private readonly string _contentDirectory;
    private IHostServices? _host;
    private bool _fontLoaded;

    /// <summary>The notice for <paramref name="dataDirectory"/> in <paramref name="language"/> ("en", "zh"; null follows the system).</summary>
    public FolderInUseNotice(string dataDirectory, string contentDirectory, string? language)
    {
        var chinese = (language ?? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName) == "zh";
        _message = chinese
            ? "FirmFloor 已经在运行，并且正在使用这个存档文件夹。请先关闭它，再重新打开游戏。"
            : "FirmFloor is already running with this data folder. Close it first, then start the game again.";
        _closeHint = chinese ? "点击或按 Esc 关闭此窗口。" : "Click or press Escape to close this window.";
        _folder = dataDirectory;
        _contentDirectory = contentDirectory;
    }

    /// <summary>What the notice says.</summary>
    public string Message => _message;

    /// <inheritdoc />
    public void Start(IHostServices host) => _host = host;

    /// <inheritdoc />
    public void Update(float deltaSeconds)
    {
        if (_host is { } host && (host.Input.Pointer.Released || host.Input.WasKeyReleased(HostKey.Escape)))
        {
            host.RequestQuit();
        }
    }

    /// <inheritdoc />
    public void LateUpdate(float deltaSeconds)
    {
    }

    /// <inheritdoc />
    public void Draw(IRenderer renderer)
    {
        if (!_fontLoaded)
        {
            // The game's font has the Chinese glyphs; without it the built-in font still shows the English text.
            _fontLoaded = true;
            GameFont.Load(renderer, _contentDirectory);
        }

        renderer.Clear(_background);
        var width = Math.Max(renderer.ScreenSize.X - (2 * Margin), MessageSize);
        var below = DrawLines(renderer, _message, MessageSize, width, Margin, _messageColour);
        below = DrawLines(renderer, _folder, FolderSize, width, below + (MessageSize / 2), _folderColour);
        DrawLines(renderer, _closeHint, FolderSize, width, below + (MessageSize / 2), _messageColour);
    }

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

    // Draws the text wrapped to the width from the top down; returns where the next text may start.
    private static float DrawLines(IRenderer renderer, string text, float fontSize, float width, float top, Rgba colour)
    {
        var layout = TextLayout.Create(text, fontSize, width, renderer, richText: false);
        foreach (var line in layout.Lines)
        {
            renderer.DrawText(line.PlainText, new Vector2(Margin, top), fontSize, colour);
            top += layout.LineHeight;
        }

        return top;
    }
}
