/*
 * Runs fixed, seeded cases of save damage, process kills and broken content against one good save,
 * and fails when a case reports a fault. xUnit builds the GoodSave fixture once for the class but
 * a new FaultSampleTests for each case, so the save is shared while the work folder belongs to one
 * case. Each theory hands the save, its seed and a fresh Setting() to a case runner and judges the
 * outcome that comes back. Damage rows also pin the exact result.
 */
using FirmFloor.EndToEnd.Tests.Support;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.FaultCampaign;

namespace FirmFloor.EndToEnd.Tests.Faults;

/// <summary>A fixed sample of each fault campaign (tools/FaultCampaign runs thousands by hand), so what held keeps holding.</summary>
public sealed class FaultSampleTests : IClassFixture<FaultSampleTests.GoodSave>, IDisposable
{
    private readonly GoodSave _good;
    private readonly TempFolder _work = new();

    public FaultSampleTests(GoodSave good) => _good = good;

    /// <summary>
    /// Each row holds the damage, the seed, whether a backup exists and the expected result. The
    /// result hangs on the seed as well as the kind: SealedBadPayload with a backup is
    /// RecoveredFromBackup for seed 5 but Opened for seed 11, so a changed seed needs its
    /// expectation checked again.
    /// </summary>
    public static TheoryData<SaveDamageKind, int, bool, CaseResult> DamagedSaves => new()
    {
        { SaveDamageKind.Truncated, 1, true, CaseResult.RecoveredFromBackup },
        { SaveDamageKind.FlippedBits, 2, true, CaseResult.RecoveredFromBackup },
        { SaveDamageKind.ZeroedRegion, 3, false, CaseResult.NewGame },
        { SaveDamageKind.AppendedGarbage, 4, true, CaseResult.RecoveredFromBackup },
        { SaveDamageKind.Empty, 5, true, CaseResult.RecoveredFromBackup },
        { SaveDamageKind.Deleted, 6, true, CaseResult.RecoveredFromBackup },
        { SaveDamageKind.Folder, 7, true, CaseResult.RecoveredFromBackup },
        { SaveDamageKind.RandomBytes, 8, false, CaseResult.NewGame },
        { SaveDamageKind.WrongPassword, 9, false, CaseResult.Refused },
        { SaveDamageKind.WrongPassword, 10, true, CaseResult.RecoveredFromBackup },
        { SaveDamageKind.SealedBadPayload, 5, true, CaseResult.RecoveredFromBackup },
        { SaveDamageKind.SealedBadPayload, 14, false, CaseResult.NewGame },

        // A flipped byte inside a value still reads as a whole map: the game opens it and range-checks the value.
        { SaveDamageKind.SealedBadPayload, 11, true, CaseResult.Opened },
        { SaveDamageKind.SealedBadValues, 12, true, CaseResult.Opened },
        { SaveDamageKind.SealedBadValues, 13, false, CaseResult.Opened },

        // An employee's level set to the int limit once let the player level up for free without end.
        { SaveDamageKind.SealedBadValues, 1001927, true, CaseResult.Opened },
    };

    public static TheoryData<int, bool> Kills => new() { { 1, true }, { 2, true }, { 3, false } };

    public static TheoryData<int> ContentVariants => new() { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_kept_and_the_firm_goes_on_from_the_best_copy(SaveDamageKind kind, int seed, bool withBackup, CaseResult expected)
    {
        var outcome = SaveCase.Run(_good.Save, kind, seed, withBackup, Setting());

        // Checked before the result so that a fault fails with its detail; Assert.Equal would show
        // only the two enum values.
        Assert.False(outcome.IsFault, outcome.Detail);
        Assert.Equal(expected, outcome.Result);
    }

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_kill_while_simulating_leaves_a_save_that_opens_on_its_day(int seed, bool atSave)
    {
        var outcome = KillCase.Run(_good.Save, seed, atSave, GameProcess.Executable, Setting());

        Assert.False(outcome.IsFault, outcome.Detail);
        // Either result passes, but NewGame or Refused fails even when the case reports no fault.
        Assert.True(outcome.Result is CaseResult.Opened or CaseResult.RecoveredFromBackup, outcome.Detail);
    }

    [Theory]
    [MemberData(nameof(ContentVariants))]
    public void Broken_content_is_refused_or_played_without_harm_to_the_save(int seed)
    {
        var outcome = ContentCase.Run(_good.Save, seed, Setting(), out var damage);

        // No result is pinned per seed, so the message carries the damage and the result to make a
        // failure readable.
        Assert.False(outcome.IsFault, $"{damage}: {outcome.Result}: {outcome.Detail}");
    }

    public void Dispose() => _work.Dispose();

    /// <summary>
    /// Uses the same content and password the good save was made with, and this case's own work
    /// folder.
    /// </summary>
    private CampaignSetting Setting() => new(GoodSave.Content, GoodSave.Password, _work.Path, TimeSpan.FromMinutes(3));

    /// <summary>A firm played for three days, made once for the whole sample.</summary>
    public sealed class GoodSave : IDisposable
    {
        private readonly TempFolder _folder = new();

        /// <summary>
        /// Field initializers run before the constructor body, so the folder already exists when
        /// the save is made in it.
        /// </summary>
        public GoodSave() => Save = BaseSave.Make(Content, Password, days: 3, _folder.Path);

        public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

        /// <summary>
        /// Loaded from the content's settings on each access, so the tests hold no copy of the
        /// password.
        /// </summary>
        public static string Password => SettingAssetLoader.Load(Content, _ => { })!.ArchivePassword!;

        public BaseSave Save { get; }

        public void Dispose() => _folder.Dispose();
    }
}
