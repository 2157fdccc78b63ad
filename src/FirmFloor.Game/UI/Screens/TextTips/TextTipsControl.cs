using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.UI.Screens.TextTips;

/// <summary>
/// Animates the text tip: it grows from 0.8 to 1.1 in 100 ms, settles to 1 by 200 ms, stays until 1700 ms, then
/// rises 100 units and fades out until 2100 ms, when it closes.
/// </summary>
public sealed class TextTipsControl : UIControl
{
    private const int BigTime = 100;
    private const int SmallTime = 200;
    private const int ShowTime = 1700;
    private const int DisappearTime = 2100;

    private TextTipsData? _data;
    private TextTipsView? _view;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _data = GetMvcData<TextTipsData>();
        _view = GetMvcView<TextTipsView>();
        _view?.SetScale(0f);
        _view?.SetOffsetY(0f);
        _view?.SetAlpha(255f);
        _view?.SetText(_data?.Tips ?? "");
        ScheduleModule.AddTimer(OnUpdate);
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        ScheduleModule.RemoveTimer(OnUpdate);
        _data = null;
        _view = null;
    }

    /// <summary>Advances the animation by <paramref name="delta"/> milliseconds.</summary>
    public void OnUpdate(int delta)
    {
        if (_data == null || _view == null)
        {
            return;
        }

        var t = _data.CurrentTime + delta;
        _data.CurrentTime = t;
        if (t <= BigTime)
        {
            _view.SetScale((t / (float)BigTime * 0.3f) + 0.8f);
        }
        else if (t <= SmallTime)
        {
            _view.SetScale(1.1f - ((t - BigTime) / 100f * 0.100000024f));
        }
        else if (t <= ShowTime)
        {
            _view.SetScale(1f);
        }
        else if (t <= DisappearTime)
        {
            var u = (t - ShowTime) / (float)(DisappearTime - ShowTime);
            _view.SetOffsetY(u * 100f);
            _view.SetAlpha(255f - (u * 255f));
        }
        else
        {
            UIModule.Close<TextTipsUI>();
        }
    }
}
