using System.Collections;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Game.UI.Messages;
using FirmFloor.Game.UI.Mvc;
using FirmFloor.Game.UI.Texts;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI;

/// <summary>
/// A screen: registered once, loads its widget tree on first use, opens on its layer, and on closing is either
/// parked hidden for reuse or released. Its data, views and controls are set up on every opening.
/// </summary>
public abstract class BaseUI : MvcObject<InitParam>
{
    private readonly UIBaseData _baseData;
    private readonly UIEnableData _enableData;
    private Node? _root;
    private EnumUIState _state = EnumUIState.NotLoaded;
    private EnumUIOperationRequest _operationRequest = EnumUIOperationRequest.DoNothing;

    /// <summary>
    /// Assembles the base data and adds the enable data and the touch control; the screen class then adds its own
    /// data, views and controls in that order.
    /// </summary>
    protected BaseUI(string classKey, string name, string url, string layer, EnumAssetLoadType loadType, bool isReleaseOnClose)
    {
        BindNewType(classKey);
        _baseData = DoAddData<UIBaseData>()!;
        _baseData.Assemble(layer, url, name, loadType, isReleaseOnClose);
        _enableData = DoAddData<UIEnableData>()!;
        DoAddControl<UITouchControl>();
    }

    /// <summary>Where the screen is in its life.</summary>
    public EnumUIState State => _state;

    /// <summary>The widget tree once loaded, or null.</summary>
    public Node? Root => _root;

    /// <summary>Layer, resource path, name, load type and release flag.</summary>
    public UIBaseData BaseData => _baseData;

    /// <summary>The touch enable flag.</summary>
    public UIEnableData EnableData => _enableData;

    /// <summary>Loads the widget tree and parks it hidden; only while not loaded.</summary>
    public void Load()
    {
        if (_state != EnumUIState.NotLoaded)
        {
            return;
        }

        _operationRequest = EnumUIOperationRequest.Load;
        CoroutineScript.Run(LoadRoutine());
    }

    /// <summary>Opens the screen: at once when closed; once loaded when not loaded or still loading.</summary>
    public void Open()
    {
        _operationRequest = EnumUIOperationRequest.Open;
        switch (_state)
        {
            case EnumUIState.Closed:
                _operationRequest = EnumUIOperationRequest.DoNothing;
                DoOpen();
                break;
            case EnumUIState.NotLoaded:
                CoroutineScript.Run(LoadRoutine());
                break;
        }
    }

    /// <summary>Closes a showing screen: parked hidden for reuse, or released.</summary>
    public void Close()
    {
        if (_state != EnumUIState.Showing || _root == null)
        {
            return;
        }

        UIModule.DispatchMsg(GameMessagePool.Get<UICloseMessage>()?.Assemble(this));
        OnClose();
        Deinit();
        if (_baseData.IsReleaseOnClose)
        {
            _state = EnumUIState.NotLoaded;
            if (!AssetLayer.ReleaseInstance(_root))
            {
                _root.Destroy();
            }

            _root = null;
        }
        else
        {
            _state = EnumUIState.Closed;
            _root.SetActive(false);
            UIModule.BackUp(_root);
        }
    }

    /// <summary>
    /// Redraws a showing screen in the current language: its fixed texts are localized again and its views and
    /// controls set up afresh on the data it holds, as at opening, without closing it.
    /// </summary>
    public void Redraw()
    {
        if (_state != EnumUIState.Showing || _root == null)
        {
            return;
        }

        OnClose();
        WidgetLocalization.LocalizeTree(_root);
        Reinit(new InitParam(_root));
        OnOpen();
    }

    /// <summary>Called when the screen has opened, after its parts were set up.</summary>
    protected virtual void OnOpen()
    {
    }

    /// <summary>Called when the screen starts closing, before its parts are stopped.</summary>
    protected virtual void OnClose()
    {
    }

    private IEnumerator LoadRoutine()
    {
        _state = EnumUIState.Loading;
        var address = _baseData.AssetLoadType == EnumAssetLoadType.Resource ? _baseData.Url : _baseData.Name;
        var handle = _baseData.AssetLoadType is EnumAssetLoadType.Addressable or EnumAssetLoadType.Resource
            ? AssetLayer.InstantiateAsync(address)
            : null;
        if (handle != null)
        {
            yield return new WaitUntil(() => handle.IsDone);
        }

        if (handle is not { Succeeded: true, Result: { } root })
        {
            LogModule.Error("Resource does not exist exception, path :" + _baseData.Url);
            yield break;
        }

        _root = root;
        _state = EnumUIState.ReadyToShow;
        switch (_operationRequest)
        {
            case EnumUIOperationRequest.Load:
                DoBackup();
                break;
            case EnumUIOperationRequest.Open:
                DoOpen();
                break;
        }

        _operationRequest = EnumUIOperationRequest.DoNothing;
        DispatchMsg(GameMessagePool.Get<UILoadLoadFinishMessage>());
    }

    private void DoBackup()
    {
        if (_root == null)
        {
            return;
        }

        _root.Name = _baseData.Name;
        UIModule.BackUp(_root);
        _root.SetActive(false);
        _state = EnumUIState.Closed;
    }

    private void DoOpen()
    {
        if (_root == null)
        {
            return;
        }

        UIModule.AddChild(_baseData.Layer, _root);
        _root.SetActive(true);
        WidgetLocalization.LocalizeTree(_root);
        Init(new InitParam(_root));
        _state = EnumUIState.Showing;
        OnOpen();
        UIModule.DispatchMsg(GameMessagePool.Get<UIOpenMessage>()?.Assemble(this));
    }
}
