using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.RewardedBreak;

/// <summary>
/// Runs the break: reports its start when it opens, its reward when the countdown runs out, and its close when
/// the player continues or the card goes away any other way (without the reward when that is early).
/// </summary>
public sealed class RewardedBreakControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private RewardedBreakUIData? _data;
    private RewardedBreakView? _view;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _data = GetMvcData<RewardedBreakUIData>();
        _view = GetMvcView<RewardedBreakView>();
        _buttons.Bind(_view?.BtnContinue, Leave);
        if (_data != null)
        {
            _view?.Refresh(_data);
            _data.ReportStarted();
        }

        ScheduleModule.AddTimer(OnUpdate);
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        ScheduleModule.RemoveTimer(OnUpdate);
        _buttons.UnbindAll();
        _data?.ReportClosed();
        _data = null;
        _view = null;
    }

    /// <summary>Advances the countdown by <paramref name="delta"/> milliseconds.</summary>
    public void OnUpdate(int delta)
    {
        if (_data == null || _data.IsRewarded)
        {
            return;
        }

        _data.ElapsedMilliseconds += delta;
        if (_data.Progress >= 1f)
        {
            _data.ReportRewarded();
        }

        _view?.Refresh(_data);
    }

    /// <summary>Leaves the break: after the countdown with its reward, before it without.</summary>
    public void Leave() => UIModule.Close<RewardedBreakUI>();
}
