/*
 * Checks which A/B group a device gets and which configuration version goes with it. The group is
 * settled while the game starts, so the theory first writes a preferences file with the device ID
 * and, for an older install, the install mark. It then starts a game on that folder and reads the
 * letter and version back.
 */
using FirmFloor.Game.Platform.AbTesting;
using FirmFloor.Game.Platform.Analytics;

namespace FirmFloor.Game.Tests.Platform;

public sealed class AbTestTests
{
    /// <summary>
    /// The rows agree with the end of the ID read as hexadecimal. 0f is 15, and 15 mod 2 = 1 gives
    /// b; 1e is 30, and 30 mod 3 = 0 gives a. With two halves, 50 falls in the first and 51 in the
    /// second. An older install gets the letter after the last group: c for two groups, e for four.
    /// An audit channel gets a, and an ID that is too short gets no group.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f }, "00000000-0000-0000-0000-00000000000f", true, null, "b", "1")]
    [InlineData(new[] { 3f }, "00000000-0000-0000-0000-00000000001e", true, null, "a", "0")]
    [InlineData(new[] { 0.5f, 0.5f }, "00000000-0000-0000-0000-000000000032", true, null, "a", "0")]
    [InlineData(new[] { 0.5f, 0.5f }, "00000000-0000-0000-0000-000000000033", true, null, "b", "1")]
    [InlineData(new[] { 0.3f, 0.7f }, "00000000-0000-0000-0000-000000000001", false, null, "c", "2")]
    [InlineData(new[] { 4f }, "00000000-0000-0000-0000-000000000001", false, null, "e", "4")]
    [InlineData(new[] { 2f }, "00000000-0000-0000-0000-00000000000f", true, "AUDIT", "a", "0")]
    [InlineData(new[] { 2f }, "short", true, null, "", "")]
    public void With_the_test_on_devices_fall_into_their_groups(float[] groups, string deviceId, bool freshInstall, string? channel, string letter, string version)
    {
        var data = Directory.CreateTempSubdirectory("firmfloor-ab-").FullName;
        try
        {
            // A fresh install is one whose preferences lack this key altogether.
            var install = freshInstall ? "" : ",\"_HX_INSTALL\":1";
            File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"DESKTOP_DEVICE_ID\":\"" + deviceId + "\"" + install + "}");
            using var game = new PlatformGame(
                settings =>
                {
                    settings.AbTestOpen = true;
                    settings.AbTestGroups = [.. groups];
                },
                staysInLoading: true,
                dataDirectory: data,
                nativeHost: new MediationGate { Open = true, Channel = channel });

            Assert.Equal(letter, game.Read(() => AbTest.ABTYPE));
            Assert.Equal(version, game.Read(() => AbTest.confVersion));
            Assert.Equal(version, game.Read(GlimmerfoldHelper.GetConfVersion));
            // Logging in afterwards must not move the device to another group.
            game.Do(AbTest.LoginInit);
            Assert.Equal(letter, game.Read(() => AbTest.ABTYPE));
        }
        finally
        {
            // The game is disposed at the end of the try block, so it has let go of the folder
            // before this runs.
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void With_the_test_off_nothing_is_grouped_and_the_configuration_version_follows_the_application_version()
    {
        using var game = new TestGame(staysInLoading: true);
        game.Do(AbTest.LoginInit);

        Assert.Equal("", game.Read(() => AbTest.ABTYPE));
        Assert.Equal("1000", game.Read(GlimmerfoldHelper.GetConfVersion));
        // With the test off, the install mark is not set either.
        Assert.Equal(0, game.Read(() => FirmFloor.Rules.Assets.PlayerPrefs.GetInt(AbTest.InstalledDuringTestKey)));
    }

    /// <summary>
    /// Codes 97 to 122 are the letters themselves. A code on either side gives a, so 96 does not
    /// wrap round to z.
    /// </summary>
    [Theory]
    [InlineData(97, "a")]
    [InlineData(122, "z")]
    [InlineData(123, "a")]
    [InlineData(96, "a")]
    public void Group_letters_run_from_a_to_z(int code, string letter) => Assert.Equal(letter, AbTest.ASCIIToChar(code));
}
