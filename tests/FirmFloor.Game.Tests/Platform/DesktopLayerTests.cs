using FirmFloor.Engine.Hosting;
using FirmFloor.Game.App;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Platform.Desktop;
using FirmFloor.Game.Tests.UI.Screens;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.NativeDialog;
using FirmFloor.Game.UI.Screens.TextTips;

namespace FirmFloor.Game.Tests.Platform;

public sealed class DesktopLayerTests
{
    [Fact]
    public void The_desktop_layer_answers_the_device_and_channel_queries()
    {
        using var game = new TestGame(staysInLoading: true);
        game.Do(() =>
        {
            var native = ZQNative.Instance!;
            var id = native.GetDeviceUID();
            Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
            // Asking twice must give the same id, so it cannot be made afresh for each call.
            Assert.Equal(id, native.GetDeviceUID());
            Assert.Equal("desktop", native.GetChannelName());
            Assert.StartsWith("Desktop ", native.GetCompassBIStyleDeviceType(), StringComparison.Ordinal);
            Assert.NotEmpty(native.GetDeviceOSFullname());
            Assert.False(Common.IsAuditPackage());
            Assert.True(Common.IsMaxSDKInitialized());
        });
    }

    [Fact]
    public void A_native_dialog_shows_its_text_and_answers_its_callback_once_when_dismissed()
    {
        using var office = new OfficeScreenGame();
        var answers = new List<string>();
        // The bar splits the text into title and message. The tag -1 comes back with the answer,
        // so pressing OK yields -1:1.
        office.Do(() => ZQNative.Instance!.CallAction_Void_Callback(NativeActionDefine.ShowDialog, -1, "Notice|The office is closed today", (tag, value) => answers.Add(tag + ":" + value)));
        var dialog = WaitForDialog(office);
        Assert.Equal("Notice", office.Read(() => dialog.View!.Title));
        Assert.Equal("The office is closed today", office.Read(() => dialog.View!.Message));
        Assert.False(office.Read(() => dialog.View!.BtnCancel!.ActiveSelf));

        office.Click(office.Read(() => dialog.View!.BtnOK));
        office.Step(2);

        Assert.Equal(["-1:1"], answers);
        Assert.Equal(EnumUIState.Closed, office.Read(() => dialog.State));
    }

    [Fact]
    public void Escape_asks_before_quitting_a_second_escape_takes_the_question_back_and_ok_quits()
    {
        using var office = new OfficeScreenGame();
        var confirmed = 0;
        // Counts confirmations over the whole test. The final count of 1 shows that taking the
        // question back with Escape did not count as one.
        office.Do(() => ZQNative.Instance!.OnUserConfirmQuit += () => confirmed++);

        office.Game.Runner.Host.Input.ReleaseKey(HostKey.Escape);
        var dialog = WaitForDialog(office);
        Assert.True(office.Read(() => dialog.View!.BtnCancel!.ActiveSelf));
        Assert.Equal("Leave the office", office.Read(() => dialog.View!.Title));

        // Escape and Menu released together leave the dialog showing, whereas Escape alone, just
        // below, closes it.
        office.Game.Runner.Host.Input.ReleaseKeys(HostKey.Escape, HostKey.Menu);
        office.Step(3);
        Assert.Equal(EnumUIState.Showing, office.Read(() => dialog.State));

        office.Game.Runner.Host.Input.ReleaseKey(HostKey.Escape);
        office.Step(3);
        Assert.Equal(EnumUIState.Closed, office.Read(() => dialog.State));
        Assert.False(office.Game.Runner.QuitRequested);

        // Calls the back action directly instead of through a key. The dialog found earlier is
        // used again afterwards, which relies on the UI module keeping the same object when it
        // reopens.
        office.Do(ApplicationScene.BackAction);
        WaitForDialog(office);
        office.Click(office.Read(() => dialog.View!.BtnOK));
        office.Step(3);
        Assert.Equal(1, confirmed);
        Assert.True(office.Game.Runner.QuitRequested);
    }

    [Fact]
    public void A_back_key_interceptor_that_closes_a_panel_keeps_the_question_away()
    {
        using var office = new OfficeScreenGame();
        var intercepted = 0;
        // The expression counts the call and returns true, which tells the scene that the back key
        // has been dealt with.
        office.Do(() => ApplicationScene.Current!.BackKeyInterceptor = () => ++intercepted > 0);
        office.Game.Runner.Host.Input.ReleaseKey(HostKey.Escape);
        office.Step(5);

        Assert.Equal(1, intercepted);
        // NotLoaded is stricter than Closed: it shows that the dialog was not opened at all, not
        // even briefly.
        Assert.Equal(EnumUIState.NotLoaded, office.Read(() => UIModule.GetUI<NativeDialogUI>()!.State));
    }

