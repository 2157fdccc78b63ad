namespace FirmFloor.Rules.Core.States;

/// <summary>An asynchronous scene load whose activation is held back until allowed.</summary>
public interface ISceneLoadOperation
{
    /// <summary>Load progress from 0 to 1; a held-back load stops at 0.9.</summary>
    float Progress { get; }

    /// <summary>True once the scene is loaded and active.</summary>
    bool IsDone { get; }

    /// <summary>Lets the load finish by activating the scene.</summary>
    bool AllowSceneActivation { get; set; }

    /// <summary>Why the scene cannot be loaded; empty while the load is fine. A failed load never finishes.</summary>
    string Error => "";
}
