using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Random;
using FirmFloor.Game.UI.Texts;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.Loading;

/// <summary>The loading screen's bar, advice, advice button and error line.</summary>
public sealed class LoadingUIView : UIView
{
    /// <summary>The number of advice texts, "loading_tips01" to "loading_tips08".</summary>
    public const int TipCount = 8;

    private const string FailureHeadingChinese = "游戏数据加载失败，请重新安装游戏。";
    private const string FailureHeadingEnglish = "The game data could not be loaded. Please reinstall the game.";
    private const string SliderPath = "Slider";
    private const string TextTipPath = "TextTip";
    private const string ButtonChangeTipPath = "ButtonChangeTip";
    private const string TextProgressPath = "Slider/TextProgress";
    private const string TextErrorPath = "TextError";
    private const string TextErrorLabelPath = "TextError/Label";

    private int _progress;
    private Slider? _progressBar;
    private EngineText? _textTip;
    private EngineText? _textProgress;
    private Node? _textError;
    private EngineText? _textErrorLabel;
    private Node? _buttonChangeTip;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => [SliderPath, TextTipPath, ButtonChangeTipPath, TextProgressPath, TextErrorPath, TextErrorLabelPath];

    /// <summary>The last progress shown, in percent.</summary>
    public int Progress => _progress;

    /// <summary>The bar's value, 0 to 1.</summary>
    public float BarValue => _progressBar?.Value ?? 0f;

    /// <summary>The advice shown.</summary>
    public string TipText => _textTip?.Content ?? "";

    /// <summary>The error shown, or empty while loading goes well.</summary>
    public string ErrorText => _textError is { ActiveSelf: true } ? _textErrorLabel?.Content ?? "" : "";

    /// <summary>How many advice texts were drawn since the screen opened (a draw may repeat the one shown).</summary>
    public int TipsShown { get; private set; }

    /// <summary>The node whose click changes the advice.</summary>
    public Node? ButtonChangeTip => _buttonChangeTip;

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        _progressBar = param.Root.Find(SliderPath)?.GetComponent<Slider>();
        _textTip = param.Root.Find(TextTipPath)?.GetComponent<EngineText>();
        _buttonChangeTip = param.Root.Find(ButtonChangeTipPath);
        _textProgress = param.Root.Find(TextProgressPath)?.GetComponent<EngineText>();
        _textError = param.Root.Find(TextErrorPath);
        _textErrorLabel = param.Root.Find(TextErrorLabelPath)?.GetComponent<EngineText>();
        _textError?.SetActive(false);
        TipsShown = 0;
        SetProgress(0);
        ShowRandomTip();
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        _progressBar = null;
        _textTip = null;
        _textProgress = null;
        _textError = null;
        _textErrorLabel = null;
        _buttonChangeTip = null;
    }

    /// <summary>Shows <paramref name="progress"/> percent on the bar.</summary>
    public void SetProgress(int progress)
    {
        _progress = progress;
        if (_progressBar != null)
        {
            _progressBar.Value = progress / 100f;
        }

        if (_textProgress != null)
        {
            _textProgress.Content = progress.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>Shows an advice drawn uniformly from the eight (it may repeat the one shown).</summary>
    public void ShowRandomTip()
    {
        if (_textTip != null)
        {
            TipsShown++;
            var number = RandomRange.Range(1, TipCount + 1);
            _textTip.Content = LocalizationConfig.GetLanguageDescByKey("loading_tips0" + number.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Shows why loading stopped, under a heading in the player's language that is built in: the table of texts
    /// may be what failed.
    /// </summary>
    public void ShowError(string error)
    {
        if (_textErrorLabel is { } text)
        {
            var heading = LocalizationConfig.UsesChinese(Localization.CurrentLanguage) ? FailureHeadingChinese : FailureHeadingEnglish;
            text.Content = heading + "\n" + error;
            _textError?.SetActive(true);
        }
    }
}
