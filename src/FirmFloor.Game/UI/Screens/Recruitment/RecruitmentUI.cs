using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.Recruitment;

/// <summary>The three candidate slots for an empty cubicle: hire, refresh the pool three ways, buy the third slot.</summary>
public sealed class RecruitmentUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "RecruitmentPage";

    private readonly RecruitmentUIData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public RecruitmentUI()
        : base(ClassKey.GetType<RecruitmentUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<RecruitmentUIData>()!;
        DoAddView<RecruitmentView>();
        DoAddControl<RecruitmentControl>();
    }

    /// <summary>The cubicle hired into.</summary>
    public RecruitmentUIData Data => _data;

    public RecruitmentView? View => DoGetView<RecruitmentView>();

    /// <summary>Opens the screen for the empty cubicle <paramref name="cubicleID"/>; nothing without the screen.</summary>
    public static void OpenUI(int cubicleID)
    {
        if (UIModule.GetUI<RecruitmentUI>() is { } screen)
        {
            screen._data.Assemble(cubicleID);
            screen.Open();
        }
    }

    /// <inheritdoc />
    protected override void OnOpen() => DoGetControl<RecruitmentControl>()?.OnOpen();

    /// <inheritdoc />
    protected override void OnClose() => DoGetControl<RecruitmentControl>()?.OnClose();
}
