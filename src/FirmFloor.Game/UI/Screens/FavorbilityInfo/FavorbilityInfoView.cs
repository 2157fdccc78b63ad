using FirmFloor.Game.UI.Screens.BandInfo;

namespace FirmFloor.Game.UI.Screens.FavorbilityInfo;

/// <summary>The favour explanation: "TextFavorName", "TextFavorDES" and "imgTitle" under "Content".</summary>
public sealed class FavorbilityInfoView() : BandInfoView("TextFavorName", "TextFavorDES");
