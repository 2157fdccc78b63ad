namespace FirmFloor.Rules.Office.Mail;

/// <summary>The kinds of letter in the inbox.</summary>
public enum MailKind
{
    /// <summary>A settled day's report.</summary>
    DailyReport = 1,

    /// <summary>The welcome back after the game was away.</summary>
    WelcomeBack = 2,
}
