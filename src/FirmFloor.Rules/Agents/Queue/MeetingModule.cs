using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Agents.Queue;

/// <summary>
/// Counts the attendees sent to the meeting and those arrived; the meeting begins when everyone sent is there, and
/// its end is announced once with a <see cref="MeetingEndMessage"/>. An attendee who leaves its way to the meeting
/// before arriving is taken off the count, so the others are not kept waiting for it.
/// </summary>
public sealed class MeetingModule : MessagingModule<MeetingModule>
{
    private int _meetRegisterCount;
    private int _meetArriveCount;

    private static MeetingModule? Instance => GameContext.Get<MeetingModule>();

    /// <summary>Attendees sent to the meeting; 0 without the module.</summary>
    public static int MeetRegisterCount => Instance?._meetRegisterCount ?? 0;

    /// <summary>Attendees arrived; 0 without the module.</summary>
    public static int MeetArriveCount => Instance?._meetArriveCount ?? 0;

    /// <summary>An attendee was sent to the meeting.</summary>
    public static void Register()
    {
        if (Instance is { } module)
        {
            module._meetRegisterCount += 1;
            LogModule.Debug($"Register:{module._meetRegisterCount}");
        }
    }

    /// <summary>An attendee sent to the meeting went elsewhere before arriving (fired, sent home, no way there).</summary>
    public static void Unregister()
    {
        if (Instance is { _meetRegisterCount: > 0 } module)
        {
            module._meetRegisterCount -= 1;
            LogModule.Debug($"Unregister:{module._meetRegisterCount}");
        }
    }

    /// <summary>An attendee arrived at its seat.</summary>
    public static void SignIn()
    {
        if (Instance is { } module)
        {
            module._meetArriveCount += 1;
            LogModule.Debug($"SignIn:{module._meetArriveCount}");
        }
    }

    /// <summary>True when the module exists and everyone sent has arrived (also when nobody was sent).</summary>
    public static bool CheckToBegin() => Instance is { } module && module._meetArriveCount >= module._meetRegisterCount;

    /// <summary>The first attendee whose time is over ends the meeting: the end is announced once and the counts cleared.</summary>
    public static void End()
    {
        if (Instance is not { } module)
        {
            return;
        }

        if (module._meetRegisterCount > 0)
        {
            module.Dispatcher.DispatchMsg(GameMessagePool.Get<MeetingEndMessage>());
        }

        module.ResetCounts();
    }

    /// <summary>Clears both counts.</summary>
    public static void ResetData() => Instance?.ResetCounts();

    /// <summary>A new day starts without a meeting.</summary>
    public static void BeginNewDay() => ResetData();

    private void ResetCounts()
    {
        _meetRegisterCount = 0;
        _meetArriveCount = 0;
    }
}
