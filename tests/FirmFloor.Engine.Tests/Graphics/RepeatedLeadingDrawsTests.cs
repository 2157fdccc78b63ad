/*
 * Checks the detector that finds how many draws at the start of a frame have stayed the same over
 * the last FramesAlike frames. A frame begins with BeginFrame, which judges the frames before it
 * and returns the number of leading draws on offer, or 0; Add then records the frame's own draws.
 * EndRun closes the leading part early, and Forget drops the history. The last theory covers the
 * screen area a single draw touches.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Tests.Graphics;

public class RepeatedLeadingDrawsTests
{
    private static readonly Vector2 _screen = new(1280, 720);
    private static readonly Rgba _clear = new(30, 30, 40);
    private static readonly HeadlessTexture _tile = new("tile.png", 64, 64);
    private static readonly HeadlessTexture _figure = new("figure.png", 32, 48);

    [Fact]
    public void The_same_leading_draws_are_offered_once_the_required_frames_agree()
    {
        var leading = new RepeatedLeadingDraws();
        var offers = new List<int>();
        // Two frames beyond the required number show that the offer is made and then kept up.
        for (var frame = 0; frame < RepeatedLeadingDraws.FramesAlike + 2; frame++)
        {
            offers.Add(leading.BeginFrame(_clear, _screen));
            DrawFloor(leading, 100);
        }

        // The frame starting at index FramesAlike is the first to follow FramesAlike equal frames.
        Assert.All(offers.Take(RepeatedLeadingDraws.FramesAlike), offer => Assert.Equal(0, offer));
        Assert.All(offers.Skip(RepeatedLeadingDraws.FramesAlike), offer => Assert.Equal(100, offer));
        Assert.Equal(Tile(99), leading.LastFrame[99]);
    }

    [Fact]
    public void Draws_after_the_run_ends_do_not_count_and_may_change()
    {
        var leading = new RepeatedLeadingDraws();
        var offer = 0;
        for (var frame = 0; frame <= RepeatedLeadingDraws.FramesAlike; frame++)
        {
            offer = leading.BeginFrame(_clear, _screen);
            DrawFloor(leading, 80);
            // Whatever is added after this is outside the comparison, so the figure that moves
            // each frame does not shorten the run of 80.
            leading.EndRun();
            leading.Add(new TextureDraw(_figure, new RectF(0, 0, 32, 48), new RectF(frame, 10, 32, 48), Vector2.Zero, 0, Rgba.White));
        }

        Assert.Equal(80, offer);
        Assert.Equal(80, leading.LastFrame.Count);
    }

    [Fact]
    public void Only_the_draws_every_agreeing_frame_shares_are_offered()
    {
        var leading = new RepeatedLeadingDraws();
        var offer = 0;
        for (var frame = 0; frame <= RepeatedLeadingDraws.FramesAlike; frame++)
        {
            offer = leading.BeginFrame(_clear, _screen);
            DrawFloor(leading, 100);

            // A figure walking among the last tiles: the frames share fewer draws each time.
            leading.Add(new TextureDraw(_figure, new RectF(0, 0, 32, 48), new RectF(frame, 10, 32, 48), Vector2.Zero, 0, Rgba.White));
            // These tiles are equal in each frame too, but they follow the figure, which differs.
            // The shared run therefore ends at 100 and not at 121.
            DrawFloor(leading, 20);
        }

        Assert.Equal(100, offer);
    }

    /// <summary>
    /// The first case is one draw short of the minimum. The second meets it exactly, and the third
    /// meets it but has one frame on another screen size.
    /// </summary>
    [Theory]
    [InlineData(RepeatedLeadingDraws.MinimumDraws - 1, false, false)]
    [InlineData(RepeatedLeadingDraws.MinimumDraws, true, false)]
    [InlineData(RepeatedLeadingDraws.MinimumDraws, true, true)]
    public void Short_runs_and_frames_on_another_screen_are_not_offered(int draws, bool offered, bool resizedInBetween)
    {
        var leading = new RepeatedLeadingDraws();
        var offer = 0;
        for (var frame = 0; frame <= RepeatedLeadingDraws.FramesAlike; frame++)
        {
            // Frame 1 differs in nothing but its screen, yet it must break the agreement: the
            // offer at frame 3 looks back on frames 0 to 2.
            var screen = resizedInBetween && frame == 1 ? new Vector2(1000, 700) : _screen;
            offer = leading.BeginFrame(_clear, screen);
            DrawFloor(leading, draws);
        }

        Assert.Equal(offered && !resizedInBetween ? draws : 0, offer);
        if (resizedInBetween)
        {
            // Frames 2 and 3 on the old size again: one more agreeing frame makes three.
            leading.BeginFrame(_clear, _screen);
            DrawFloor(leading, draws);
            Assert.Equal(draws, leading.BeginFrame(_clear, _screen));
        }
    }

    [Fact]
    public void Another_clear_colour_or_a_forgotten_history_starts_the_count_again()
    {
        var leading = new RepeatedLeadingDraws();
        for (var frame = 0; frame < RepeatedLeadingDraws.FramesAlike; frame++)
        {
            leading.BeginFrame(_clear, _screen);
            DrawFloor(leading, 70);
        }

        // The frames before this one agree, but their draws were made over another clear colour,
        // so nothing may be offered.
        Assert.Equal(0, leading.BeginFrame(new Rgba(0, 0, 0), _screen));
        DrawFloor(leading, 70);
        Assert.Equal(0, leading.BeginFrame(_clear, _screen));
        DrawFloor(leading, 70);

        // Called while a frame with 70 recorded draws is still open. That frame counts as the
        // first of the new history.
        leading.Forget();
        var offers = new List<int>();
        for (var frame = 0; frame < RepeatedLeadingDraws.FramesAlike; frame++)
        {
            offers.Add(leading.BeginFrame(_clear, _screen));
            DrawFloor(leading, 70);
        }

        // The open frame and the first two of the loop make three that agree, so the offer returns
        // at the loop's third BeginFrame.
        Assert.Equal([0, 0, 70], offers);
    }

    /// <summary>
    /// The near edge is rounded down, the far edge up, and both are then held on screen. In the
    /// first row x runs from 10.2 to 40.3, which becomes 10 to 41, a width of 31. A negative size
    /// extends to the left and upwards: 50 with -20 covers 30 to 50. A draw beyond the right edge
    /// keeps width 0 at 1280, and a rotated one counts as touching the whole screen.
    /// </summary>
    [Theory]
    [InlineData(10.2f, 20.7f, 30.1f, 40.5f, 0f, 10, 20, 31, 42)]
    [InlineData(-5f, -5f, 20f, 20f, 0f, 0, 0, 15, 15)]
    [InlineData(1270.5f, 700f, 30f, 40f, 0f, 1270, 700, 10, 20)]
    [InlineData(50f, 50f, -20f, -10f, 0f, 30, 40, 20, 10)]
    [InlineData(2000f, 50f, 20f, 10f, 0f, 1280, 50, 0, 10)]
    [InlineData(100f, 100f, 10f, 10f, 45f, 0, 0, 1280, 720)]
    public void A_draw_touches_its_destination_rounded_outwards_on_screen(float x, float y, float width, float height, float rotation, float left, float top, float boundsWidth, float boundsHeight)
    {
        var draw = new TextureDraw(_tile, new RectF(0, 0, 64, 64), new RectF(x, y, width, height), new Vector2(5, 5), rotation, Rgba.White);

        Assert.Equal(new RectF(left, top, boundsWidth, boundsHeight), draw.Bounds(_screen));
    }

    /// <summary>
    /// Lays tiles out in rows of 20, which fill the 1280-pixel width: index 99 is column 19 of row
    /// 4, at (1216, 256). Equal indexes give equal draws, which is what lets frames agree.
    /// </summary>
    private static TextureDraw Tile(int index) =>
        new(_tile, new RectF(0, 0, 64, 64), new RectF(index % 20 * 64, index / 20 * 64, 64, 64), Vector2.Zero, 0, Rgba.White);

    /// <summary>
    /// Starts at tile 0 on each call, so a second call within a frame repeats the first tiles
    /// instead of continuing the floor.
    /// </summary>
    private static void DrawFloor(RepeatedLeadingDraws leading, int count)
    {
        for (var index = 0; index < count; index++)
        {
            leading.Add(Tile(index));
        }
    }
}
