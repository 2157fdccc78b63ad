using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Random;
using FirmFloor.Rules.Office.History;

namespace FirmFloor.Rules.Office.Buildings;

/// <summary>Owns the gym room, which unlocks after a waiting time, and the choice of room an employee visits.</summary>
public sealed class BuildingModule : MessagingModule<BuildingModule>
{
    /// <summary>The gym room's building id.</summary>
    public const int GymBuildingId = 20001;

    /// <summary>The bench press seat, whose art shows whether it is in use.</summary>
    public const int BenchPressBuildId = 32804;

    private BaseBuildingData? _tempGymData;
    private int _curBuildId = GymBuildingId;
    private bool _isFree = true;
    private int _room1Index;
    private int _room3Index;
    private int _room4Index;

    private static BuildingModule? Instance => GameContext.Get<BuildingModule>();

    /// <summary>Whether the gym is free for a visit.</summary>
    public static bool IsGymFree => Instance?._isFree ?? false;

    /// <summary>Scene set-up: reads the gym's state.</summary>
    public static void InitInScene()
    {
        if (Instance is { } module)
        {
            module._tempGymData = BaseBuildingData.LoadFormMemory<BaseBuildingData>(module._curBuildId);
        }
    }

    /// <summary>Scene set-up, once the floor exists: shows the gym.</summary>
    public static void InitInGameScene() => FlushScene();

    /// <summary>The gym's record, or null before the scene set-up.</summary>
    public static BaseBuildingData? GetGymData() => Instance?._tempGymData;

    /// <summary>Whether the gym is in use.</summary>
    public static bool IsGYMUnlock() => GetGymData()?.UnlockState == BuildingUnlockState.Unlocked;

    /// <summary>The gym has no prerequisites.</summary>
    public static bool GymUnlockable() => true;

    /// <summary>Marks the gym free or taken.</summary>
    public static void SetGYMFree(bool isFree)
    {
        if (Instance is { } module)
        {
            module._isFree = isFree;
        }
    }

    /// <summary>Starts the gym's construction, unless it is already running: it completes Lock_needTime seconds from now.</summary>
    public static void SetGymInUnlocking()
    {
        var gym = GetGymData();
        if (gym == null || gym.UnlockState == BuildingUnlockState.InUnlocking)
        {
            return;
        }

        var seconds = BuildConfig.GetDataByKey(gym.ID)?.Lock_needTime ?? 0;
        gym.SetCompleteTick(GameNow.LocalTicks + (seconds * TimeSpan.TicksPerSecond));
        gym.SetUnlockState(BuildingUnlockState.InUnlocking);
        gym.SaveToMemory();
    }

    /// <summary>
    /// Buys the gym as the unlock screen does: a locked gym and enough of its price currency start its construction.
    /// False, and nothing taken, otherwise.
    /// </summary>
    public static bool UnlockGym()
    {
        var gym = GetGymData();
        var row = BuildConfig.GetDataByKey(GymBuildingId);
        if (gym is not { UnlockState: BuildingUnlockState.Locked } || row == null)
        {
            return false;
        }

        if (row.Lock_needType != 0)
        {
            if (!FirmModule.IsCurrencyEnough((CurrencyDefine)row.Lock_needType, row.Lock_needValue))
            {
                return false;
            }

            FirmModule.ModCurrency((CurrencyDefine)row.Lock_needType, -row.Lock_needValue);
        }

        SetGymInUnlocking();
        FlushScene();
        FirmHistoryModule.NoteUnlock();
        return true;
    }

    /// <summary>Seconds until the gym's construction completes; 0 when none runs.</summary>
    public static long GetGymRemainSeconds()
    {
        var gym = GetGymData();
        return gym is { UnlockState: BuildingUnlockState.InUnlocking }
            ? Math.Max(0, (gym.UnlockTick - GameNow.LocalTicks) / TimeSpan.TicksPerSecond)
            : 0;
    }

    /// <summary>Announces the gym as the floor is to show it in its state.</summary>
    public static void FlushScene()
    {
        var module = Instance;
        var gym = module?._tempGymData;
        if (module == null || gym == null)
        {
            return;
        }

        GymAppearance appearance;
        switch (gym.UnlockState)
        {
            case BuildingUnlockState.InUnlocking:
                var seconds = GetGymRemainSeconds();
                if (seconds <= 0)
                {
                    LogModule.Debug("error");
                }

                appearance = new GymAppearance(false, true, false, true, seconds);
                break;
            case BuildingUnlockState.Unlocked:
                appearance = new GymAppearance(true, false, null, null, 0);
                break;
            default:
                appearance = new GymAppearance(false, true, null, false, 0);
                break;
        }

        DispatchMsg(GameMessagePool.Get<GymChangedMessage>()?.Assemble(appearance));
    }

    /// <summary>The room an employee visits: the rest room until the gym is open, then either with even odds.</summary>
    public static WayPointRoomDefine GetRandomRoom()
    {
        if (!IsGYMUnlock())
        {
            return WayPointRoomDefine.Room4;
        }

        return RandomRange.Range(0, 100) <= 50 ? WayPointRoomDefine.Room4 : WayPointRoomDefine.Room1;
    }

    /// <summary>The next seat building of a room, in rotation: rest room 33004–33009, room 3 33101–33108, gym 32801–32808.</summary>
    public static int GetBuildIdByRoomType(WayPointRoomDefine roomType)
    {
        var module = Instance;
        if (module == null)
        {
            return 0;
        }

        return roomType switch
        {
            WayPointRoomDefine.Room4 => 33004 + NextIndex(ref module._room4Index, 5),
            WayPointRoomDefine.Room3 => 33101 + NextIndex(ref module._room3Index, 7),
            WayPointRoomDefine.Room1 => 32801 + NextIndex(ref module._room1Index, 7),
            _ => BenchPressBuildId,
        };
    }

    /// <summary>Announces whether the bench press is in use; other buildings have no such art.</summary>
    public static void ExtraRefreshBuildById(int buildId, bool isOnNotOff)
    {
        if (buildId == BenchPressBuildId)
        {
            DispatchMsg(GameMessagePool.Get<BenchPressUsedMessage>()?.Assemble(isOnNotOff));
        }
    }

    /// <inheritdoc />
    public override void Update()
    {
        var gym = _tempGymData;
        if (gym is not { UnlockState: BuildingUnlockState.InUnlocking } || GameNow.LocalTicks < gym.UnlockTick)
        {
            return;
        }

        gym.SetUnlockState(BuildingUnlockState.Unlocked);
        gym.SaveToMemory();
        DispatchMsg(GameMessagePool.Get<GymBuiltMessage>());
        FlushScene();
    }

    private static int NextIndex(ref int index, int max)
    {
        if (index > max)
        {
            index = 0;
        }

        return index++;
    }
}
