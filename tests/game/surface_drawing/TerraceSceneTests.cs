/*
 * Plays the terrace scene from end to end: decorations are dragged between surfaces, the doors to
 * and from the hub are used, and the house is checked against the hint plate. Most checks pass
 * through TerraceFixture, which starts a host, finds decorations and surfaces by name and performs
 * the drags. A restart is a second Start on the same fixture after the first host is disposed, so
 * only what was stored in the data folder survives. Objects found in one host must be looked up
 * again in the next.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class TerraceSceneTests
{
    [Fact]
    public void ADecorationDraggedOntoTheTable_StaysThereAfterARestart()
    {
        using var fixture = new TerraceFixture();
        Vector3 placed;
        using (var host = fixture.Start())
        {
            var palm = TerraceFixture.Drawable("Potted Palm");
            var top = TerraceFixture.Surface("Table top");
            // The target is given relative to the table top, 1.2 along X and 0.5 along Z from its
            // origin, at the height of the surface itself.
            TerraceFixture.Drag(host, palm, top.Transform.Position + new Vector3(1.2f, 0, 0.5f));
            placed = palm.Transform.Position;
            Assert.Equal(top.Transform.Position.Y, placed.Y, 3);
            // Landing on a surface makes the decoration its child, which is what later lets a
            // moved table carry it.
            Assert.Same(top.Transform, palm.Transform.Parent);
            Assert.True(Prefs.HasKey("Potted Palm_SaveDataPosX"));
            Assert.Equal("Potted Palm is on the table top.", GameObject.Find("Caption")!.GetComponent<UiText>()!.Text);
        }
        using (var host = fixture.Start())
        {
            var palm = TerraceFixture.Drawable("Potted Palm");
            // Stored before it joins the table top, so only the float noise of that step may differ.
            Assert.True(Vector3.Distance(placed, palm.Transform.Position) < 1e-4f, $"{placed} became {palm.Transform.Position}");
            // The surface is worked out again on loading, so the restored palm belongs to the new
            // host's table top and not merely to the right position.
            Assert.Same(TerraceFixture.Surface("Table top"), palm.LastCorrectSurface);
        }
    }

    [Fact]
    public void TheHubsGlassDoor_LeadsToTheTerrace_AndItsHomeButtonBack()
    {
        using var fixture = new TerraceFixture();
        using var host = fixture.Start();
        // The fixture starts on the terrace, so the hub is loaded first to reach its door; the
        // steps let the new scene come up before anything in it is looked up.
        host.Engine.Scenes.LoadScene(BuildList.Hub);
        host.Step(3);
        var door = GameObject.Find("Terrace Door")!.GetComponent<Collider>()!;
        host.Tap(host.ScreenPointOf(door.Bounds.Center));
        Assert.True(host.RunUntil(() => SceneInfo.ActiveName == BuildList.Terrace, 5f));
        host.Step(2);
        host.Click(GameObject.Find("Back")!.GetComponent<UiButton>()!);
        Assert.True(host.RunUntil(() => SceneInfo.ActiveName == BuildList.Hub, 5f));
    }

    [Fact]
    public void TheBuiltInPlayer_RearrangesTheTerrace_ThroughTheInput_AndGoesBackToTheHub()
    {
        using var fixture = new TerraceFixture();
        using var host = fixture.Start(autoplay: true);
        var tableTop = TerraceFixture.Surface("Table top");
        var can = TerraceFixture.Drawable("Watering Can");
        // Waited for before the hub, because the can and the table top belong to the terrace scene
        // and are compared as live objects.
        Assert.True(host.RunUntil(() => can.LastCorrectSurface == tableTop, 20f));
        Assert.True(host.RunUntil(() => SceneInfo.ActiveName == BuildList.Hub, 30f));
        // Stored keys outlive the scene change, so they can still prove that both a decoration and
        // a pegboard item were moved.
        Assert.True(Prefs.HasKey("Watering Can_SaveDataPosX"));
        Assert.True(Prefs.HasKey("Gloves_PegX"));
    }

    [Fact]
    public void AfterARestart_EachDecorationStillBelongsToTheSurfaceItWasLeftOn()
    {
        using var fixture = new TerraceFixture();
        var carried = Vector3.Zero;
        using (var host = fixture.Start())
        {
            var deck = TerraceFixture.Surface("Deck");
            // Beside the house end of the deck, clear of the pouf and the palm.
            TerraceFixture.Drag(host, TerraceFixture.Drawable("Lantern"), deck.Transform.Position + new Vector3(0.3f, 0, 2.6f));
            TerraceFixture.Drag(host, TerraceFixture.Drawable("Pouf"), TerraceFixture.Surface("Table top").Transform.Position + new Vector3(1.2f, 0, 0.5f));
        }
        using (var host = fixture.Start())
        {
            var lantern = TerraceFixture.Drawable("Lantern").Transform.Position;
            var pouf = TerraceFixture.Drawable("Pouf").Transform.Position;
            var table = TerraceFixture.Drawable("Table");
            var from = table.Transform.Position;
            // Moving the table takes the pouf on it along and leaves the lantern on the deck.
            host.Press(host.ScreenPointOf(from + new Vector3(1.7f, 0.4f, 0.2f)));
            host.DragTo(host.ScreenPointOf(from + new Vector3(1.7f, 0, -0.8f)), 15);
            host.Release();
            // The distance is measured, not taken from the drag, so the pouf is held to exactly
            // what the table did, wherever the table ended up.
            var moved = table.Transform.Position - from;
            // Without this check a table that never moved would pass the two comparisons below.
            Assert.NotEqual(Vector3.Zero, moved);
            Assert.Equal(lantern, TerraceFixture.Drawable("Lantern").Transform.Position);
            Assert.Equal(pouf + moved, TerraceFixture.Drawable("Pouf").Transform.Position);
            carried = pouf + moved;
        }
        using (var host = fixture.Start())
        {
            // What the table carried was stored where it went, so it is still on the table.
            Assert.Equal(carried, TerraceFixture.Drawable("Pouf").Transform.Position);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(432, 1000)]
    [InlineData(1240, 600)]
    public void OnASecondVisit_TheHouseStaysBelowTheHintPlate_BeforeAndWhileTheBannerShows(int width, int height)
    {
        using var fixture = new TerraceFixture();
        // The first visit fetches the settings that show the collapsible banner on the next.
        using (var first = fixture.Start())
        {
            first.RunSeconds(5f);
        }
        using var host = fixture.Start();
        host.Engine.Input.ScreenSize = new Vector2(width, height);
        // The new size is set on a running host, so two steps pass before the layout and the
        // camera are read.
        host.Step(2);
        var eaves = ModelLibrary.LocalBounds(GameObject.Find("Eaves")!);
        var toWorld = GameObject.Find("Eaves")!.Transform.LocalToWorldMatrix;
        // Plate and camera are read afresh on each call, since the banner may shift them; the
        // bounds and matrix of the eaves are taken once, which holds as long as the house itself
        // stays put.
        void HouseBelowThePlate(string when)
        {
            var plate = GameObject.Find("Hint Plate")!.GetComponent<UiRect>()!.ScreenRect;
            // The three bits of i choose a corner of the bounding box: 5 is binary 101 and gives
            // +0.5, -0.5, +0.5 of the size from the centre. All eight are projected because
            // perspective decides which one is highest on screen, and Y grows upward there, so the
            // highest must stay under the plate's lower edge.
            var top = Enumerable.Range(0, 8)
                .Select(i => eaves.Center + new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f) * eaves.Size)
                .Max(p => Camera.Main!.WorldToScreenPoint(Vector3.Transform(p, toWorld)).Y);
            Assert.True(top < plate.Y, $"{when}: the eaves reach {top:0}, the plate comes down to {plate.Y:0}");
        }
        HouseBelowThePlate("at once");
        // The banner opens in its own time, so the test waits for a visible slot with a collapse
        // button, then steps twice before measuring again.
        Assert.True(host.RunUntil(() => host.Engine.Sdk.Views.Slots.Any(s => s.IsVisible && s.CollapseButton != null), 20f), "no collapsible banner opened");
        host.Step(2);
        HouseBelowThePlate("under the open banner");
    }
}
