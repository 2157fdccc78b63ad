/*
 * Runs whole autoplayed games in a temporary folder and checks their day records and the links
 * between cubicles and employees. Simulate does the running and hands back the opening fund and
 * the records, which the tests compare between runs or add up day by day. FloorProblems looks at
 * the live modules after a day and describes each broken link as text, so an empty list means a
 * consistent floor.
 */
using FirmFloor.Game.App.Simulation;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.Tests.App.Simulation;

public sealed class SimulatorTests
{
    /// <summary>
    /// Content is read from beside the test binaries, so the working directory does not matter.
    /// </summary>
    private static readonly string _content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Thirty_autoplayed_days_keep_the_books_and_the_floor_consistent_and_the_firm_grows()
    {
        var problems = new List<string>();
        // The floor is inspected as each day finishes, while the modules still hold that day's
        // state; the records alone could not show a broken link.
        var days = Simulate(30, seed: 3, (simulator, day) => problems.AddRange(simulator.Inspect(() => FloorProblems(day.Day))));

        Assert.Empty(problems);
        // Guards against skipped, repeated or reordered days, which the running sum below relies
        // on.
        Assert.Equal(Enumerable.Range(1, 30), days.Records.Select(d => d.Day));
        var previous = days.OpeningFund;
        foreach (var day in days.Records)
        {
            // A day's closing fund follows from the one before: 1000 with revenue 300, salaries
            // 200 and other -50 must close at 1050.
            Assert.Equal(previous + day.Revenue - day.Salaries + day.Other, day.Fund);
            previous = day.Fund;
        }

        Assert.True(days.Records[^1].Employees > days.Records[0].Employees);
        Assert.True(days.Records[^1].Fund > days.Records[0].Fund);
    }

    [Fact]
    public void The_same_seed_gives_the_same_days_with_or_without_a_day_callback_and_another_seed_other_days()
    {
        var first = Simulate(4, seed: 9, (_, _) => { });
        // Runs without the callback on purpose, so the comparison also shows that observing a day
        // leaves the result alone.
        var second = Simulate(4, seed: 9);
        var other = Simulate(4, seed: 10);

        Assert.Equal(first.Records, second.Records);
        // Without this, a simulator that ignored its seed would pass the equality above.
        Assert.NotEqual(first.Records, other.Records);
    }

    // Drawing, laying out and posing serve only the eye: skipping them must not change a single figure. Thirty days
    // reach the firm of eighteen employees that the benchmarks play, through hires, unlocks and meetings.
    [Fact]
    public void Days_come_out_the_same_whether_or_not_the_frames_are_drawn()
    {
        var drawn = Simulate(30, seed: 7, drawFrames: true);
        var undrawn = Simulate(30, seed: 7);

        // The opening fund is no part of the day records, so it is compared separately.
        Assert.Equal(drawn.OpeningFund, undrawn.OpeningFund);
        Assert.Equal(drawn.Records, undrawn.Records);
    }

    private static (long OpeningFund, IReadOnlyList<DayRecord> Records) Simulate(int days, int seed, Action<Simulator, DayRecord>? dayFinished = null, bool drawFrames = false)
    {
        // A fresh folder per run keeps one run's saved files from reaching the next.
        var folder = Directory.CreateTempSubdirectory("firmfloor-simulate-test-").FullName;
        try
        {
            var simulator = new Simulator(new SimulationOptions(days, folder, _content, seed, Autoplay: true, DrawFrames: drawFrames));
            // Keeps the two overloads of Run apart, so a null callback takes the one without a day
            // callback.
            if (dayFinished == null)
            {
                simulator.Run();
            }
            else
            {
                simulator.Run(day => dayFinished(simulator, day));
            }

            return (simulator.OpeningFund, simulator.Days);
        }
        finally
        {
            // Runs when the simulation throws as well, so failed runs leave no folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// An iterator, so the checks run while the result is enumerated. The first pass goes from
    /// cubicles to employees, the second from hired employees back to cubicles; either alone would
    /// miss links broken on the other side.
    /// </summary>
    private static IEnumerable<string> FloorProblems(int day)
    {
        // Maps an employee id to the first cubicle found holding it.
        var seats = new Dictionary<int, int>();
        foreach (var cubicle in CubicleModule.AllCubicles)
        {
            foreach (var partID in cubicle.PartsID)
            {
                // The pattern also skips a part without data, as null does not match it.
                if (CubicleModule.GetCubiclePartDataByID(partID) is { Level: < 0 } part)
                {
                    yield return $"day {day}: part {part.ID} at level {part.Level}";
                }
            }

            // An employee id of 0 marks an empty cubicle, which has no link to check.
            if (cubicle.EmployeeID == 0)
            {
                continue;
            }

            // Employee 7 in 20101 and 20102 fails here at the second. The check below then reports
            // whichever cubicle the employee does not name.
            if (!seats.TryAdd(cubicle.EmployeeID, cubicle.ID))
            {
                yield return $"day {day}: employee {cubicle.EmployeeID} in {seats[cubicle.EmployeeID]} and {cubicle.ID}";
            }

            var named = EmployeeModule.GetEmployeeProperty<int>(cubicle.EmployeeID, EmployeePropertyDefine.CubicleID, EmployeeDataStateDefine.CurrentData);
            if (named != cubicle.ID)
            {
                yield return $"day {day}: employee {cubicle.EmployeeID} sits in {cubicle.ID} but names {named}";
            }
        }

        foreach (var employee in EmployeeModule.GetEmployees(EmployeeDataStateDefine.CurrentData).Where(e =>
            e.GetPropertyValue<EmployeeOnboardingState>(EmployeePropertyDefine.OnboardingState) == EmployeeOnboardingState.Hired))
        {
            var cubicle = employee.GetPropertyValue<int>(EmployeePropertyDefine.CubicleID);
            // A cubicle id without data gives null, which differs from any id, so that case is
            // reported too.
            if (CubicleModule.GetCubicleDataByID(cubicle)?.EmployeeID != employee.ID)
            {
                yield return $"day {day}: employee {employee.ID} names cubicle {cubicle}, which does not name it back";
            }
        }
    }
}
