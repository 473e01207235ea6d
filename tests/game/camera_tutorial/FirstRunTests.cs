/*
 * Plays the hub's first run headless through FirstRunFixture and checks what the player sees at
 * set moments: the car's arrival, the girl's two talks and the change to the tutorial room.
 * Progress lives in Prefs, as a tutorial stage from 0 to 2 and the dialogue's list and line
 * indexes, so some tests write these before the scene starts and others restart to see it resume.
 * RunUntilPanel walks the scene on to the next talk, and ReadList must then read it through before
 * the stage moves on. The remaining tests check the geometry of the drive and the speech bubble.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public sealed class FirstRunTests
{
    [Fact]
    public void FirstRun_CarArrives_GirlTalksAtBothSpots_ThenTheTutorialRoomLoads()
    {
        using var f = new FirstRunFixture();
        var arrival = f.Hub.Arrival;
        Assert.True(arrival._car!.ActiveInHierarchy && arrival._carCamera!.ActiveInHierarchy);
        Assert.False(f.Hub.Carrier.GameObject.ActiveInHierarchy);
        Assert.False(f.HudButton.ActiveInHierarchy);
        Assert.False(f.Girl.GameObject.ActiveInHierarchy);

        // The checks close in on each change from both sides: the car camera gives way between 5.9
        // and 6.1 seconds, and the walk begins between 6.9 and 7.2. A change to the arrival's
        // timing has to move these steps too.
        f.Host.RunSeconds(5.9f);
        Assert.True(arrival._carCamera.ActiveInHierarchy);
        f.Host.RunSeconds(0.2f);
        Assert.False(arrival._carCamera.ActiveInHierarchy);
        Assert.True(f.Girl.GameObject.ActiveInHierarchy && arrival._girlCamera!.ActiveInHierarchy && arrival.girlpopparticle!.ActiveInHierarchy);
        Assert.Equal(0.2f, arrival._car.GetComponent<AudioSource>()!.Volume);
        f.Host.RunSeconds(0.8f);
        Assert.False(f.Girl.isMoving);
        f.Host.RunSeconds(0.3f);
        Assert.True(f.Girl.isMoving);

        Assert.True(f.RunUntilPanel());
        Assert.InRange(Vector3.Distance(f.Girl.Transform.Position, f.Girl.transform1!.Position), 0f, 0.5f);
        // While she talks she turns to the camera.
        f.Host.RunSeconds(1);
        // Height is dropped so that only her heading counts; a dot product above 0.95 means she is
        // within about 18 degrees of the camera.
        var toCamera = Camera.Main!.Transform.Position - f.Girl.Transform.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(toCamera with { Y = 0 }), f.Girl.Transform.Forward) > 0.95f);
        Assert.True(f.Girl.animator!.GetBool(GirlModel.TalkingFlag));
        // Reading the list is what moves the progress on, so the stage and index checks below must
        // come after it.
        Assert.Equal(f.Lists[0].dialogues, f.ReadList());
        Assert.Equal(1, FirstRunFixture.Stage);
        Assert.Equal(1, Prefs.GetInt(DialogueSystem.currentListIndexKey));
        // The list index already names the next list, while the line index still stands one past
        // the last line of the list just read.
        Assert.Equal(f.Lists[0].dialogues.Count, Prefs.GetInt(DialogueSystem.currentIndexKey));
        Assert.False(f.Hub.State.terrace!.ActiveInHierarchy);
        Assert.Same(f.Girl.transform2, f.Girl.target);
        f.Host.Step(2);
        Assert.False(f.Girl.animator.GetBool(GirlModel.TalkingFlag));

        Assert.True(f.RunUntilPanel());
        Assert.InRange(Vector3.Distance(f.Girl.Transform.Position, f.Girl.transform2!.Position), 0f, 0.5f);
        Assert.Equal(f.Lists[1].dialogues, f.ReadList());
        Assert.Equal(2, FirstRunFixture.Stage);
        Assert.Equal(2, Prefs.GetInt(DialogueSystem.currentListIndexKey));
        Assert.True(f.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.Tutorial, 10f));
    }

    [Fact]
    public void AppClosedDuringTheSecondWalk_ResumesWithTheSecondList()
    {
        using var f = new FirstRunFixture();
        Assert.True(f.RunUntilPanel());
        f.ReadList();
        // Ten steps are enough to set her walking but not to reach the second spot, so the restart
        // falls between the two lists.
        f.Host.Step(10);
        Assert.True(f.Girl.isMoving);

        // Starts again over the stored Prefs, where stage 1 and list 1 were saved when the first
        // list ended.
        f.Start();
        Assert.False(f.Hub.Arrival.GameObject.ActiveInHierarchy);
        Assert.False(f.Hub.State.terrace!.ActiveInHierarchy);
        Assert.True(f.RunUntilPanel());
        Assert.Equal(f.Lists[1].dialogues, f.ReadList());
        Assert.Equal(2, FirstRunFixture.Stage);
    }

    [Theory]
    [InlineData(0, 0, true, false)]  // first run: the hint waits under the arrival
    [InlineData(1, 0, false, false)] // second walk resumed: no car, the hud still hidden
    [InlineData(2, 0, false, true)]  // after the first run the "clear the old things" hint shows
    [InlineData(2, 1, false, false)]
    public void SceneStart_DecidesOnTheArrival(int stage, int first, bool car, bool hint)
    {
        using var f = new FirstRunFixture(_ =>
        {
            Prefs.SetInt(TutorailState.chrtutorialKey, stage);
            Prefs.SetInt(MakeoverKeys.First, first);
        });
        // The terrace goes with the car and the carrier is its opposite, but the hud button needs
        // stage 2. At stage 1, then, the carrier is on while the button stays hidden.
        Assert.Equal(car, f.Hub.Arrival.GameObject.ActiveInHierarchy);
        Assert.Equal(car, f.Hub.State.terrace!.ActiveInHierarchy);
        Assert.Equal(!car, f.Hub.Carrier.GameObject.ActiveInHierarchy);
        Assert.Equal(stage == 2, f.HudButton.ActiveInHierarchy);
        Assert.Equal(hint, f.Hub.State.deletestuff!.ActiveInHierarchy);
        if (stage == 2)
        {
            // Ten seconds outlast the 7.2 by which a first run has her walking, so standing still
            // here means that no walk was started.
            f.Host.RunSeconds(10);
            Assert.False(f.Girl.isMoving);
            Assert.False(f.Panel.ActiveInHierarchy);
        }
    }

    [Fact]
    public void Autoplay_PlaysTheFirstRunToTheTutorialRoom()
    {
        using var f = new FirstRunFixture(host => Autoplay.Register(host.Engine.Autoplay = new AutoplayBot(host.Engine)));
        Assert.True(f.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.Tutorial, 90f));
        Assert.Equal(2, FirstRunFixture.Stage);
        Assert.Equal(2, Prefs.GetInt(DialogueSystem.currentListIndexKey));
    }

    [Fact]
    public void TheDrive_RunsAlongEachLegOfTheCarsPath_PastBothEnds()
    {
        using var f = new FirstRunFixture();
        var path = MakeoverContent.Current.Hub.carPath.Select(p => new Vector3(p[0], p[1], p[2])).ToArray();
        var pieces = f.Hub.Arrival.Transform.Children.Where(c => c.GameObject.Name == "Drive").ToList();

        // Piece i covers the leg from point i + 1 to point i + 2, so the leg from point 0 has
        // none: five points give three pieces.
        Assert.Equal(path.Length - 2, pieces.Count);
        for (var i = 0; i < pieces.Count; i++)
        {
            var slab = pieces[i].GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Transform;
            Assert.True(Matrix4x4.Invert(slab.LocalToWorldMatrix, out var toSlab));
            var halfWidth = slab.LossyScale.X / 2;
            foreach (var end in new[] { path[i + 1], path[i + 2] })
            {
                // In the slab's unit box: on its middle line, and half a width in from its end.
                var local = Vector3.Transform(end with { Y = slab.Position.Y }, toSlab);
                Assert.InRange(local.X, -1e-3f, 1e-3f);
                // The unit box runs from -0.5 to 0.5, so scaling by the length gives world units.
                // A slab 2 wide and 10 long may have a path point at most 4 from its centre, which
                // leaves 1 beyond it.
                Assert.InRange(MathF.Abs(local.Z) * slab.LossyScale.Z + halfWidth, 0f, slab.LossyScale.Z / 2 + 1e-3f);
            }
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1240, 600)]
    [InlineData(1240, 390)]
    [InlineData(2160, 960)]
    public void WhileSheTalks_TheBubbleLeavesTheGirlInView_AtEveryWindowSize(int width, int height)
    {
        using var f = new FirstRunFixture(host => host.Engine.Input.ScreenSize = new Vector2(width, height));
        Assert.True(f.RunUntilPanel());
        f.Host.RunSeconds(1.5f);
        var camera = f.Hub.Arrival._girlCamera!.GetComponent<Camera>()!;
        var bubble = f.Panel.Transform.Find("Bubble")!.GameObject.GetComponent<UiRect>()!.ScreenRect;
        var area = Canvas.ScreenRect;
        var feet = f.Girl.Transform.Position;
        foreach (var (part, at) in new[] { ("feet", feet), ("head", feet + new Vector3(0, 1.7f, 0)) })
        {
            var p = camera.WorldToScreenPoint(at);
            // The bubble's edge is the far limit in Y, so the area's own far edge needs no check.
            Assert.True(p.Y < bubble.Y && p.Y > area.Y && p.X > area.X && p.X < area.XMax, $"her {part} at {p} with the bubble from {bubble.Y} in {area}");
        }
    }
}
