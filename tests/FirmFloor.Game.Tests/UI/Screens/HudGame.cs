/*
 * Starts a game, brings it to its working day with the main page showing, and gives tests short
 * ways to click, pass time and read state.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.MainPage;

namespace FirmFloor.Game.Tests.UI.Screens;

/// <summary>A game in its working day with the firm's first employee, and a journal of the states entered.</summary>
internal sealed class HudGame : IDisposable
{
    public HudGame(string language = "en")
    {
        Game = new TestGame(language: language);
        Game.RunToGameState();
        Assert.True(Game.Runner.RunUntil(() => Game.Read(UIModule.GetUI<MainPageUI>)?.State == EnumUIState.Showing, 30), "the main page never opened");
        // Added only after the main page has opened, so the journal holds the states entered from
        // then on and not those of the start-up.
        Game.Do(() => GameStateModule.AddMsgListener<GameStateEnterMessage>(msg => StatesEntered.Add(msg.EnterStateName)));
    }

    public TestGame Game { get; }

    public List<string> StatesEntered { get; } = [];

    public IState? State => Game.Read(() => GameStateModule.CurrentState);

    /// <summary>
    /// Takes the first entry of the current data and throws when nobody is hired.
    /// </summary>
    public EmployeeData FirstEmployee => Game.Read(() => EmployeeModule.GetEmployees(EmployeeDataStateDefine.CurrentData)[0]);

    public void Click(Node? node)
    {
        // The Button must sit on the node itself; a null node or one without it fails the
        // assertion. Click is then called directly, with no pointer input.
        var button = node?.GetComponent<Engine.UI.Button>();
        Assert.NotNull(button);
        Game.Do(button.Click);
    }

    public void Seconds(double seconds) => Game.Runner.RunFor(TimeSpan.FromSeconds(seconds));

    public void Dispose() => Game.Dispose();
}
