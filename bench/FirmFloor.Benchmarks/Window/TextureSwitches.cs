/*
 * Drives the window benchmark by hand and replays its one recorded frame through different
 * renderers. A SwitchCounter replay comes first, because it also finds the texture that
 * SingleTexture then puts in place of the small ones. Time then presents the frame in three
 * variants per round: as recorded, with the single texture, and with the renderer's
 * KeepsLeadingLayer on. The window stays open throughout and is closed at the end, even when a
 * step throws.
 */
using System.Diagnostics;
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Raylib.Graphics;

namespace FirmFloor.Benchmarks.Window;

/// <summary>
/// Counts the texture switches and batches of the window benchmark's recorded frame (each switch, clip and camera
/// change flushes the library's batch: a draw call) and times the frame drawn as recorded beside the same frame with
/// every small sprite drawn from one texture, the picture wrong but the cost of a frame that binds one sprite texture.
/// </summary>
internal static class TextureSwitches
{
    public static int Run(string[] args)
    {
        // Arguments of any other shape fall back to 600 frames, while a count that is not a number
        // throws here, before the benchmark is started.
        var frames = args is ["--frames", var n] ? int.Parse(n, System.Globalization.CultureInfo.InvariantCulture) : 600;
        var bench = new WindowFrameBenchmarks();
        bench.StartAtWork();
        try
        {
            var frame = bench.Recorded;
            // Replaying into the counter tallies calls instead of drawing them; of the recorded
            // calls only Clear reaches the real renderer.
            var counter = new SwitchCounter(bench.Renderer);
            frame.Replay(counter);
            Console.WriteLine($"calls {frame.Count}: sprites {counter.Sprites}, texts {counter.Texts}, rectangles {counter.Rectangles}; " +
                $"sprite textures {counter.SpriteTextures}; texture switches {counter.Switches}, of them between sprite textures {counter.SpriteSwitches}; " +
                $"clips {counter.Clips}; batches about {counter.Batches}");
            var single = new SingleTexture(bench.Renderer, counter.BiggestSmallTexture!);
            var sameFrame = new SwitchCounter(bench.Renderer);
            // The substitution wraps the counter, not the reverse, so the counter sees the
            // textures after they are swapped. It needs a fresh counter, as the tallies are never
            // reset.
            frame.Replay(new SingleTexture(sameFrame, counter.BiggestSmallTexture!));
            Console.WriteLine($"one sprite texture ({counter.BiggestSmallTexture!.Width}×{counter.BiggestSmallTexture.Height}): texture switches {sameFrame.Switches}, batches about {sameFrame.Batches}");
            for (var round = 0; round < 3; round++)
            {
                // Set again each round because the previous one left it on; the single-texture
                // wrapper draws through this same renderer, so the setting holds for both of the
                // next timings.
                bench.Renderer.KeepsLeadingLayer = false;
                var drawn = Time(bench, frame, bench.Renderer, frames);
                var oneTexture = Time(bench, frame, single, frames);
                bench.Renderer.KeepsLeadingLayer = true;
                var kept = Time(bench, frame, bench.Renderer, frames);
                Console.WriteLine($"round {round}: as recorded {drawn.Wall:F2} ms ({drawn.Cpu:F1} ms of processor time), one sprite texture {oneTexture.Wall:F2} ms ({oneTexture.Cpu:F1}), " +
                    $"leading draws kept as one picture {kept.Wall:F2} ms ({kept.Cpu:F1})");
            }
        }
        finally
        {
            bench.Close();
        }

        return 0;
    }

    // Wall time and the processor time of all the process's threads (the software rasteriser's among them), per frame.
    private static (double Wall, double Cpu) Time(WindowFrameBenchmarks bench, RecordedFrame frame, IRenderer renderer, int frames)
    {
        // Thirty untimed frames let the renderer settle after a change of variant, keeping
        // one-time costs out of the averages.
        for (var i = 0; i < 30; i++)
        {
            bench.Present(frame, renderer);
        }

        using var process = Process.GetCurrentProcess();
        var processor = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            bench.Present(frame, renderer);
        }

