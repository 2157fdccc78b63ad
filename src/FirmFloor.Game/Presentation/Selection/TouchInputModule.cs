using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.Presentation.Selection;

/// <summary>
/// Turns taps on pickable scene objects into <see cref="TouchInputSelectItemMsg"/>, lets screens switch scene
/// touches off while they are open, and moves the floor camera to look at a node or a point.
/// </summary>
public sealed class TouchInputModule : MessagingModule<TouchInputModule>
{
    /// <summary>The kind of a figure.</summary>
    public const string LayerEmployee = "Employee";

    /// <summary>The kind of a cubicle.</summary>
    public const string LayerCubicle = "Cubicle";

    /// <summary>The kind of a cubicle block.</summary>
    public const string LayerCubicleBlock = "CubicleBlock";

    /// <summary>The kind of a bubble.</summary>
    public const string LayerBubble = "Bubble";

    /// <summary>The kind of the coffee machine.</summary>
    public const string LayerCoffeeMachine = "CoffeeMachine";

    /// <summary>The kind of the gym and the other buildings.</summary>
    public const string LayerInteractableBuilding = "InteractableBuilding";

    /// <summary>How long a camera focus move takes, in seconds.</summary>
    public const float FocusSeconds = 0.5f;

    private static readonly string[] _pickableKinds =
        [LayerEmployee, LayerCubicle, LayerCubicleBlock, LayerBubble, LayerCoffeeMachine, LayerInteractableBuilding];

    private OrthographicCamera? _mainCamera;
    private PickingController? _mobilePickingController;
    private CameraPanZoomController? _panZoomController;
    private bool _touchEnabled = true;
    private (Vector2 Center, float Size)? _playerView;

    private static TouchInputModule? Instance => GameContext.Get<TouchInputModule>();

    /// <summary>True while scene taps are handled; false while a screen has switched them off.</summary>
    public static bool IsTouchable => Instance?._touchEnabled ?? false;

    /// <summary>The floor camera once set up, or null.</summary>
    public static OrthographicCamera? MainCamera => Instance?._mainCamera;

    /// <summary>
    /// Connects the game scene's main camera: its picking controller (added when the scene has none) reports
    /// picks here, and its pan and zoom controller (likewise) moves the floor. Without a camera nothing is connected.
    /// </summary>
    public static void SetupTouchInputSystem()
    {
        var module = Instance;
        if (module == null || PresentationScene.Stage?.MainCamera is not { } camera)
        {
            return;
        }

        module.Disconnect();
        module._mainCamera = camera;
        var picking = camera.Node.GetComponent<PickingController>() ?? camera.Node.AddComponent<PickingController>();
        picking.Filter = IsPickable;
        picking.Picked += module.OnSelectItem;
        picking.Unpicked += module.OnDeselectItem;
        module._mobilePickingController = picking;
        module._panZoomController = camera.Node.GetComponent<CameraPanZoomController>() ?? camera.Node.AddComponent<CameraPanZoomController>();
        module._panZoomController.InputEnabled = module._touchEnabled;
    }

    /// <summary>Switches scene taps, drags and zooms on or off.</summary>
    public static void SetTouchable(bool touchable)
    {
        if (Instance is not { } module)
        {
            return;
        }

        module._touchEnabled = touchable;
        if (module._panZoomController != null)
        {
            module._panZoomController.InputEnabled = touchable;
        }
    }

    /// <summary>The kind of a node by its tag, or null for a node that cannot be picked.</summary>
    public static string? ClassifyTag(string tag) => Array.IndexOf(_pickableKinds, tag) >= 0 ? tag : null;

    /// <summary>Moves the camera to look at a node with the given size (clamped to the limits).</summary>
    public static void FocusCameraOnTarget(Node? node, float cameraSize)
    {
        if (node != null)
        {
            FocusCameraOnPosition(node.WorldPosition, cameraSize);
        }
    }

    /// <summary>Moves the camera, eased, to look at a point with the given size (clamped to the limits).</summary>
    public static void FocusCameraOnPosition(Vector3 point, float cameraSize) =>
        Instance?._mainCamera?.FocusOn(new Vector2(point.X, point.Y), cameraSize, FocusSeconds);

    /// <summary>
    /// Moves the camera, eased, to look at something the player opened; the view the player had is kept (the first
    /// time only, while panels follow one another), so <see cref="ReturnCameraToPlayerView"/> can go back to it.
    /// </summary>
    public static void FocusCameraOnSelection(Vector3 point, float cameraSize)
    {
        if (Instance is not { _mainCamera: { } camera } module)
        {
            return;
        }

        module._playerView ??= (camera.Center, camera.Size);
        FocusCameraOnPosition(point, cameraSize);
    }

    /// <summary>Eases the camera back to the view kept by <see cref="FocusCameraOnSelection"/>; false when none was kept.</summary>
    public static bool ReturnCameraToPlayerView()
    {
        if (Instance is not { _mainCamera: { } camera, _playerView: { } view } module)
        {
            return false;
        }

        module._playerView = null;
        camera.FocusOn(view.Center, view.Size, FocusSeconds);
        return true;
    }

    /// <summary>The camera's smallest size (closest zoom); 0 without a camera.</summary>
    public static float GetCamZoomMin() => Instance?._mainCamera?.MinSize ?? 0f;

    /// <summary>The camera's largest size (widest view, the whole floor); 0 without a camera.</summary>
    public static float GetCamZoomMax() => Instance?._mainCamera?.LargestSize ?? 0f;

    /// <summary>Handles a picked node: ignored while touches are off; otherwise its kind is announced.</summary>
    public void OnSelectItem(Node? node)
    {
        if (node == null || !_touchEnabled)
        {
            return;
        }

        LogModule.Debug("选中了" + node.Name);
        if (ClassifyTag(node.Tag) is { } kind)
        {
            Dispatcher.DispatchMsg(GameMessagePool.Get<TouchInputSelectItemMsg>()?.Assemble(node, kind));
        }
    }

    /// <summary>Handles an unpicked node: only logged.</summary>
    public void OnDeselectItem(Node? node)
    {
        if (node != null && _touchEnabled)
        {
            LogModule.Debug("不选" + node.Name);
        }
    }

    private static bool IsPickable(Node node) => ClassifyTag(node.Tag) != null;

    private void Disconnect()
    {
        if (_mobilePickingController != null)
        {
            _mobilePickingController.Picked -= OnSelectItem;
            _mobilePickingController.Unpicked -= OnDeselectItem;
        }
    }
}
