using System.Numerics;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Benchmarks.Window;

/// <summary>
/// Every call one frame made to its renderer, kept so the same picture can be drawn again with nothing of the
/// game around it: no tree walk, no sorting, no layout, no text breaking.
/// </summary>
internal sealed class RecordedFrame : IRenderer
{
    private readonly IRenderer _target;
    private readonly List<Action<IRenderer>> _calls = [];

    /// <summary>Records the calls made while they are passed on to <paramref name="target"/>.</summary>
    public RecordedFrame(IRenderer target) => _target = target;

    /// <summary>Calls recorded.</summary>
    public int Count => _calls.Count;

    public Vector2 ScreenSize => _target.ScreenSize;

    public int FontVersion => _target.FontVersion;

    /// <summary>Makes the recorded calls again, in order, on <paramref name="renderer"/>.</summary>
    public void Replay(IRenderer renderer)
    {
        foreach (var call in _calls)
        {
            call(renderer);
        }
    }

    public void Clear(Rgba color) => Pass(r => r.Clear(color));

    public void BeginWorld(CameraView camera) => Pass(r => r.BeginWorld(camera));

    public void EndWorld() => Pass(r => r.EndWorld());

    public void DrawTexture(ITexture texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Rgba tint) =>
        Pass(r => r.DrawTexture(texture, source, destination, origin, rotationDegrees, tint));

    public void DrawRectangle(RectF rectangle, Rgba color) => Pass(r => r.DrawRectangle(rectangle, color));

    public void DrawText(string text, Vector2 position, float fontSize, Rgba color) => Pass(r => r.DrawText(text, position, fontSize, color));

    public Vector2 MeasureText(string text, float fontSize) => _target.MeasureText(text, fontSize);

    public void PushClip(RectF rectangle) => Pass(r => r.PushClip(rectangle));

    public void PopClip() => Pass(r => r.PopClip());

    public bool LoadFont(string path) => _target.LoadFont(path);

    private void Pass(Action<IRenderer> call)
    {
        _calls.Add(call);
        call(_target);
    }
}
