/*
 * Tests small scene components that need little setup: stored props, the scale bounce, sounds
 * played by name, components that follow activity, texture scrolling and the spawned gift. Each
 * test builds its own scene through SceneHost, then advances the host's time or calls the
 * component and checks the visible result. Where a scene is loaded a second time, its build
 * callback runs again, so captured variables point to the new objects afterwards.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class SmallBehaviourTests
{
    [Fact]
    public void PropSpawner_ShowsStoredProps_AndAnUnlockLastsThroughTheNextStart()
    {
        GameObject[] props = [];
        // Runs on each load of the scene and replaces props, so the later checks look at newly
        // created objects and their state can come only from the stored keys.
        void Build()
        {
            props = [new GameObject("P0"), new GameObject("P1"), new GameObject("P2")];
            new GameObject("Spawner").AddComponent<PropSpawner>().gameObjects = props;
        }
        using var host = SceneHost.With(Build);
        // Props are stored under "Key" plus their index, so this marks the third one before the
        // reload.
        Prefs.SetInt("Key2", 1);
        host.Engine.Scenes.LoadNow("Test");
        host.Step();
        Assert.Equal([false, false, true], props.Select(p => p.ActiveSelf));

        // Unlocking shows the prop at once and also stores its key, which is what brings it back
        // after the next load beside the third one.
        GameObject.FindObjectOfType<PropSpawner>()!.EnableRandomGameObjects(0);
        Assert.True(props[0].ActiveSelf);
        Assert.Equal(1, host.Engine.Prefs.GetInt("Key0"));
        host.Engine.Scenes.LoadNow("Test");
        host.Step();
        Assert.Equal([true, false, true], props.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void ScaleAnimation_SqueezesTo70PercentIn04s_AndRestoresIn03s()
    {
        Transform box = null!;
        using var host = SceneHost.With(() =>
        {
            box = new GameObject("TrashBox").Transform;
            box.LocalScale = new Vector3(2);
            box.GameObject.AddComponent<ScaleAnimation>();
        });
        // Leaves time for the component to record its starting scale, which the bounce multiplies:
        // 70 percent of 2 is 1.4.
        host.RunSeconds(1.8f);
        Assert.Equal(new Vector3(2), box.GetComponent<ScaleAnimation>()!.originalScale);
        Assert.Equal(2f, box.LocalScale.X);

        box.GetComponent<ScaleAnimation>()!.StartAnimation();
        host.RunSeconds(0.38f);
        // A float as third argument is a tolerance, unlike an int, which counts decimals. The
        // check comes 0.02 s before the squeeze ends, so it allows 0.03.
        Assert.Equal(1.4f, box.LocalScale.X, 0.03f);
        host.RunSeconds(0.32f);
        Assert.Equal(2f, box.LocalScale.X, 0.001f);
    }

    [Fact]
    public void ScaleAnimation_BounceBeforeTheScaleIsRecorded_KeepsTheBoxSize()
    {
        ScaleAnimation bounce = null!;
        using var host = SceneHost.With(() => bounce = new GameObject("TrashBox").AddComponent<ScaleAnimation>());
        // The bounce starts before any time has passed. Were it to work from a scale not yet
        // recorded, the box would end at a wrong size.
        bounce.StartAnimation();
        host.RunSeconds(2f);
        Assert.Equal(Vector3.One, bounce.Transform.LocalScale);
    }

    [Fact]
    public void PlaySound_PlaysTheFirstClipOfThatName()
    {
        VELT_AnimationEvents events = null!;
        var first = new AudioClip("door", new float[10]);
        using var host = SceneHost.With(() =>
        {
            events = new GameObject("Anim").AddComponent<VELT_AnimationEvents>();
            events.audioSource = events.GameObject.AddComponent<AudioSource>();
            events.audioClips = [new AudioClip("lid", new float[10]), first, new AudioClip("door", new float[10])];
        });
        events.PlaySound("nothing");
        Assert.Equal(0, events.audioSource!.OneShotCount);
        events.PlaySound("door");
        // Two clips are called "door", yet the count rises by one, so the search stops after a
        // match.
        Assert.Equal(1, events.audioSource.OneShotCount);
    }

    [Fact]
    public void ActivityFollowers_HideLater_MirrorAndRunTheirActions()
    {
        GameObject hint = null!, owner = null!, mirrored = null!;
        var calls = new List<string>();
        using var host = SceneHost.With(() =>
        {
            hint = new GameObject("Hint");
            hint.AddComponent<AutoDisable>().hidetime = 1f;
            owner = new GameObject("Owner");
            mirrored = new GameObject("Mirrored");
            owner.AddComponent<AutoEnableDisable>()._object = mirrored;
            var events = owner.AddComponent<OnEnableDisable>();
            events.onEnable = () => calls.Add("on");
            events.onDisable = () => calls.Add("off");
        });
        host.RunSeconds(0.5f);
        // Switching the hint off and on at 0.5 s restarts its one-second countdown. At 1.2 s it
        // has been on for 0.7 s and still shows; at 1.6 s it has been on for 1.1 s and is hidden.
        hint.SetActive(false);
        hint.SetActive(true);
        host.RunSeconds(0.7f);
        Assert.True(hint.ActiveSelf);
        host.RunSeconds(0.4f);
        Assert.False(hint.ActiveSelf);

        owner.SetActive(false);
        Assert.False(mirrored.ActiveSelf);
        owner.SetActive(true);
        Assert.True(mirrored.ActiveSelf);
        // The first "on" comes from the scene load. It is recorded although the action is assigned
        // after the component is added, so the enable callback must run later than that
        // assignment.
        Assert.Equal(["on", "off", "on"], calls);
    }

    [Fact]
    public void MoveMaterialOffset_ScrollsWithGameTime_AndSpawnPremiumBoxShowsItsBox()
    {
        MeshRenderer water = null!;
        GameObject gift = null!;
        using var host = SceneHost.With(() =>
        {
            water = SceneKit.Part("Water", null, MeshShape.Plane, Vector3.Zero, Vector3.One, Color.White);
            var scroll = water.GameObject.AddComponent<MoveMaterialOffset>();
            scroll.speedY = 0.5f;
            gift = new GameObject("Gift");
            gift.SetActive(false);
            new GameObject("Spawner").AddComponent<SpawnPremiumBox>().premiumbox = gift;
        });
        host.RunSeconds(2f);
        // speedX is not set here, so 0.1 is the component's default. Comparing with game time
        // avoids relying on the exact number of frames in two seconds.
        Assert.Equal(Time.GameTime * 0.1f, water.TextureOffset.X, 4);
        Assert.Equal(Time.GameTime * 0.5f, water.TextureOffset.Y, 4);
        Assert.True(gift.ActiveSelf);
    }
}
