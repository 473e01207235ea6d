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
            TerraceFixture.Drag(host, palm, top.Transform.Position + new Vector3(1.2f, 0, 0.5f));
            placed = palm.Transform.Position;
            Assert.Equal(top.Transform.Position.Y, placed.Y, 3);
            Assert.Same(top.Transform, palm.Transform.Parent);
            Assert.True(Prefs.HasKey("Potted Palm_SaveDataPosX"));
            Assert.Equal("Potted Palm is on the table top.", GameObject.Find("Caption")!.GetComponent<UiText>()!.Text);
        }
        using (var host = fixture.Start())
        {
            Assert.Equal(placed, TerraceFixture.Drawable("Potted Palm").Transform.Position);
        }
    }
}
