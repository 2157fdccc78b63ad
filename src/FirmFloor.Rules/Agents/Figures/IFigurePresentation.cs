using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>The signs and effects shown over the figures: bubbles by kind name, the smoke and money effects, focus.</summary>
public interface IFigurePresentation
{
    /// <summary>Shows a bubble of the kind <paramref name="bubbleName"/> (see <see cref="FigureBubbleNames"/>) at an anchor.</summary>
    void ShowBubble(string bubbleName, Node target, int targetId, float duration, string content);

    /// <summary>Hides the employee's slack-off and countdown-circle bubbles anchored at <paramref name="target"/>.</summary>
    void HideEmployeeBubbles(Node target, int targetId);

    /// <summary>Plays the employee smoke effect (taking or leaving a seat) at a world position.</summary>
    void PlaySmokeEffect(Vector3 position);

    /// <summary>Plays the employee money effect (an hour's produce) at a world position.</summary>
    void PlayMoneyEffect(Vector3 position);

    /// <summary>An employee has started slacking off where the focus feature should notice it.</summary>
    void OnSlackOffHappened(int employeeId);

    /// <summary>Work has ended: the focus feature forgets the employees that needed attention.</summary>
    void OnWorkDayEnd();
}
