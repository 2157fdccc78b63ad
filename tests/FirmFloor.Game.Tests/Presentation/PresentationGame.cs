using System.Numerics;
using FirmFloor.Engine.Assets;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.App;
using FirmFloor.Rules.Assets;
using FirmFloor.Game.Presentation;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.Tests.Presentation;

/// <summary>
/// A running headless game with a floor of its own: an asset layer over the shipped content whose stage holds a
/// camera and the bubble root. <see cref="Frame"/> runs one frame of the game and of the stage.
/// </summary>
internal sealed class PresentationGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public PresentationGame(Action<Stage>? buildScene = null)
    {
        Game = new TestGame();
        Game.RunToGameState();
        Game.Do(() =>
        {
            // An asset layer of its own: the presentation modules work on its stage, which only this fixture drives.
            var layer = new AssetLayer(TestGame.ContentDirectory, new HeadlessTextureFactory(), GameComponents.CreateRegistry());
            Stage = layer.Stage;
            Stage.ScreenSize = new Vector2(1000, 1000);
            Catalog = layer.Catalog;
            Links = new PresentationLinks();
            var cameraNode = Stage.AddRoot(new Node("Main Camera"));
            Camera = cameraNode.AddComponent<OrthographicCamera>();
            Camera.MinSize = 4f;
            Camera.MaxSize = 30f;
            Camera.Size = 10f;
            Camera.Bounds = new RectF(-20, -20, 40, 40);
            buildScene?.Invoke(Stage);
            BubbleModule.InitScene();
            TouchInputModule.SetupTouchInputSystem();
        });
    }

    public TestGame Game { get; }

    public Stage Stage { get; private set; } = null!;

    public AssetCatalog Catalog { get; private set; } = null!;

    public PresentationLinks Links { get; private set; } = null!;

    public OrthographicCamera Camera { get; private set; } = null!;

    public void Do(Action action) => Game.Do(action);

    public T Read<T>(Func<T> read) => Game.Read(read);

    /// <summary>Runs frames with the pointer resting (or as given).</summary>
    public void Frame(int frames = 1, PointerState? pointer = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Do(Catalog.Pump);
            Game.Runner.Step();
            Game.Do(() =>
            {
                Stage.Update(FrameSeconds, pointer ?? new PointerState(new Vector2(-1, -1), false, false, false, 0));
                Stage.LateUpdate(FrameSeconds);
            });
        }
    }

    /// <summary>Runs frames for about the given seconds.</summary>
    public void FrameFor(float seconds) => Frame((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>A press and a release at a screen point, one frame each.</summary>
    public void Tap(Vector2 screen)
    {
        Frame(pointer: new PointerState(screen, true, true, false, 0));
        Frame(pointer: new PointerState(screen, false, false, true, 0));
    }

    /// <summary>The screen point of a world point.</summary>
    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreen(new Vector2(world.X, world.Y), Stage.ScreenSize);

    public void Pause() => Game.Runner.App.OnPause(true);

    public void Resume() => Game.Runner.App.OnPause(false);

    public void Sleep(TimeSpan duration) => Game.Runner.Sleep(duration);

    public void Dispose() => Game.Dispose();
}
