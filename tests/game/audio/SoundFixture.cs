using Platform;

namespace Game.Tests;

/// <summary>Two scenes that carry the sound manager the way the game's scenes do; the second asks for track 2.</summary>
internal static class SoundFixture
{
    public const string First = "First";
    public const string Second = "Second";

    public static HeadlessHost Start(EngineOptions? options = null, Action? beforeLoad = null)
    {
        var host = new HeadlessHost(options);
        host.Engine.Scenes.SetBuildList(
        [
            new SceneDefinition(First, SceneKind.Test, () => SoundManagerSetup.Build()),
            new SceneDefinition(Second, SceneKind.Test, () =>
            {
                SoundManagerSetup.Build();
                new GameObject("Room").AddComponent<AsksForTrack>().index = 2;
            }),
        ]);
        beforeLoad?.Invoke();
        host.LoadScene(First);
        return host;
    }

    public static VELT_SoundManager Manager => VELT_SoundManager.instance ?? throw new InvalidOperationException("no sound manager");

    /// <summary>A scene's request for its background track when it starts.</summary>
    internal sealed class AsksForTrack : Component
    {
        public int index;

        protected override void OnStarted() => VELT_SoundManager.instance?.PlayBGM(index);
    }
}
