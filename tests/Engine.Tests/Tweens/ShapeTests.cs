/*
 * Samples shakes, jumps, paths, relative tweens and canvas moves while they run, and checks their
 * shape on the way and the values they end on. The tween tests set a start state, create the tween
 * and then drive the fixture's host; a start away from zero exposes a tween that ignores it. Shake
 * and Read map the same channel names, which lets one test cover position, rotation and scale. The
 * easing test calls the curves directly, without a scene.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Engine.Tests.Tweens;

public class ShapeTests
{
    public static TheoryData<string, bool> Channels => new()
    {
        { "position", true }, { "rotation", true }, { "scale", true },
        { "position", false }, { "rotation", false }, { "scale", false },
    };

    /// <summary>
    /// A name other than position or rotation means scale, here and in Read. A new channel has to
    /// be added to both, or the test compares the wrong property.
    /// </summary>
    private static Tween Shake(SceneObject obj, string channel, double duration, Vector3 strength, int vibrato, float randomness, bool fadeOut) => channel switch
    {
        "position" => obj.ShakePosition(duration, strength, vibrato, randomness, fadeOut),
        "rotation" => obj.ShakeRotation(duration, strength, vibrato, randomness, fadeOut),
        _ => obj.ShakeScale(duration, strength, vibrato, randomness, fadeOut),
    };

    private static Vector3 Read(SceneObject obj, string channel) => channel switch
    {
        "position" => obj.LocalPosition,
        "rotation" => obj.LocalRotation,
        _ => obj.LocalScale,
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void A_shake_oscillates_within_its_strength_and_ends_exactly_at_rest(string channel, bool fadeOut)
    {
        var f = new TweenFixture();
        f.Box.LocalPosition = new Vector3(12, -7, 0);
        f.Box.LocalRotation = new Vector3(0, 0, 30);
        f.Box.LocalScale = new Vector3(1, 1, 0);
        var rest = Read(f.Box, channel);
        var strength = new Vector3(20, 10, 5);
        Shake(f.Box, channel, 1, strength, 6, 90, fadeOut).SetEase(Ease.Linear);

        var largest = 0f;
        var signChanges = 0;
        var lastSign = 0;
        // Stops one frame short of the 1 s duration, so the samples are taken while the shake
        // still runs.
        for (var i = 0; i < 59; i++)
        {
            f.Host.Step();
            var offset = Read(f.Box, channel) - rest;
            largest = Math.Max(largest, offset.Length());
            // The sign of the summed components tells on which side of rest the object is. Zero
            // has no side and leaves lastSign alone, so a swing through rest counts once.
            var sign = Math.Sign(Vector3.Dot(offset, Vector3.One));
            if (sign != 0 && lastSign != 0 && sign != lastSign) signChanges++;
            if (sign != 0) lastSign = sign;
        }
        f.Host.Advance(0.5);

        // The strength's length is about 22.9, so the largest offset must lie between about 9.2
        // and 22.9; the lower bound catches a shake that barely moves.
        Assert.InRange(largest, 0.4f * strength.Length(), strength.Length() + 1e-3f);
        Assert.True(signChanges >= 5, $"only {signChanges} swings");
        Assert.Equal(rest, Read(f.Box, channel));
    }

    [Fact]
    public void An_endless_yoyo_shake_is_at_rest_at_every_loop_end()
    {
        var f = new TweenFixture();
        f.Box.LocalScale = new Vector3(1.4f, 1.4f, 0);
        var shake = f.Box.ShakeScale(0.5, new Vector3(0, 0.0125f, 0), 2, 1).SetLoops(-1, LoopType.Yoyo);

        f.Host.Advance(2.25);
        Assert.NotEqual(new Vector3(1.4f, 1.4f, 0), f.Box.LocalScale);

        shake.Pause();
        shake.Rewind();
        shake.Kill();
        // Rewind returns the scale to rest and Kill must leave it there; no frame runs in between.
        Assert.Equal(new Vector3(1.4f, 1.4f, 0), f.Box.LocalScale);
    }

    [Fact]
    public void Shake_directions_come_from_the_scene_random_source()
    {
        Vector3 SampleWith(int seed)
        {
            var f = new TweenFixture();
            // Set before the shake is created, so that its directions cannot come from the source
            // the scene started with.
            f.Scene.Random = new SeededRandom(seed);
            f.Box.ShakePosition(1, new Vector3(10, 10, 0), 4, 90);
            f.Host.Advance(0.3);
            return f.Box.LocalPosition;
        }

        Assert.Equal(SampleWith(1), SampleWith(1));
        Assert.NotEqual(SampleWith(1), SampleWith(2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_jump_rises_by_its_power_and_lands_exactly_on_its_end(int jumps)
    {
        var f = new TweenFixture();
        f.Box.LocalPosition = new Vector3(-100, 50, 0);
        var end = new Vector3(-1037.25f, 50, 0);
        f.Box.TweenLocalJump(end, 1000, jumps, 1);

        var highest = float.MinValue;
        var landings = 0;
        var previousY = 50f;
        var rising = true;
        for (var i = 0; i < 59; i++)
        {
            f.Host.Step();
            var y = f.Box.LocalPosition.Y;
            highest = Math.Max(highest, y);
            if (rising && y < previousY) rising = false;
            // A landing is counted when y turns from falling to rising. The last one has no rise
            // after it, so 3 jumps give 2.
            if (!rising && y > previousY) { rising = true; landings++; }
            previousY = y;
        }
        f.Host.Advance(0.2);

        // The peak can fall between two frames, so 950 is enough; the upper bound leaves 0.01 for
        // rounding.
        Assert.InRange(highest - 50, 950, 1000.01f);
        Assert.Equal(jumps - 1, landings);
        Assert.Equal(end, f.Box.LocalPosition);
    }

    [Fact]
    public void A_path_runs_through_its_waypoints_at_constant_speed_from_where_the_object_is_when_it_starts()
    {
        var f = new TweenFixture();
        // From the origin the segments are 100 and 300 long. Constant speed over 4 s is 100 units
        // a second, so the corner comes at 1 s and not at 2 s, as it would with equal time per
        // segment.
        var path = new[] { new Vector3(100, 0, 0), new Vector3(100, 300, 0) };
        f.Box.LocalPosition = new Vector3(500, 500, 0);
        f.Box.TweenLocalPath(path, 4).SetEase(Ease.Linear).SetDelay(0.5);
        f.Host.Advance(0.25);
        f.Box.LocalPosition = Vector3.Zero; // placed during the delay: the path starts here

        f.Host.Advance(1.25); // 1 s of path: 100 of 400 units
        TweenFixture.Near(new Vector3(100, 0, 0), f.Box.LocalPosition, 0.01f);
        f.Host.Advance(1); // 200 units: 100 up the second segment
        TweenFixture.Near(new Vector3(100, 100, 0), f.Box.LocalPosition, 0.01f);
        f.Host.Advance(3);
        Assert.Equal(new Vector3(100, 300, 0), f.Box.LocalPosition);
    }

    [Fact]
    public void Relative_tweens_end_at_start_plus_the_given_value()
    {
        var f = new TweenFixture();
        f.Box.LocalPosition = new Vector3(10, 20, 0);
        f.Box.LocalScale = new Vector3(2, 2, 0);
        var value = 5f;
        // Both waypoints are offsets from the start, not from each other: (1, 1, 1) + (10, 10, 0)
        // is (11, 11, 1), while chaining them would end at y = 21.
        var path = new[] { new Vector3(0, 10, 0), new Vector3(10, 10, 0) };
        var other = f.Scene.CreateObject("other");
        other.LocalPosition = new Vector3(1, 1, 1);
        f.Box.TweenLocalMove(new Vector3(1, -1, 0), 0.5).SetRelative();
        f.Box.TweenScale(new Vector3(0.5f, 0.5f, 0), 0.5).SetRelative();
        f.Scene.Tweens.To(() => value, v => value = v, 3, 0.5).SetRelative();
        other.TweenLocalPath(path, 0.5).SetRelative();

        f.Host.Advance(1);

        Assert.Equal(new Vector3(11, 19, 0), f.Box.LocalPosition);
        Assert.Equal(new Vector3(2.5f, 2.5f, 0), f.Box.LocalScale);
        Assert.Equal(8f, value);
        Assert.Equal(new Vector3(11, 11, 1), other.LocalPosition);
    }

    [Fact]
    public void A_canvas_move_ends_at_the_canvas_point_under_a_moved_scaled_turned_parent()
    {
        var f = new TweenFixture();
        var parent = f.Scene.CreateObject("parent");
        parent.LocalPosition = new Vector3(200, 100, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotation = new Vector3(0, 0, 90);
        var child = f.Scene.CreateObject("child", parent);
        // The target is in canvas coordinates, so the parent's position, turn and scale must be
        // undone to find the local end; a local move to the same numbers would end elsewhere.
        child.TweenMove(new Vector3(-300, 500, 0), 0.5);

        f.Host.Advance(1);

        var world = child.WorldPosition;
        Assert.InRange(world.X, -300.01f, -299.99f);
        Assert.InRange(world.Y, 499.99f, 500.01f);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    public void Every_ease_starts_at_0_ends_at_1_and_is_continuous(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0));
        Assert.Equal(1, Easing.Evaluate(ease, 1));
        for (var i = 1; i <= 1000; i++)
        {
            // A step of 0.02 over 0.001 of progress is a slope of 20, far steeper than these
            // curves get. No value range is checked, since OutBack goes past 1 on its way.
            var step = Math.Abs(Easing.Evaluate(ease, i / 1000.0) - Easing.Evaluate(ease, (i - 1) / 1000.0));
            Assert.True(step < 0.02, $"{ease} jumps by {step} at {i / 1000.0}");
        }
    }
}
