/*
 * Checks that drags survive interruption and start from any point of a decoration. The tests share
 * no state: each makes its own TerraceFixture, starts a host and reads positions before and after
 * the input. Where the laying of the boards would interfere, the host first runs for 1.5 seconds.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>The terrace played at awkward moments: while its boards are still being laid, and left with a decoration in hand.</summary>
public class TerraceSeamTests
{
    private static List<GameObject> Boards() => [.. GameObject.Find("Deck Boards")!.Transform.Children.Select(t => t.GameObject)];

    [Fact]
    public void ADecorationDraggedWhileTheBoardsAreStillBeingLaid_LandsWhereItWasLeft_AndStaysThere()
    {
        using var fixture = new TerraceFixture();
        Vector3 placed;
        using (var host = fixture.Start())
        {
            // An inactive board here and another after the drag show that the whole drag fell
            // within the laying.
            Assert.Contains(Boards(), b => !b.ActiveSelf);
            var pouf = TerraceFixture.Drawable("Pouf");
            var deck = TerraceFixture.Surface("Deck");
            TerraceFixture.Drag(host, pouf, deck.Transform.Position + new Vector3(3.8f, 0, 1.6f));
            Assert.Contains(Boards(), b => !b.ActiveSelf);
            placed = pouf.Transform.Position;
            Assert.Same(deck.Transform, pouf.Transform.Parent);

            host.RunSeconds(2f);
            // A laid board is active and rests at a local Y of -0.04, within 0.0001.
            Assert.All(Boards(), b => Assert.True(b.ActiveSelf && MathF.Abs(b.Transform.LocalPosition.Y + 0.04f) < 1e-4f, b.Name));
            Assert.Equal(placed, pouf.Transform.Position);
        }
        using (fixture.Start())
        {
            Assert.Equal(placed, TerraceFixture.Drawable("Pouf").Transform.Position);
        }
    }

    /// <summary>
    /// The second case drags the table but watches the lantern, so it also covers a decoration that
    /// moves only because its support does.
    /// </summary>
    [Theory]
    [InlineData("Pouf", "Pouf")]
    [InlineData("Table", "Lantern")]
    public void LeavingWithADecorationInHand_LeavesNothingBehindInTheHub_AndTheTerraceAsItWas(string taken, string carried)
    {
        using var fixture = new TerraceFixture();
        using var host = fixture.Start();
        host.RunSeconds(1.5f);
        var before = TerraceFixture.Drawable(carried).Transform.Position;
        var decoration = TerraceFixture.Drawable(taken);
        host.Press(host.ScreenPointOf(decoration.Collider!.Bounds.Center));
        host.DragTo(host.ScreenPointOf(decoration.Transform.Position + new Vector3(0, 0, -1.5f)), 10);
        // Proves that the drag had taken hold before the scene is left; otherwise the final
        // comparison would hold trivially.
        Assert.NotEqual(before, TerraceFixture.Drawable(carried).Transform.Position);

        host.Input.SetKey(Key.Back, true);
        // One step with the key down is enough for the press to be seen; the finger stays on the
        // screen until the hub is active, so its release arrives in a scene without the
        // decoration.
        host.Step();
        host.Input.SetKey(Key.Back, false);
        Assert.True(host.RunUntil(() => SceneInfo.ActiveName == BuildList.Hub, 10f));
        host.Release();
        host.Step(3);
        Assert.Null(GameObject.Find(taken));
        // An abandoned drag stores no position, which is why the next visit finds the old place.
        Assert.False(Prefs.HasKey(taken + "_SaveDataPosX"));

        // Back through the glass door: the decoration is where it was, and it can be taken again.
        host.LoadScene(BuildList.Terrace);
        host.RunSeconds(1.5f);
        Assert.Equal(before, TerraceFixture.Drawable(carried).Transform.Position);
        var again = TerraceFixture.Drawable(taken);
        var from = again.Transform.Position;
        TerraceFixture.Drag(host, again, from + new Vector3(0, 0, -0.5f));
        Assert.NotEqual(from, again.Transform.Position);
    }

    [Theory]
    [InlineData("Table", 1.7f, 0.7f, 0.2f)]
    [InlineData("Pouf", 0.3f, 0.3f, 0.3f)]
    [InlineData("Potted Palm", 0.25f, 0.3f, 0.25f)]
    [InlineData("Wall Clock", 0.25f, -0.25f, -0.03f)]
    public void ATapOnADecoration_LeavesItWhereItIs_AndADragMovesItAsFarAsTheFinger(string name, float x, float y, float z)
    {
        using var fixture = new TerraceFixture();
        using var host = fixture.Start();
        host.RunSeconds(1.5f);
        var decoration = TerraceFixture.Drawable(name);
        var from = decoration.Transform.Position;
        // The touch point lies off the decoration's origin, so a decoration that jumped to the
        // finger would show up as a move.
        var touched = from + new Vector3(x, y, z);

        host.Tap(host.ScreenPointOf(touched));
        Assert.True(Vector3.Distance(from, decoration.Transform.Position) < 1e-4f, $"a tap took {name} from {from} to {decoration.Transform.Position}");

        // Along the surface it stands or hangs on: 0.3 to the left.
        host.Press(host.ScreenPointOf(touched));
        // The offset between decoration and finger is set by the press, so it can be read only
        // after it. Aiming at from + grab - 0.3 keeps that offset: with an origin at X 2 and a
        // grab of 0.25 the finger goes to 1.95 and the decoration to 1.7.
        var grab = GameObject.Find("Drawing System")!.GetComponent<DrawingSystem>()!.offset;
        host.DragTo(host.ScreenPointOf(from + grab + new Vector3(-0.3f, 0, 0)), 10);
        host.Release();
        Assert.True(Vector3.Distance(from + new Vector3(-0.3f, 0, 0), decoration.Transform.Position) < 1e-3f, $"{name} went from {from} to {decoration.Transform.Position}");
    }
}
