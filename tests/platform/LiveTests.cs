namespace Platform.Tests;

public class LiveTests
{
    [Fact]
    public void A_destroyed_object_reads_as_absent_through_Live_but_not_through_the_bare_null_operators()
    {
        GameObject box = null!;
        using var host = SceneHost.With(() => box = new GameObject("Box"));
        Assert.Same(box, box.Live());

        GameObject.Destroy(box);
        Assert.Same(box, box.Live());
        host.Step();

        Assert.Null(box.Live());
        Assert.Null(box.Live()?.Name);
        Assert.True(box == null);
        // What the compiler check is for: these two still see the destroyed object.
        Assert.NotNull(box?.Name);
        Assert.False(box is null);
    }
}
