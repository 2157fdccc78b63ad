using FirmFloor.Game.UI.Screens.Settlement;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.UI.Screens.Nightfall;

/// <summary>
/// Deepens the shade by a hundredth every frame, from transparent to just short of black, once night has come:
/// the last figure has left the floor, or the settlement screen is up.
/// </summary>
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

    /// <summary>Where the figures walk; it is empty once the last of them has gone out of the door.</summary>
    public const string FiguresPath = "[Employee]";

    /// <summary>True when the floor is empty or the settlement screen shows, so the night may fall.</summary>
    public static bool IsNightDue()
    {
        if (UIModule.GetUI<SettlementUI>() is { State: EnumUIState.Showing })
        {
            return true;
        }

        var figures = AssetLayer.CurrentStage?.Find(FiguresPath);
        return figures is null || figures.Children.All(figure => !figure.ActiveSelf);
    }

    private void UpdateAlpha(int elapsedMilliseconds)
    {
        if (!IsNightDue())
        {
            return;
        }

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
