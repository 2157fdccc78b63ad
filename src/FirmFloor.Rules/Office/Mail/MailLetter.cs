using FirmFloor.Rules.Office.History;

namespace FirmFloor.Rules.Office.Mail;

/// <summary>A letter of the firm's inbox: a day's report, or the welcome back after time away.</summary>
/// <param name="Kind">Which kind of letter.</param>
/// <param name="Day">The day reported on, or the day of the return.</param>
/// <param name="IsRead">True once the player opened it.</param>
/// <param name="Report">The day's record, for a report.</param>
/// <param name="AwaySeconds">How long the game was away, for a welcome.</param>
/// <param name="Cups">What the coffee machine made meanwhile, for a welcome.</param>
public readonly record struct MailLetter(MailKind Kind, int Day, bool IsRead, FirmDayRecord Report, long AwaySeconds, int Cups);
