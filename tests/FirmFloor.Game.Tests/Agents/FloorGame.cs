using FirmFloor.Engine.Animation;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Game.App;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.OfficeDay;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Rules.Office.Settlement;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.Tests.Agents;

/// <summary>
/// The whole game, started as every test game is (<see cref="TestGame"/>), over the shipped tables (with overrides)
/// on the test floor: loading, the office scene set-up in its order, the game and settlement states with the
/// settlement screen closing at once. The first <c>staffed</c> cubicles are unlocked and given an employee on a new game.
/// </summary>
internal sealed class FloorGame : IDisposable
{
    private const int StaffTemplate = 50101;

    private readonly TestGame _game;
    private readonly int _staffed;
    private readonly bool _shippedFloor;
    private int _shippedMeetingEnds;

    public FloorGame(int staffed = 1, Func<string, string, string>? editTable = null, string? dataDirectory = null, int seed = 3, int bornPerSide = 2, float frameSeconds = 1f / 30f, bool shippedFloor = false)
    {
        _shippedFloor = shippedFloor;
        _staffed = staffed;
        Floor = new TestFloor(bornPerSide);
        LineupLeft = new TestLineup(Floor.QueueLeft);
        LineupRight = new TestLineup(Floor.QueueRight);
        _game = new TestGame(Plug, seed: seed, frameSeconds: frameSeconds, dataDirectory: dataDirectory, editTable: editTable);
        _game.RunToGameState();
    }

    public HeadlessGameRunner Runner => _game.Runner;

    public string DataDirectory => _game.DataDirectory;

    public TestFloor Floor { get; }

    public TestLineup LineupLeft { get; }

    public TestLineup LineupRight { get; }

    public TestMeeting Meeting { get; } = new();

    public TestPresentation Presentation { get; } = new();

    public List<BehaviourEventMessageRecord> Events { get; } = [];

    public string Log => _game.Log;

    /// <summary>When set, the settlement screen closes as soon as it opens (the player confirms at once).</summary>
    public bool CloseSettlementAtOnce { get; set; } = true;

    public GameContext Context => _game.Context;

    /// <summary>Tickets done at the left and right punch clocks.</summary>
    public (int Left, int Right) DoneCounts => _shippedFloor
        ? Read(() => (LineupModule.LeftPunch!.DoneCount, LineupModule.RightPunch!.DoneCount))
        : (LineupLeft.DoneCount, LineupRight.DoneCount);

    /// <summary>Meetings whose end was announced.</summary>
    public int MeetingEnds => _shippedFloor ? _shippedMeetingEnds : Meeting.EndsAnnounced;

    /// <summary>Where the exit waypoint stands.</summary>
    public System.Numerics.Vector3 ExitPosition => _shippedFloor ? Read(() => WayModule.EndTrs!.Position) : Floor.End.WorldPosition;

    public IReadOnlyList<Employee> Figures => Read(() => OfficeModule.Employees.ToList());

    public int ClockMinutes => Read(GameTimeModule.GetTodayElapsedMinutes);

    public int Day => Read(GameTimeModule.GetElapsedDays);

    public static string SetGlobal(string table, string json, string key, int value)
    {
        if (table != "GlobalTemplate")
        {
            return json;
        }

        var rows = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsArray();
        foreach (var row in rows)
        {
            if ((string?)row!["Key"] == key)
            {
                row["Goobal_num"] = value;
            }
        }

        return rows.ToJsonString();
    }

    public T Read<T>(Func<T> read)
    {
        using var scope = Context.Enter();
        return read();
    }

    public void Do(Action action)
    {
        using var scope = Context.Enter();
        action();
    }

    public EmployeeData Record(int id) => Read(() => EmployeeModule.GetEmployeeData(id, EmployeeDataStateDefine.CurrentData)!);

    public T Property<T>(int id, EmployeePropertyDefine property) => Read(() => Record(id).GetPropertyValue<T>(property));

    /// <summary>Runs frames until the condition holds, calling <paramref name="eachFrame"/> (in the game's context) after every frame.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, Action? eachFrame = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (Read(condition))
            {
                return true;
            }

