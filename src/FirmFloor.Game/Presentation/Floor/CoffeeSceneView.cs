using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Game.Presentation.Bubbles;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// The coffee machine on the floor, under "Scene/CoffeeMachinePos01": it looks full once it holds coffee and has
/// been left long enough for the bonus claim (time to collect), empty otherwise, and carries the cups bubble at
/// its "tipsbubble01".
/// </summary>
public sealed class CoffeeSceneView
{
    /// <summary>The node the machine is placed under.</summary>
    public const string PlacePath = "Scene/CoffeeMachinePos01";

    /// <summary>The machine's asset.</summary>
    public const string MachineAddress = "CoffeeMachine";

    /// <summary>The coffee screen's type key.</summary>
    public const string ScreenKey = "GetCoffeeUI";

    private Node? _machine;
    private Node? _bubbleAnchor;
    private bool _isLoading;
    private int? _bubbleCups;
    private bool _isListening;

    /// <summary>The machine once placed, or null.</summary>
    public Node? Machine => _machine;

    /// <summary>True while the machine shows its full look.</summary>
    public bool LooksFull => _machine?.FindChild("Full")?.ActiveSelf ?? false;

    /// <summary>The machine stands in the office: places it.</summary>
    public void OnMachinePlaced(CoffeeMachinePlacedMessage msg) => PlaceMachine();

    /// <summary>The cups are offered or the offer withdrawn: shows or hides the bubble.</summary>
    public void OnOffer(CoffeeOfferMessage msg)
    {
        if (msg.IsOffered)
        {
            ShowBubble(msg.Cups);
        }
        else
        {
            HideBubble();
        }
    }

    /// <summary>Places the "CoffeeMachine" object under "Scene/CoffeeMachinePos01".</summary>
    public void PlaceMachine()
    {
        if (!_isListening)
        {
            _isListening = true;
            CoffeeModule.AddMsgListener<CoffeeUpdateMessage>(OnCoffeeUpdate);
        }

        if (_machine != null || _isLoading)
        {
            RefreshLook();
            return;
        }

        if (PresentationScene.Stage?.Find(PlacePath) is not { } place)
        {
            LogModule.Error("No place for the coffee machine at " + PlacePath);
            return;
        }

        var handle = PresentationScene.InstantiateAsync(MachineAddress, place);
        if (handle == null)
        {
            return;
        }

        _isLoading = true;
        handle.Completed += done =>
        {
            _isLoading = false;
            if (done.Result is not { } machine)
            {
                LogModule.Error("实例化失败！" + MachineAddress);
                return;
            }

            _machine = machine;
            _bubbleAnchor = machine.FindChild("tipsbubble01") ?? machine;
            RefreshLook();
            if (_bubbleCups is { } cups)
            {
                Show(cups);
            }
        };
    }

    /// <summary>Shows the bubble at the machine's "tipsbubble01" with the cups as its text.</summary>
    public void ShowBubble(int cups)
    {
        _bubbleCups = cups;
        RefreshLook();
        if (_bubbleAnchor != null)
        {
            Show(cups);
        }
    }

    public void HideBubble()
    {
        _bubbleCups = null;
        RefreshLook();
        if (_bubbleAnchor != null)
        {
            var info = BubbleAssembleInfoPool.Get<BubbleAssembleInfo>()?.Assemble(_bubbleAnchor, 0, 0, string.Empty, 0);
            BubbleModule.HideBubble<CoffeeProfitBubble>(info);
            BubbleAssembleInfoPool.Release(info);
        }
    }

    /// <summary>Opens the coffee screen with scene touch input off.</summary>
    public void OpenCoffeeScreen() => FloorScreens.Open(ScreenKey, true);

    private void Show(int cups) =>
        BubbleModule.ShowBubble<CoffeeProfitBubble>(BubbleAssembleInfoPool.Get<BubbleAssembleInfo>()
            ?.Assemble(_bubbleAnchor, 0, -1, cups.ToString(CultureInfo.InvariantCulture), 0));

    private void OnCoffeeUpdate(CoffeeUpdateMessage msg) => RefreshLook();

    private void RefreshLook()
    {
        if (_machine == null)
        {
            return;
        }

        var full = CoffeeModule.CoffeeHaveMade > 0 && CoffeeModule.CanClaimBonusCoffee();
        _machine.FindChild("Empty")?.SetActive(!full);
        _machine.FindChild("Full")?.SetActive(full);
    }
}
