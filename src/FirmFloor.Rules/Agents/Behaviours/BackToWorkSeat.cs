using System.Globalization;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>Walks to the cubicle and works there, saying a line now and then.</summary>
public sealed class BackToWorkSeat(Entity owner) : BehaviourWithMovement(owner)
{
    private const float SpeechSeconds = 5f;
    private const int FixedTalkDelay = 5;
    private const int FirstTalkLine = 10;
    private const int TalkLineEnd = 23;

    // The keys of the chat lines, built once: a line is said every few seconds somewhere on the floor.
    private static readonly string[] _talkKeys =
        [.. Enumerable.Range(FirstTalkLine, TalkLineEnd - FirstTalkLine).Select(n => "text_talk" + n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The localization keys of every chat line a figure says at its seat.</summary>
    public static IReadOnlyList<string> TalkLineKeys => _talkKeys;

    private float _totalTime;
    private float _delayTime;

    /// <summary>Seconds until the next line.</summary>
    public float DelayTime => _delayTime;

    /// <inheritdoc />
    public override void OnEnterBehave()
    {
        base.OnEnterBehave();
        GetDelayTime();
    }

    /// <inheritdoc />
    public override void OnLeaveBehave()
    {
        _totalTime = 0;
        _delayTime = 0;
    }

    /// <inheritdoc />
    protected override void ArriveIn(float deltaTime)
    {
        if (Owner is not { } employee)
        {
            return;
        }

        employee.SetAnimatorController(AnimatorControllerType.work);
        employee.ChangeHorizontal(false);
        employee.EnterBuild();
        TalkInIdle(deltaTime);
    }

    private void TalkInIdle(float delta)
    {
        _totalTime += delta;
        if (_totalTime < _delayTime || Owner is not { } employee)
        {
            return;
        }

        GetDelayTime();
        var n = RandomRange.Range(FirstTalkLine, TalkLineEnd);
        var key = n is >= FirstTalkLine and < TalkLineEnd ? _talkKeys[n - FirstTalkLine] : "text_talk" + n.ToString(CultureInfo.InvariantCulture);
        var text = LocalizationConfig.GetLanguageDescByKey(key);
        employee.ShowBubble(FigureBubbleNames.EmployeeSpeechBubble, employee.MyHudTrs, SpeechSeconds, text);
    }

    private void GetDelayTime()
    {
        _delayTime = RandomRange.Range(GlobalNumber("talkTime_min"), GlobalNumber("talkTime_max")) + FixedTalkDelay;
        _totalTime = 0;
    }

    private static int GlobalNumber(string key) => GlobalConfig.GetDataByKey(key)?.Goobal_num ?? 0;
}
