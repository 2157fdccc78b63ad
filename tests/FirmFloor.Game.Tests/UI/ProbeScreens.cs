/*
 * Gives UI tests small screens built on BaseUI, with data, view and control parts that log their
 * calls to Journal, so a test can check which set-up and tear-down steps ran and in what order.
 * KeptProbeUI is the screen that carries these parts; the others add none and differ in type, page
 * name and layer.
 */
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Tests.UI;

/// <summary>Screens over a real prefab whose parts write every set-up and tear-down into a shared journal.</summary>
internal static class ProbeScreens
{
    /// <summary>
    /// Static and not cleared here, so entries from an earlier test stay until a test clears them
    /// before its own steps.
    /// </summary>
    public static List<string> Journal { get; } = [];

    internal sealed class ProbeData : UIData
    {
        /// <summary>
        /// The root's name is logged too, so the entry shows which node the part was given.
        /// </summary>
        public override void Init(InitParam param) => Journal.Add("data init " + param.Root.Name);

        public override void Deinit() => Journal.Add("data deinit");
    }

    internal sealed class ProbeView : UIView
    {
        public override void InitView(InitParam param) => Journal.Add("view init");

        public override void DeinitView() => Journal.Add("view deinit");
    }

    internal sealed class ProbeControl : UIControl
    {
        public override void InitControl(InitParam param) => Journal.Add("control init");

        public override void DeinitControl() => Journal.Add("control deinit");
    }

    internal sealed class KeptProbeUI : BaseUI
    {
        public KeptProbeUI()
            : base(ClassKey.GetType<KeptProbeUI>(), "SingleTipsPage", "SingleTipsPage", "NormalLayer", EnumAssetLoadType.Addressable, false)
        {
            DoAddData<ProbeData>();
            DoAddView<ProbeView>();
            DoAddControl<ProbeControl>();
            // Each part type is added a second time after the first adds, and the results are kept
            // so a test can check what a repeated add returns.
            DuplicateAdds = [DoAddData<ProbeData>(), DoAddView<ProbeView>(), DoAddControl<ProbeControl>()];
        }

        public object?[] DuplicateAdds { get; }
    }

    internal sealed class OtherProbeUI : BaseUI
    {
        public OtherProbeUI()
            : base(ClassKey.GetType<OtherProbeUI>(), "Tips", "Tips", "TopLayer", EnumAssetLoadType.Addressable, false)
        {
        }
    }

    internal sealed class MissingProbeUI : BaseUI
    {
        public MissingProbeUI()
            : base(ClassKey.GetType<MissingProbeUI>(), "NoSuchPage", "NoSuchPage", "NormalLayer", EnumAssetLoadType.Addressable, false)
        {
        }
    }

    internal sealed class UnregisteredUI : BaseUI
    {
        public UnregisteredUI()
            : base(ClassKey.GetType<UnregisteredUI>(), "Tips", "Tips", "TopLayer", EnumAssetLoadType.Addressable, false)
        {
        }
    }
}
