namespace FirmFloor.Rules.Agents.Figures;

/// <summary>The bubble kinds the figures show, by the names the bubble module knows them by.</summary>
public static class FigureBubbleNames
{
    public const string EmployeeSpeechBubble = "EmployeeSpeechBubble";
    public const string CountdownCircleBubble = "CountdownCircleBubble";
    public const string EmployeeSlackOffBubble = "EmployeeSlackOffBubble";
    public const string EmployeeMoneyBubble = "EmployeeMoneyBubble";
    public const string EmployeeFavorBubble = "EmployeeFavorBubble";
    public const string EmployeeHealthBubble = "EmployeeHealthBubble";
}
