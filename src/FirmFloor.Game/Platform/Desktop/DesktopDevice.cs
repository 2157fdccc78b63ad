using System.Runtime.InteropServices;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Platform.Desktop;

/// <summary>What the desktop layer tells about the device: a random id made once and kept, its type and its system.</summary>
public static class DesktopDevice
{
    /// <summary>Preference key of the desktop's device id.</summary>
    public const string DeviceIdKey = "DESKTOP_DEVICE_ID";

    /// <summary>The store channel of desktop builds.</summary>
    public const string Channel = "desktop";

    /// <summary>The device id: a random GUID made on the first request and stored in the preferences.</summary>
    public static string DeviceId()
    {
        var id = PlayerPrefs.GetString(DeviceIdKey);
        if (id.Length > 0)
        {
            return id;
        }

        // An identity, not a game draw: it must differ between installations even with the same seed.
        id = Guid.NewGuid().ToString("D");
        PlayerPrefs.SetString(DeviceIdKey, id);
        PlayerPrefs.Save();
        return id;
    }

    /// <summary>The device type: "Desktop" and the processor architecture.</summary>
    public static string DeviceType() => "Desktop " + RuntimeInformation.OSArchitecture;

    /// <summary>The running system's name and version.</summary>
    public static string OsFullName() => RuntimeInformation.OSDescription;
}
