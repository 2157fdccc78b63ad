/*
 * Checks the registered screens against the node trees they are built from, and the UI root
 * against the stage. A test starts its own TestGame, reads engine state through Read and asserts
 * on the plain values that come back. The first two tests stay in loading, where the registry is
 * already filled; the third runs on to the game state, because it checks what the scene change
 * leaves standing.
 */
using FirmFloor.Rules.Assets;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Tests.UI.Screens;

public sealed class ScreenPrefabTests
{
    [Fact]
    public void Every_registered_screen_prefab_reads_cleanly_and_has_every_node_its_views_bind()
    {
        using var game = new TestGame(staysInLoading: true);
        var faults = game.Read(() =>
        {
            var problems = new List<string>();
            var center = UIModule.Instance!.Center;
            foreach (var key in center.RegisteredKeys)
            {
                var screen = center.GetUI(key)!;
                var tree = AssetLayer.Instance!.Catalog.LoadNodeTree(screen.BaseData.Name, out var error);
                // A null tree fails this pattern too, as does one with problems or with any number
                // of roots but one. The continue below matters, since Roots[0] relies on this
                // check.
                if (tree is not { IsClean: true, Roots.Count: 1 })
                {
                    problems.Add($"{key}: {error}{string.Join("; ", tree?.Problems ?? [])}");
                    continue;
                }

                var root = tree.Roots[0];
                // Problems are collected rather than asserted one by one, so a single run names
                // the broken bindings of the whole registry with screen, view and path.
                problems.AddRange(screen.Views.OfType<UIView>()
                    .SelectMany(view => view.BoundPaths.Select(path => (view, path)))
                    .Where(bound => root.Find(bound.path) == null)
                    .Select(bound => $"{key}: {bound.view.GetType().Name} binds '{bound.path}', missing in '{screen.BaseData.Name}'"));
            }

            return problems;
        });

        Assert.Empty(faults);
    }

    [Fact]
    public void The_screens_register_in_their_fixed_order()
    {
        using var game = new TestGame(staysInLoading: true);
        var keys = game.Read(() => UIModule.Instance!.Center.RegisteredKeys.ToList());

        // The comparison is by position, so a new screen needs its key added here at the place
        // where it registers.
        Assert.Equal(["LoadingUI", "TipsUI", "TextTipsUI", "MainPageUI", "CubicleInfoUI", "DayPassUI", "SkillInfoUI", "HealthInfoUI", "FavorbilityInfoUI", "RecruitmentUI", "FireEmployeeUI", "GetCoffeeUI", "SettlementUI", "SingleTipsUI", "CubicleUnlockUI", "NightfallUI", "GoOutUI", "GoOutInfoUI", "BuildingInfoUI", "NativeDialogUI", "RewardedBreakUI", "FirmInfoUI", "StaffUI", "StationsUI", "TasksUI", "MailUI", "StoreUI", "SettingsUI"], keys);
    }

    [Fact]
    public void The_ui_root_has_its_layers_and_parking_node_and_survives_the_game_scene()
    {
        using var game = new TestGame();
        game.RunToGameState();

        var missing = game.Read(() => new[] { "Camera", "Canvas/UIParent/BackupLayer/UIPool", "Canvas/UIParent/BottomLayer", "Canvas/UIParent/NormalLayer", "Canvas/UIParent/TopLayer" }
            .Where(path => AssetLayer.CurrentStage!.Find("UIRoot/" + path) == null).ToList());
        Assert.Empty(missing);
        Assert.True(game.Read(() => AssetLayer.CurrentStage!.Find("UIRoot")!.KeepAlive));
        Assert.NotNull(game.Read(() => UIModule.UICamera));
    }
}
