using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>Fades and gates a whole UI subtree: its alpha multiplies the alpha of every graphic below it.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity from 0 to 1, multiplied with the opacity of enclosing groups.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and sliders below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the subtree as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when any enabled canvas group on the node or above it is not interactable.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            // Indexed: buttons ask this every frame, up through every ancestor.
            var components = current.Components;
            for (var index = 0; index < components.Count; index++)
            {
                if (components[index] is CanvasGroup { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        Alpha = fields.GetFloat("alpha", 1f);
        Interactable = fields.GetBool("interactable", true);
        BlocksRaycasts = fields.GetBool("blocksRaycasts", true);
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("alpha", Alpha);
        fields.Set("interactable", Interactable);
        fields.Set("blocksRaycasts", BlocksRaycasts);
    }
}
