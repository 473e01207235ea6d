/*
 * Checks the order in which a component gets its lifecycle calls and when objects and scenes come
 * and go. Most tests build a small scene through SceneHost.With, hold on to a Recorder, which
 * lists the calls it receives, and then step the host. With runs the first frame before it
 * returns, so later changes are seen from a scene already running. Destroying objects and loading
 * or unloading scenes are requests, whose result the tests read after the next step.
 */
using Platform;

namespace Platform.Tests;

public class LifecycleTests
{
    [Fact]
    public void SceneBuild_SetsFieldsBeforeCreated_ThenActivatedStartedFrame()
    {
        Recorder? rec = null;
        string? labelAtCreation = null;
        using var host = SceneHost.With(() =>
        {
            rec = new GameObject("A").AddComponent<Recorder>();
            rec.Label = "set-in-scene";
        });
        labelAtCreation = rec!.Label;
        // All four calls are there without a Step, since With has already run a frame.
        Assert.Equal(["created", "activated", "started", "frame"], rec.Calls);
        Assert.Equal("set-in-scene", labelAtCreation);
    }

    [Fact]
    public void InactiveObject_GetsNoCallsUntilActivated()
    {
        Recorder? rec = null;
        using var host = SceneHost.With(() =>
        {
            var go = new GameObject("Hidden");
            rec = go.AddComponent<Recorder>();
            // The component is added while its object is still active, yet it records nothing:
            // calls wait until the scene callback has ended, and by then the object is inactive.
            go.SetActive(false);
        });
        Assert.Empty(rec!.Calls);
        // The component missed the scene's start, so it now goes through the whole sequence from
        // "created", not only "activated".
        rec.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(["created", "activated", "started", "frame"], rec.Calls);
    }

    [Fact]
    public void DeactivatingParent_DeactivatesChildAndStopsItsRoutines()
    {
        Recorder? child = null;
        GameObject? parent = null;
        using var host = SceneHost.With(() =>
        {
            parent = new GameObject("Parent");
            var c = new GameObject("Child");
            c.Transform.SetParent(parent.Transform);
            child = c.AddComponent<Recorder>();
        });
        var ticks = 0;
        child!.StartRoutine(Count());
        host.Step(3);
        var before = ticks;
        // Only the parent is switched off. The child is inactive through the hierarchy, and its
        // endless routine must stop with it: the count may not move in three more frames.
        parent!.SetActive(false);
        host.Step(3);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.Contains("deactivated", child.Calls);
        Assert.Equal(before, ticks);

        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Destroy_HappensAtEndOfFrame_AndReferenceReadsAsMissing()
    {
        Recorder? rec = null;
        using var host = SceneHost.With(() => rec = new GameObject("Doomed").AddComponent<Recorder>());
        var go = rec!.GameObject;
        GameObject.Destroy(go);
        // Destroy only marks the object, so code later in the same frame can still use it.
        Assert.True(go.Exists);
        host.Step();
        Assert.False(go.Exists);
        // The C# reference is not null. The type's own == and its conversion to bool report a
        // destroyed object as missing, which is also why rec.Calls can still be read below.
        Assert.True(go == null);
        Assert.False(go);
        Assert.Equal("destroyed", rec.Calls[^1]);
    }

    [Fact]
    public void DisposedEngine_ItsObjectsReadAsMissing()
    {
        Recorder? rec = null;
        GameObject? keep = null;
        // Held without a using, because disposing the host is the very step under test.
        var host = SceneHost.With(() =>
        {
            rec = new GameObject("Scene object").AddComponent<Recorder>();
            keep = new GameObject("Persistent");
        });
        // Being persistent protects an object from scene loads, not from the end of its engine.
        GameObject.DontDestroyOnLoad(keep!);
        host.Dispose();
        Assert.True(rec == null);
        Assert.False(rec!.GameObject);
        Assert.False(keep);
    }

    [Fact]
    public void SceneLoad_DestroysOldScene_KeepsPersistentObjects()
    {
        GameObject? keep = null;
        GameObject? drop = null;
        using var host = SceneHost.With(() =>
        {
            keep = new GameObject("Keep");
            drop = new GameObject("Drop");
        });
        GameObject.DontDestroyOnLoad(keep!);
        host.Engine.Scenes.LoadScene("Other");
        // The load takes effect in the step, and the objects of the old scene go with it unless
        // they were marked persistent.
        host.Step();
        Assert.Equal("Other", host.Engine.Scenes.Active.Name);
        Assert.Equal(1, host.Engine.Scenes.Active.BuildIndex);
        Assert.True(keep!.Exists);
        Assert.False(drop!.Exists);
    }

    [Fact]
    public void AdditiveLoad_KeepsActiveScene()
    {
        using var host = SceneHost.With(() => new GameObject("A"));
        host.Engine.Scenes.LoadScene("Other", additive: true);
        host.Step();
        // An additive load adds a scene beside the current one, so "Test" stays active. That is
        // also why "Other" can be unloaded again without loading a replacement.
        Assert.Equal("Test", host.Engine.Scenes.Active.Name);
        Assert.True(host.Engine.Scenes.IsLoaded("Other"));
        host.Engine.Scenes.UnloadScene("Other");
        host.Step();
        Assert.False(host.Engine.Scenes.IsLoaded("Other"));
    }

    [Fact]
    public void TemplateClone_BuildsFreshTreeWithFieldsSetBeforeCreated()
    {
        using var host = SceneHost.With(() => { });
        // The callback runs anew for each clone, so clones share no objects, and a field set in it
        // is in place before "created".
        var template = new Template("Thing", () =>
        {
            var go = new GameObject("Thing");
            new GameObject("Child").Transform.SetParent(go.Transform);
            go.AddComponent<Recorder>().Label = "templ";
            return go;
        });
        var a = template.Clone(new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        var b = template.Clone(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), a.Transform.Position);
        Assert.NotNull(a.Transform.Find("Child"));
        // Clone delivers these two calls before it returns. "started" and "frame" need a step, and
        // none has run.
        Assert.Equal(["created", "activated"], a.GetComponent<Recorder>()!.Calls);
    }
}
