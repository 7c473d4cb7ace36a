using System.Numerics;
using Bitewater.Engine;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>
/// The one shader of the 3D view: vertex colours times the material tint, a sun and an ambient light,
/// and linear distance fog. Unlit materials keep their colour but still take the fog. A material's texture, shifted
/// by its offset, multiplies the colour. It comes in two variants: one that samples the texture, and one for the
/// many materials that have none, which skips the sampling (under software GL, sampling a white texture for every
/// pixel costs a tenth of a play frame and changes nothing).
/// </summary>
public sealed class LitShader : IDisposable
{
    // Light and fog are worked out at the corners and blended across each face: the models are low-poly and mostly
    // flat-shaded, so the light looks the same, and the ground and sea are cut fine enough (cells of a few metres)
    // that the fog does too. Under software GL the per-pixel work is what a frame pays for.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        uniform vec2 fogRange;
        uniform vec4 rimColor;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out float fragFog;
        out vec3 fragRim;
        void main()
        {
            vec3 n = vec3(matNormal * vec4(vertexNormal, 0.0));
            float len = length(n);
            float diffuse = len > 0.0001 ? max(dot(n / len, -lightDir), 0.0) : 1.0;
            vec3 light = mix(ambientColor + lightColor * diffuse, vec3(1.0), unlit);
            fragColor = vec4(vertexColor.rgb * light, vertexColor.a) * colDiffuse;
            fragTexCoord = vertexTexCoord;
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            float d = length(world - viewPos);
            // A rim where the surface turns away from the eye: an outline of light that reads against a dark ground.
            float facing = len > 0.0001 ? abs(dot(n / len, normalize(viewPos - world))) : 1.0;
            fragRim = rimColor.rgb * rimColor.a * pow(1.0 - facing, 3.0);
            fragFog = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // BASE is what the variant makes of the colour: times the texture, or the colour as it is.
    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        in vec2 fragTexCoord;
        in float fragFog;
        in vec3 fragRim;
        uniform sampler2D texture0;
        uniform vec2 texOffset;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = BASE;
            // The rim fades with the fog only half as fast, so it still tells a shape far off.
            finalColor = vec4(mix(base.rgb, fogColor, fragFog) + fragRim * (1.0 - 0.5 * fragFog), base.a);
        }
        """;

    private const string TexturedBase = "fragColor * texture(texture0, fragTexCoord + texOffset)";
    private const string PlainBase = "fragColor";

    // Far enough that no scene reaches it: fog switched off.
    private const float NoFog = 1e9f;

    private readonly int viewPos;
    private readonly int lightDir;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int unlit;
    private readonly int rimColor;
    private Vector4 rimValue = new(-1f);
    private readonly int texOffset;
    private float unlitValue = -1f;
    private Vector2 texOffsetValue = new(float.NaN);

    /// <param name="textured">The variant that samples the material's texture; without, the texture is not read.</param>
    public LitShader(bool textured)
    {
        Textured = textured;
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource.Replace("BASE", textured ? TexturedBase : PlainBase, StringComparison.Ordinal));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the 3D shader did not compile");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        rimColor = Raylib.GetShaderLocation(Shader, "rimColor");
        texOffset = Raylib.GetShaderLocation(Shader, "texOffset");
    }

    public Shader Shader { get; }

    /// <summary>Whether this variant samples the texture.</summary>
    public bool Textured { get; }

    /// <summary>The scene's light and fog and the eye, all in the renderer's (mirrored) world.</summary>
    public void SetScene(SceneEnvironment environment, Vector3 eye)
    {
        SetVec3(viewPos, eye);
        Vector3 light = environment.LightDirection.LengthSquared() > 1e-8f
            ? Vector3.Normalize(environment.LightDirection)
            : -Vector3.UnitY;
        SetVec3(lightDir, Handedness.Mirror(light));
        SetVec3(lightColor, ColorMath.ToVector3(environment.LightColor));
        SetVec3(ambientColor, ColorMath.ToVector3(environment.AmbientColor));
        SetVec3(fogColor, ColorMath.ToVector3(environment.FogColor));
        Vector2 range = environment.FogEnabled
            ? new Vector2(environment.FogStart, MathF.Max(environment.FogEnd, environment.FogStart + 0.001f))
            : new Vector2(NoFog, NoFog * 2f);
        Raylib.SetShaderValue(Shader, fogRange, range, ShaderUniformDataType.Vec2);
    }

    /// <summary>The rim light of the next meshes: colour and strength (alpha); clear for none.</summary>
    public void SetRim(Color32 rim)
    {
        var value = new Vector4(rim.R / 255f, rim.G / 255f, rim.B / 255f, rim.A / 255f);
        if (value == rimValue) return;
        rimValue = value;
        Raylib.SetShaderValue(Shader, rimColor, value, ShaderUniformDataType.Vec4);
    }

    public void SetUnlit(bool value)
    {
        float v = value ? 1f : 0f;
        if (v == unlitValue) return;
        unlitValue = v;
        Raylib.SetShaderValue(Shader, unlit, v, ShaderUniformDataType.Float);
    }

    public void SetTextureOffset(Vector2 value)
    {
        if (value == texOffsetValue) return;
        texOffsetValue = value;
        Raylib.SetShaderValue(Shader, texOffset, value, ShaderUniformDataType.Vec2);
    }

    private void SetVec3(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
