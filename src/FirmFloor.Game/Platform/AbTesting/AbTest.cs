using System.Globalization;
using FirmFloor.Game.App;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Game.Platform.Bridge;

namespace FirmFloor.Game.Platform.AbTesting;

/// <summary>
/// Puts the device in an A/B group (a letter) and derives the configuration version analytics and error reports
/// carry. The switch comes from the settings and is off as shipped: then the group stays empty.
/// </summary>
public sealed class AbTest
{
    /// <summary>Preference key: 1 when the application was installed while the test ran.</summary>
    public const string InstalledDuringTestKey = "A_BTEST1.0.0";

    private AbTest(bool open, float[] groups)
    {
        Open = open;
        Groups = groups;
    }

    /// <summary>The test is running.</summary>
    public static bool IsOpenABTest => State?.Open ?? false;

    /// <summary>One entry with the number of groups, or the groups' cumulative shares.</summary>
    public static IReadOnlyList<float> GroupNumProbability => State?.Groups ?? [1f];

    /// <summary>The configuration version while the test runs: the group number.</summary>
    public static string confVersion => State?.ConfVersion ?? "";

    /// <summary>The group letter.</summary>
    public static string ABTYPE => State?.Type ?? "";

    private bool Open { get; }

    private float[] Groups { get; }

    private string ConfVersion { get; set; } = "";

    private string Type { get; set; } = "";

    private static AbTest? State
    {
        get
        {
            var context = GameContext.Current;
            if (context == null)
            {
                return null;
            }

            if (context.Find<AbTest>() is not { } test)
            {
                var settings = SettingAsset.Current?.Platform;
                var groups = settings?.AbTestGroups is { Count: > 0 } list ? list.ToArray() : [1f];
                test = new AbTest(settings?.AbTestOpen ?? false, groups);
                context.SetInstance(test);
            }

            return test;
        }
    }

    /// <summary>At the first start after install: remembers that the install happened while the test ran.</summary>
    public static void InstallInit()
    {
        if (IsOpenABTest)
        {
            PlayerPrefs.SetInt(InstalledDuringTestKey, 1);
        }
    }

    /// <summary>True unless this is an audit build.</summary>
    public static bool IsGrouping() => !Common.IsAuditPackage();

    /// <summary>Assigns the group once per run while the test runs.</summary>
    public static void LoginInit()
    {
        if (State is not { Open: true } test || test.Type.Length > 0)
        {
            return;
        }

        if (!IsGrouping())
        {
            test.Assign("a", "0");
            return;
        }

        var groups = test.Groups;
        var single = groups.Length == 1 && groups[0] >= 1f;
        if (PlayerPrefs.GetInt(InstalledDuringTestKey, 0) != 1)
        {
            test.Assign(single ? (int)groups[0] : groups.Length);
            return;
        }

        var id = ZQNative.Instance?.GetDeviceUID() ?? "";
        if (id.Length < 6 || !int.TryParse(id[^6..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var c))
        {
            return;
        }

        if (single)
        {
            test.Assign(c % (int)groups[0]);
            return;
        }

        var share = c % 100 * 0.01f;
        var sum = 0f;
        for (var i = 0; i < groups.Length; i++)
        {
            sum += groups[i];
            if (share <= sum)
            {
                test.Assign(i);
                return;
            }
        }
    }

    /// <summary>The letter of an ASCII code from a to z, else "a".</summary>
    public static string ASCIIToChar(int code) => code is >= 97 and <= 122 ? ((char)code).ToString() : "a";

    private void Assign(int group) => Assign(ASCIIToChar(97 + group), group.ToString(CultureInfo.InvariantCulture));

    private void Assign(string type, string version)
    {
        Type = type;
        ConfVersion = version;
    }
}
