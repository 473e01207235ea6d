/*
 * Checks the default data folder for each kind of system through one table. DataFolder.DefaultPath
 * receives the system, a variable lookup and the home folder as arguments, so the rules of all
 * three systems can be tested on one machine.
 */
namespace Desktop.Tests;

public class DataFolderTests
{
    private const string Home = "/home/mia";

    /// <summary>
    /// The columns are the system, APPDATA, XDG_DATA_HOME and the expected path. The "/ignored"
    /// rows show that XDG_DATA_HOME has no effect outside Unix, and a missing APPDATA falls back to
    /// a path under the home folder.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Conventions => new()
    {
        { nameof(DataSystem.Unix), null, null, Path.Combine(Home, ".local", "share", "MakeoverMatch") },
        { nameof(DataSystem.Unix), null, "/data/xdg", Path.Combine("/data/xdg", "MakeoverMatch") },
        // A relative XDG_DATA_HOME is invalid by its convention: the default stands.
        { nameof(DataSystem.Unix), null, "relative/xdg", Path.Combine(Home, ".local", "share", "MakeoverMatch") },
        { nameof(DataSystem.Windows), @"C:\Users\mia\AppData\Roaming", "/ignored", Path.Combine(@"C:\Users\mia\AppData\Roaming", "MakeoverMatch") },
        { nameof(DataSystem.Windows), null, null, Path.Combine(Home, "AppData", "Roaming", "MakeoverMatch") },
        { nameof(DataSystem.MacOs), null, "/ignored", Path.Combine(Home, "Library", "Application Support", "MakeoverMatch") },
    };

    [Theory]
    [MemberData(nameof(Conventions))]
    public void DefaultPath_FollowsTheSystemsConvention(string system, string? appData, string? xdg, string expected)
    {
        string? Environment(string name) => name switch
        {
            "APPDATA" => appData,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };

        Assert.Equal(expected, DataFolder.DefaultPath(Enum.Parse<DataSystem>(system), Environment, Home));
    }
}
