/*
 * Checks easing curves, transform tweens and the animator's state changes by running short clips
 * on a headless host and reading the transform afterwards. Run times go a little past each
 * expected end, so a frame of rounding does not decide the outcome. Where an exact end value is
 * asserted, the tween has to land on its target and not just near it.
 */
using System.Collections;
using System.Numerics;
using Platform;

namespace Platform.Tests;

public class TweenAndAnimatorTests
{
    /// <summary>
    /// InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125, and OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75.
    /// The last two rows pin the end at 1, whatever the curve does on the way. Results are compared
    /// to three decimals.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    public void Eases_HitTheirKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Fact]
    public void OutBack_Overshoots() => Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);

    [Fact]
    public void Move_ReachesTarget_AndCompletes_AndIsAwaitableFromARoutine()
    {
        GameObject? go = null;
        using var host = SceneHost.With(() => go = new GameObject("Mover"));
        var completed = false;
        var tween = go!.Transform.DoMove(new Vector3(1, 2, 3), 0.5f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        var resumed = false;
        // Recorder serves here only as a component that can own the routine.
        go.AddComponent<Recorder>().StartRoutine(WaitFor());
        host.RunSeconds(0.25f);
        // Halfway through a linear 0.5 s move X should be near 0.5; the margin covers a frame or
        // so either way.
        Assert.InRange(go.Transform.Position.X, 0.45f, 0.55f);
        host.RunSeconds(0.3f);
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.Position);
        Assert.True(completed);
        // Extra frames give the waiting routine time to resume after the tween has completed.
        host.Step(2);
        Assert.True(resumed);

        IEnumerator WaitFor()
        {
            yield return tween.WaitForCompletion();
            resumed = true;
        }
    }

    [Fact]
    public void Yoyo_ComesBack_AndKillStopsWithoutCompleting()
    {
        GameObject? go = null;
        using var host = SceneHost.With(() => go = new GameObject("Bouncer"));
        // Two yoyo loops are one run out and one back, 0.4 s in all, so 0.5 s is enough to end at
        // the starting scale.
        go!.Transform.DoScale(2f, 0.2f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        host.RunSeconds(0.5f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        var completed = false;
        // A loop count of -1 never finishes: after 2 s, more than six runs of 0.3 s, it is still
        // active and has not completed.
        var endless = go.Transform.DoLocalMove(new Vector3(0, 1, 0), 0.3f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        host.RunSeconds(2f);
        Assert.True(endless.IsActive);
        endless.Kill();
        host.Step();
        Assert.False(endless.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void PausedTween_Holds_AndUnscaledIgnoresTimeScale()
    {
        GameObject? go = null;
        using var host = SceneHost.With(() => go = new GameObject("T"));
        Time.TimeScale = 0.1f;
        var scaled = go!.Transform.DoLocalMove(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear);
        var child = new GameObject("U");
        var unscaled = child.Transform.DoLocalMove(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear).SetUpdate(true);
        // The unscaled tween gets its full second and ends, while the scaled one has advanced by
        // only about 0.1 s.
        host.RunSeconds(1.05f);
        Assert.False(unscaled.IsActive);
        Assert.True(scaled.IsActive);
        scaled.Pause();
        var x = go.Transform.LocalPosition.X;
        host.RunSeconds(0.5f);
        // Exact equality, since a paused tween must not move at all.
        Assert.Equal(x, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void Animator_FollowsFlagsTriggersAndClipEnds()
    {
        Animator? animator = null;
        using var host = SceneHost.With(() =>
        {
            animator = new GameObject("Box").AddComponent<Animator>();
            // No start state is named, yet Idle is expected first. The null source lets the
            // Crushed trigger fire from Close, although no transition is declared between those
            // two states.
            animator.Controller = new AnimatorController()
                .State("Idle", new AnimationClip("Idle", 1f, true, (t, p) => t.LocalScale = Vector3.One))
                .State("Close", new AnimationClip("Close", 0.2f, false, (t, p) => t.LocalScale = new Vector3(1, 1 - 0.5f * p, 1)))
                .State("Crush", new AnimationClip("Crush", 0.2f, false, (t, p) => t.LocalScale = new Vector3(1 - 0.5f * p)))
                .State("Gone", new AnimationClip("Gone", 0.1f, false, (t, p) => t.LocalScale = Vector3.Zero))
                .OnFlag("Idle", "Close", "CloseBox")
                .OnTrigger(null, "Crush", "Crushed")
                .AfterClip("Crush", "Gone");
        });
        Assert.Equal("Idle", animator!.CurrentState);
        animator.SetBool("CloseBox", true);
        host.RunSeconds(0.3f);
        Assert.Equal("Close", animator.CurrentState);
        // The 0.2 s Close clip does not loop, so after 0.3 s its last pose, half height, must
        // still be in place.
        Assert.Equal(0.5f, animator.Transform.LocalScale.Y, 2);
        animator.SetTrigger("Crushed");
        // Long enough for Crush (0.2 s) to end, which leads to Gone without a flag or trigger, and
        // for Gone (0.1 s) to play.
        host.RunSeconds(0.5f);
        Assert.Equal("Gone", animator.CurrentState);
        Assert.Equal(Vector3.Zero, animator.Transform.LocalScale);
    }
}
