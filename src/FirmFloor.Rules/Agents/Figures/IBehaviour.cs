namespace FirmFloor.Rules.Agents.Figures;

/// <summary>What a figure does from frame to frame while the behaviour is current.</summary>
public interface IBehaviour
{
    /// <summary>One frame of the behaviour.</summary>
    void Behave(float deltaTime);

    /// <summary>Called when another behaviour replaces this one.</summary>
    void OnLeaveBehave();
}
