namespace FirmFloor.Game.Platform.Desktop;

/// <summary>One scheduled notification: its text, when it falls due (UTC) and its sound name.</summary>
public sealed record LocalNotification(string Text, DateTime DueUtc, string Sound);
