using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Game.Platform.Ads;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.Recruitment;

/// <summary>Hires, refreshes and buys the third slot; follows the pool's messages and the one-second tick.</summary>
public sealed class RecruitmentControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private RecruitmentUIData? _data;
    private RecruitmentView? _view;
    private RoutineHandle? _slide;
    private List<Node> _sliding = [];
    private List<Vector3> _places = [];

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _data = GetMvcData<RecruitmentUIData>();
        _view = GetMvcView<RecruitmentView>();
        _buttons.Bind(_view?.BtnClose, CloseScreen);
        _buttons.Bind(_view?.BtnBlank, CloseScreen);
        _buttons.Bind(_view?.BtnInfo, () => _view?.ShowInfo(true));
        _buttons.Bind(_view?.InfoContent, () => _view?.ShowInfo(false));
        _buttons.Bind(_view?.BtnMoneyRefresh, () => Refresh(RecruitmentModule.FundPool));
        _buttons.Bind(_view?.BtnRVRefresh, RefreshByVideo);
        _buttons.Bind(_view?.BtnDiamondRefresh, () => Refresh(RecruitmentModule.DiamondPool));
        _buttons.Bind(_view?.BtnUnlock, OnUnlock);
        foreach (var item in _view?.RecruitItems ?? [])
        {
            _buttons.Bind(item.BtnHire, () => Hire(item.Slot));
        }

        TouchInputModule.SetTouchable(false);
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        _buttons.UnbindAll();
        StopSlide();

        // The cubicle panel the hire started from keeps scene taps off until it closes itself.
        if (UIModule.GetUI<CubicleInfoUI>() is not { State: EnumUIState.Showing })
        {
            TouchInputModule.SetTouchable(true);
        }

        _data = null;
        _view = null;
    }

    /// <summary>Shows the pool and starts following it.</summary>
    public void OnOpen()
    {
        _view?.RefreshView(_data?.CubicleID ?? 0);
        GameUIModule.AddMsgListener<RecruitmentRefreshMessage>(OnRefreshMessage);
        GameUIModule.AddMsgListener<RecruitmentCompleteMessage>(OnCompleteMessage);
        TimeCountingModule.AddMsgListener<OneSecondCountingMessage>(OnSecond);
    }

    /// <summary>Stops following the pool.</summary>
    public void OnClose()
    {
        GameUIModule.RemoveMsgListener<RecruitmentRefreshMessage>(OnRefreshMessage);
        GameUIModule.RemoveMsgListener<RecruitmentCompleteMessage>(OnCompleteMessage);
        TimeCountingModule.RemoveMsgListener<OneSecondCountingMessage>(OnSecond);
    }

    private static void CloseScreen() => UIModule.Close<RecruitmentUI>();

    private void Hire(int slot) => RecruitmentModule.HireEmployee(slot, _data?.CubicleID ?? 0);

    private void Refresh(int pool)
    {
        var error = RecruitmentModule.RefreshRecruitmentPool(pool);
        if (error != RecruitPoolRefreshError.NoError)
        {
            ScreenWidgets.ShowTip(error switch
            {
                RecruitPoolRefreshError.RefreshTimeLimited => "tips_recruit_02",
                RecruitPoolRefreshError.NotEnoughFund => "tips_recruit_03",
                RecruitPoolRefreshError.NotEnoughDiamond => "tips_recruit_04",
                _ => "tips_recruit_01",
            });
            return;
        }

        StartSlide(_view?.RecruitItems.Where(item => item.Node is { ActiveSelf: true }).Select(item => item.Node!) ?? []);
    }

    // The free pool is free once its timer ran out; while it runs, a watched break pays for the refresh.
    private void RefreshByVideo()
    {
        var pool = RecruitmentModule.FreePool;
        if (RecruitmentModule.GetCDRemainTime() == 0 || RecruitmentModule.CanRefreshRecruitmentPool(pool) != RecruitPoolRefreshError.NoError)
        {
            Refresh(pool);
            return;
        }

        if (!AdsManager.ShowRewardedVideo(ERewardVideoType.refreshRecruitmentPool, OnRefreshVideoClosed))
        {
            ScreenWidgets.ShowTip("platform_break_unavailable");
        }
    }

    // The reward is the module's, so it is granted even when the screen closed meanwhile; only the slide needs the screen.
    private void OnRefreshVideoClosed(bool rewarded)
    {
        if (!rewarded)
        {
            return;
        }

        if (_view == null)
        {
            RecruitmentModule.RefreshRecruitmentPool(RecruitmentModule.FreePool);
            return;
        }

        Refresh(RecruitmentModule.FreePool);
    }

    private void OnUnlock()
    {
        // The third slot is bought with Diamond, so the refusal names Diamond.
        if (!RecruitmentModule.UnlockSlot())
        {
            ScreenWidgets.ShowTip("tips_recruit_04");
            return;
        }

        if (_view?.RecruitItems.ElementAtOrDefault(2)?.Node is { } third)
        {
            StartSlide([third]);
        }
    }

    private void StartSlide(IEnumerable<Node> cards)
    {
        StopSlide();
        _sliding = cards.ToList();

        // A card shown just now (the bought third slot) has not been laid out for the window yet.
        _sliding.ForEach(UIUtil.ApplyWindowShape);
        _places = _sliding.Select(card => card.LocalPosition).ToList();
        _slide = CoroutineScript.Run(CardSlide.Run(_sliding, _view?.Mask));
    }

    private void StopSlide()
    {
        CoroutineScript.Stop(_slide);
        _slide = null;
        CardSlide.Settle(_sliding, _places);
        _sliding = [];
        _places = [];
        _view?.Mask?.SetActive(false);
    }

    private void OnRefreshMessage(RecruitmentRefreshMessage msg) => _view?.RefreshView(_data?.CubicleID ?? 0);

    private void OnCompleteMessage(RecruitmentCompleteMessage msg) => UIModule.Close<RecruitmentUI>();

    private void OnSecond(OneSecondCountingMessage msg) => _view?.RefreshCounting();
}
