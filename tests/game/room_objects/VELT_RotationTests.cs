/*
 * Tests VELT_Rotation, a part that moves between two poses when pressed and can switch placement
 * surfaces on and off with it. WithPart builds a door and one shelf with common settings, and each
 * test adjusts them before pressing through ToggleRotateble. A press flips isOpen and the surfaces
 * at once, while the movement runs over the following frames, so pose checks need the host to be
 * advanced.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class VELT_RotationTests
{
    private static VELT_Rotation part = null!;
    private static GameObject surface = null!;

    private static HeadlessHost WithPart(Action<VELT_Rotation> author) => SceneHost.With(() =>
    {
        part = new GameObject("Door").AddComponent<VELT_Rotation>();
        surface = new GameObject("Shelf");
        part.closeRotationEuler = new Vector3(0, 0, 0);
        part.openRotationEuler = new Vector3(0, 90, 0);
        part.duration = 1f;
        part.placementCollidersToOff = [surface];
        // Runs last, so a test can override any of the settings above.
        author(part);
    });

    /// <summary>
    /// The angle is in degrees, to compare directly with the Euler poses set on the part.
    /// </summary>
    private static float Yaw() => MathUtil.ToEuler(part.Transform.Rotation).Y;

    [Fact]
    public void Press_TurnsToThePose_OverTheDuration_AndSwitchesTheSurfaces()
    {
        using var host = WithPart(p =>
        {
            p.isOpen = true;
            p.isOffPlacementColliders = true;
        });
        // The surfaces are already switched off once the scene has loaded, before any press.
        Assert.False(surface.ActiveSelf);

        // The pose follows the state before the press: isOpen was true, so the part turns to
        // openRotationEuler at 90 degrees while isOpen becomes false.
        part.ToggleRotateble();
        Assert.False(part.isOpen);
        Assert.False(surface.ActiveSelf);
        host.RunSeconds(0.5f);
        Assert.InRange(Yaw(), 30f, 60f);
        host.RunSeconds(0.6f);
        Assert.Equal(90f, Yaw(), 3);
        Assert.Null(part.transformCoroutine);

        part.ToggleRotateble();
        Assert.True(surface.ActiveSelf);
    }

    /// <summary>
    /// The part starts with isOpen false, so the first press makes it true. The surfaces take that
    /// value, or its opposite when reverse is set.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SurfacesFollowTheNewState_OrItsReverse(bool reverse, bool activeAfterFirstPress)
    {
        using var host = WithPart(p =>
        {
            p.isOffPlacementColliders = true;
            p.reverse = reverse;
        });
        part.ToggleRotateble();
        Assert.Equal(activeAfterFirstPress, surface.ActiveSelf);
    }

    [Fact]
    public void SurfacesAreLeftAlone_WhenThePartDoesNotSwitchThem()
    {
        using var host = WithPart(_ => { });
        part.ToggleRotateble();
        // Two presses cover both states, so neither direction touches the surface.
        part.ToggleRotateble();
        Assert.True(surface.ActiveSelf);
    }

    [Fact]
    public void ZeroDuration_SnapsAtOnce()
    {
        using var host = WithPart(p =>
        {
            p.duration = 0;
            p.isOpen = true;
        });
        part.ToggleRotateble();
        // No time is run after the press, so the pose must be set within the call itself.
        Assert.Equal(90f, Yaw(), 3);
    }

    [Fact]
    public void SecondPress_StartsFromWhereThePartIs_AndTakesTheFullDuration()
    {
        using var host = WithPart(p =>
        {
            p.useRotation = false;
            p.useLocalPosition = true;
            p.openPosition = new Vector3(0, 0, 1);
            p.closePosition = Vector3.Zero;
            p.isOpen = true;
        });
        part.ToggleRotateble();
        host.RunSeconds(0.5f);
        var halfway = part.Transform.LocalPosition.Z;
        Assert.InRange(halfway, 0.4f, 0.6f);

        part.ToggleRotateble();
        host.RunSeconds(0.5f);
        // The second press starts from the current position and again takes a full second. From
        // 0.5, half a second later the part is near 0.25; a duration cut to the remaining distance
        // would already have brought it to 0.
        Assert.InRange(part.Transform.LocalPosition.Z, halfway * 0.4f, halfway * 0.6f);
        host.RunSeconds(0.6f);
        Assert.Equal(0f, part.Transform.LocalPosition.Z);
    }
}
