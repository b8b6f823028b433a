/*
 * Keeps endless tweens of several kinds running and checks that stepping the host allocates no
 * managed memory on the calling thread.
 */
using System.Numerics;
using FruitCo.Engine.Tweens;

namespace FruitCo.Engine.Tests.Tweens;

public class AllocationTests
{
    [Fact]
    public void Running_loops_paths_shakes_and_sequences_allocate_nothing_per_frame()
    {
        var f = new TweenFixture();
        var passes = 0;
        var updates = 0;
        var box = f.Scene.CreateObject("conveyor box");
        var path = new[] { new Vector3(100, 0, 0), new Vector3(100, 100, 0), new Vector3(0, 100, 0) };
        f.Scene.Tweens.Sequence()
            .Append(box.TweenLocalPath(path, 0.7).SetEase(Ease.Linear).OnComplete(() => passes++))
            .AppendCallback(() => updates++)
            .SetLoops(-1);
        f.Box.TweenScale(1.2f, 0.15).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => updates++);
        f.Scene.CreateObject("picture").ShakeRotation(2, new Vector3(0, 0, 50), 4, 1).SetLoops(-1);
        var value = 0f;
        f.Scene.Tweens.Sequence()
            .Append(f.Scene.Tweens.To(() => value, v => value = v, 1, 0.3).SetLoops(4, LoopType.Yoyo))
            .SetDelay(0.5, repeatAtEveryLoopStart: true)
            .SetLoops(-1, LoopType.Yoyo);
        // Warm-up: one-time allocations, such as those of first use, must happen before the first
        // reading, or they would count as per-frame cost.
        f.Host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Host.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success, since stopped tweens would allocate nothing either.
        // More than 10 passes of the 0.7 s path means over 7 s of movement, warm-up included.
        Assert.True(passes > 10);
        Assert.True(updates > 600);
    }
}
