/*
 * Drives the terrace's two cabinets through a headless host: a tap on a door handle toggles the
 * doors, and what hangs inside is inactive while they are shut. TapDoor looks the cabinet up in
 * the running scene, so a host must be started first. One test instead cuts a part out of a copied
 * model file and expects the scene load to throw. The restart test runs two hosts in turn on one
 * TerraceFixture, whose data folder carries the stored place from the first to the second.
 */
using System.Numerics;
using Platform;
using Tests.Support;

namespace Game.Tests;

public class TerraceCabinetTests
{
    private static void TapDoor(HeadlessHost host, string cabinet)
    {
        var tap = GameObject.Find(cabinet)!.GetComponent<TapToggle>()!;
        // Picks the first handle that is active in the hierarchy, as one that is not cannot be
        // tapped; First throws when there is none.
        host.Tap(host.ScreenPointOf(tap.handles.First(h => h.GameObject.ActiveInHierarchy).Bounds.Center));
    }

    [Theory]
    [InlineData("Pegboard")]
    [InlineData("Closed")]
    [InlineData("Trowel")]
    public void ACabinetModelWithoutAPartTheTerraceNeeds_StopsTheSceneNamingFileAndPart(string missing)
    {
        using var content = new ContentCopy();
        var path = Path.Combine(content.Folder, "models", "ToolCabinet.glb");
        var whole = ModelReader.Read(path, "models/ToolCabinet.glb");
        // Overwrites the model in the copied folder with the same parts minus one, so the load
        // fails on that part alone.
        ModelWriter.Write(new Model(whole.Name, [.. whole.Parts.Where(p => p.Name != missing)]), path);
        using var host = new HeadlessHost(new EngineOptions { ContentDir = content.Folder });
        GameSetup.Configure(host.Engine);

        var e = Assert.Throws<ContentException>(() => host.LoadScene(BuildList.Terrace));

        Assert.Equal("models/ToolCabinet.glb", e.File);
        Assert.Equal(missing, e.Entry);
    }

    [Fact]
    public void TheToolCabinet_HidesWhatHangsInItWhileShut()
    {
        using var fixture = new TerraceFixture();
        using var host = fixture.Start();
        // Looked up before the doors hide it and kept, because the test goes on reading it while
        // it is inactive.
        var trowel = GameObject.Find("Trowel")!;
        host.RunSeconds(0.4f);
        Assert.False(trowel.ActiveSelf);
        TapDoor(host, "Tool Cabinet");
        host.RunSeconds(0.4f);
        Assert.True(trowel.ActiveSelf);
        TapDoor(host, "Tool Cabinet");
        host.RunSeconds(0.4f);
        Assert.False(trowel.ActiveSelf);
    }

    [Fact]
    public void AThingHungIntoTheSeedCupboard_IsSwallowedWhenItsDoorsShut_AndStaysHungThereAfterARestart()
    {
        using var fixture = new TerraceFixture();
        var hung = new Vector3(1.7f, 0.5f, 4.8f);
        using (var host = fixture.Start())
        {
            host.RunSeconds(1.2f);
            TapDoor(host, "Tool Cabinet");
            TapDoor(host, "Seed Cupboard");
            host.RunSeconds(0.4f);
            var gloves = GameObject.Find("Gloves")!;
            Assert.True(gloves.ActiveSelf);
            // The near face of the pegboard, its smallest Z, so the drop point lies on the board's
            // surface and not inside it.
            var boardFace = GameObject.Find("Seed Cupboard")!.Transform.Find("Pegboard")!.GetComponent<Collider>()!.Bounds.Min.Z;
            host.Press(host.ScreenPointOf(gloves));
            host.DragTo(host.ScreenPointOf(new Vector3(1.7f, 0.5f, boardFace)), 20);
            host.Release();
            Assert.Equal(hung, Rounded(gloves.Transform.Position));
            TapDoor(host, "Seed Cupboard");
            host.Step(3);
            Assert.False(gloves.ActiveSelf);
            TapDoor(host, "Seed Cupboard");
            Assert.True(gloves.ActiveSelf);
        }
        using (var host = fixture.Start())
        {
            // Shut in the cupboard at start, so looked up among the hidden too.
            var gloves = GameObject.FindObjectsOfType<PegboardPlace>(includeInactive: true).Single(p => p.Name == "Gloves");
            Assert.Equal(hung, Rounded(gloves.Transform.Position));
        }
    }

    /// <summary>
    /// Two decimals absorb float noise: a Z of 4.7996 reads as 4.80 and equals the expected place.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
