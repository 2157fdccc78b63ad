/*
 * Checks that game events reach the sound layer: each case looks up an action under its clip name,
 * runs it in a fresh game and asks the recording audio device whether that clip was played. The
 * device must hold no play of the clip beforehand, so a pass can only come from the action or the
 * frames that follow it.
 */
using FirmFloor.Engine.Audio;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Levels;
using FirmFloor.Rules.Office.Recruitment;

namespace FirmFloor.Game.Tests.Sound;

public sealed class GameMomentSoundTests
{
    /// <summary>
    /// The keys serve as both test data and clip names, so an entry and its InlineData line must be
    /// added together.
    /// </summary>
    private static readonly Dictionary<string, Action<TestGame>> _moments = new()
    {
        ["Hire"] = game => game.Do(() => Assert.True(RecruitmentModule.HireEmployee(1, 20102))),
        ["LevelUp"] = game => game.Do(() => Assert.True(EmployeeLevelModule.LevelUp(1))),
        ["PartUpgrade"] = game => game.Do(() =>
        {
            // The fund is raised first so that the upgrade can be paid for.
            FirmModule.ModCurrency(CurrencyDefine.Fund, 100000);
            CubicleModule.UpgradeCubiclePart(20101, 201011);
        }),
        ["CoffeeCollected"] = game => game.Do(CoffeeModule.ClaimCoffee),
        ["MoneyHour"] = game => game.Runner.RunFor(TimeSpan.FromMinutes(1)),
        ["Payday"] = game => game.Runner.RunUntil(() => game.Read(() => GameStateModule.CurrentState) is SettlementState, 20000),
        ["NewDay"] = game =>
        {
            // The game is already in GameState, so it leaves for the settlement first and then
            // enters again.
            game.Do(() => GameStateModule.ChangeState<SettlementState>());
            game.Runner.Step(3);
            game.Do(() => GameStateModule.ChangeState<GameState>());
        },
    };

    [Theory]
    [InlineData("Hire")]
    [InlineData("LevelUp")]
    [InlineData("PartUpgrade")]
    [InlineData("CoffeeCollected")]
    [InlineData("MoneyHour")]
    [InlineData("Payday")]
    [InlineData("NewDay")]
    public void Each_moment_the_rules_announce_has_its_sound(string clip)
    {
        var moment = _moments[clip];
        using var game = new TestGame(frameSeconds: 0.05f);
        game.RunToGameState();
        game.Runner.Step(3);
        Assert.Empty(Device(game).PlaysOf(clip));

        moment(game);
        game.Runner.Step(3);

        Assert.NotEmpty(Device(game).PlaysOf(clip));
        Assert.DoesNotContain("does not exist exception", game.Log, StringComparison.Ordinal);
    }

    private static HeadlessAudioDevice Device(TestGame game) => game.Runner.Host.RecordedAudio!;
}
