/*
 * Runs three campaigns one after another, on saves, kills and content, all starting from one good
 * save made beforehand. Each case gets its own seed from the base seed and its index, and the
 * label carries it so that a fault can be traced to its case. Cases within a campaign run in
 * parallel and meet only in the tally. Progress goes to standard error, the table and the faults
 * to standard output.
 */
using System.Globalization;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.FaultCampaign;

// Fault campaigns against the real game: damaged saves, kills while saving, broken content. Run by hand:
//   dotnet run --project tools/FaultCampaign -c Release -- --saves 2000 --kills 300 --content 500
// Prints one row per campaign; exits 1 when any case crashed, hung or lost a file.
var saves = Number("--saves", 200);
var kills = Number("--kills", 30);
var contents = Number("--content", 50);
var seed = Number("--seed", 1);
var parallel = Number("--parallel", Math.Max(1, Environment.ProcessorCount / 3));
var repository = FindRepository();
var firmfloor = Text("--firmfloor") ?? Path.Combine(repository, "src", "FirmFloor", "bin", "Debug", "net10.0", "firmfloor.dll");
var shipped = Path.Combine(AppContext.BaseDirectory, "content");
// Read before the temp folder is created, so a missing password stops the run without leaving a
// folder behind.
var password = SettingAssetLoader.Load(shipped, Console.Error.WriteLine)?.ArchivePassword
    ?? throw new InvalidOperationException("the shipped settings have no archive password");
var work = Directory.CreateTempSubdirectory("firmfloor-faults-").FullName;
var setting = new CampaignSetting(shipped, password, work, TimeSpan.FromSeconds(Number("--case-seconds", 240)));

Console.Error.WriteLine($"fault campaign: {saves} saves, {kills} kills, {contents} content variants, seed {seed}, {parallel} at a time, in {work}");
var good = BaseSave.Make(shipped, password, days: 3, work);
Console.Error.WriteLine($"base save on day {good.MainDay}, backup on day {good.BackupDay}");

var kinds = Enum.GetValues<SaveDamageKind>();
var saveTally = new CampaignTally("saves");
Campaign(saveTally, saves, i =>
{
    var kind = kinds[i % kinds.Length];
    // With seed 1, case 7 gets 1000010. The wide step keeps the case seeds of neighbouring base
    // seeds apart for campaigns of up to 1,000,003 cases.
    var caseSeed = (seed * 1_000_003) + i;
    // Every fifth case has no backup. The 11 kinds and the step of 5 share no factor, so 55 cases
    // in a row cover each kind both with and without one.
    return ($"{kind} #{caseSeed}", SaveCase.Run(good, kind, caseSeed, withBackup: i % 5 != 4, setting));
});

var killTally = new CampaignTally("kills");
// With no kills asked for, the other branch runs zero cases and no warning is printed.
if (kills > 0 && !File.Exists(firmfloor))
{
    Console.Error.WriteLine($"no executable at {firmfloor} (build src/FirmFloor or pass --firmfloor); the kills are skipped");
}
else
{
    Campaign(killTally, kills, i =>
    {
        var caseSeed = (seed * 1_000_003) + i;
        var atSave = i % 2 == 0;
        return ($"{(atSave ? "at a save" : "at random")} #{caseSeed}", KillCase.Run(good, caseSeed, atSave, firmfloor, setting));
    });
}

var contentTally = new CampaignTally("content");
Campaign(contentTally, contents, i =>
{
    var caseSeed = (seed * 1_000_003) + i;
    var outcome = ContentCase.Run(good, caseSeed, setting, out var damage);
    return ($"#{caseSeed} ({damage})", outcome);
});

FolderFiles.Remove(work);
CampaignTally.Print(Console.Out, [saveTally, killTally, contentTally]);
var faults = saveTally.Faults.Concat(killTally.Faults).Concat(contentTally.Faults).ToList();
foreach (var fault in faults)
{
    Console.Out.WriteLine(fault);
}

return faults.Count == 0 ? 0 : 1;

void Campaign(CampaignTally tally, int count, Func<int, (string Label, CaseOutcome Outcome)> run)
{
    var done = 0;
    Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
    {
        var (label, outcome) = run(i);
        tally.Add(label, outcome);
        // The count is taken from the increment itself, since reading the shared variable
        // afterwards could skip or repeat a progress line. For 120 cases, lines appear at 50, 100
        // and 120.
        var finished = Interlocked.Increment(ref done);
        if (finished % 50 == 0 || finished == count)
        {
            Console.Error.WriteLine($"{tally.Name}: {finished}/{count}");
        }
    });
}

int Number(string name, int fallback) =>
    Text(name) is { } text ? int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture) : fallback;

string? Text(string name)
{
    var at = Array.IndexOf(args, name);
    // An option given last, with no value after it, counts as absent.
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}

static string FindRepository()
{
    // Climbs from the program's own folder to the solution file, so the tool can be started from
    // anywhere; the current folder is the fallback.
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "FirmFloor.sln")))
        {
            return folder.FullName;
        }
    }

    return Directory.GetCurrentDirectory();
}
