/*
 * Checks the saves that are written on a background thread: their order, the report of a failure,
 * and how long quitting or a crash waits for them. A `GatedArchiveWriter` holds each write until
 * the test opens its gate, so a test can act while a write is known to be under way.
 * `SaveWithMarker` puts a number into the archive and hands it in, and `MarkerIn` decodes the
 * bytes to tell which save they hold. Waiting for `Entered` comes before the step under test,
 * since a save not yet taken up could still be replaced by a newer one.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.Storage;
using FirmFloor.Game.Platform.ErrorReporting;
using FirmFloor.Game.UI;
using FirmFloor.Rules.Assets;
using FirmFloor.Game.UI.Screens.TextTips;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.Tests.Persistence;

public sealed class BackgroundSaveTests
{
    private const string Password = "7A3C91B4";
    /// <summary>
    /// An extra archive entry whose number tells one save from another.
    /// </summary>
    private const string Marker = "TestMarker";

    [Fact]
    public void Saves_are_written_in_order_and_only_the_newest_of_the_waiting_ones_is_written()
    {
        using var writer = new GatedArchiveWriter();
        using var game = StartedGame(writer);

        SaveWithMarker(game, 1);
        // Save 1 must be inside the writer before the others are handed in; while still waiting it
        // could be replaced, and only 3 would be written.
        writer.Entered.Wait();
        SaveWithMarker(game, 2);
        SaveWithMarker(game, 3);
        writer.Open();

        Assert.True(game.Read(ArchiveModule.FinishWrites));
        // Save 2 was waiting when 3 came and was replaced by it, so the writer never got it.
        Assert.Equal([1, 3], writer.Written.Select(MarkerIn));
        Assert.Equal(3, MarkerIn(File.ReadAllBytes(Path.Combine(game.DataDirectory, ArchiveModule.ArchiveFileName))));
        // The backup is the file that the last write replaced, here save 1.
        Assert.Equal(1, MarkerIn(File.ReadAllBytes(Path.Combine(game.DataDirectory, ArchiveModule.ArchiveFileName + ArchiveSettings.BackupSuffix))));
    }

    [Fact]
    public void A_failed_background_save_is_announced_on_the_game_thread_when_it_ends_and_the_next_save_tries_again()
    {
        // The argument is the index of a write, not a number of failures: 0 makes the first write
        // fail and lets later ones through.
        using var writer = new GatedArchiveWriter(failingWrites: 0);
        using var game = StartedGame(writer);
        var announced = new List<(string Failure, int Thread)>();
        game.Do(() => EngineModuleCenter.AddMsgListener<ArchiveWriteFailedMessage>(msg => announced.Add((msg.Failure, Environment.CurrentManagedThreadId))));

        SaveWithMarker(game, 1);
        writer.Entered.Wait();
        game.Runner.Step();
        // A frame has run while the write is held; its outcome is not known yet, so nothing may be
        // announced.
        Assert.Empty(announced);

        writer.Open();
        Assert.False(game.Read(ArchiveModule.FinishWrites));
        // `FinishWrites` has delivered the message by the time it returns, with no further frame
        // needed, and on the thread that called it.
        Assert.Equal([("the disk is full", Environment.CurrentManagedThreadId)], announced);
        Assert.Equal("the disk is full", game.Read(() => ArchiveModule.WriteFailure));
        game.Runner.Step(2);
        Assert.Equal("The game could not be saved. It will try again at the next save.", game.Read(UIModule.GetUI<TextTipsUI>)!.Data.Tips);

        SaveWithMarker(game, 2);
        Assert.True(game.Read(ArchiveModule.FinishWrites));
        Assert.Single(announced);
        // A write that succeeds clears the remembered failure.
        Assert.Null(game.Read(() => ArchiveModule.WriteFailure));
        Assert.Equal(2, MarkerIn(File.ReadAllBytes(Path.Combine(game.DataDirectory, ArchiveModule.ArchiveFileName))));
    }

    [Fact]
    public void Quitting_waits_until_every_save_is_on_disk()
    {
        using var writer = new GatedArchiveWriter();
        using var game = StartedGame(writer);
        SaveWithMarker(game, 1);
        writer.Entered.Wait();
        // Set but not handed in, so it can only reach the disk through the save that quitting
        // makes itself.
        game.Do(() => ArchiveModule.Set(Marker, 2));

        // The writer is let go once the quitting thread blocks (or has already returned, which would be the fault).
        var finishedWhenQuitReturned = -1;
        // Quitting blocks while the gate is shut, so it runs on a thread of its own and leaves
        // this one free to open the gate.
        var quitter = new Thread(() =>
        {
            game.Runner.Quit();
            finishedWhenQuitReturned = writer.Finished;
        });
        quitter.Start();
        // Spins until the thread is blocked in a wait or has ended. The second case keeps a quit
        // that does not wait from hanging the test; it then fails on the count below.
        SpinWait.SpinUntil(() => !quitter.IsAlive || quitter.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        writer.Open();
        quitter.Join();

        // The held save and the one made by quitting.
        Assert.Equal(2, finishedWhenQuitReturned);
        Assert.Equal(2, MarkerIn(File.ReadAllBytes(Path.Combine(game.DataDirectory, ArchiveModule.ArchiveFileName))));
    }

    [Fact]
    public void An_exception_that_ends_the_game_waits_until_the_saves_already_handed_in_are_on_disk()
    {
        using var writer = new GatedArchiveWriter();
        using var game = StartedGame(writer);
        SaveWithMarker(game, 1);
        writer.Entered.Wait();
        var faulty = game.Read(() => AssetLayer.CurrentStage!.AddRoot(new Node("faulty")));
        // The component throws in its update, so the next frame ends with an exception while save
        // 1 is still held.
        game.Do(() => faulty.AddComponent(new Faulty()));

        // As with quitting: the writer is let go once the frame thread blocks, or has already let the exception out.
        var finishedWhenThrown = -1;
        Exception? thrown = null;
        var frame = new Thread(() =>
        {
            try
            {
                game.Runner.Step();
            }
            catch (InvalidOperationException exception)
            {
                thrown = exception;
                // Counted at the moment the exception leaves the frame, which shows whether the
                // write had ended by then.
                finishedWhenThrown = writer.Finished;
            }
        });
        frame.Start();
        SpinWait.SpinUntil(() => !frame.IsAlive || frame.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        writer.Open();
        frame.Join();
        // While the node stays on the stage, any further frame would throw again.
        game.Do(() => AssetLayer.CurrentStage!.RemoveRoot(faulty));

        Assert.Equal("the copier jammed", thrown?.Message);
        // Only the save already handed in is waited for; the exception does not add one of its
        // own.
        Assert.Equal(1, finishedWhenThrown);
        Assert.Equal(1, MarkerIn(File.ReadAllBytes(Path.Combine(game.DataDirectory, ArchiveModule.ArchiveFileName))));
    }

    [Fact]
    public void A_fault_of_another_thread_lets_the_saves_already_handed_in_finish_before_the_process_ends()
    {
        using var writer = new GatedArchiveWriter();
        using var game = StartedGame(writer);
        SaveWithMarker(game, 1);
        writer.Entered.Wait();
        var handler = game.Read(() => ExceptionHandler.Instance)!;

        // The runtime calls the handler on the faulting thread and ends the process as soon as it returns.
        var finishedWhenReturned = -1;
        var faulting = new Thread(() =>
        {
            // The bound is far longer than the released write needs, so the handler returns
            // because the write ended and not because time ran out.
            handler.OnProcessFault(new InvalidOperationException("the shredder jammed"), TimeSpan.FromMinutes(5));
            finishedWhenReturned = writer.Finished;
        });
        faulting.Start();
        SpinWait.SpinUntil(() => !faulting.IsAlive || faulting.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        writer.Open();
        faulting.Join();

        Assert.Equal(1, finishedWhenReturned);
        Assert.Equal(1, MarkerIn(File.ReadAllBytes(Path.Combine(game.DataDirectory, ArchiveModule.ArchiveFileName))));
        Assert.Contains("exception: the shredder jammed", File.ReadAllText(handler.File!.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_write_stuck_on_the_disk_holds_a_faulting_process_no_longer_than_the_bound()
    {
        using var writer = new GatedArchiveWriter();
        using var game = StartedGame(writer);
        SaveWithMarker(game, 1);
        writer.Entered.Wait();
        var handler = game.Read(() => ExceptionHandler.Instance)!;

        var faulting = new Thread(() => handler.OnProcessFault(new InvalidOperationException("the disk hangs"), TimeSpan.FromMilliseconds(100)));
        faulting.Start();
        // The gate is still shut, so only the 100 millisecond bound can let the thread end. The 60
        // seconds just leave room for a slow machine.
        var ended = faulting.Join(TimeSpan.FromSeconds(60));
        // Opened before the assertions, so that the thread can be joined even when the handler did
        // wait past its bound.
        writer.Open();
        faulting.Join();

        Assert.True(ended, "the handler waited past its bound for a write that never ended");
        Assert.True(game.Read(ArchiveModule.FinishWrites));
    }

    /// <summary>
    /// The writer is registered before the game starts. The tests rely on start-up writing no save:
    /// the first marked save has to be write 0, and an archive without the marker could not be read
    /// by `MarkerIn`.
    /// </summary>
    private static TestGame StartedGame(GatedArchiveWriter writer)
    {
        var game = new TestGame(backgroundWrites: true, configureContext: context => context.Register<IArchiveFileWriter>(writer));
        game.RunToGameState();
        return game;
    }

    private static void SaveWithMarker(TestGame game, int marker) => game.Do(() =>
    {
        ArchiveModule.Set(Marker, marker);
        // True means only that the save was accepted. It is returned while the write is still
        // held, and also for the write that later fails.
        Assert.True(ArchiveModule.WriteToDisk());
    });

    private sealed class Faulty : Component
    {
        public override void Update(float deltaSeconds) => throw new InvalidOperationException("the copier jammed");
    }

    /// <summary>
    /// A cut or mixed file would fail to decode, so reading the marker also proves that the archive
    /// is whole.
    /// </summary>
    private static int MarkerIn(byte[] file)
    {
        Assert.True(new ArchiveCodec(Password).TryDecode(file, out var entries, out var failure), failure);
        return (int)entries[Marker].Payload;
    }
}
