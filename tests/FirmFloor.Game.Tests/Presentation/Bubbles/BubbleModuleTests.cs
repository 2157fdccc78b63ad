/*
 * Checks the bubbles over the figures: how they are shown, reused, timed and paused, what text
 * they carry, and where they are placed. Tests show bubbles on bare nodes through Show, advance a
 * PresentationGame by frames or seconds, and read the bubbles back through BubbleModule. The
 * placement tests build figures with Figure, measure a bubble, run the stacking or placement step
 * directly, and measure again. In these world rectangles Y grows upwards, so Y is the lower edge
 * and Bottom the upper one.
 */
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.Presentation.Bubbles;

namespace FirmFloor.Game.Tests.Presentation.Bubbles;

public sealed class BubbleModuleTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each case, so no case sees the
    /// bubbles of another.
    /// </summary>
    private readonly PresentationGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Fills a pooled info object and shows a bubble of type T. The duration is in seconds; the
    /// tests pass 0 for a bubble that stays and -1 for floats and the coffee count.
    /// </summary>
    internal static void Show<T>(Node target, int id, float duration, string content = "")
        where T : BaseBubble, new() =>
        BubbleModule.ShowBubble<T>(BubbleAssembleInfoPool.Get<BubbleAssembleInfo>()!.Assemble(target, id, duration, content, 0));

    /// <summary>
    /// GetBubbles also returns hidden bubbles, so this holds just while a single bubble of type T
    /// has been made, showing or not.
    /// </summary>
    internal static T Only<T>()
        where T : BaseBubble => Assert.IsType<T>(Assert.Single(BubbleModule.GetBubbles<T>()));

    [Fact]
    public void Each_employee_gets_a_bubble_that_follows_it_and_a_hidden_one_is_reused()
    {
        var first = new Node("speakbubble01") { LocalPosition = new Vector3(2, 3, 0) };
        var second = new Node("speakbubble01") { LocalPosition = new Vector3(-4, 1, 0) };
        _game.Do(() =>
        {
            Show<EmployeeSpeechBubble>(first, 1, 5, "Hello");
            Show<EmployeeSpeechBubble>(second, 2, 5, "Hi");
        });
        _game.Frame(2);
        // Moved after the bubble was shown, so the position below proves that it follows its
        // target and was not merely placed once.
        first.LocalPosition = new Vector3(6, 7, 0);
        _game.Frame();

        // The copied list keeps the bubble objects themselves, so bubbles[0] can be watched later
        // as it is hidden and given to another target.
        var bubbles = _game.Read(() => BubbleModule.GetBubbles<EmployeeSpeechBubble>().ToList());
        Assert.Equal(2, bubbles.Count);
        Assert.Equal(new Vector3(6, 7, 0), bubbles[0].Root!.WorldPosition);
        Assert.Equal(new Vector3(-4, 1, 0), bubbles[1].Root!.WorldPosition);

        _game.Do(() => BubbleModule.HideBubble<EmployeeSpeechBubble>(BubbleAssembleInfoPool.Get<BubbleAssembleInfo>()!.Assemble(first, 1, 0, "", 0)));
        _game.Do(() => Show<EmployeeSpeechBubble>(new Node("third"), 3, 5, "Hey"));
        _game.Frame();
        // Still two after a third target asked for one: the hidden bubble was taken instead of a
        // new one, and its target id became 3.
        Assert.Equal(2, _game.Read(() => BubbleModule.GetBubbles<EmployeeSpeechBubble>().Count));
        Assert.Equal(3, bubbles[0].TargetId);
        Assert.True(bubbles[0].IsShowing);
        Assert.True(bubbles[0].Root!.ActiveSelf);
    }

    [Fact]
    public void Reserved_bubbles_are_made_hidden_and_shown_later_without_making_more_in_this_game_only()
    {
        // A second game running beside the first shows that reserving in one leaves the other's
        // bubbles alone.
        using var other = new PresentationGame();
        var othersBefore = other.Read(() => BubbleModule.GetBubbles<EmployeeMoneyBubble>().ToList());
        _game.Do(() => BubbleModule.ReserveFiguresBubbles(3));
        _game.Frame(2);

        var reserved = _game.Read(() => BubbleModule.GetBubbles<EmployeeMoneyBubble>().ToList());
        // Reserving for 3 figures makes five money bubbles and three speech bubbles, which exist
        // but neither show nor have an active root.
        Assert.Equal(5, reserved.Count);
        Assert.All(reserved, bubble => Assert.False(bubble.IsShowing));
        Assert.All(reserved, bubble => Assert.False(bubble.Root!.ActiveSelf));
        Assert.Equal(3, _game.Read(() => BubbleModule.GetBubbles<EmployeeSpeechBubble>().Count));
        Assert.Equal(othersBefore, other.Read(() => BubbleModule.GetBubbles<EmployeeMoneyBubble>().ToList()));
        Assert.DoesNotContain(reserved, othersBefore.Contains);

        // As many targets as reserved money bubbles, so showing them uses up the reserve exactly.
        // The X coordinate doubles as the id, 1 to 5.
        var targets = Enumerable.Range(1, 5).Select(id => new Node("moneybubble01") { LocalPosition = new Vector3(id, 0, 0) }).ToList();
        _game.Do(() => targets.ForEach(target => Show<EmployeeMoneyBubble>(target, (int)target.LocalPosition.X, -1, "7")));
        _game.Frame();

        var shown = _game.Read(() => BubbleModule.GetBubbles<EmployeeMoneyBubble>().ToList());
        // The same bubbles as before and no sixth one: the reserve was used rather than added to.
        Assert.Equal(reserved, shown);
        Assert.All(shown, bubble => Assert.True(bubble.IsShowing && bubble.Root!.ActiveSelf));
        Assert.Equal(["+7", "+7", "+7", "+7", "+7"], shown.Select(bubble => ((FloatNumberBubble)bubble).ShownText));
    }

    /// <summary>
    /// A positive amount gains a plus sign, "30" becoming "+30", while "-12" keeps the sign it has.
    /// </summary>
    [Theory]
    [InlineData("-12", "-12", true)]
    [InlineData("30", "+30", false)]
    public void Money_floats_show_their_sign_and_vanish_after_one_play(string content, string shown, bool negative)
    {
        _game.Do(() => Show<EmployeeMoneyBubble>(new Node("moneybubble01"), 1, -1, content));
        _game.Frame(2);
        var bubble = Assert.IsType<EmployeeMoneyBubble>(Assert.Single(_game.Read(() => BubbleModule.GetBubbles<EmployeeMoneyBubble>().Where(b => b.IsShowing).ToList())));
        Assert.Equal(shown, bubble.ShownText);
        Assert.Equal(negative, bubble.IsNegative);
        Assert.Equal(!negative, bubble.IsPositive);

        // With duration -1 the float lives for one run of its clip; 0.1 s more takes it past the
        // end.
        _game.FrameFor(FloatNumberBubble.ClipLength + 0.1f);
        Assert.False(bubble.IsShowing);
        Assert.False(bubble.Root!.ActiveSelf);
    }

    // Figures in a punch-clock queue stand about half a unit apart; cubicle neighbours four.
    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(1.2f, 0.3f, true)]
    [InlineData(4f, 0f, false)]
    public void Money_floats_of_neighbours_stack_so_both_numbers_read(float apart, float higher, bool stacks)
    {
        // Both floats start in the same frame. At 0.5 or 1.2 units apart the numbers would collide
        // and one has to be raised; at 4 units they fit side by side and none may be.
        var left = new Node("moneybubble01") { LocalPosition = new Vector3(20, 0, 0) };
        var right = new Node("moneybubble01") { LocalPosition = new Vector3(20 + apart, higher, 0) };
        _game.Do(() =>
        {
            Show<EmployeeMoneyBubble>(left, 1, -1, "64");
            Show<EmployeeMoneyBubble>(right, 2, -1, "61");
        });

        // The floats move while they play, so overlap is checked frame by frame and not just at
        // the start.
        for (var frame = 0; frame < 20; frame++)
        {
            _game.Frame();
            var floats = _game.Read(() => BubbleModule.GetBubbles<EmployeeMoneyBubble>().Cast<EmployeeMoneyBubble>().Where(b => b.IsShowing).ToList());
            // With fewer than two floats showing there is no pair to compare in this frame.
            if (floats.Count < 2)
            {
                continue;
            }

            var a = floats[0].WorldRect!.Value;
            var b = floats[1].WorldRect!.Value;
            Assert.False(FigureBodies.Overlaps(a, b), $"frame {frame}: the floats {a} and {b} print over each other");
            Assert.Equal(stacks, floats.Any(f => f.StackRaise > 0f));
        }
    }

    /// <summary>
    /// One, three and six digits, because a longer count needs more room beside the cup and a wider
    /// balloon.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("212")]
    [InlineData("123456")]
    public void The_coffee_count_stands_beside_its_cup_inside_the_balloon(string cups)
    {
        _game.Do(() => Show<CoffeeProfitBubble>(new Node("tipsbubble01") { LocalPosition = new Vector3(-30, 5, 0) }, 0, -1, cups));
        _game.Frame(2);

        // The three rectangles are taken in a single read, so they belong to the same moment.
        var (balloon, cup, count) = _game.Read(() =>
        {
            var bubble = Only<CoffeeProfitBubble>();
            return (bubble.BalloonRect!.Value, bubble.CupRect!.Value, bubble.CountRect!.Value);
        });

        Assert.False(FigureBodies.Overlaps(cup, count), $"the count {count} is drawn over the cup {cup}");
        foreach (var (name, part) in new[] { ("cup", cup), ("count", count) })
        {
            Assert.True(
                part.X >= balloon.X && part.Right <= balloon.Right && part.Y >= balloon.Y && part.Bottom <= balloon.Bottom,
                $"the {name} {part} leaves the balloon {balloon}");
        }
    }

    [Fact]
    public void A_countdown_label_shows_hours_minutes_seconds_and_steps_once_a_second()
    {
        // 3725 seconds are 1 hour (3600), 2 minutes (120) and 5 seconds, hence 01:02:05.
        _game.Do(() => Show<CountdownLabelBubble>(new Node("addstaffbubble01"), 20101, 3725));
        _game.Frame(2);
        var bubble = _game.Read(Only<CountdownLabelBubble>);
        Assert.Equal("01:02:05", bubble.ShownText);

        // Slightly more than a second, so the first step has surely happened; one further second
        // then brings exactly one further step.
        _game.FrameFor(1.05f);
        Assert.Equal("01:02:04", bubble.ShownText);
        _game.FrameFor(1f);
        Assert.Equal("01:02:03", bubble.ShownText);
    }

    /// <summary>
    /// The rows cover short and long sentences, a text without spaces, and one word too long for a
    /// row, which has to be broken inside.
    /// </summary>
    [Theory]
    [InlineData("Lunch is at noon today, see you")]
    [InlineData("Who finished the coffee again? The meeting starts at ten and nobody has slides")]
    [InlineData("今天中午一起吃饭吧，会议十点开始，别迟到了")]
    [InlineData("Supercalifragilisticexpialidocious")]
    public void A_chat_line_wraps_inside_its_balloon_and_keeps_every_character(string line)
    {
        _game.Do(() => Show<EmployeeSpeechBubble>(new Node("speakbubble01"), 1, 5, line));
        _game.Frame(2);

        var bubble = _game.Read(Only<EmployeeSpeechBubble>);
        var rows = bubble.ShownText.Split('\n');
        // A line break takes the place of a space where the text has spaces. Texts without them
        // are broken between characters, so their rows are joined with nothing to get the line
        // back.
        var spaced = line.Contains(' ', StringComparison.Ordinal) ? " " : string.Empty;
        Assert.Equal(line, string.Join(spaced, rows));
        // A line shorter than 20 characters could stay on one row; the four given here are longer,
        // so each must wrap.
        Assert.True(rows.Length > 1 || line.Length < 20, $"'{line}' was not wrapped");
        // Padding counts twice, once for either side; the small allowance absorbs rounding.
        Assert.True(bubble.BackgroundSize.X >= bubble.TextSize.X + (2 * EmployeeSpeechBubble.Padding.X) - 0.001f, "the text is wider than its balloon");
        Assert.True(bubble.BackgroundSize.Y >= bubble.TextSize.Y + (2 * EmployeeSpeechBubble.Padding.Y), "the text is taller than its balloon");
    }

    /// <summary>
    /// Duration 0 means no end: neither three seconds of play nor a ten-minute pause may hide the
    /// bubble.
    /// </summary>
    [Fact]
    public void A_bubble_without_a_duration_stays_through_time_and_pauses()
    {
        _game.Do(() => Show<CountdownLabelBubble>(new Node("addstaffbubble01"), 20101, 0));
        _game.FrameFor(3f);
        _game.Pause();
        _game.Sleep(TimeSpan.FromMinutes(10));
        _game.Resume();
        _game.Frame();

        Assert.True(_game.Read(Only<CountdownLabelBubble>).IsShowing);
    }

    /// <summary>
    /// Of 10 seconds, 4 pass in play and 3 in the pause, which leaves about 3. The range allows for
    /// the frame run after resuming, and 3.2 more seconds use up the rest.
    /// </summary>
    [Fact]
    public void A_pause_takes_only_the_time_away_from_a_timed_bubble()
    {
        _game.Do(() => Show<EmployeeSpeechBubble>(new Node("speakbubble01"), 1, 10, "Hello"));
        _game.FrameFor(4f);
        _game.Pause();
        _game.Sleep(TimeSpan.FromSeconds(3));
        _game.Resume();
        _game.Frame();

        var bubble = _game.Read(Only<EmployeeSpeechBubble>);
        Assert.True(bubble.IsShowing);
        Assert.InRange(bubble.Duration, 2.8f, 3.1f);
        _game.FrameFor(3.2f);
        Assert.False(bubble.IsShowing);
    }

    [Fact]
    public void A_pause_longer_than_the_time_left_hides_the_bubble_on_resume()
    {
        _game.Do(() => Show<EmployeeSpeechBubble>(new Node("speakbubble01"), 1, 5, "Hello"));
        _game.Frame(2);
        _game.Pause();
        _game.Sleep(TimeSpan.FromSeconds(6));
        // No frame runs after this, so the bubble must be hidden by resuming itself: 6 seconds of
        // pause exceed the 5 it had.
        _game.Resume();

        Assert.False(_game.Read(Only<EmployeeSpeechBubble>).IsShowing);
    }

    [Fact]
    public void Balloons_of_neighbouring_figures_stack_instead_of_covering_each_other()
    {
        var left = new Node("speakbubble01") { LocalPosition = new Vector3(0, 0, 0) };
        var right = new Node("speakbubble01") { LocalPosition = new Vector3(1f, 0.2f, 0) };
        _game.Do(() => Show<EmployeeSpeechBubble>(left, 1, 5, "This report is finally done!"));
        // Shown two frames before its neighbour, so the two have different show moments and it is
        // clear which came first.
        _game.Frame(2);
        _game.Do(() => Show<EmployeeSpeechBubble>(right, 2, 5, "Could meetings be a bit shorter?"));
        _game.Frame(3);

        // Sorted by show moment, so rects[0] is the earlier balloon and rects[1] the later one.
        var rects = _game.Read(() => BubbleModule.GetBubbles<EmployeeSpeechBubble>().Cast<EmployeeSpeechBubble>().Where(b => b.IsShowing).OrderBy(b => b.ShowMoment).Select(b => b.WorldRect).ToList());

        Assert.Equal(2, rects.Count);
        Assert.True(rects[1].Y >= rects[0].Bottom, $"the later balloon {rects[1]} covers the earlier one {rects[0]}");
        // The earlier balloon keeps its place, with its lower edge 0.1 above the anchor at height
        // 0; the later one makes way.
        Assert.Equal(0f, rects[0].Y - 0.1f, 3);
    }

    // Cubicle rows stand about 4.6 world units apart; a figure's balloon anchor is 2.6 above its feet.
    [Theory]
    [InlineData(4.6f)]
    [InlineData(3.4f)]
    public void A_balloon_moves_aside_rather_than_cover_the_figure_in_the_row_above(float rowPitch)
    {
        var speaker = Figure(new Vector3(40, 0, 0));
        var above = Figure(new Vector3(40, rowPitch, 0));
        _game.Do(() => Show<EmployeeSpeechBubble>(speaker.FindChild("speakbubble01")!, 1, 5, "Could meetings be a bit shorter? The report waits."));
        _game.Frame(2);

        var (balloon, unmoved) = _game.Read(() =>
        {
            var speech = Only<EmployeeSpeechBubble>();
            // Measured before the stacking step below, to tell how far the balloon was moved by
            // it.
            var before = speech.WorldRect;
            var bodies = new FigureBodies();
            // Collect is given the speech anchors of the figures, not the figure nodes themselves.
            bodies.Collect([speaker.FindChild("speakbubble01")!, above.FindChild("speakbubble01")!]);
            new SpeechBubbleStacking().Separate(BubbleModule.GetBubbles<EmployeeSpeechBubble>(), bodies);
            return (speech.WorldRect, before);
        });

        // The body of the upper figure worked out by hand: centred on x 40, from its feet at
        // rowPitch up to 2.6 above them.
        var body = new FirmFloor.Engine.Graphics.RectF(40 - FigureBodies.HalfWidth, rowPitch, 2 * FigureBodies.HalfWidth, 2.6f);
        // Makes sure of the starting point: a balloon that stayed below the upper row would pass
        // the checks that follow without being moved.
        Assert.True(unmoved.Bottom > body.Y, $"the balloon {unmoved} would not reach the figure above, so nothing is shown here");
        Assert.False(balloon.X < body.Right && body.X < balloon.Right && balloon.Y < body.Bottom && body.Y < balloon.Bottom, $"the balloon {balloon} covers the figure above {body}");
        // The balloon gives way sideways: its height stays the same and it shifts by 0.1 to 4
        // units.
        Assert.Equal(unmoved.Y, balloon.Y, 3);
        Assert.InRange(MathF.Abs(balloon.X - unmoved.X), 0.1f, 4f);
    }

    // The view's right edge runs 0.3 world units beside the speaker: half a balloon reaches past it.
    [Theory]
    [InlineData(100.3f, true)]
    [InlineData(99.5f, false)]
    public void A_balloon_at_the_edge_of_the_view_moves_inside_it_while_its_speaker_is_in_view(float viewRight, bool speakerInView)
    {
        // The speaker stands at x 100. A right edge at 100.3 leaves it in view, while one at 99.5
        // puts it half a unit outside.
        var speaker = Figure(new Vector3(100, 0, 0));
        _game.Do(() => Show<EmployeeSpeechBubble>(speaker.FindChild("speakbubble01")!, 1, 5, "Could meetings be a bit shorter?"));
        _game.Frame(2);

        var view = new FirmFloor.Engine.Graphics.RectF(viewRight - 30f, -10f, 30f, 30f);
        var (balloon, unmoved) = _game.Read(() =>
        {
            var speech = Only<EmployeeSpeechBubble>();
            speech.LateUpdate(0f);
            var before = speech.WorldRect;
            // No figure bodies are passed, so the view is the one thing that can push this lone
            // balloon aside.
            new SpeechBubbleStacking().Separate(BubbleModule.GetBubbles<EmployeeSpeechBubble>(), null, view);
            return (speech.WorldRect, before);
        });

        Assert.True(unmoved.Right > view.Right, $"the balloon {unmoved} lies inside the view {view} anyway");
        if (speakerInView)
        {
            Assert.True(balloon.X >= view.X && balloon.Right <= view.Right, $"the balloon {balloon} leaves the view {view}");
        }
        else
        {
            // A speaker outside the view keeps its balloon where it was; pulling it in would show
            // speech with no figure near it.
            Assert.Equal(unmoved, balloon);
        }
    }

    [Fact]
    public void In_a_full_block_of_cubicles_a_balloon_leaves_the_heads_of_the_row_above_clear()
    {
        var speaker = Figure(new Vector3(80, 0, 0));
        // Seven columns, -3 to 3, four units apart in two rows make 14 figures; the one on the
        // speaker's own spot is dropped, which leaves 13. With neighbours on either side, a
        // sideways move alone brings the balloon over another figure's column.
        var others = Enumerable.Range(-3, 7).SelectMany(column => new[]
        {
            Figure(new Vector3(80 + (column * 4), 4.6f, 0)),
            Figure(new Vector3(80 + (column * 4), 0, 0)),
        }).Where(figure => figure.LocalPosition != speaker.LocalPosition).ToList();
        _game.Do(() => Show<EmployeeSpeechBubble>(speaker.FindChild("speakbubble01")!, 1, 5, "Could meetings be a bit shorter? The report waits."));
        _game.Frame(2);

        var balloon = _game.Read(() =>
        {
            var bodies = new FigureBodies();
            bodies.Collect([speaker.FindChild("speakbubble01")!, .. others.Select(figure => figure.FindChild("speakbubble01")!)]);
            new SpeechBubbleStacking().Separate(BubbleModule.GetBubbles<EmployeeSpeechBubble>(), bodies);
            // Read after Separate has run, so this is the final place of the balloon.
            return Only<EmployeeSpeechBubble>().WorldRect;
        });

        // Behind their desks the row above shows from the shoulders up: the upper half of a 2.6 high figure.
        Assert.True(balloon.Bottom <= 4.6f + 1.3f, $"the balloon {balloon} reaches the faces of the row above");
    }

    // Across a meeting table the far side sits a little higher on the floor than the near side.
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(6f, false)]
    public void A_meeting_clock_that_would_cover_the_far_side_of_the_table_is_shown_under_its_figure(float farRowHeight, bool moves)
    {
        // The feet of the near figure are at height 0, which is the line the moved clock is
        // compared with below.
        var near = Figure(new Vector3(60, 0, 0));
        var far = Figure(new Vector3(60, farRowHeight, 0));
        _game.Do(() => Show<CountdownCircleBubble>(near.FindChild("speakbubble01")!, 1, 30));
        _game.Frame(2);

        var (face, before) = _game.Read(() =>
        {
            var clock = Only<CountdownCircleBubble>();
            // Taken before Place runs, since Place changes the position of the same bubble.
            var unmoved = clock.FaceRect!.Value;
            var bodies = new FigureBodies();
            bodies.Collect([near.FindChild("speakbubble01")!, far.FindChild("speakbubble01")!]);
            CountdownPlacement.Place(BubbleModule.GetBubbles<CountdownCircleBubble>(), bodies);
            return (clock.FaceRect!.Value, unmoved);
        });

        // With the far row at 1.2 the clock has to drop below where it was; with the far row at 6
        // it covers nobody and must not go down.
        Assert.Equal(moves, face.Y < before.Y);
        if (moves)
        {
            Assert.True(face.Bottom <= 0f, $"the clock {face} is not under the near figure's feet");
        }
    }

    /// <summary>
    /// Builds a figure whose node stands at its feet, with the speech anchor as a child 2.6 higher.
    /// The tests look the anchor up by its name "speakbubble01" and use it both as bubble target
    /// and as input for the figure bodies.
    /// </summary>
    private static Node Figure(Vector3 feet)
    {
        var figure = new Node("figure") { LocalPosition = feet };
        figure.CreateChild("speakbubble01").LocalPosition = new Vector3(0, 2.6f, 0);
        return figure;
    }
}