        var wall = watch.Elapsed.TotalMilliseconds / frames;
        // Drops the process figures cached by the first reading. The wall time is already taken,
        // so this call does not count in it. Processor time can exceed wall time: two threads busy
        // for 4 ms make 8 ms.
        process.Refresh();
        return (wall, (process.TotalProcessorTime - processor).TotalMilliseconds / frames);
    }

    private sealed class SingleTexture(IRenderer target, ITexture texture) : IRenderer
    {
        public Vector2 ScreenSize => target.ScreenSize;

        public void Clear(Rgba color) => target.Clear(color);

        public void BeginWorld(CameraView camera) => target.BeginWorld(camera);

        public void EndWorld() => target.EndWorld();

        /// <summary>
        /// Evictable sizes keep their own texture; the rest get the shared one. The source
        /// rectangle passes unchanged, still in the coordinates of the texture it was recorded for.
        /// </summary>
        public void DrawTexture(ITexture t, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Rgba tint) =>
            target.DrawTexture(RaylibTextureFactory.IsEvictable(t.Width, t.Height) ? t : texture, source, destination, origin, rotationDegrees, tint);

        public void DrawRectangle(RectF rectangle, Rgba color) => target.DrawRectangle(rectangle, color);

        public void DrawText(string text, Vector2 position, float fontSize, Rgba color) => target.DrawText(text, position, fontSize, color);

        public Vector2 MeasureText(string text, float fontSize) => target.MeasureText(text, fontSize);

        public void PushClip(RectF rectangle) => target.PushClip(rectangle);

        public void PopClip() => target.PopClip();
    }

    /// <summary>
    /// Models which texture would be bound after each call, without drawing. The result depends on
    /// call order, so one instance serves one replay.
    /// </summary>
    private sealed class SwitchCounter(IRenderer target) : IRenderer
    {
        private readonly HashSet<ITexture> _textures = [];
        /// <summary>
        /// Key of the last draw, null before the first: a page's texture id, a texture, the word
        /// "shapes" or a rounded font size, compared by value with Equals.
        /// </summary>
        private object? _bound;
        private bool _boundIsSprite;

        public int Sprites { get; private set; }

        public int Texts { get; private set; }

        public int Rectangles { get; private set; }

        public int Switches { get; private set; }

        public int SpriteSwitches { get; private set; }

        public int Clips { get; private set; }

        public int Modes { get; private set; }

        public int SpriteTextures => _textures.Count;

        /// <summary>
        /// Starts at 1 for the batch still open at the end: 10 switches, 4 clip calls and 2 camera
        /// calls give 17. It is an estimate, since a clip followed at once by a new texture counts
        /// twice.
        /// </summary>
        public int Batches => 1 + Switches + Clips + Modes;

        public ITexture? BiggestSmallTexture { get; private set; }

        public Vector2 ScreenSize => target.ScreenSize;

        public void Clear(Rgba color) => target.Clear(color);

        public void BeginWorld(CameraView camera) => Modes++;

        public void EndWorld() => Modes++;

        public void DrawTexture(ITexture texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Rgba tint)
        {
            Sprites++;
            _textures.Add(texture);
            // Compares by area, and the first one seen wins a tie: 64×64 (4096) replaces 128×16
            // (2048).
            if (!RaylibTextureFactory.IsEvictable(texture.Width, texture.Height) &&
                (BiggestSmallTexture is null || texture.Width * texture.Height > BiggestSmallTexture.Width * BiggestSmallTexture.Height))
            {
                BiggestSmallTexture = texture;
            }

            // Sprites packed on the same page share a key, so going from one to the other is no
            // switch; a source the packed copy does not hold counts as the texture itself.
            Bind(texture is RaylibTexture { Packed: { } packed } && packed.Holds(source) ? packed.Page.Texture.Id : texture, sprite: true);
        }

        public void DrawRectangle(RectF rectangle, Rgba color)
        {
            Rectangles++;
            Bind("shapes", sprite: false);
        }

        public void DrawText(string text, Vector2 position, float fontSize, Rgba color)
        {
            Texts++;
            // Each font size to one decimal counts as a texture of its own: 18.04 and 18 share a
            // key, 18.06 does not.
            Bind(MathF.Round(fontSize, 1), sprite: false);
        }

        public Vector2 MeasureText(string text, float fontSize) => target.MeasureText(text, fontSize);

        public void PushClip(RectF rectangle) => Clips++;

        public void PopClip() => Clips++;

        private void Bind(object key, bool sprite)
        {
            // The first draw binds without a switch. Sprite A, a rectangle, then sprite B make two
            // switches but no sprite switch; A directly followed by B makes one of each.
            if (_bound is not null && !Equals(_bound, key))
            {
                Switches++;
                SpriteSwitches += sprite && _boundIsSprite ? 1 : 0;
            }

            _bound = key;
            _boundIsSprite = sprite;
        }
    }
}
