namespace FirmFloor.Rules.Office.Buildings;

/// <summary>What the floor shows of the gym: the room or its lock, the lock's art and the construction countdown.</summary>
/// <param name="ShowRoom">"Scene/Gymroom" shown.</param>
/// <param name="ShowLock">"Scene/RoomLock/GymroomLock" shown.</param>
/// <param name="ShowLockSpine">The lock's child "Spine" shown; null leaves it as it is.</param>
/// <param name="ShowLockVfx">The lock's child "vfx" shown; null leaves it as it is.</param>
/// <param name="CountdownSeconds">Seconds shown by the countdown bubble at the lock's "addstaffbubble01"; 0 hides it.</param>
public sealed record GymAppearance(bool ShowRoom, bool ShowLock, bool? ShowLockSpine, bool? ShowLockVfx, long CountdownSeconds);
