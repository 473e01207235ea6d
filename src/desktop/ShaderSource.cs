/*
 * Holds the two GLSL stages that Renderer compiles into one program. The vertex stage hands world
 * position and normal to the fragment stage through fragPosition and fragNormal, whose names must
 * match in both. Renderer looks up the light, haze, emission, lit and ripple uniforms by name, so
 * a rename has to be made there too. Positions arrive mirrored in z, which is why Renderer mirrors
 * the light direction and eye point as well.
 */
namespace Desktop;

/// <summary>
/// The lit shader of the 3D view: a directional light with a wrapped (soft) falloff, a sky/ground ambient, a small
/// highlight, a rim of light on the edges, emission and a touch of distance haze. Nothing goes pure black. A
/// scrolling surface (water) carries a soft ripple that its texture offset moves.
/// </summary>
internal static class ShaderSource
{
    /// <summary>
    /// The position is extended with 1 so that translation applies, the normal with 0 so that it
    /// only turns and scales.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Interpolation shortens normals, so they are normalised again here. Wrapped light reaches
    /// zero at ndl -0.35, not 0: at ndl 0 it is 0.35 / 1.35 = 0.26, which the smoothing curve
    /// lowers to about 0.17. The step term keeps the highlight off faces turned from the light. A
    /// lit value of 0 replaces shading and glow with the plain base colour, yet haze still applies,
    /// capped at 0.6 so distant things keep 40% of their colour.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float emission;
        uniform float lit;
        uniform vec3 ripple;
        out vec4 finalColor;

        void main()
        {
            vec3 base = colDiffuse.rgb;
            if (ripple.z > 0.0)
            {
                float wave = sin((fragPosition.x + ripple.x) * 7.0) * sin((fragPosition.z + ripple.y) * 7.0 + fragPosition.x * 2.0);
                base *= 1.0 + 0.1 * wave;
            }
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);
            vec3 l = normalize(-lightDir);
            float ndl = dot(n, l);
            // Wrapped light: the terminator is soft and the shadow side keeps some shape.
            float diffuse = clamp((ndl + 0.35) / 1.35, 0.0, 1.0);
            diffuse = diffuse * diffuse * (3.0 - 2.0 * diffuse);
            vec3 sky = ambientColor * vec3(1.04, 1.06, 1.12);
            vec3 ground = ambientColor * vec3(0.86, 0.8, 0.76);
            vec3 ambient = mix(ground, sky, n.y * 0.5 + 0.5);
            vec3 h = normalize(l + v);
            float shine = pow(max(dot(n, h), 0.0), 48.0) * 0.22 * step(0.0, ndl);
            float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.28;
            vec3 shaded = base * (ambient + diffuse * lightColor * 0.62)
                + shine * lightColor
                + rim * mix(base, vec3(1.0), 0.6) * (0.35 + 0.65 * diffuse);
            vec3 glow = base * 1.12 + vec3(0.06);
            vec3 color = mix(shaded, glow, clamp(emission, 0.0, 1.0));
            color = mix(color, base, 1.0 - lit);
            float d = length(viewPos - fragPosition);
            float haze = 1.0 - exp(-fogDensity * d * d);
            color = mix(color, fogColor, clamp(haze, 0.0, 0.6));
            finalColor = vec4(clamp(color, 0.0, 1.0), colDiffuse.a);
        }
        """;
}
