using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Office.Clock;

/// <summary>Plain real-time ticks of about one second and one minute, in every state, whether or not the office clock runs.</summary>
public sealed class TimeCountingModule : MessagingModule<TimeCountingModule>
{
    private readonly FrameTimer _frameTimer = new();
    private float _secondCounting;
    private float _muniteCounting;

    private static TimeCountingModule? Instance => GameContext.Get<TimeCountingModule>();

    /// <inheritdoc />
    public override void InitModule() => EngineModuleCenter.AddMsgListener<ApplicationPauseMessage>(OnApplicationPause);

    /// <inheritdoc />
    public override void Update()
    {
        var step = _frameTimer.Next();
        _secondCounting += step;
        _muniteCounting += step;
        if (_secondCounting > 1f)
        {
            _secondCounting = 0f;
            DispatchMsg(GameMessagePool.Get<OneSecondCountingMessage>());
        }

        if (_muniteCounting > 60f)
        {
            _muniteCounting = 0f;
            DispatchMsg(GameMessagePool.Get<OneMuniteCountingMessage>());
        }
    }

    // Time in the background is not ticked; the coffee machine credits it from the offline moment instead.
    private void OnApplicationPause(ApplicationPauseMessage msg) => _frameTimer.Restart();
}
