using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.TextTips;

namespace FirmFloor.Game.Tests.UI.Screens;

/// <summary>
/// A new game in the game state with its office set up (cubicle 20101 holds the first employee, 20102 is empty,
/// the block of 20107 is on offer and the gym is locked), for driving the office screens by their buttons.
/// </summary>
internal sealed class OfficeScreenGame : IDisposable
{
    private readonly TestGame _first;
    private readonly string _language;
    private readonly float _frameSeconds;
    private TestGame _game;

    public OfficeScreenGame(string language = "en", float frameSeconds = 1f / 60f)
    {
        _language = language;
        _frameSeconds = frameSeconds;
        _first = _game = new TestGame(language: language, frameSeconds: frameSeconds);
        _game.RunToGameState();
    }

    public TestGame Game => _game;

    public void Do(Action action) => _game.Do(action);

    public T Read<T>(Func<T> read) => _game.Read(read);

    public void Step(int frames = 1) => _game.Runner.Step(frames);

    /// <summary>Hires candidates from the pool into the empty cubicles of the first block until the firm has <paramref name="staff"/> employees.</summary>
    public void Staff(int staff) => Do(() =>
    {
        for (var cubicle = 20102; cubicle <= 20106 && FirmFloor.Rules.Office.Employees.EmployeeModule.GetHiredEmployeeCount() < staff; cubicle++)
        {
            if (!FirmFloor.Rules.Office.Recruitment.RecruitmentModule.HireEmployee(1, cubicle) && !FirmFloor.Rules.Office.Recruitment.RecruitmentModule.HireEmployee(2, cubicle))
            {
                FirmFloor.Rules.Office.Currency.FirmModule.ModCurrency(FirmFloor.Rules.Office.CurrencyDefine.Fund, 300);
                FirmFloor.Rules.Office.Recruitment.RecruitmentModule.RefreshRecruitmentPool(FirmFloor.Rules.Office.Recruitment.RecruitmentModule.FundPool);
                cubicle--;
            }
        }
    });

    /// <summary>Ends the game as closing the window does and starts it again on the same save and clock.</summary>
    public void Restart()
    {
        var clock = _game.Runner.Clock;
        _game.Runner.Quit();
        if (_game != _first)
        {
            _game.Dispose();
        }

        _game = new TestGame(language: _language, frameSeconds: _frameSeconds, dataDirectory: _first.DataDirectory, clock: clock);
        _game.RunToGameState();
    }

    /// <summary>The main page, once it shows.</summary>
    public FirmFloor.Game.UI.Screens.MainPage.MainPageUI MainPage()
    {
        Assert.True(_game.Runner.RunUntil(() => Read(() => UIModule.GetUI<FirmFloor.Game.UI.Screens.MainPage.MainPageUI>()!.State == EnumUIState.Showing), 60), "the main page never opened");
        Step();
        return Read(() => UIModule.GetUI<FirmFloor.Game.UI.Screens.MainPage.MainPageUI>()!);
    }

    /// <summary>Opens a screen and runs frames until it shows.</summary>
    public T Open<T>(Action open)
        where T : BaseUI
    {
        _game.Do(open);
        Assert.True(_game.Runner.RunUntil(() => Read(() => UIModule.GetUI<T>()!.State == EnumUIState.Showing), 30), typeof(T).Name + " did not open");
        return Read(() => UIModule.GetUI<T>()!);
    }

    /// <summary>Clicks the button on <paramref name="node"/>, as a tap on it would.</summary>
    public void Click(Node? node)
    {
        Assert.NotNull(node);
        _game.Do(() => node.GetComponent<Button>()!.Click());
    }

    /// <summary>
    /// Taps the middle of <paramref name="node"/> with the pointer, as a player's click would: pressed and released
    /// there, through the UI's pointer routing. A frame is run first so the node is laid out.
    /// </summary>
    public void Tap(Node? node)
    {
        Assert.NotNull(node);
        Step();
        var centre = Centre(node);
        _game.Runner.Host.Input.Click(centre);
        Step(3);
    }

    /// <summary>Presses the middle of <paramref name="node"/> and keeps the button held.</summary>
    public void Press(Node? node)
    {
        Assert.NotNull(node);
        Step();
        _game.Runner.Host.Input.Press(Centre(node));
        Step(2);
    }

    /// <summary>Releases the held button where the pointer is.</summary>
    public void Release()
    {
        _game.Runner.Host.Input.Release();
        Step(2);
    }

    /// <summary>The node's rectangle on screen (pixels, Y downwards) from the last layout.</summary>
    public RectF ScreenRect(Node node) => Read(() => node.GetComponent<RectTransform>()!.ScreenRect);

    public double Balance(CurrencyDefine currency) => Read(() => FirmModule.GetCurrencyValue(currency));

    public void SetBalance(CurrencyDefine currency, int value) =>
        Do(() => FirmModule.ModCurrency(currency, value - (int)FirmModule.GetCurrencyValue(currency)));

    /// <summary>The text of the tip last asked for, or empty.</summary>
    public string TipText => Read(() => UIModule.GetUI<TextTipsUI>()!.Data.Tips);

    public void Dispose()
    {
        if (_game != _first)
        {
            _game.Dispose();
        }

        _first.Dispose();
    }

    private System.Numerics.Vector2 Centre(Node node)
    {
        var rect = ScreenRect(node);
        Assert.True(rect.Width > 0 && rect.Height > 0, node.Name + " is not laid out on screen");
        return new System.Numerics.Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));
    }
}
