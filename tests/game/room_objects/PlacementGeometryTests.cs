/*
 * Checks how VELT_DragAndDrop turns world positions into grid cells and points on placement lines,
 * which cells an item covers, how surfaces are ordered and how a carried object eases to its
 * target. The geometry tests build a scene with one box surface through WithSurface and then query
 * the controller directly. The build callback fills the static controller field, so the scene has
 * to exist before that field is read. Occupied cells are kept in a static collection on the
 * controller's type, so two tests check that destroyed items and a previous scene leave nothing
 * blocked.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class PlacementGeometryTests
{
    /// <summary>
    /// xUnit runs the tests of one class one after another, so this field holds the controller of
    /// the test in progress. Reloading the scene runs the build callback again and replaces it.
    /// </summary>
    private static VELT_DragAndDrop controller = null!;

    /// <summary>
    /// The size is given in full edge lengths, so the grid starts at center - size / 2: center 2
    /// with size 4 gives cells 0 to 4. The mark callback gets the surface object before the
    /// controller exists. The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost WithSurface(Vector3 center, Vector3 size, int numLines = 1, Action<GameObject>? mark = null)
    {
        return SceneHost.With(() =>
        {
            var surface = SceneFixture.Box("Surface", center, size);
            mark?.Invoke(surface.GameObject);
            controller = new GameObject("Controller").AddComponent<VELT_DragAndDrop>();
            controller.levelPlacementColliders.Add(surface);
            controller.numLines = numLines;
        });
    }

    [Theory]
    [InlineData(2.5f, 2f)]   // halfway goes to the even cell
    [InlineData(3.5f, 4f)]
    [InlineData(1.5f, 2f)]
    [InlineData(1.49f, 1f)]
    [InlineData(-3f, 0f)]    // clamped to the minimum corner
    [InlineData(9f, 4f)]     // clamped to the maximum corner
    public void GridCell_RoundsHalfToEven_AndClampsToTheSurface(float x, float expected)
    {
        using var host = WithSurface(new Vector3(2, 0.5f, 2), new Vector3(4, 1, 4));
        // Y and Z are -5, below the surface, so both clamp to its minimum corner at 0 and X alone
        // decides the result.
        Assert.Equal(new Vector3(expected, 0, 0), controller.GetClosestGridPosition(new Vector3(x, -5, -5)));
    }

    [Theory]
    [InlineData(0.75f, 0.25f)] // 0.5 cells from the corner → 0
    [InlineData(1.75f, 2.25f)] // 1.5 cells → 2
    [InlineData(9f, 5.25f)]    // extent 4.75 is no whole number of cells: the last cell lies past the corner
    public void GridCell_CountsFromTheSurfaceMinimumCorner(float x, float expected)
    {
        // The minimum corner is 2.625 - 2.375 = 0.25 and the maximum is 5. An input of 9 clamps to
        // 5, which is 4.75 cells from the corner; that rounds to 5 cells and gives 0.25 + 5 =
        // 5.25.
        using var host = WithSurface(new Vector3(2.625f, 0.5f, 2), new Vector3(4.75f, 1, 4));
        Assert.Equal(expected, controller.SnapToGrid(new Vector3(x, 0, 0)).X);
    }

    /// <summary>
    /// Lines run along Z and are spread over the width. With three lines on a width of 8, the gaps
    /// are 8 / 4 = 2, which puts neighbouring lines at x = 0 and x = 2. A reference at 1.2 is 0.8
    /// from the second and 1.2 from the first, so 2 wins.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f, 0f, 0f, 0f, 0f)]     // one line through the middle
    [InlineData(1, 0f, 7f, 0f, 0f, 1f)]       // beyond the far end: clamped onto it
    [InlineData(1, 0f, -9f, 0f, 0f, -1f)]     // before the near end
    [InlineData(3, 1.2f, 0.5f, 2f, 0f, 0.5f)] // nearest of three lines, at the reference's depth
    [InlineData(3, 1f, 0f, 0f, 0f, 0f)]       // halfway between two lines: the lower index wins
    public void NearestLinePoint(int lines, float refX, float refZ, float x, float y, float z)
    {
        using var host = WithSurface(Vector3.Zero, new Vector3(8, 1, 2), lines);
        var surface = controller.levelPlacementColliders[0];
        Assert.Equal(new Vector3(x, y, z), controller.GetPositionOnLineBasedOnTransform(surface, new Vector3(refX, 0, refZ)));
    }

    [Fact]
    public void NoLines_GiveTheWorldOrigin()
    {
        // Surface and reference both sit at 5, so a zero result cannot be mistaken for a point on
        // the surface.
        using var host = WithSurface(new Vector3(5, 1, 5), new Vector3(4, 1, 4), numLines: 0);
        var surface = controller.levelPlacementColliders[0];
        Assert.Equal(Vector3.Zero, controller.GetPositionOnLineBasedOnTransform(surface, new Vector3(5, 1, 5)));
    }

    /// <summary>
    /// The surface is 1 high, so its faces lie at 0.5 and -0.5. When both marks are set, the top
    /// one wins.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.5f)]
    [InlineData(false, true, -0.5f)]
    [InlineData(true, true, 0.5f)]
    public void LinesLieOnTheMarkedFace(bool top, bool bottom, float y)
    {
        using var host = WithSurface(Vector3.Zero, new Vector3(8, 1, 2), 1, go =>
        {
            var plane = go.AddComponent<VELT_PlacementPlane>();
            plane.isTop = top;
            plane.isBottom = bottom;
        });
        var surface = controller.levelPlacementColliders[0];
        Assert.Equal(y, controller.GetPositionOnLineBasedOnTransform(surface, Vector3.Zero).Y);
        // The query leaves the surface's top mark in the controller's isTop, so this check has to
        // come after it.
        Assert.Equal(top, controller.isTop);
    }

    [Theory]
    [InlineData(1.5f, new[] { 1f, 2f })]      // spanning one cell touches both its corners
    [InlineData(1f, new[] { 0f, 1f, 2f })]    // ends at 0.5 and 1.5 round to 0 and 2
    [InlineData(2f, new[] { 2f })]            // ends at 1.5 and 2.5 both round to 2
    public void CoveredCells_FollowTheRoundedEnds(float x, float[] cellsX)
    {
        using var host = WithSurface(new Vector3(3, 0, 3), new Vector3(6, 0, 6));
        // The second argument is half the item's size: x = 1 with 0.5 reaches from 0.5 to 1.5. Y
        // and Z have no extent, so the cells form a single row along X.
        var cells = controller.CoveredCells(new Vector3(x, 0, 0), new Vector3(0.5f, 0, 0));
        Assert.Equal(cellsX, cells.Select(c => c.X));
    }

    [Fact]
    public void Occupancy_SharedCornerOverlaps_AndVanishedItemsBlockNothing()
    {
        GameObject placed = null!, held = null!;
        using var host = SceneHost.With(() =>
        {
            var surface = SceneFixture.Box("Surface", new Vector3(3, 0, 3), new Vector3(6, 0, 6));
            placed = SceneFixture.Box("Placed", Vector3.Zero, Vector3.One).GameObject;
            held = SceneFixture.Box("Held", Vector3.Zero, Vector3.One).GameObject;
            controller = new GameObject("Controller").AddComponent<VELT_DragAndDrop>();
            controller.levelPlacementColliders.Add(surface);
            controller.cubeTransform = held.Transform;
        });
        placed.Transform.Position = new Vector3(1.5f, 0, 1.5f);
        controller.cubeTransformTemp = placed.Transform;
        // OnDrop takes the item from cubeTransformTemp, marks its cells as occupied and clears the
        // reference. At 1.5 with size 1 the item takes cells 1 and 2 along both X and Z.
        controller.OnDrop();
        Assert.Null(controller.cubeTransformTemp);

        Assert.True(controller.IsGridPositionOccupied(new Vector3(2.5f, 0, 2.5f)));   // shares the corner (2, 0, 2)
        // A one-unit item at 3.5 reaches from 3 to 4, clear of cells 1 and 2.
        Assert.False(controller.IsGridPositionOccupied(new Vector3(3.5f, 0, 3.5f)));

        GameObject.Destroy(placed);
        host.Step();
        Assert.False(controller.IsGridPositionOccupied(new Vector3(1.5f, 0, 1.5f)));
        Assert.Empty(VELT_DragAndDrop.occupiedGridPositions);
    }

    [Fact]
    public void Occupancy_OfALeftRoom_DoesNotBlockTheNext()
    {
        using var host = WithSurface(new Vector3(3, 0, 3), new Vector3(6, 0, 6));
        var item = SceneFixture.Box("Item", new Vector3(1.5f, 0, 1.5f), Vector3.One).GameObject;
        controller.UpdateOccupiedGridPosition(item, item.Transform.Position);
        Assert.True(controller.IsGridPositionOccupied(new Vector3(1.5f, 0, 1.5f)));

        // Loading the scene again builds a new controller, but the static collection outlives the
        // old one. The item was made outside the build callback, so it does not come back.
        host.Engine.Scenes.LoadNow("Test");
        host.Step();
        Assert.False(controller.IsGridPositionOccupied(new Vector3(1.5f, 0, 1.5f)));
    }

    [Fact]
    public void Reorder_PutsActiveSurfacesFirst_ThenNearest_KeepingTies()
    {
        BoxCollider near = null!, tieA = null!, tieB = null!, hidden = null!;
        using var host = SceneHost.With(() =>
        {
            // At 0.1 from the held item this is the closest surface, so it can end up last only
            // because it is inactive.
            hidden = SceneFixture.Box("Hidden", new Vector3(0.1f, 0, 0), Vector3.One);
            tieA = SceneFixture.Box("TieA", new Vector3(5, 0, 0), Vector3.One);
            tieB = SceneFixture.Box("TieB", new Vector3(-5, 0, 0), Vector3.One);
            near = SceneFixture.Box("Near", new Vector3(2, 0, 0), Vector3.One);
            controller = new GameObject("Controller").AddComponent<VELT_DragAndDrop>();
            // The held item stays at the origin and distances are measured from it: 2 for near and
            // 5 for both ties, which must keep their order in the list.
            controller.cubeTransform = new GameObject("Held").Transform;
            controller.levelPlacementColliders.AddRange([hidden, tieA, tieB, near]);
        });
        hidden.GameObject.SetActive(false);
        controller.ReorderPlacementColliders();
        Assert.Equal([near, tieA, tieB, hidden], controller.levelPlacementColliders);
    }

    [Fact]
    public void SmoothFollow_MovesAShareOfTheWayPerPhysicsStep_AndRestsWhenClose()
    {
        using var host = WithSurface(Vector3.Zero, Vector3.One);
        var obj = new GameObject("Obj").Transform;
        controller.SmoothSetPosition(obj, new Vector3(10, 0, 0));
        // The share depends on speed and step length, not on distance, so the expected position
        // follows from the controller's own speed instead of a fixed number.
        var share = 1 - MathF.Exp(-controller.dragableMoveSpeed * Time.FixedDeltaTime);
        Assert.Equal(10 * share, obj.Position.X, 4);

        // An object 0.009 away counts as arrived. The exact comparison below shows that it is not
        // moved at all.
        obj.Position = new Vector3(0.009f, 0, 0);
        controller.SmoothSetPosition(obj, Vector3.Zero);
        Assert.Equal(0.009f, obj.Position.X);
    }
}
