using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.History;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Mail;

/// <summary>
/// The firm's inbox: a report for every day in the firm's history, and a welcome-back letter when the game returns
/// after more than <see cref="WelcomeAfterSeconds"/> seconds away; read marks are kept in the archive. Announces
/// every change with <see cref="MailChangedMessage"/>.
/// </summary>
public sealed class MailModule : MessagingModule<MailModule>
{
    /// <summary>Time away, in seconds, after which the game writes a welcome-back letter.</summary>
    public const long WelcomeAfterSeconds = 60;

    private static MailModule? Instance => GameContext.Get<MailModule>();

    /// <summary>Every letter, newest first; empty without the module.</summary>
    public static IReadOnlyList<MailLetter> Letters
    {
        get
        {
            if (Instance == null)
            {
                return [];
            }

            var read = ReadDays();
            var letters = FirmHistoryModule.Days
                .Select(day => new MailLetter(MailKind.DailyReport, day.Day, read.Contains(day.Day), day, 0, 0))
                .ToList();
            if (ArchiveModule.Get(ArchiveCatalogueDefine.MailWelcome + "Seconds", 0L) > 0)
            {
                letters.Add(new MailLetter(
                    MailKind.WelcomeBack,
                    ArchiveModule.Get(ArchiveCatalogueDefine.MailWelcome + "Day", 0),
                    ArchiveModule.Get(ArchiveCatalogueDefine.MailWelcome + "Read", false),
                    default,
                    ArchiveModule.Get(ArchiveCatalogueDefine.MailWelcome + "Seconds", 0L),
                    ArchiveModule.Get(ArchiveCatalogueDefine.MailWelcome + "Cups", 0)));
            }

            // A day's report is written at its end, after any return during that day.
            return [.. letters.OrderByDescending(letter => (letter.Day * 2) + (letter.Kind == MailKind.DailyReport ? 1 : 0))];
        }
    }

    /// <summary>Letters not read yet.</summary>
    public static int UnreadCount => Letters.Count(letter => !letter.IsRead);

    /// <inheritdoc />
    public override void InitModule() => FirmHistoryModule.AddMsgListener<FirmHistoryChangedMessage>(_ => SendChanged());

    /// <summary>
    /// The game came back after <paramref name="awaySeconds"/> away, while the coffee machine made
    /// <paramref name="cups"/>: a new welcome-back letter replaces the last one when it was away long enough.
    /// </summary>
    public static void NoteReturn(long awaySeconds, int cups)
    {
        if (Instance == null || awaySeconds <= WelcomeAfterSeconds)
        {
            return;
        }

        ArchiveModule.Set(ArchiveCatalogueDefine.MailWelcome + "Seconds", awaySeconds);
        ArchiveModule.Set(ArchiveCatalogueDefine.MailWelcome + "Cups", Math.Max(0, cups));
        ArchiveModule.Set(ArchiveCatalogueDefine.MailWelcome + "Day", GameTimeModule.GetElapsedDays());
        ArchiveModule.Set(ArchiveCatalogueDefine.MailWelcome + "Read", false);
        SendChanged();
    }

    /// <summary>Marks a letter as read; nothing for a letter already read or not in the inbox.</summary>
    public static void MarkRead(MailLetter letter)
    {
        if (Instance == null || letter.IsRead)
        {
            return;
        }

        if (letter.Kind == MailKind.WelcomeBack)
        {
            ArchiveModule.Set(ArchiveCatalogueDefine.MailWelcome + "Read", true);
        }
        else if (FirmHistoryModule.Days.Any(day => day.Day == letter.Day))
        {
            // Marks of days the history no longer keeps are dropped, so the list stays as short as the history.
            var kept = FirmHistoryModule.Days.Select(day => day.Day).ToHashSet();
            var read = ReadDays().Where(kept.Contains).Append(letter.Day).Distinct().Order().ToList();
            ArchiveModule.Set(ArchiveCatalogueDefine.MailReadDays, read);
        }
        else
        {
            return;
        }

        SendChanged();
    }

    private static HashSet<int> ReadDays() => [.. ArchiveModule.Get(ArchiveCatalogueDefine.MailReadDays, new List<int>())];

    private static void SendChanged() => DispatchMsg(GameMessagePool.Get<MailChangedMessage>());
}
