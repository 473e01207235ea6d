using System.Numerics;
using Platform;

namespace Platform.Tests;

public class AllocationTests
{
    [Fact]
    public void IdleFrames_AllocateNothing()
    {
        using var host = SceneHost.With(() =>
        {
            var cam = new GameObject("Cam") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            for (var i = 0; i < 20; i++)
            {
                var go = new GameObject("Box" + i);
                go.Transform.Position = new Vector3(i, 0, 0);
                go.AddComponent<MeshRenderer>();
                go.AddComponent<BoxCollider>();
            }
            var body = new GameObject("Body").AddComponent<Rigidbody>();
            body.IsKinematic = true;
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var label = new GameObject("Label");
            label.Transform.SetParent(canvas.Transform, false);
            label.AddComponent<UiRect>();
            label.AddComponent<UiText>().Text = "idle";
            var dancer = new GameObject("Dancer");
            new GameObject("Arm").Transform.SetParent(dancer.Transform, false);
            dancer.AddComponent<Animator>().Controller = new AnimatorController()
                .State("Idle", new AnimationClip("Idle", 1f, true, static (t, s) => t.LocalScale = new Vector3(1 + 0.1f * s)))
                .State("Wave", new AnimationClip("Wave", 1f, false, static (_, _) => { }))
                .OnTrigger("Idle", "Wave", "wave")
                .AfterClip("Wave", "Idle");
            dancer.AddComponent<ArmLookup>();
        });
        host.Step(120);
        _ = Camera.Main;
        host.Engine.Ui.CollectDrawList();
        Assert.Equal(0, QuietestWindow(() =>
        {
            for (var i = 0; i < 120; i++)
            {
                host.Engine.Step(HeadlessHost.FrameSeconds);
                _ = Camera.Main;
                host.Engine.Ui.CollectDrawList();
            }
        }));
    }

    // The play-time meter's pattern: a stored value and a log line every frame, in a game run (lines go to the file only).
    [Fact]
    public void AValueStoredAndALineLoggedEveryFrame_AllocateNothing()
    {
        var dir = Directory.CreateTempSubdirectory("alloc-").FullName;
        try
        {
            using var host = SceneHost.With(
                static () => new GameObject("Meter").AddComponent<Meter>(),
                new EngineOptions { DataDir = dir, KeepLogLines = false });
            host.Step(120);
            Assert.Equal(0, QuietestWindow(() => host.Step(200)));
            Assert.Contains("played 12.0", File.ReadAllText(Path.Combine(dir, "game.log")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// What the quietest of a few windows of frames allocated on this thread. An allocation of the frame shows in every
    /// window; the runtime's own one-off work on a busy machine (a method moving to its optimised code) in one at most.
    /// </summary>
    private static long QuietestWindow(Action frames, int windows = 3)
    {
        var least = long.MaxValue;
        for (var w = 0; w < windows; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    private sealed class Meter : Component
    {
        private float played;

        protected internal override void OnFrame()
        {
            played += Time.DeltaTime;
            Prefs.SetFloat("TimeInGame", played);
            Log.Info($"played {played:F1} s, {(int)played:D2}");
        }
    }

    /// <summary>Looks a child up by name every frame, as game code does.</summary>
    private sealed class ArmLookup : Component
    {
        public Transform? Arm { get; private set; }

        protected internal override void OnFrame() => Arm = Transform.Find("Arm");
    }
}
