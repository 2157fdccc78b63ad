/*
 * Checks what the pointer does to a button without a press: the hover tint, the clickable flag and
 * the tooltip. Scene builds one button with an image and, when given a key, a tooltip. The tests
 * then feed the stage idle frames through PointerScript and read the components or the recorded
 * text.
 */
using System.Numerics;
using FirmFloor.Engine.Tests.Support;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Tests.UI;

public sealed class HoverTests
{
    /// <summary>
    /// Must lie inside the 200 by 100 node that Scene adds, and _offButton outside it; a change of
    /// size or placement has to keep this true.
    /// </summary>
    private static readonly Vector2 _onButton = new(270, 480);
    private static readonly Vector2 _offButton = new(20, 940);

    private static (UIFixture Ui, Button Button, Image Image) Scene(string tipKey = "")
    {
        var ui = new UIFixture();
        var node = ui.Add("BtnOption", new Vector2(200, 100));
        var image = node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        if (tipKey.Length > 0)
        {
            node.AddComponent(new Tooltip { Key = tipKey });
        }

        return (ui, button, image);
    }

    [Fact]
    public void A_button_under_the_pointer_looks_hovered_and_counts_as_clickable_until_the_pointer_leaves()
    {
        var (ui, button, image) = Scene();

        PointerScript.Idle(ui.Stage, _onButton);
        ui.Stage.LateUpdate(0.016f);
        Assert.True(button.IsHovered);
        // The tint is set on the image beside the button and must return to white when the pointer
        // leaves.
        Assert.Equal(button.HoverTint, image.StateTint);
        Assert.True(ui.Stage.IsPointerOverClickable);

        PointerScript.Idle(ui.Stage, _offButton);
        ui.Stage.LateUpdate(0.016f);
        Assert.False(button.IsHovered);
        Assert.Equal(FirmFloor.Engine.Graphics.Rgba.White, image.StateTint);
        Assert.False(ui.Stage.IsPointerOverClickable);
    }

    [Fact]
    public void A_tooltip_shows_only_after_the_pointer_rests_on_its_button()
    {
        var (ui, _, _) = Scene("tip_settings");
        // Localize is static and outlives the test, so the finally block must clear it even when
        // an assertion fails.
        Tooltip.Localize = key => key == "tip_settings" ? "Settings" : key;
        try
        {
            PointerScript.Idle(ui.Stage, _onButton);
            ui.Draw();
            Assert.DoesNotContain(ui.Renderer.Texts, call => call.Text == "Settings");

            // 50 frames of 0.016 seconds are 0.8 seconds of rest, long enough for the tip to show,
            // while the single frame above was not.
            for (var frame = 0; frame < 50; frame++)
            {
                PointerScript.Idle(ui.Stage, _onButton);
            }

            ui.Draw();
            // Exactly one matching text is allowed, so a tip drawn twice also fails.
            var shown = Assert.Single(ui.Renderer.Texts, call => call.Text == "Settings");
            Assert.True(shown.FontSize >= 14f, $"the tip is {shown.FontSize} px high");
        }
        finally
        {
            Tooltip.Localize = null;
        }
    }
}
