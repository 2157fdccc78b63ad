using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Tests.Hosting;

public sealed class HeadlessRendererTests
{
    /// <summary>
    /// Latin letters, digits and spaces take 0.55 em, so "Fund" at 20 is 4 * 11 = 44 and "资金 100"
    /// at 10 is 2 * 10 + 4 * 5.5 = 42. With a line break, the widest line gives the width and each
    /// line adds one font size of height.
    /// </summary>
    [Theory]
    [InlineData("Fund", 20f, 44f, 20f)]
    [InlineData("资金", 20f, 40f, 20f)]
    [InlineData("资金 100", 10f, 42f, 10f)]
    [InlineData("ab\n资金资金", 10f, 40f, 20f)]
    [InlineData("", 20f, 0f, 0f)]
    public void Text_is_measured_narrow_for_latin_and_one_em_for_chinese(string text, float fontSize, float width, float height)
    {
        var size = new HeadlessRenderer(new Vector2(100, 100)).MeasureText(text, fontSize);

        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    [Fact]
    public void Counts_start_over_with_each_frame_and_clips_stay_balanced()
    {
        var renderer = new HeadlessRenderer(new Vector2(100, 100));
        using var texture = new HeadlessTexture("a.png", 4, 4);
        var area = new RectF(0, 0, 4, 4);

        renderer.BeginWorld(new CameraView(Vector2.Zero, 1f));
        renderer.DrawTexture(texture, area, area, Vector2.Zero, 0f, Rgba.White);
        renderer.DrawTexture(texture, area, area, Vector2.Zero, 0f, Rgba.White);
        Assert.True(renderer.IsInWorld);
        renderer.EndWorld();
        renderer.PushClip(area);
        renderer.PopClip();
        // One pop more than was pushed: the depth has to stay at 0 instead of going negative.
        renderer.PopClip();

        Assert.Equal(2, renderer.TextureDraws);
        Assert.Equal(0, renderer.ClipDepth);
        Assert.False(renderer.IsInWorld);

        renderer.BeginFrame();
        Assert.Equal(0, renderer.DrawCalls);
    }
}
