/*
 * Checks how the runner starts, advances, finishes and kills tweens. Time moves only through Tick,
 * so each test chooses the exact steps. The tweens write to the two fields through setters, and
 * the tests read those fields to see where a tween stands.
 */
using System.Numerics;
using FirmFloor.Engine.Tweening;

namespace FirmFloor.Engine.Tests.Tweening;

public sealed class TweenRunnerTests
{
    private readonly TweenRunner _runner = new();
    private Vector2 _position = new(2, 4);
    private float _opacity = 1f;

    [Fact]
    public void A_move_passes_through_the_eased_point_and_lands_exactly_on_the_end()
    {
        _runner.Move(() => _position, value => _position = value, new Vector2(10, 4), 1f, Ease.InQuad);

        // InQuad turns half the time into a quarter of the way: 2 + 8 × 0.25 = 4.
        _runner.Tick(0.5f);
        Assert.Equal(new Vector2(4, 4), _position);

        // The total of 1.2 seconds passes the end, yet the value must stop at 10 and the tween
        // must leave the runner.
        _runner.Tick(0.7f);
        Assert.Equal(new Vector2(10, 4), _position);
        Assert.Equal(0, _runner.Count);
    }

    [Fact]
    public void The_start_value_is_read_when_the_tween_starts_after_its_delay()
    {
        _runner.Move(() => _position, value => _position = value, new Vector2(12, 4), 1f).SetDelay(0.5f);

        _runner.Tick(0.25f);
        Assert.Equal(new Vector2(2, 4), _position);
        // Moved during the delay, so the tween must start from 8 and be at 10 halfway to 12. A
        // start read at creation would give 7.
        _position = new Vector2(8, 4);
        _runner.Tick(0.25f);
        _runner.Tick(0.5f);

        Assert.Equal(new Vector2(10, 4), _position);
    }

    [Fact]
    public void The_completion_callback_runs_once_when_the_tween_ends()
    {
        var completions = 0;
        var tween = _runner.Fade(() => _opacity, value => _opacity = value, 0f, 0.3f).OnCompleted(() => completions++);

        _runner.Tick(0.2f);
        Assert.Equal(0, completions);
        _runner.Tick(0.2f);
        // The tween ended in the tick before; this extra one shows that the callback does not run
        // again.
        _runner.Tick(0.2f);

        Assert.Equal(1, completions);
        Assert.Equal(0f, _opacity);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Killing_stops_the_value_where_it_is_and_skips_the_callback()
    {
        var completed = false;
        var tween = _runner.Value(0f, 100f, value => _opacity = value, 1f).OnCompleted(() => completed = true);
        _runner.Tick(0.25f);

        tween.Kill();
        _runner.Tick(1f);

        // A quarter of the second has run, so the value stays at 25 however much time follows.
        Assert.Equal(25f, _opacity, 3);
        Assert.False(completed);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_runs_the_callback()
    {
        var completed = false;
        var tween = _runner.Value(0f, 100f, value => _opacity = value, 1f).OnCompleted(() => completed = true);

        // No tick has run, so both the end value and the callback must come from this call itself.
        tween.Kill(complete: true);

        Assert.Equal(100f, _opacity);
        Assert.True(completed);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_objects_tweens()
    {
        var bubble = new object();
        var other = 0f;
        _runner.Value(0f, 1f, value => _opacity = value, 1f).SetTarget(bubble);
        _runner.Value(0f, 1f, value => other = value, 1f).SetTarget(new object());

        Assert.Equal(1, _runner.Kill(bubble));
        _runner.Tick(0.5f);

        // Still the field's initial 1: the tween was killed before its first tick, and creating it
        // writes nothing.
        Assert.Equal(1f, _opacity);
        Assert.Equal(0.5f, other, 4);
        Assert.Equal(1, _runner.Count);
    }

    [Fact]
    public void A_fade_with_a_springy_curve_stays_between_transparent_and_opaque()
    {
        _opacity = 0f;
        var seen = new List<float>();
        // OutBack rises above 1 on its way, so Fade has to limit what it writes. The setter
        // records each value, not just the last.
        _runner.Fade(() => _opacity, value => seen.Add(_opacity = value), 1f, 1f, Ease.OutBack);

        for (var i = 0; i < 20; i++)
        {
            _runner.Tick(0.05f);
        }

        Assert.All(seen, value => Assert.InRange(value, 0f, 1f));
        Assert.Equal(1f, _opacity);
    }

    [Fact]
    public void A_tween_started_by_a_completion_callback_runs_from_the_next_tick()
    {
        _runner.Move(() => _position, value => _position = value, new Vector2(6, 4), 0.5f)
            .OnCompleted(() => _runner.Move(() => _position, value => _position = value, new Vector2(6, 0), 0.5f));

        // Ends the first move, and its callback adds the second while the runner is still in this
        // tick. The new tween must take no time from it.
        _runner.Tick(0.5f);
        Assert.Equal(new Vector2(6, 4), _position);
        _runner.Tick(0.25f);

        // 0.25 of 0.5 seconds takes y halfway from 4 to 0.
        Assert.Equal(new Vector2(6, 2), _position);
    }

    [Fact]
    public void A_zero_length_tween_completes_on_its_first_tick()
    {
        var completed = false;
        _runner.Value(3f, 9f, value => _opacity = value, 0f).OnCompleted(() => completed = true);

        // Even a tick of no time must finish it, with the end value written before the test looks.
        _runner.Tick(0f);

        Assert.Equal(9f, _opacity);
        Assert.True(completed);
    }
}
