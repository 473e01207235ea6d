namespace Game;

/// <summary>The girl's little car: a two-tone body, a glass cabin on pillars, four wheels with hubcaps, lamps and plates.</summary>
public static class CarModel
{
    private static readonly Color Paint = Palette.Sky;
    private static readonly Color Roof = Color.FromHex("#FFFFFF");
    private static readonly Color Glass = Color.FromHex("#B3E5FC");
    private static readonly Color Tyre = Color.FromHex("#455A64");
    private static readonly Color Trim = Color.FromHex("#90A4AE");

    /// <summary>Builds the car at a floor point, facing +z; its wheels are children named "Wheel".</summary>
    public static GameObject Build(string name, Transform? parent, Vector3 position)
    {
        var root = SceneKit.Empty(name, parent, position);
        var t = root.Transform;
        SceneKit.Part("Body", t, MeshShape.Cube, new Vector3(0, 0.58f, 0), new Vector3(1.7f, 0.5f, 3.5f), Paint);
        SceneKit.Part("Hood", t, MeshShape.Cube, new Vector3(0, 0.86f, 1.15f), new Vector3(1.62f, 0.1f, 1.1f), Paint, new Vector3(6, 0, 0));
        SceneKit.Part("Cabin", t, MeshShape.Cube, new Vector3(0, 1.1f, -0.3f), new Vector3(1.44f, 0.55f, 1.7f), Glass);
        SceneKit.Part("Roof", t, MeshShape.Cube, new Vector3(0, 1.41f, -0.35f), new Vector3(1.5f, 0.09f, 1.5f), Roof);
        foreach (var x in new[] { -0.7f, 0.7f })
        {
            foreach (var z in new[] { -1.1f, -0.3f, 0.5f })
            {
                SceneKit.Part("Pillar", t, MeshShape.Cube, new Vector3(x, 1.1f, z), new Vector3(0.07f, 0.58f, 0.1f), Roof);
            }
        }
        SceneKit.Part("Stripe", t, MeshShape.Cube, new Vector3(0, 0.66f, 0), new Vector3(1.72f, 0.07f, 3.3f), Roof);
        SceneKit.Part("BumperFront", t, MeshShape.Cube, new Vector3(0, 0.38f, 1.78f), new Vector3(1.64f, 0.16f, 0.14f), Trim);
        SceneKit.Part("BumperBack", t, MeshShape.Cube, new Vector3(0, 0.38f, -1.78f), new Vector3(1.64f, 0.16f, 0.14f), Trim);
        SceneKit.Part("Grille", t, MeshShape.Cube, new Vector3(0, 0.6f, 1.755f), new Vector3(0.6f, 0.16f, 0.02f), Trim);
        SceneKit.Part("Plate", t, MeshShape.Cube, new Vector3(0, 0.55f, -1.76f), new Vector3(0.5f, 0.14f, 0.02f), Palette.Sun);
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            var head = SceneKit.Part("Headlight", t, MeshShape.Sphere, new Vector3(x, 0.68f, 1.72f), new Vector3(0.3f, 0.22f, 0.1f), Palette.Sun);
            head.Emission = 0.8f;
            var tail = SceneKit.Part("TailLight", t, MeshShape.Cube, new Vector3(x, 0.68f, -1.75f), new Vector3(0.32f, 0.14f, 0.04f), Color.FromHex("#E57373"));
            tail.Emission = 0.5f;
        }
        foreach (var x in new[] { -0.82f, 0.82f })
        {
            foreach (var z in new[] { -1.1f, 1.1f })
            {
                var wheel = SceneKit.Empty("Wheel", t, new Vector3(x, 0.32f, z)).Transform;
                SceneKit.Part("Tyre", wheel, MeshShape.Cylinder, Vector3.Zero, new Vector3(0.64f, 0.26f, 0.64f), Tyre, new Vector3(0, 0, 90));
                SceneKit.Part("Hubcap", wheel, MeshShape.Cylinder, Vector3.Zero, new Vector3(0.34f, 0.28f, 0.34f), Roof, new Vector3(0, 0, 90));
            }
        }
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