            Runner.Step();
            if (eachFrame != null)
            {
                Do(eachFrame);
            }
        }

        return Read(condition);
    }

    /// <summary>Stops the office clock, so no plan falls due, and runs until every figure sits at its cubicle.</summary>
    public void SeatEveryoneWithClockStopped()
    {
        Do(() => GameTimeModule.ChangeRunningStatus(false));
        Assert.True(RunUntil(() => OfficeModule.Employees.All(f => f.IsInBuild), 3000), "not every figure reached its seat");
    }

    public Employee Figure(int id) => Read(() => OfficeModule.GetEmployeeById(id)!);

    public void RunSeconds(float seconds, Action? eachFrame = null) =>
        RunUntil(() => false, (int)MathF.Ceiling(seconds / Runner.FrameSeconds), eachFrame);

    public void Dispose() => _game.Dispose();

    private void Plug(GameStateSteps steps)
    {
        if (!_shippedFloor)
        {
            steps.LoadGameScene = () => null;
        }

        // The first step of the scene set-up, before the cubicles and the roster load.
        steps.SceneSetUp.Add(() =>
        {
            Staff();
            RecordEvents();
            if (!_shippedFloor)
            {
                SetUpWorld();
            }
        });
        if (!_shippedFloor)
        {
            steps.SettlementLeave.Add(Meeting.End);
        }

        steps.SettlementDisplay.Add(() =>
        {
            if (CloseSettlementAtOnce)
            {
                SettlementModule.CloseSettlement();
            }
        });
    }

    private void SetUpWorld()
    {
        var world = new AgentWorld
        {
            FindNode = path => AssetLayer.CurrentStage?.Find(path),
            Navigation = Floor,
            Lineup = cubicle => BuildConfig.GetDataByKey(cubicle) is { SignGroup: not 1 } ? LineupRight : LineupLeft,
            Meeting = Meeting,
            FigureRig = SkeletonLoader.LoadFile(Path.Combine(AppContext.BaseDirectory, "content", "skeletons", "figure.json")),
        };
        Presentation.Listen(world);

        // The game's stage drives the floor's components once per frame.
        AssetLayer.CurrentStage!.AddRoot(Floor.WayManager);
        AssetLayer.CurrentStage.AddRoot(Floor.EmployeeRoot);
    }

    private void RecordEvents()
    {
        BehaviourModule.AddMsgListener<BehaviourEventMessage>(msg =>
            Events.Add(new BehaviourEventMessageRecord(msg.EmployeeID, msg.Behaviour, msg.OptionalID, msg.OptionalValue, GameTimeModule.GetTodayElapsedMinutes())));
        MeetingModule.AddMsgListener<MeetingEndMessage>(_ => _shippedMeetingEnds++);
    }

    // On a new game the staffed cubicles are unlocked and hold an employee each, as if saved so.
    private void Staff()
    {
        if (ArchiveModule.Get(ArchiveCatalogueDefine.StartEmployeeInit, 0) == 1)
        {
            return;
        }

        var id = 1;
        foreach (var cubicle in TestFloor.Cubicles.Take(_staffed))
        {
            var candidate = new RecruitData(0);
            candidate.RandomNewProperty(StaffTemplate);
            var employee = candidate.NewRecruit(id, cubicle);
            employee.RefreshPropertyValue(EmployeePropertyDefine.FormId, 101 + (id % 10));
            EmployeeModule.AddNewEmployeeInFirm(employee);
            ArchiveModule.Set(ArchiveCatalogueDefine.CubicleEmployee + cubicle, id);
            ArchiveModule.Set(ArchiveCatalogueDefine.BuildingUnlockData + cubicle, (int)BuildingUnlockState.Unlocked);
            id++;
        }

        ArchiveModule.Set(ArchiveCatalogueDefine.EmployeeIDCounting, id);
        ArchiveModule.Set(ArchiveCatalogueDefine.StartEmployeeInit, 1);
    }
}

internal readonly record struct BehaviourEventMessageRecord(int Employee, BehaviourDefine Behaviour, int OptionalID, int OptionalValue, int Minute);
