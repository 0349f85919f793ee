namespace Engine.Raylib;

/// <summary>
/// The GLSL 330 programs of the 3D pass. Matrices arrive transposed from System.Numerics, so the
/// shaders multiply column vectors as usual. The per-instance matrix sits at the same attribute
/// location (12 to 15, clear of raylib's own) in every program: a mesh's vertex array remembers
/// which locations advance per instance, so a program that put it elsewhere would read normals
/// or texture coordinates once per instance; the lit program's per-instance colour sits at 11.
/// Raylib binds the vertex attribute names by itself; "texture0" (the material's picture) reads
/// texture unit 0 and "texture1" (the shadow mask) unit 1.
/// </summary>
internal static class ShaderSources
{
    /// <summary>The lit program's: one draw call per mesh and material, one matrix and one colour per instance.</summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 11) in vec4 instanceColor;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 viewProjection;
        uniform mat4 shadowViewProjection;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 texCoord;
        out vec4 vertexTint;
        #ifdef SHADOWED
        out vec4 shadowClip;
        #endif
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            #ifdef SHADOWED
            // The projector's clip position is linear in the world position, so interpolating it
            // is exact; a software renderer shades far more pixels than vertices here.
            shadowClip = shadowViewProjection * world;
            #endif
            // The cofactor matrix is the inverse transpose times the determinant: the same
            // direction once normalised, and far cheaper per vertex than inverse().
            vec3 c0 = instanceTransform[0].xyz;
            vec3 c1 = instanceTransform[1].xyz;
            vec3 c2 = instanceTransform[2].xyz;
            mat3 cofactor = mat3(cross(c1, c2), cross(c2, c0), cross(c0, c1));
            worldNormal = cofactor * vertexNormal * sign(dot(c0, cross(c1, c2)));
            texCoord = vertexTexCoord;
            vertexTint = vertexColor * instanceColor;
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// Soft wrap-around key light, a sky/ground ambient, a gentle highlight and rim, and the
    /// projector's contact shadow. The blurred mask holds coverage in red and coverage times the
    /// height (one minus depth) of the casters' undersides in green: their ratio is the underside
    /// height, so a receiver above it (a caster's own top) stays bright. TEXTURED, SHADOWED and
    /// LIT choose the variant (see <see cref="Variant"/>).
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 texCoord;
        in vec4 vertexTint;
        #ifdef SHADOWED
        in vec4 shadowClip;
        #endif
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 eyePosition;
        uniform float smoothness;
        uniform vec4 shadowTint;
        uniform vec3 shadowDirection;
        uniform vec2 shadowDepth;
        out vec4 finalColor;

        // Bright surfaces roll off softly instead of clipping to flat white: above 0.8 the rest
        // approaches 1 along a rational curve (cheaper per pixel than an exponential, same slope and limit).
        vec3 shoulder(vec3 c)
        {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * over / (over + 0.2);
        }

        float shadowAmount(vec3 n)
        {
        #ifdef SHADOWED
            vec3 shadowCoord = shadowClip.xyz / shadowClip.w * 0.5 + 0.5;
            if (any(lessThan(shadowCoord, vec3(0.0))) || any(greaterThan(shadowCoord, vec3(1.0))))
                return 0.0;
            vec2 mask = texture(texture1, shadowCoord.xy).rg;
            if (mask.x < 0.004)
                return 0.0;
            float casterDepth = 1.0 - mask.y / mask.x;
            float below = shadowCoord.z - casterDepth;
            float reach = clamp(below / shadowDepth.x + 1.0, 0.0, 1.0);
            float fade = 1.0 - clamp(below / shadowDepth.y, 0.0, 1.0);
            float facing = smoothstep(-0.2, 0.6, dot(n, -shadowDirection));
            return smoothstep(0.0, 0.75, mask.x) * reach * fade * facing;
        #else
            return 0.0;
        #endif
        }

        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, texCoord) * vertexTint;
        #else
            vec4 base = vertexTint;
        #endif
            vec3 n = normalize(worldNormal);
        #ifdef SHADOWED
            vec3 darken = mix(vec3(1.0), shadowTint.rgb, shadowAmount(n) * shadowTint.a);
        #else
            vec3 darken = vec3(1.0);
        #endif
        #ifdef LIT
            vec3 toLight = -lightDirection;
            vec3 toEye = normalize(eyePosition - worldPosition);
            float wrap = 0.5;
            float diffuse = clamp((dot(n, toLight) + wrap) / (1.0 + wrap), 0.0, 1.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 halfway = normalize(toLight + toEye);
            float gloss = mix(8.0, 96.0, smoothness);
            // Schlick's rational stand-in for pow(facing, gloss): the same highlight without a log and an exp per pixel.
            float facing = max(dot(n, halfway), 0.0);
            float highlight = facing / (gloss - gloss * facing + facing) * smoothness * 0.6;
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.12;
            vec3 color = base.rgb * (ambient + lightColor * diffuse) + lightColor * highlight + vec3(rim);
            finalColor = vec4(shoulder(color) * darken, base.a);
        #else
            finalColor = vec4(base.rgb * darken, base.a);
        #endif
        }
        """;

    /// <summary>A program's source with the variant's switches defined after its version line.</summary>
    public static string Variant(string source, int variant)
    {
        var defines = ((variant & LitProgram.Textured) != 0 ? "#define TEXTURED\n" : "")
            + ((variant & LitProgram.Shadowed) != 0 ? "#define SHADOWED\n" : "")
            + ((variant & LitProgram.Lit) != 0 ? "#define LIT\n" : "");
        var endOfVersion = source.IndexOf('\n', StringComparison.Ordinal) + 1;
        return source[..endOfVersion] + defines + source[endOfVersion..];
    }

    /// <summary>
    /// The shadow casters' vertices: position only. A software renderer shades vertices on one
    /// thread, so the pass that only needs depth should not pay for normals and varyings.
    /// </summary>
    public const string CasterVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 viewProjection;
        void main()
        {
            gl_Position = viewProjection * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>Writes full coverage and the height (one minus depth) of the nearest underside: back faces are drawn.</summary>
    public const string CasterFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0, 1.0 - gl_FragCoord.z, 0.0, 1.0);
        }
        """;

    /// <summary>A full-target quad (raylib's own quad, positions already in clip space).</summary>
    public const string QuadVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        out vec2 uv;
        void main()
        {
            uv = vertexTexCoord;
            gl_Position = vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// One direction of a separable Gaussian blur of coverage and of coverage times underside
    /// height; both are linear, so after both directions their ratio is the blurred casters'
    /// average underside height, smooth enough to compare receivers with.
    /// </summary>
    public const string BlurFragment = """
        #version 330
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec2 stepUv;
        out vec4 finalColor;
        void main()
        {
            float coverage = 0.0;
            float weighted = 0.0;
            float total = 0.0;
            for (int i = -6; i <= 6; i++)
            {
                float w = exp(-float(i * i) / 18.0);
                vec4 stored = texture(texture0, uv + stepUv * float(i));
                coverage += stored.r * w;
                weighted += stored.g * w;
                total += w;
            }
            finalColor = vec4(coverage / total, weighted / total, 0.0, 1.0);
        }
        """;

}
