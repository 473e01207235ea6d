/*
 * Checks that an EngineLocal slot keeps a separate value per engine and reads the one belonging to
 * the current engine.
 */
namespace Platform.Tests;

public class EngineLocalTests
{
    private static readonly EngineLocal<string> Slot = new();

    [Fact]
    public void EachEngineHasItsOwnValue_AndANewEngineStartsEmpty()
    {
        using var first = new HeadlessHost();
        Slot.Value = "first";
        using (var second = new HeadlessHost())
        {
            Assert.Null(Slot.Value);
            Slot.Value = "second";
        }
        // Building the second host made its engine current, so the first must be made current
        // again before its value can be read.
        first.Engine.MakeCurrent();
        Assert.Equal("first", Slot.Value);
    }
}
