namespace FirmFloor.Rules.Agents.Figures;

/// <summary>The kinds of animation a figure plays; each picks its clips from a column of the figure's spine row.</summary>
public enum AnimatorControllerType
{
    None = 0,
    Idle = 1,
    Idle_b = 2,
    walk = 3,
    walk_b = 4,
    Play = 5,
    clockIn = 6,
    work = 7,
    slackOff = 8,
    meeting = 9,
    meetingBack = 10,
    meetingSpeech = 11,
}
