using System.Numerics;
using Platform;

namespace Game.Tests;

public class SurfacePlacementTests
{
    [Theory]
    [InlineData(1.25f, 1.2f, 1.2f)]   // an exact half goes to the even tenth
    [InlineData(1.35f, 1.4f, 1.4f)]
    [InlineData(1.04f, 1.0f, 1.0f)]
    [InlineData(3.8f, 3.5f, 3.5f)]    // the far side leaves room for the object (4 - 0.5)
    [InlineData(-0.3f, 0f, -0.3f)]    // x holds at the near edge; z may reach back by the object's depth
    [InlineData(-0.7f, 0f, -0.5f)]
    public void TheCorner_LandsOnATenth_AndIsClampedToTheSurface(float candidate, float expectedX, float expectedZ)
    {
        using var f = new DrawingFixture();
        var data = new SurfaceCollideData(f.Floor, f.Box, Planne.XZ);
        var result = data.GetResultPosition(new Vector3(candidate, 0, candidate));
        Assert.Equal(expectedX, result.X, 4);
        Assert.Equal(expectedZ, result.Z, 4);
        Assert.Equal(0f, result.Y, 4);
        Assert.Equal(data.CornerPosition + new Vector3(0.5f), data.OppositeCornerPosition);
    }

    [Theory]
    [InlineData(Planne.XZ, 1f, 0f, 1f, true)]
    [InlineData(Planne.XZ, 3.6f, 0f, 1f, false)] // the opposite corner passes the far edge
    [InlineData(Planne.XZ, 1f, 0f, -0.1f, false)]
    [InlineData(Planne.XZ, 1f, 0f, 4f, true)]    // only the corner is held to the far z edge
    [InlineData(Planne.XY, 0.2f, 2.5f, 4f, true)]
    [InlineData(Planne.XY, 0.2f, 3.1f, 4f, false)]
    [InlineData(Planne.XY, 0.6f, 2.5f, 4f, false)] // the wall is one unit wide
    public void NoProblemsWithPlacing_ComparesTheUnclampedCorners(Planne plane, float x, float y, float z, bool fits)
    {
        using var f = new DrawingFixture();
        var surface = plane == Planne.XZ ? f.Floor : f.Wall;
        var data = new SurfaceCollideData(surface, f.Box, plane);
        data.GetResultPosition(new Vector3(x, y, z));
        Assert.Equal(fits, data.NoProbmlemsWithPlacing());
    }

    [Fact]
    public void AFreePositionOnTheFloor_TakesTheSurfaceHeightAndRotation()
    {
        using var f = new DrawingFixture();
        f.Floor.TargetObjectsRotation = new Vector3(0, 90, 0);
        var box = f.Take(f.Box);
        f.System.CalculateHorinztalPosition(f.Floor, new Vector3(2.04f, 0.3f, 2.96f));
        Assert.Equal(new Vector3(2f, 0f, 3f), Round(box.Transform.Position));
        Assert.Equal(90f, box.Transform.EulerAngles.Y, 2);
        Assert.True(box.CanBePlaced);
        Assert.Equal(box.Transform.Position, f.System.lastSuitablePosition);
        Assert.Same(f.Floor, box.LastCorrectSurface);
    }

    [Theory]
    [InlineData(Axis.Z, 3.9f, 2f, 3.5f, 2f)]  // x snaps to the far edge, z keeps the raster
    [InlineData(Axis.Z, -0.5f, 2f, 0f, 2f)]   // x snaps to the near edge
    [InlineData(Axis.X, 2f, -0.4f, 2f, 0f)]   // below the surface's z: the near z edge
    [InlineData(Axis.X, 3.8f, 2f, 3.5f, 3.5f)] // past z: the far z edge, x clamped
    public void APositionThatDoesNotFit_SnapsToAnEdge_WhenHelped(Axis axis, float x, float z, float expectedX, float expectedZ)
    {
        using var f = new DrawingFixture();
        f.Floor.PreferedAxis = axis;
        var box = f.Take(f.Box);
        f.System.CalculateHorinztalPosition(f.Floor, new Vector3(x, 0, z));
        Assert.Equal(new Vector3(expectedX, 0, expectedZ), Round(box.Transform.Position));
    }

    [Fact]
    public void WithoutHelp_ANonFittingPositionLeavesTheObject_YetCountsAsPlaceable()
    {
        using var f = new DrawingFixture();
        f.Floor.HelpPlacingObjects = false;
        var box = f.Take(f.Box);
        var before = box.Transform.Position;
        f.System.lastSuitablePosition = new Vector3(9, 9, 9);
        f.System.CalculateHorinztalPosition(f.Floor, new Vector3(3.9f, 0, 2f));
        Assert.Equal(before, box.Transform.Position);
        Assert.True(box.CanBePlaced);
        Assert.Equal(before, f.System.lastSuitablePosition);
    }

    [Fact]
    public void OnAWall_OnlyAFittingPositionMoves_AndTheObjectStaysAgainstTheWall()
    {
        using var f = new DrawingFixture();
        var box = f.Take(f.Box);
        box.TargetSurfaceType = Orientation.Vertical;
        f.System.CalculateVerticalPosition(f.Wall, new Vector3(0.3f, 2.52f, 3.7f));
        Assert.Equal(new Vector3(0.3f, 2.5f, 4f), Round(box.Transform.Position));
        f.System.CalculateVerticalPosition(f.Wall, new Vector3(0.8f, 2.5f, 3.7f));
        Assert.Equal(new Vector3(0.3f, 2.5f, 4f), Round(box.Transform.Position));
        Assert.True(box.CanBePlaced);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
