namespace FirmFloor.Rules.Config.Tables;

/// <summary>The animation clips a figure plays in each situation; every column is a comma list of clip keys.</summary>
public sealed record SpineTemplate
{
    public int Key { get; init; }

    public string Spine { get; init; } = "";

    public string Animation_Walk_front { get; init; } = "";

    public string Animation_Walk_theback { get; init; } = "";

    public string Animation_Idle_front { get; init; } = "";

    public string Animation_Idle_theback { get; init; } = "";

    public string Animation_Clockin { get; init; } = "";

    public string Animation_lazy { get; init; } = "";

    public string Animation_Officelazy { get; init; } = "";

    public string Animation_Room1_Run1 { get; init; } = "";

    public string Animation_Room1_Run2 { get; init; } = "";

    public string Animation_Room1_Run3 { get; init; } = "";

    public string Animation_Room1_yoga { get; init; } = "";

    public string Animation_Room1_Chinups01 { get; init; } = "";

    public string Animation_Room1_Chinups02 { get; init; } = "";

    public string Animation_Room1_Chinups03 { get; init; } = "";

    public string Animation_Room1_barbell01 { get; init; } = "";

    public string Animation_Room1_barbell02 { get; init; } = "";

    public string Animation_Room1_barbell03 { get; init; } = "";

    public string Animation_Room2 { get; init; } = "";

    public string Animation_Room3 { get; init; } = "";

    public string Animation_Room4_eat { get; init; } = "";

    public string Animation_Room4_drink { get; init; } = "";

    public string Animation_Room5_front { get; init; } = "";

    public string Animation_Room5_theback { get; init; } = "";

    public string Animation_Room5_speech { get; init; } = "";

    public string Animation_Room6 { get; init; } = "";

    public string Animation_Room7 { get; init; } = "";

    public string Animation_Room8 { get; init; } = "";
}
