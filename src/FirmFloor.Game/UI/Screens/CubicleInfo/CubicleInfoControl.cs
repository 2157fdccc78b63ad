/*
 * Drives the cubicle panel: InitControl takes the data and view and binds the buttons, and
 * CubicleInfoUI forwards its opening and closing to OnOpen and OnClose. The cubicle must be chosen
 * through CubicleInfoData.Assemble before OnOpen, which picks the first tab from the seated
 * employee. Tab changes go through SwitchPage, which also swaps the employee tab and the empty
 * view to match the seat. While the panel is open, refresh messages for the shown cubicle or
 * employee redraw it through the same view methods.
 */
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Levels;
using FirmFloor.Game.Presentation.Floor;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI.Screens.FavorbilityInfo;
using FirmFloor.Game.UI.Screens.HealthInfo;
using FirmFloor.Game.UI.Screens.SingleTips;
using FirmFloor.Game.UI.Touch;
using FirmFloor.Game.UI.Screens.Recruitment;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>Switches the tabs, upgrades parts, levels up, hires and fires; follows the cubicle and its employee.</summary>
public sealed class CubicleInfoControl : UIControl
{
    /// <summary>Milliseconds of real time a part upgrade locks the button (two quick taps upgrade once).</summary>
    public const long UpgradeLockMilliseconds = 500;

    private readonly ButtonBindings _buttons = new();
    private readonly SkillSlotHolds _skillSlots = new();
    private CubicleInfoData? _data;
    private CubiclePartInfoData? _partInfo;
    private CubicleInfoView? _view;
    private CubiclePage _currentPage = CubiclePage.Undefined;
    /// <summary>
    /// Clock time of the last successful part upgrade, so the start of the lock and not its end;
    /// null until one succeeds after InitControl.
    /// </summary>
    private long? _upgradeLimitTime;

    /// <summary>The panel's tabs.</summary>
    public enum CubiclePage
    {
        /// <summary>None yet.</summary>
        Undefined = 0,

        /// <summary>The parts of the cubicle.</summary>
        Cubicle = 1,

        /// <summary>The seated employee.</summary>
        Employee = 2,

        /// <summary>The empty seat with the hire button.</summary>
        EmptyView = 3,
    }

    /// <summary>The tab shown.</summary>
    public CubiclePage CurrentPage => _currentPage;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _data = GetMvcData<CubicleInfoData>();
        _partInfo = GetMvcData<CubiclePartInfoData>();
        _view = GetMvcView<CubicleInfoView>();
        _upgradeLimitTime = null;
        _buttons.Bind(_view?.BtnClose, CloseScreen);
        _buttons.Bind(_view?.BtnBlank, CloseScreen);
        // The lambdas read _data and _view at the time of the click, so they follow an employee or
        // cubicle id that Assemble changes after binding.
        _buttons.Bind(_view?.BtnCubicle, () => SwitchPage(CubiclePage.Cubicle));
        _buttons.Bind(_view?.BtnEmployee, () => SwitchPage(CubiclePage.Employee));
        _buttons.Bind(_view?.BtnHireEmployee, () => RecruitmentUI.OpenUI(_data?.CubicleID ?? 0));
        _buttons.Bind(_view?.BtnFireEmployee, OnFire);
        _buttons.Bind(_view?.BtnEmployeeLevelUp, () => EmployeeLevelModule.LevelUp(_data?.EmployeeID ?? 0));
        _buttons.Bind(_view?.BtnEmployeeAdjust, () => LogModule.Debug("点击雇员调整!"));
        _buttons.Bind(_view?.BtnEfficiencyInfo, () => _view?.ShowEfficiencyInfo(true));
        _buttons.Bind(_view?.EfficiencyInfoContent, () => _view?.ShowEfficiencyInfo(false));
        _buttons.Bind(_view?.Lover, UIModule.Open<SingleTipsUI>);
        _buttons.Bind(_view?.BtnUpgradeItem, OnUpgrade);
        _buttons.Bind(_view?.BtnHealthInfo, OnHealthInfo);
        _buttons.Bind(_view?.BtnFavorInfo, OnFavorInfo);
        foreach (var slot in _view?.SkillItems ?? [])
        {
            _skillSlots.Bind(slot);
        }

