using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The compiled programs of the 3D pass and their uniform locations.</summary>
internal sealed class SceneShaders : IDisposable
{
    /// <summary>Texture unit of the material's picture ("texture0" in the lit program).</summary>
    public const int PictureUnit = 0;

    /// <summary>Texture unit of the shadow mask ("texture1" in the lit program).</summary>
    public const int ShadowMaskUnit = 1;

    public Shader Lit;
    public Shader Caster;
    public Shader Blur;

    public int LitViewProjection;
    public int LitShadowViewProjection;
    public int LitFlag;
    public int LightDirection;
    public int LightColor;
    public int AmbientSky;
    public int AmbientGround;
    public int EyePosition;
    public int Smoothness;
    public int ReceiveShadow;
    public int ShadowTint;
    public int ShadowDirection;
    public int ShadowDepth;
    public int CasterViewProjection;
    public int BlurStep;

    /// <summary>Whether every program compiled; when not, the 3D pass draws nothing and says why once.</summary>
    public bool IsValid { get; private set; }

    /// <summary>Compiles the programs; needs an open window.</summary>
    public static SceneShaders Load()
    {
        var s = new SceneShaders();
        s.Lit = Compile(ShaderSources.InstancedVertex, ShaderSources.LitFragment, "lit");
        s.Caster = Compile(ShaderSources.CasterVertex, ShaderSources.CasterFragment, "shadow caster");
        s.Blur = Compile(ShaderSources.QuadVertex, ShaderSources.BlurFragment, "shadow blur");
        s.IsValid = IsOwn(s.Lit) && IsOwn(s.Caster) && IsOwn(s.Blur);
        if (!s.IsValid)
            return s;
        s.LitViewProjection = Location(s.Lit, "viewProjection");
        s.LitShadowViewProjection = Location(s.Lit, "shadowViewProjection");
        s.LitFlag = Location(s.Lit, "lit");
        s.LightDirection = Location(s.Lit, "lightDirection");
        s.LightColor = Location(s.Lit, "lightColor");
        s.AmbientSky = Location(s.Lit, "ambientSky");
        s.AmbientGround = Location(s.Lit, "ambientGround");
        s.EyePosition = Location(s.Lit, "eyePosition");
        s.Smoothness = Location(s.Lit, "smoothness");
        s.ReceiveShadow = Location(s.Lit, "receiveShadow");
        s.ShadowTint = Location(s.Lit, "shadowTint");
        s.ShadowDirection = Location(s.Lit, "shadowDirection");
        s.ShadowDepth = Location(s.Lit, "shadowDepth");
        s.CasterViewProjection = Location(s.Caster, "viewProjection");
        s.BlurStep = Location(s.Blur, "stepUv");
        // Samplers keep their units for the program's life, so the draws only bind textures.
        RL.SetShaderValue(s.Lit, Location(s.Lit, "texture0"), PictureUnit, ShaderUniformDataType.Int);
        RL.SetShaderValue(s.Lit, Location(s.Lit, "texture1"), ShadowMaskUnit, ShaderUniformDataType.Int);
        Rlgl.DisableShader();
        return s;
    }

    /// <summary>Sets a matrix uniform from a System.Numerics matrix.</summary>
    public static void SetMatrix(Shader shader, int location, in Matrix4x4 matrix) =>
        RL.SetShaderValueMatrix(shader, location, RaylibSpace.ToRaylib(matrix));

    /// <inheritdoc />
    public void Dispose()
    {
        if (!IsValid)
            return;
        IsValid = false;
        RL.UnloadShader(Lit);
        RL.UnloadShader(Caster);
        RL.UnloadShader(Blur);
    }

    static Shader Compile(string vertex, string fragment, string what)
    {
        var shader = RL.LoadShaderFromMemory(vertex, fragment);
        if (!IsOwn(shader))
            EngineLog.Error("The " + what + " shader did not compile: the 3D scene is not drawn (see the lines above from raylib).");
        return shader;
    }

    static bool IsOwn(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    static int Location(Shader shader, string name) => RL.GetShaderLocation(shader, name);
}
