using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Input;
using FirmFloor.Game.UI.Screens.SkillInfo;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>
/// Skill slots held down: pressing a slot that holds a skill opens the skill explanation beside it, and releasing
/// the slot closes it; an empty slot ignores presses.
/// </summary>
public sealed class SkillSlotHolds
{
    private readonly List<(Node Node, TouchHandle Down, TouchHandle Up)> _bound = [];

    /// <summary>Listens to the slot's presses and releases.</summary>
    public void Bind(SkillItem slot)
    {
        if (slot.Node is not { } node)
        {
            return;
        }

        // Loaded up front, so the explanation opens on the press itself and a quick release closes it.
        UIModule.GetUI<SkillInfoUI>()?.Load();
        TouchHandle down = _ => OnPress(slot);
        TouchHandle up = _ => UIModule.Close<SkillInfoUI>();
        UINodeTouch.Of(node).AddTouchDown(down);
        UINodeTouch.Of(node).AddTouchUp(up);
        _bound.Add((node, down, up));
    }

    /// <summary>Stops listening to every slot.</summary>
    public void UnbindAll()
    {
        foreach (var (node, down, up) in _bound)
        {
            UINodeTouch.Of(node).RemoveTouchDown(down);
            UINodeTouch.Of(node).RemoveTouchUp(up);
        }

        _bound.Clear();
    }

    private static void OnPress(SkillItem slot)
    {
        if (slot.Data is { } skill && UIModule.GetUI<SkillInfoUI>() is { } screen)
        {
            screen.RefreshData(skill, slot.Node);
            screen.Open();
        }
    }
}
