using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Containers;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Game.UI.Messages;

namespace FirmFloor.Game.UI;

/// <summary>Every registered screen by type key, and the showing ones in the order they opened.</summary>
public sealed class UICenter
{
    /// <summary>The path of the parking node of closed, kept screens under the UI root.</summary>
    public const string BackupPoolPath = "Canvas/UIParent/BackupLayer/UIPool";

    private readonly Map<string, BaseUI> _uis = new();
    private readonly List<BaseUI> _openedUIs = [];
    private Node? _uiBackupPool;

    /// <summary>Subscribes to the screen messages on <paramref name="dispatcher"/>.</summary>
    public UICenter(GameMessageDispatcher dispatcher)
    {
        dispatcher.AddMsgListener<UICreateFinishMessage>(OnCreateFinish);
        dispatcher.AddMsgListener<UIOpenMessage>(OnOpen);
        dispatcher.AddMsgListener<UICloseMessage>(OnClose);
        dispatcher.AddMsgListener<CloseAllUIMessage>(OnCloseAll);
    }

    /// <summary>The registered screens' type keys, in registration order.</summary>
    public IEnumerable<string> RegisteredKeys => _uis.GetList().Select(static item => item.Key);

    /// <summary>The showing screens, oldest first.</summary>
    public IReadOnlyList<BaseUI> OpenedUIs => _openedUIs;

    /// <summary>Finds the parking node.</summary>
    public void OnAssemble(Node? root) => _uiBackupPool = root?.Find(BackupPoolPath);

    /// <summary>The registered screen of class <typeparamref name="T"/>, or null.</summary>
    public T? GetUI<T>()
        where T : BaseUI => GetUI(ClassKey.GetType<T>()) as T;

    /// <summary>The registered screen under a type key, or null.</summary>
    public BaseUI? GetUI(string typeKey) => _uis.GetDataByKey(typeKey);

    /// <summary>Parks a node under the parking node.</summary>
    public void BackUp(Node? node)
    {
        if (node != null && _uiBackupPool != null)
        {
            node.SetParent(_uiBackupPool);
        }
    }

    private void OnCreateFinish(UICreateFinishMessage msg)
    {
        if (msg.Creator == null || _uis.ContainsKey(msg.Type))
        {
            return;
        }

        var screen = msg.Creator.Create();
        _uis.Add(msg.Type, screen);
        if (msg.IsLoad)
        {
            screen.Load();
        }
    }

    private void OnOpen(UIOpenMessage msg)
    {
        if (msg.UI != null && !_openedUIs.Contains(msg.UI))
        {
            _openedUIs.Add(msg.UI);
        }
    }

    private void OnClose(UICloseMessage msg)
    {
        if (msg.UI != null)
        {
            _openedUIs.Remove(msg.UI);
        }
    }

    private void OnCloseAll(CloseAllUIMessage msg)
    {
        foreach (var screen in _openedUIs.ToArray().Reverse())
        {
            screen.Close();
        }

        _openedUIs.Clear();
    }
}
