namespace Game;

/// <summary>
/// The girl's little car of content/models/Car.glb (a two-tone body, a glass cabin on pillars, four wheels with
/// hubcaps, lamps and plates), with its engine's purr.
/// </summary>
public static class CarModel
{
    /// <summary>Builds the car at a floor point, facing +z; its wheels are children named "Wheel".</summary>
    public static GameObject Build(string name, Transform? parent, Vector3 position)
    {
        var root = SceneKit.Empty(name, parent, position);
        ModelLibrary.Model("Car").Build(root.Transform);
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = EngineHum;
        engine.Loop = true;
        engine.Volume = 0.7f;
        engine.OutputGroup = Engine.Current.Audio.Ui;
        return root;
    }

    // One second of a soft engine purr; every partial fits whole cycles into the second, so the loop is seamless.
    private static readonly Lazy<AudioClip> Hum = new(() =>
    {
        var rate = AudioClip.DefaultSampleRate;
        var samples = new float[rate];
        for (var i = 0; i < rate; i++)
        {
            var t = i / (float)rate;
            var purr = 0.6f + 0.4f * MathF.Sin(MathF.Tau * 9f * t);
            var tone = MathF.Sin(MathF.Tau * 52f * t) + 0.5f * MathF.Sin(MathF.Tau * 104f * t) + 0.25f * MathF.Sin(MathF.Tau * 156f * t);
            samples[i] = 0.12f * purr * tone;
        }
        return new AudioClip("car-engine", samples);
    });

    private static AudioClip EngineHum => Hum.Value;
}
