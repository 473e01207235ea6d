namespace Game;

/// <summary>Builders for the 3D side of scenes: camera, light, empties, colliders, bursts and primitive parts.</summary>
public static class SceneKit
{
    /// <summary>The main camera at a point, looking at a target.</summary>
    public static Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView = 60f, string name = "Main Camera")
    {
        var go = new GameObject(name) { Tag = "MainCamera" };
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>Warm daylight from one side, with a soft ambient fill so no shadow goes black.</summary>
    public static DirectionalLight Sun(Vector3 eulerDegrees, float intensity = 1f)
    {
        var go = new GameObject("Directional Light");
        go.Transform.EulerAngles = eulerDegrees;
        var light = go.AddComponent<DirectionalLight>();
        light.Intensity = intensity;
        RenderSettings.Ambient = new Color(0.56f, 0.55f, 0.6f);
        return light;
    }

    /// <summary>An empty object under a parent at a local position.</summary>
    public static GameObject Empty(string name, Transform? parent = null, Vector3 localPosition = default)
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.Transform.SetParent(parent, keepWorldPose: false);
        }
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>A primitive shape under a parent with a local position, size and colour (the showcase shows the shapes so).</summary>
    public static MeshRenderer Part(string name, Transform? parent, MeshShape shape, Vector3 localPosition, Vector3 size, Color color, Vector3 eulerDegrees = default)
    {
        var go = Empty(name, parent, localPosition);
        go.Transform.LocalScale = size;
        go.Transform.LocalEulerAngles = eulerDegrees;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return r;
    }

    /// <summary>A burst of round particles under a parent, played when the game calls for it.</summary>
    public static ParticleEffect Burst(string name, Transform? parent, Vector3 localPosition, int count, float speed)
    {
        var effect = Empty(name, parent, localPosition).AddComponent<ParticleEffect>();
        effect.Shape = MeshShape.Sphere;
        effect.Count = count;
        effect.Speed = speed;
        return effect;
    }

    /// <summary>A box collider on an object, sized in its local space.</summary>
    public static BoxCollider Collider(GameObject go, Vector3 center, Vector3 size, bool trigger = false)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Center = center;
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }
}
