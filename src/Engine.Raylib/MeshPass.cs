using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Gathers the renderers one view sees and draws them: lit (opaque batches, then see-through ones
/// far to near) or as shadow casters (undersides into a mask). What lies wholly outside the view
/// is skipped before it costs a draw, and so is a renderer faded to nothing. Each pass uploads its
/// instances once and draws one call per batch. Also sets the depth and culling state the 3D pass
/// needs and puts raylib's 2D defaults back afterwards.
/// </summary>
internal sealed unsafe class MeshPass(SceneShaders shaders, GpuMeshes meshes, GpuTextures textures) : IDisposable
{
    // raylib binds "vertexColor" here in every program it compiles.
    const int VertexColorLocation = 3;

    static readonly Material casterKey = new("shadow caster");
    static readonly Rendering.Mesh proxyBox = ProxyBox();
    readonly DrawList litList = new();
    readonly DrawList casterList = new();
    readonly InstanceBuffer litInstances = new();
    readonly InstanceBuffer casterInstances = new();

    /// <inheritdoc />
    public void Dispose()
    {
        litInstances.Dispose();
        casterInstances.Dispose();
    }

    /// <summary>Draws what a camera sees with the lit program.</summary>
    public void DrawLit(Camera camera, in ShadowState shadow)
    {
        var eye = camera.transform.position;
        var viewProjection = camera.worldToCameraMatrix * camera.projectionMatrix;
        var view = Frustum.FromViewProjection(viewProjection);
        litList.Clear();
        var renderers = MeshRenderer.allRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var layer = renderer.gameObject.layer;
            var mesh = renderer.mesh;
            if (mesh == null || renderer.alpha <= 0f || !LayerMask.Contains(camera.cullingMask, layer))
                continue;
            var world = renderer.transform.localToWorldMatrix;
            var (centre, radius) = Frustum.BoundingSphere(mesh.bounds, world);
            if (!view.Intersects(centre, radius))
                continue;
            var receives = shadow.Active && renderer.receiveShadows && !LayerMask.Contains(shadow.IgnoreLayers, layer);
            var reach = Vector3.Distance(centre, eye) + radius;
            foreach (var material in renderer.sharedMaterials)
            {
                if (material != null)
                    litList.Add(mesh, material, receives, world, eye, reach, RaylibSpace.ToVector4(renderer.DrawColor(material)), renderer.DrawsSeeThrough(material));
            }
        }
        litList.Sort();
        litInstances.Upload(litList.Pack());
        SetFrameUniforms(viewProjection, eye, shadow);
        Begin3D(RaylibSpace.CullEngineBackFaces);
        foreach (var batch in litList.Opaque)
        {
            if (meshes.TryGet(batch.Mesh, out var gpu))
            {
                SetMaterial(batch.Material, batch.ReceivesShadow, shadow);
                litInstances.Draw(gpu, batch.First, batch.Count);
            }
        }
        var transparent = litList.Transparent;
        if (transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            for (var i = 0; i < transparent.Count; i++)
            {
                var item = transparent[i];
                if (!meshes.TryGet(item.Mesh, out var gpu))
                    continue;
                SetMaterial(item.Material, item.ReceivesShadow, shadow);
                litInstances.Draw(gpu, litList.TransparentFirst + i, 1);
            }
            Rlgl.EnableDepthMask();
        }
        EndLit();
        End3D();
    }

    /// <summary>
    /// Draws the undersides of the shadow casters in the mask layers, seen through the given
    /// matrices. A caster whose bounds' radius is below <paramref name="proxyRadius"/> draws its
    /// bounding box instead: its shadow is blurred wider than itself, so the shape cannot be told
    /// apart, and a software renderer pays for every vertex.
    /// </summary>
    public void DrawCasters(in Matrix4x4 view, in Matrix4x4 projection, int casterLayers, float proxyRadius = 0f)
    {
        casterList.Clear();
        var viewProjection = view * projection;
        var seen = Frustum.FromViewProjection(viewProjection);
        var renderers = MeshRenderer.allRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.mesh;
            if (mesh == null || !renderer.castShadows || renderer.sharedMaterials.Length == 0 || renderer.alpha <= 0f
                || !LayerMask.Contains(casterLayers, renderer.gameObject.layer))
                continue;
            var world = renderer.transform.localToWorldMatrix;
            var (centre, radius) = Frustum.BoundingSphere(mesh.bounds, world);
            if (!seen.Intersects(centre, radius))
                continue;
            if (radius < proxyRadius)
            {
                var bounds = mesh.bounds;
                var box = Matrix4x4.CreateScale(Vector3.Max(bounds.size, new Vector3(1e-3f))) * Matrix4x4.CreateTranslation(bounds.center) * world;
                casterList.Add(proxyBox, casterKey, false, box, Vector3.Zero, 0f, Vector4.One, false);
            }
            else
            {
                casterList.Add(mesh, casterKey, false, world, Vector3.Zero, 0f, Vector4.One, false);
            }
        }
        casterInstances.Upload(casterList.Pack());
        SceneShaders.SetMatrix(shaders.Caster, shaders.CasterViewProjection, viewProjection);
        Begin3D(RaylibSpace.CullEngineFrontFaces);
        Rlgl.DisableColorBlend();
        Rlgl.EnableShader(shaders.Caster.Id);
        foreach (var batch in casterList.Opaque)
        {
            if (meshes.TryGet(batch.Mesh, out var gpu))
                casterInstances.Draw(gpu, batch.First, batch.Count);
        }
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        End3D();
    }

    // A unit cube around the origin with shared corners: eight vertices, twelve outward-facing triangles.
    static Rendering.Mesh ProxyBox()
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        var cube = MeshFactory.Cube(Vector3.One);
        var triangles = new int[cube.triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            var p = cube.vertices[cube.triangles[i]];
            triangles[i] = (p.X > 0f ? 1 : 0) | (p.Y > 0f ? 2 : 0) | (p.Z > 0f ? 4 : 0);
        }
        return new Rendering.Mesh("shadow proxy") { vertices = corners, triangles = triangles };
    }

    static void Begin3D(int cullFace)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(cullFace);
    }

    static void End3D()
    {
        Rlgl.SetCullFace(RaylibSpace.CullClockwise);
        Rlgl.DisableDepthTest();
    }

    void SetFrameUniforms(in Matrix4x4 viewProjection, Vector3 eye, in ShadowState shadow)
    {
        var light = Light.main;
        var lightColor = light == null ? Vector3.Zero : RaylibSpace.ToVector3(light.color) * light.intensity;
        var lightDirection = light == null ? -Vector3.UnitY : light.direction;
        var sky = RaylibSpace.ToVector3(RenderSettings.ambientLight);
        var ground = RaylibSpace.ToVector3(RenderSettings.ambientGroundColor);
        foreach (var program in shaders.LitVariants)
            program.SetFrame(viewProjection, eye, shadow, lightDirection, lightColor, sky, ground);
        // Meshes without vertex colours read this constant instead.
        var white = Vector4.One;
        Rlgl.SetVertexAttributeDefault(VertexColorLocation, &white, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.ActiveTextureSlot(SceneShaders.ShadowMaskUnit);
        if (shadow.Active)
            Rlgl.EnableTexture(shadow.Mask.Id);
        else
            Rlgl.DisableTexture();
    }

    // Unbinds the lit pass's textures and program, so raylib's own batch starts from its usual state.
    static void EndLit()
    {
        Rlgl.ActiveTextureSlot(SceneShaders.ShadowMaskUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(SceneShaders.PictureUnit);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    void SetMaterial(Material material, bool receivesShadow, in ShadowState shadow)
    {
        var textured = material.texturePath != null;
        var program = shaders.LitVariants[LitProgram.VariantOf(textured, receivesShadow && shadow.Active, material.lit)];
        if (textured)
        {
            Rlgl.ActiveTextureSlot(SceneShaders.PictureUnit);
            Rlgl.EnableTexture(textures.GetPicture(material.texturePath!).Id);
        }
        program.Use(material.smoothness);
    }
}
