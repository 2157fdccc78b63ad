using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.Presentation.Effects;

/// <summary>
/// Plays short effects (smoke puffs, money, level-up) from pools of effect nodes under "[VFXPool]". The first
/// child of a pool is the least recently started node; a copy is made only when even that one still plays.
/// </summary>
public sealed class VFXModule : BaseModule
{
    /// <summary>The depth the employee smoke and the level-up effect are placed at.</summary>
    public const float FrontZ = 40f;

    /// <summary>The sorting layer effects are drawn in, above the floor and the figures.</summary>
    public const int EffectSortingLayer = 15;

    private Node? _trs;
    private Node? _trsEmployeeSmokeParent;
    private Node? _trsCubicleSmokeParent;
    private Node? _trsEmployeeMoneyParent;
    private Node? _trsCubicleLevelUpSmokeParent;

    private static VFXModule? Instance => GameContext.Get<VFXModule>();

    /// <summary>Finds "[VFXPool]" and its four pools in the game scene and readies their templates.</summary>
    public static void InitInGameScene()
    {
        var module = Instance;
        var stage = PresentationScene.Stage;
        if (module == null || stage == null)
        {
            return;
        }

        module._trs = stage.Find("[VFXPool]");
        module._trsEmployeeSmokeParent = Prepare(stage, "[VFXPool]/EmployeeSmoke", "fx/smoke_", 6);
        module._trsCubicleSmokeParent = Prepare(stage, "[VFXPool]/CubicleSmoke", "fx/smoke_", 6);
        module._trsEmployeeMoneyParent = Prepare(stage, "[VFXPool]/EmployeeMoney", "fx/coin_", 4);
        module._trsCubicleLevelUpSmokeParent = Prepare(stage, "[VFXPool]/CubicleLevelUpSmoke", "fx/levelup_", 6);
    }

    /// <summary>
    /// Copies the employee effects until each pool holds one per figure of <paramref name="figures"/>: the hour's
    /// coins rise over every figure at once, so the copies are made while the floor loads, not on that frame.
    /// </summary>
    public static void ReserveFiguresEffects(int figures)
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        Reserve(module._trsEmployeeMoneyParent, "EmployeeMoney", figures);
        Reserve(module._trsEmployeeSmokeParent, "EmployeeSmoke", figures);

        // The copies' update passes are readied too, so an effect's first play makes nothing on its frame.
        module._trs?.PrepareUpdates();
    }

    /// <summary>The employee smoke, at the front (z 40).</summary>
    public static void ShowVFX_EmployeeSmoke(Vector3 position) =>
        ShowVFX(position with { Z = FrontZ }, Instance?._trsEmployeeSmokeParent, "EmployeeSmoke");

    /// <summary>The smoke of a finished construction, where given.</summary>
    public static void ShowVFX_CubicleSmoke(Vector3 position) =>
        ShowVFX(position, Instance?._trsCubicleSmokeParent, "CubicleSmoke");

    /// <summary>The coins of an hour's produce, where given.</summary>
    public static void ShowVFX_EmployeeMoney(Vector3 position) =>
        ShowVFX(position, Instance?._trsEmployeeMoneyParent, "EmployeeMoney");

    /// <summary>The level-up sparkle, at the front (z 40).</summary>
    public static void ShowVFX_CubicleLevelUp(Vector3 position) =>
        ShowVFX(position with { Z = FrontZ }, Instance?._trsCubicleLevelUpSmokeParent, "CubicleLevelUp");

    /// <summary>Plays the effect of a pool at a world position: the first child when it is free, else a new copy.</summary>
    public static void ShowVFX(Vector3 position, Node? parent, string name)
    {
        if (parent == null || parent.Children.Count == 0)
        {
            return;
        }

        var node = parent.Children[0];
        if (node.ActiveSelf)
        {
            node = NodeCloner.Clone(node);
            node.Name = name;
            parent.AddChild(node);
        }

        node.SetActive(true);
        node.SetAsLastSibling();
        node.LocalScale = Vector2.One;
        node.WorldPosition = position;
        node.GetComponent<VFXScript>()?.Play();
    }

    // Hidden copies go after the template: the pool's order stays least recently started first.
    private static void Reserve(Node? parent, string name, int count)
    {
        if (parent == null || parent.Children.Count == 0)
        {
            return;
        }

        var template = parent.Children[0];
        while (parent.Children.Count < count)
        {
            var copy = NodeCloner.Clone(template);
            copy.Name = name;
            copy.SetActive(false);
            parent.AddChild(copy);
        }
    }

    private static Node? Prepare(Stage stage, string path, string framePrefix, int frameCount)
    {
        var parent = stage.Find(path);
        if (parent == null || parent.Children.Count == 0)
        {
            LogModule.Error("VFX pool without a template: " + path);
            return parent;
        }

        var frames = LoadFrames(framePrefix, frameCount);
        foreach (var node in parent.Children)
        {
            var renderer = node.GetComponent<SpriteRenderer>() ?? node.AddComponent<SpriteRenderer>();
            renderer.SortingLayer = EffectSortingLayer;
            var script = node.GetComponent<VFXScript>() ?? node.AddComponent<VFXScript>();
            if (script.Frames.Count == 0)
            {
                script.SetFrames(frames);
            }

            // Templates wait hidden until their first use.
            node.SetActive(false);
        }

        return parent;
    }

    private static List<Sprite> LoadFrames(string prefix, int count)
    {
        var frames = new List<Sprite>();
        for (var i = 1; i <= count; i++)
        {
            if (PresentationScene.LoadSprite(prefix + i, out var error) is { } sprite)
            {
                frames.Add(sprite);
            }
            else
            {
                LogModule.Error(error);
            }
        }

        return frames;
    }
}
