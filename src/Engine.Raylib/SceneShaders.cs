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

    /// <summary>The lit program's variants, indexed by <see cref="LitProgram.VariantOf"/>.</summary>
    public readonly LitProgram[] LitVariants = new LitProgram[LitProgram.VariantCount];
    public Shader Caster;
    public Shader Blur;

    public int CasterViewProjection;
    public int BlurStep;

    /// <summary>Whether every program compiled; when not, the 3D pass draws nothing and says why once.</summary>
    public bool IsValid { get; private set; }

    /// <summary>Compiles the programs; needs an open window.</summary>
    public static SceneShaders Load()
    {
        var s = new SceneShaders();
        var litCompiled = true;
        for (var variant = 0; variant < LitProgram.VariantCount && litCompiled; variant++)
        {
            var program = LitProgram.From(Compile(
                ShaderSources.Variant(ShaderSources.InstancedVertex, variant),
                ShaderSources.Variant(ShaderSources.LitFragment, variant),
                "lit"));
            if (program == null)
                litCompiled = false;
            else
                s.LitVariants[variant] = program;
        }
        s.Caster = Compile(ShaderSources.CasterVertex, ShaderSources.CasterFragment, "shadow caster");
        s.Blur = Compile(ShaderSources.QuadVertex, ShaderSources.BlurFragment, "shadow blur");
        s.IsValid = litCompiled && IsOwn(s.Caster) && IsOwn(s.Blur);
        if (!s.IsValid)
            return s;
        s.CasterViewProjection = Location(s.Caster, "viewProjection");
        s.BlurStep = Location(s.Blur, "stepUv");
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
        foreach (var program in LitVariants)
            RL.UnloadShader(program.Shader);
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

    /// <summary>Whether a shader is one we compiled, not raylib's default that stands in for a failed one.</summary>
    public static bool IsOwn(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    static int Location(Shader shader, string name) => RL.GetShaderLocation(shader, name);
}
