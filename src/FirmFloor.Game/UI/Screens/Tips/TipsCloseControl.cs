using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.UI.Screens.Tips;

/// <summary>Closes the tips panel on the first click; later clicks while it closes are ignored.</summary>
public sealed class TipsCloseControl : UIControl
{
    /// <inheritdoc />
    public override void InitControl(InitParam param) => AddMsgListener<TipsReqCloseGameMessage>(OnReqClose);

    /// <inheritdoc />
    public override void DeinitControl() => RemoveMsgListener<TipsReqCloseGameMessage>(OnReqClose);

    private void OnReqClose(TipsReqCloseGameMessage msg)
    {
        if (GetMvcData<TipsData>() is not { IsBanOpr: false } data)
        {
            return;
        }

        data.IsBanOpr = true;
        UIModule.Close<TipsUI>();
    }
}
