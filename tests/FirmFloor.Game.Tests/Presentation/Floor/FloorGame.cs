using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Currency;

namespace FirmFloor.Game.Tests.Presentation.Floor;

/// <summary>The real game booted headless on the shipped floor, with helpers to read the floor's nodes and tap them.</summary>
internal sealed class FloorGame : IDisposable
{
    public FloorGame()
    {
        Game = new TestGame(frameSeconds: FrameSeconds);
        Game.RunToGameState();

        // The floor's objects and their art arrive a frame or two after the set-up.
        Game.Runner.Step(3);
    }

    /// <summary>Ten frames a second keep the minutes of the coffee machine quick to reach.</summary>
    public const float FrameSeconds = 0.1f;

    public TestGame Game { get; }

    public string Log => Game.Log;

    public Node Find(string path) => Game.Read(() => AssetLayer.CurrentStage!.Find(path)) ?? throw new InvalidOperationException("no node " + path);

    public Node? TryFind(string path) => Game.Read(() => AssetLayer.CurrentStage!.Find(path));

    /// <summary>The sprite address a node's renderer shows.</summary>
    public static string SpriteOf(Node node) => node.GetComponent<SpriteRenderer>()?.Sprite?.Address ?? string.Empty;

    public void Do(Action action) => Game.Do(action);

    public T Read<T>(Func<T> read) => Game.Read(read);

    public void Step(int frames = 1) => Game.Runner.Step(frames);

    public void RunFor(TimeSpan time) => Game.Runner.RunFor(time);

    /// <summary>Lets wall-clock time pass between two frames, as a long frame would.</summary>
    public void Wait(TimeSpan time)
    {
        Game.Runner.Sleep(time);
        Step();
    }

    public void GiveFund(int amount) => Do(() => FirmModule.ModCurrency(CurrencyDefine.Fund, amount));

    /// <summary>Clicks the window where a world point is drawn, then lets the click arrive.</summary>
    public void Tap(Vector3 world)
    {
        var screen = Read(() =>
        {
            var stage = AssetLayer.CurrentStage!;
            return stage.MainCamera!.WorldToScreen(new Vector2(world.X, world.Y), stage.ScreenSize);
        });
        Game.Runner.Host.Input.Click(screen);
        Step(4);
    }

    public void Dispose() => Game.Dispose();
}