        if (_view?.ScrollView is { } grid)
        {
            // The grid reports clicks through this one callback with the cell's index, which
            // OnCellClicked passes on to SelectPart.
            grid.Context.OnCellClicked = OnCellClicked;
        }
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        // The bindings are released before the references are cleared, while the view still holds
        // its nodes, because DeinitControl runs ahead of DeinitView.
        _buttons.UnbindAll();
        _skillSlots.UnbindAll();
        TouchInputModule.SetTouchable(true);
        _data = null;
        _partInfo = null;
        _view = null;
    }

    /// <summary>Shows the cubicle tab of an occupied cubicle, the empty view of an empty one, and follows both.</summary>
    public void OnOpen()
    {
        if (_partInfo != null)
        {
            // The screen is reused, so the part chosen in an earlier opening is cleared before
            // SwitchPage hands _partInfo to the view.
            _partInfo.PartID = 0;
        }

        _currentPage = CubiclePage.Undefined;
        // An empty seat also asks for the employee tab, which SwitchPage turns into the empty
        // view. With employee 12 seated, the panel starts on the cubicle tab unless
        // OpensOnEmployee was set.
        var employeeFirst = _data?.EmployeeID is null or 0 || _data.OpensOnEmployee;
        if (_data != null)
        {
            // The flag counts for one opening only; left set, it would send the next opening of an
            // occupied cubicle to the employee tab as well.
            _data.OpensOnEmployee = false;
        }

        SwitchPage(employeeFirst ? CubiclePage.Employee : CubiclePage.Cubicle, true);
        _view?.ShowEfficiencyInfo(false);
        // The fire button is offered only when a screen is registered under the key and implements
        // the interface, the same test OnFire makes.
        ScreenWidgets.Show(_view?.BtnFireEmployee, UIModule.GetUI(IFireEmployeeScreen.TypeKey) is IFireEmployeeScreen);
        GameUIModule.AddMsgListener<EmployeeDataRefreshMessage>(OnEmployeeRefresh);
        CubicleModule.AddMsgListener<CubicleRefreshMessage>(OnCubicleRefresh);
        FloorViews.Current?.Cubicles.Highlight(_data?.CubicleID ?? 0);
    }

    /// <summary>Stops following the cubicle.</summary>
    public void OnClose()
    {
        // Removes the same two handlers that OnOpen added; the pairs must stay matched, or a
        // reused screen would go on reacting while closed.
        GameUIModule.RemoveMsgListener<EmployeeDataRefreshMessage>(OnEmployeeRefresh);
        CubicleModule.RemoveMsgListener<CubicleRefreshMessage>(OnCubicleRefresh);
        FloorViews.Current?.Cubicles.Highlight(0);
    }

    /// <summary>Shows a tab; an empty cubicle's employee tab is the empty view, and an occupied one's empty view its employee.</summary>
    public void SwitchPage(CubiclePage page, bool force = false)
    {
        // Compares the page asked for, before the swap below, so asking for Employee while
        // EmptyView is shown passes and redraws. Callers use force when the tab stays but its
        // content has changed.
        if (page == _currentPage && !force)
        {
            return;
        }

        var empty = _data?.EmployeeID is null or 0;
        // With employee id 0, Employee becomes EmptyView; once employee 7 is seated, EmptyView
        // becomes Employee. Cubicle is left as it is.
        page = page switch
        {
            CubiclePage.Employee when empty => CubiclePage.EmptyView,
            CubiclePage.EmptyView when !empty => CubiclePage.Employee,
            _ => page,
        };
        _currentPage = page;
        _view?.ShowPage(page, _data?.CubicleID ?? 0, empty);
        if (page == CubiclePage.Employee)
        {
            // The page can still be Employee here only when the seat is not empty, which implies
            // _data is not null.
            _view?.RefreshEmployeeInfo(EmployeeModule.GetEmployeeData(_data!.EmployeeID, EmployeeDataStateDefine.CurrentData));
        }
        else if (page == CubiclePage.Cubicle && _partInfo != null)
        {
            _view?.RefreshCubicleInfoView(_data?.CubicleID ?? 0, _partInfo);
        }
    }

    private static void CloseScreen()
    {
        LogModule.Debug("点击关闭UI!");
        // FocusEnd is the fallback, run only when the first call reports false.
        if (!TouchInputModule.ReturnCameraToPlayerView())
        {
            FloorCamera.FocusEnd();
        }

        UIModule.Close<CubicleInfoUI>();
    }

    private static long Now => GameContext.Current?.Clock.MonotonicMilliseconds ?? 0;

    private void OnFire()
    {
        if (UIModule.GetUI(IFireEmployeeScreen.TypeKey) is IFireEmployeeScreen screen && _data is { EmployeeID: not 0 })
        {
            // The employee is handed over before the screen opens; an empty seat never gets this
            // far.
            screen.AssembleEmployeeId(_data.EmployeeID);
            screen.Open();
        }
    }

    private void OnUpgrade()
    {
        // After an upgrade at 10000 ms, a tap at 10499 is ignored and one at 10500 goes through.
        // The limit is strict, so exactly 500 ms is enough.
        if (_upgradeLimitTime is { } last && Now - last < UpgradeLockMilliseconds)
        {
            return;
        }

        if (CubicleModule.UpgradeCubiclePart(_data?.CubicleID ?? 0, _partInfo?.PartID ?? 0) == CubiclePartUpgradeError.NoError)
        {
            // Only a success starts the lock; after a refusal the player sees a tip and can tap
            // again at once.
            _upgradeLimitTime = Now;
        }
        else
        {
            ScreenWidgets.ShowTip("tips_text_01");
        }
    }

    private int EmployeeValue(EmployeePropertyDefine property) =>
        EmployeeModule.GetEmployeeProperty<int>(_data?.EmployeeID ?? 0, property, EmployeeDataStateDefine.CurrentData);

    private void OnHealthInfo()
    {
        if (UIModule.GetUI<HealthInfoUI>() is { } screen)
        {
            // The value is read at the click and stored with the anchor before opening, so the
            // explanation has both when it is shown.
            screen.RefreshData(EmployeeValue(EmployeePropertyDefine.Health), _view?.BtnHealthInfo);
            screen.Open();
        }
    }

    private void OnFavorInfo()
    {
        if (UIModule.GetUI<FavorbilityInfoUI>() is { } screen)
        {
            screen.RefreshData(EmployeeValue(EmployeePropertyDefine.Favorability), _view?.BtnFavorInfo);
            screen.Open();
        }
    }

    private void OnCellClicked(int index)
    {
        if (_partInfo != null)
        {
            _view?.SelectPart(index, _partInfo);
        }
    }

    private void OnEmployeeRefresh(EmployeeDataRefreshMessage msg)
    {
        // Other employees are ignored, and so are changes while another tab is shown, because
        // SwitchPage fetches the employee afresh when the tab is chosen.
        if (_data != null && msg.EmployeeID == _data.EmployeeID && _currentPage == CubiclePage.Employee)
        {
            _view?.RefreshEmployeeInfo(EmployeeModule.GetEmployeeData(_data.EmployeeID, EmployeeDataStateDefine.CurrentData));
        }
    }

    private void OnCubicleRefresh(CubicleRefreshMessage msg)
    {
        if (_data == null || msg.CubicleID != _data.CubicleID)
        {
            return;
        }

        // Reads the seated employee again and must come before SwitchPage, which decides by that
        // id: after a hire, the id goes from 0 to the new employee and the empty view gives way to
        // the employee tab. The switch is forced since the page asked for is the current one.
        _data.Assemble(_data.CubicleID);
        SwitchPage(_currentPage, true);
        _view?.RedrawCells();
    }
}