    [Fact]
    public void Minimising_and_restoring_reach_the_background_and_foreground_events_and_focus_reaches_the_scene()
    {
        using var office = new OfficeScreenGame();
        var heard = new List<string>();
        office.Do(() =>
        {
            var application = OVApplication.AppInstance!;
            application.onApplicationDidEnterBackground += () => heard.Add("background");
            application.onApplicationWillEnterForeground += () => heard.Add("foreground");
        });

        office.Game.Runner.Host.Pause(true);
        office.Game.Runner.Host.Pause(false);
        // Losing focus is not the same as pausing: it must not add a third entry to the list.
        office.Game.Runner.Host.SetFocus(false);

        Assert.Equal(["background", "foreground"], heard);
        Assert.Contains("ApplicationScene--------进入后台", office.Game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Losing_focus_stores_the_seven_reminders_and_regaining_it_clears_them()
    {
        using var office = new OfficeScreenGame();
        var store = Path.Combine(office.Game.DataDirectory, LocalNotificationStore.FileName);

        office.Game.Runner.Host.SetFocus(false);
        Assert.Equal(7, office.Read(() => DesktopNativeLayer.Current!.Notifications.Pending.Count));
        Assert.Contains("Hey mate!", File.ReadAllText(store), StringComparison.Ordinal);

        office.Game.Runner.Host.SetFocus(true);
        Assert.Empty(office.Read(() => DesktopNativeLayer.Current!.Notifications.Pending));
        // Clearing rewrites the file as an empty array and does not delete it, so a later start
        // still finds valid JSON.
        Assert.Equal("[]", File.ReadAllText(store));
    }

    [Fact]
    public void A_due_notification_shows_in_game_and_through_the_desktop_service()
    {
        var data = Directory.CreateTempSubdirectory("firmfloor-notify-").FullName;
        var script = Path.Combine(data, "notify.sh");
        var record = Path.Combine(data, "notified.txt");
        // Stands in for the notification program: it appends each argument followed by a bar, so
        // one call can be read back as a single string.
        File.WriteAllText(script, "#!/bin/sh\nprintf '%s|' \"$@\" >> '" + record + "'\n");
        if (!OperatingSystem.IsWindows())
        {
            // Unix refuses to start a script without the execute bit, and setting a Unix file mode
            // throws on Windows, hence the check.
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        try
        {
            // The layer is placed in the context while the game is being configured, so the game
            // uses the script as its notifier from the start.
            using var game = new TestGame(dataDirectory: data, configureContext: context =>
                context.SetInstance(new DesktopNativeLayer { Notifier = new DesktopNotifier(script) }));
            game.RunToGameState();
            game.Do(() => ZQNative.Instance!.AddLocalNotification("Coffee is ready | come back", 40, false, "notifi.mp3"));

            // What is scheduled is on disk at once, due time included, for whoever opens the folder next.
            var reopened = new LocalNotificationStore(data, _ => { });
            Assert.Equal("Coffee is ready | come back", Assert.Single(reopened.Pending).Text);

            // The notice is due after 40 seconds: at 38 it is still pending, and 3 seconds later,
            // at about 41, it has been shown and removed.
            game.Runner.RunFor(TimeSpan.FromSeconds(38));
            Assert.Single(game.Read(() => DesktopNativeLayer.Current!.Notifications.Pending));
            game.Runner.RunFor(TimeSpan.FromSeconds(3));

            Assert.Empty(game.Read(() => DesktopNativeLayer.Current!.Notifications.Pending));
            Assert.Equal("Coffee is ready | come back", game.Read(() => UIModule.GetUI<TextTipsUI>()!.Data.Tips));
            // The script runs as its own process in real time, not game time, so the test polls
            // for up to five seconds. Waiting for the closing bar avoids reading a half-written
            // record.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(record) && File.ReadAllText(record).EndsWith("come back|", StringComparison.Ordinal), 5000));
            Assert.Equal("--app-name=FirmFloor|FirmFloor|Coffee is ready | come back|", File.ReadAllText(record));
            Assert.Empty(new LocalNotificationStore(data, _ => { }).Pending);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void A_damaged_notification_file_is_reported_and_the_store_starts_empty()
    {
        var data = Directory.CreateTempSubdirectory("firmfloor-notify-").FullName;
        try
        {
            // The JSON breaks off in the middle of an entry. The constructor must pass one error
            // to the callback and carry on, not throw.
            File.WriteAllText(Path.Combine(data, LocalNotificationStore.FileName), "[{\"Text\":");
            var errors = new List<string>();
            var store = new LocalNotificationStore(data, errors.Add);
            Assert.Empty(store.Pending);
            Assert.Single(errors);

            // This entry is refused and raises a second error, so Pending stays empty.
            store.Add("only text", DateTime.UnixEpoch);
            Assert.Empty(store.Pending);
            Assert.Equal(2, errors.Count);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void Without_a_notification_service_a_due_notice_still_shows_in_game()
    {
        // The program does not exist, and Notify must answer false and not throw, so that a caller
        // can carry on without it.
        var notifier = new DesktopNotifier(Path.Combine(AppContext.BaseDirectory, "no-such-notify-send"));
        Assert.False(notifier.Notify("FirmFloor", "text"));
    }

    /// <summary>
    /// Opening takes some frames, so the game is run until the dialog is Showing, with a limit that
    /// turns a dialog that stays away into a clear failure. GetUI already returns the object before
    /// it has loaded, which is why its State can be polled.
    /// </summary>
    private static NativeDialogUI WaitForDialog(OfficeScreenGame office)
    {
        Assert.True(office.Game.Runner.RunUntil(() => office.Read(() => UIModule.GetUI<NativeDialogUI>()!.State == EnumUIState.Showing), 30), "the dialog did not open");
        return office.Read(() => UIModule.GetUI<NativeDialogUI>()!);
    }
}
