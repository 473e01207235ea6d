/*
 * Checks the triangle area formula, the logged area of a mesh, and the scan that marks occupied
 * cells with wire boxes. WithTable builds a table top with a cup on the scanned layer and a second
 * box off it, so a marked cell shows that the layer mask was applied. The scan handles one cell a
 * frame and repeats later, so the tests count frames and seconds.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class MeshAreaAndPlacementCheckerTests
{
    private const int Layer = 20;

    /// <summary>
    /// For sides 3, 4 and 5 the half perimeter is 6, and the root of 6 * 3 * 2 * 1 is 6. In the
    /// flat case one factor becomes 0, and so does the area.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f, 0f, 4f, 0f, 6f)]   // the 3-4-5 triangle
    [InlineData(1f, 0f, 0f, 2f, 0f, 0f, 0f)]   // flat: all three on a line
    [InlineData(2f, 0f, 0f, 0f, 0f, 2f, 2f)]
    public void TriangleArea_FollowsHeronsFormula(float bx, float by, float bz, float cx, float cy, float cz, float area) =>
        Assert.Equal(area, MeshAreaAndPlacementChecker.CalculateTriangleArea(Vector3.Zero, new Vector3(bx, by, bz), new Vector3(cx, cy, cz)), 3);

    private static HeadlessHost WithTable(bool dev, bool renderer = true)
    {
        var host = new HeadlessHost(new EngineOptions { Dev = dev });
        host.Engine.Scenes.SetBuildList([new SceneDefinition("Test", SceneKind.Test, () =>
        {
            var top = SceneKit.Empty("Table Top");
            if (renderer)
            {
                // A 2 × 1 × 2 box scanned in 1 × 1 × 1 cells: four cells, one with a cup in it.
                var cube = Mesh.Get(MeshShape.Cube);
                // The size is built into the vertices and not the transform. The faces add up to 2
                // * 2 + 2 * 4 + 2 * 2 = 16, the logged area.
                top.AddComponent<MeshRenderer>().Mesh = new Mesh([.. cube.Vertices.Select(v => v * new Vector3(2, 1, 2))], cube.Normals, cube.Indices);
            }
            var checker = top.AddComponent<MeshAreaAndPlacementChecker>();
            checker.layerMask = Physics.LayerMask(Layer);
            SceneFixture.Box("Cup", new Vector3(0.5f, 0, -0.5f), new Vector3(0.3f), Layer);
            SceneFixture.Box("Other Layer", new Vector3(-0.5f, 0, -0.5f), new Vector3(0.3f));
        })]);
        host.LoadScene("Test");
        return host;
    }

    [Fact]
    public void TheAreaIsLogged_AndOnlyOccupiedCellsShowAsWireBoxes_WithDev()
    {
        using var host = WithTable(dev: true);
        Assert.True(host.Engine.Log.Contains("Total mesh area: 16 square units"));
        var top = GameObject.Find("Table Top")!;
        // One query a frame: x -1 then 0, z -1 then 0 inside; the cup sits in the third cell.
        var scanned = top.GetComponentsInChildren<WireBox>(includeInactive: true).Count;
        // Compared with the count before the step, because loading may already have scanned some
        // cells.
        host.Step();
        Assert.Equal(scanned + 1, top.GetComponentsInChildren<WireBox>(includeInactive: true).Count);
        host.Step(4);
        var boxes = top.GetComponentsInChildren<WireBox>(includeInactive: true);
        Assert.Equal(4, boxes.Count);
        // Counting from 0, the order is (-1, -1), (-1, 0), (0, -1), (0, 0) in X and Z; the cup at
        // (0.5, -0.5) falls in cell 2, whose lowest corner is checked below.
        Assert.Equal(["Table Top cell 2"], boxes.Where(b => b.GameObject.ActiveSelf).Select(b => b.Name));
        var line = boxes[2].GetComponent<LineRenderer>()!;
        Assert.Equal(Color.Red, line.Color);
        Assert.Equal(new Vector3(0, -0.5f, -1), line.Points[0]);

        // The cup leaves: the next scan, 1.5 s later, clears its cell.
        GameObject.Find("Cup")!.SetActive(false);
        host.RunSeconds(1.6f);
        Assert.DoesNotContain(boxes, b => b.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutDev_NothingIsDrawn_AndWithoutARenderer_OnlyAWarning()
    {
        using (var host = WithTable(dev: false))
        {
            host.Step(5);
            // Inactive boxes are included in the search, so this shows that none were created, not
            // merely hidden.
            Assert.Empty(GameObject.Find("Table Top")!.GetComponentsInChildren<WireBox>(includeInactive: true));
        }
        using (var host = WithTable(dev: true, renderer: false))
        {
            host.Step(5);
            Assert.True(host.Engine.Log.Contains("no mesh renderer found on Table Top"));
            Assert.False(host.Engine.Log.Contains("Total mesh area"));
        }
    }
}
