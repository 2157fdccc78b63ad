using FirmFloor.Game.UI.Screens.BandInfo;

namespace FirmFloor.Game.UI.Screens.HealthInfo;

/// <summary>The health explanation: "TextHealthName", "TextHealthDES" and "imgTitle" under "Content".</summary>
public sealed class HealthInfoView() : BandInfoView("TextHealthName", "TextHealthDES");
