using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// Turns taps on the world into picks: a press and a release without a drag in between, both off the UI and
/// on the same topmost tagged node, raise <see cref="Picked"/>; picking something else or nothing first raises
/// <see cref="Unpicked"/> for the previous pick.
/// </summary>
public sealed class PickingController : Component, IWorldPointerReceiver
{
    private Node? _pressed;
    private Vector2 _pressPosition;
    private bool _tracking;

    /// <summary>Pixels the pointer may move between press and release and still count as a tap.</summary>
    public float TapSlop { get; set; } = 10f;

    /// <summary>
    /// Which tagged nodes count as pickable; the topmost one that does is picked. Null accepts every tagged node.
    /// </summary>
    public Func<Node, bool>? Filter { get; set; }

    /// <summary>The last picked node, or null.</summary>
    public Node? Current { get; private set; }

    /// <summary>Raised with the tapped tagged node.</summary>
    public event Action<Node>? Picked;

    /// <summary>Raised with the previous pick when another node or empty space is tapped.</summary>
    public event Action<Node>? Unpicked;

    /// <inheritdoc />
    public void OnWorldPointer(WorldPointer pointer)
    {
        var state = pointer.State;
        if (state.Pressed)
        {
            _tracking = !pointer.IsOverUI;
            _pressPosition = state.Position;
            _pressed = _tracking ? Top(pointer) : null;
        }

        if (_tracking && state.IsDown && Vector2.Distance(state.Position, _pressPosition) > TapSlop)
        {
            _tracking = false;
        }

        if (!state.Released || !_tracking)
        {
            return;
        }

        _tracking = false;
        var released = pointer.IsOverUI ? null : Top(pointer);
        if (released != _pressed)
        {
            return;
        }

        if (Current is not null && Current != released)
        {
            var previous = Current;
            Current = null;
            Unpicked?.Invoke(previous);
        }

        if (released is not null)
        {
            Current = released;
            Picked?.Invoke(released);
        }
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields) => TapSlop = fields.GetFloat("tapSlop", 10f);

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields) => fields.Set("tapSlop", TapSlop);

    private Node? Top(WorldPointer pointer)
    {
        foreach (var node in pointer.Stage.PickAt(pointer.State.Position))
        {
            if (Filter is null || Filter(node))
            {
                return node;
            }
        }

        return null;
    }
}
