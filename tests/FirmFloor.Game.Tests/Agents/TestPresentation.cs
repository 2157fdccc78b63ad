using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;

namespace FirmFloor.Game.Tests.Agents;

/// <summary>Records the bubbles and effects the figures ask for.</summary>
internal sealed class TestPresentation : IFigurePresentation
{
    public List<(string Bubble, int Id, float Duration, string Content, Node Target)> Bubbles { get; } = [];

    public List<int> HiddenFor { get; } = [];

    public int Smokes { get; private set; }

    public int MoneyEffects { get; private set; }

    public List<int> SlackOffs { get; } = [];

    public int DayEnds { get; private set; }

    public IEnumerable<(string Bubble, int Id, float Duration, string Content, Node Target)> Of(string bubble) =>
        Bubbles.Where(b => b.Bubble == bubble);

    public void ShowBubble(string bubbleName, Node target, int targetId, float duration, string content) =>
        Bubbles.Add((bubbleName, targetId, duration, content, target));

    public void HideEmployeeBubbles(Node target, int targetId) => HiddenFor.Add(targetId);

    public void PlaySmokeEffect(Vector3 position) => Smokes++;

    public void PlayMoneyEffect(Vector3 position) => MoneyEffects++;

    public void OnSlackOffHappened(int employeeId) => SlackOffs.Add(employeeId);

    public void OnWorkDayEnd() => DayEnds++;
}
