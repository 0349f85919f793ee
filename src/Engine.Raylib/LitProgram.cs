using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One variant of the lit program and its uniform locations. A software renderer runs both sides
/// of a branch for every pixel, so the choices a material makes (a picture or none, lit or flat,
/// darkened by the shadow or not) are compiled into separate programs instead of tested per pixel.
/// </summary>
internal sealed class LitProgram
{
    public const int Textured = 1;
    public const int Shadowed = 2;
    public const int Lit = 4;

    /// <summary>How many variants there are (every combination of the three choices).</summary>
    public const int VariantCount = 8;

    public Shader Shader;

    readonly int viewProjection;
    readonly int shadowViewProjection;
    readonly int lightDirection;
    readonly int lightColor;
    readonly int ambientSky;
    readonly int ambientGround;
    readonly int eyePosition;
    readonly int smoothness;
    readonly int shadowTint;
    readonly int shadowDirection;
    readonly int shadowDepth;

    LitProgram(Shader shader)
    {
        Shader = shader;
        viewProjection = Location("viewProjection");
        shadowViewProjection = Location("shadowViewProjection");
        lightDirection = Location("lightDirection");
        lightColor = Location("lightColor");
        ambientSky = Location("ambientSky");
        ambientGround = Location("ambientGround");
        eyePosition = Location("eyePosition");
        smoothness = Location("smoothness");
        shadowTint = Location("shadowTint");
        shadowDirection = Location("shadowDirection");
        shadowDepth = Location("shadowDepth");
        // Samplers keep their units for the program's life, so the draws only bind textures.
        RL.SetShaderValue(shader, Location("texture0"), SceneShaders.PictureUnit, ShaderUniformDataType.Int);
        RL.SetShaderValue(shader, Location("texture1"), SceneShaders.ShadowMaskUnit, ShaderUniformDataType.Int);
        Rlgl.DisableShader();
    }

    /// <summary>The variant that draws a material with these choices.</summary>
    public static int VariantOf(bool textured, bool shadowed, bool lit) =>
        (textured ? Textured : 0) | (shadowed ? Shadowed : 0) | (lit ? Lit : 0);

    /// <summary>Wraps a compiled variant, or null when it did not compile.</summary>
    public static LitProgram? From(Shader shader) => SceneShaders.IsOwn(shader) ? new LitProgram(shader) : null;

    /// <summary>Sets what is the same for every draw of one camera's pass.</summary>
    public void SetFrame(in Matrix4x4 viewProjectionMatrix, Vector3 eye, in ShadowState shadow, Vector3 lightDirectionValue, Vector3 lightColorValue, Vector3 sky, Vector3 ground)
    {
        SceneShaders.SetMatrix(Shader, viewProjection, viewProjectionMatrix);
        SceneShaders.SetMatrix(Shader, shadowViewProjection, shadow.WorldToMask);
        RL.SetShaderValue(Shader, lightDirection, lightDirectionValue, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, lightColor, lightColorValue, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, ambientSky, sky, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, ambientGround, ground, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, eyePosition, eye, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, shadowTint, shadow.Tint, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, shadowDirection, shadow.Direction, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, shadowDepth, shadow.DepthRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>Makes this the current program with a material's gloss.</summary>
    public void Use(float materialSmoothness)
    {
        RL.SetShaderValue(Shader, smoothness, materialSmoothness, ShaderUniformDataType.Float);
        Rlgl.EnableShader(Shader.Id);
    }

    int Location(string name) => RL.GetShaderLocation(Shader, name);
}
