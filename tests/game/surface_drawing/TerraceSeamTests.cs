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
            Assert.Contains(Boards(), b => !b.ActiveSelf);
            var pouf = TerraceFixture.Drawable("Pouf");
            var deck = TerraceFixture.Surface("Deck");
            TerraceFixture.Drag(host, pouf, deck.Transform.Position + new Vector3(3.8f, 0, 1.6f));
            Assert.Contains(Boards(), b => !b.ActiveSelf);
            placed = pouf.Transform.Position;
            Assert.Same(deck.Transform, pouf.Transform.Parent);

            host.RunSeconds(2f);
            Assert.All(Boards(), b => Assert.True(b.ActiveSelf && MathF.Abs(b.Transform.LocalPosition.Y + 0.04f) < 1e-4f, b.Name));
            Assert.Equal(placed, pouf.Transform.Position);
        }
        using (fixture.Start())
        {
            Assert.Equal(placed, TerraceFixture.Drawable("Pouf").Transform.Position);
        }
    }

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
        Assert.NotEqual(before, TerraceFixture.Drawable(carried).Transform.Position);

        host.Input.SetKey(Key.Back, true);
        host.Step();
        host.Input.SetKey(Key.Back, false);
        Assert.True(host.RunUntil(() => SceneInfo.ActiveName == BuildList.Hub, 10f));
        host.Release();
        host.Step(3);
        Assert.Null(GameObject.Find(taken));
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
}
