using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.UI.Screens.Nightfall;

/// <summary>Deepens the shade by a hundredth every frame, from transparent to just short of black.</summary>
public sealed class NightfallUIControl : UIControl
{
    /// <summary>How much darker the shade gets each frame.</summary>
    public const float AlphaStep = 0.01f;

    private NightfallUIView? _view;
    private float _alpha;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<NightfallUIView>();
        _alpha = 0f;
        ScheduleModule.AddTimer(UpdateAlpha);
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        ScheduleModule.RemoveTimer(UpdateAlpha);
        _alpha = 0f;
        _view = null;
    }

    private void UpdateAlpha(int elapsedMilliseconds)
    {
        _alpha += AlphaStep;
        if (_alpha < 1f)
        {
            _view?.SetAlpha(_alpha);
        }
        else
        {
            ScheduleModule.RemoveTimer(UpdateAlpha);
        }
    }
}
