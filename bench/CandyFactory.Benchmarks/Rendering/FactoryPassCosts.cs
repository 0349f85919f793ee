/*
 * Produces a table of how many milliseconds a frame gets cheaper when a part of its drawing is
 * left out. Run has FactoryFrameBenchmarks build the scene, then takes from Cases a list of Off/On
 * switch pairs and times them against that one live scene. Cases captures cameras, canvases,
 * graphics, materials and shadow receivers once, after set-up, and its local functions flip just
 * those captured objects. Since the scene is shared, each On must undo its Off before the next
 * case starts. Times are kept in lists indexed like the cases, with case 0 as the reference.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Particles;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Benchmarks.Rendering;

/// <summary>
/// What each drawing pass of the busiest factory's frame costs: the frame is timed with one pass
/// switched off at a time, the cases taken in turn within each round so a busy machine slows them
/// alike, and the median of the rounds is told against the untouched frame. Run under xvfb-run
/// with <c>--pass-costs [ROUNDS]</c>.
/// </summary>
public static class FactoryPassCosts
{
    /// <summary>
    /// Run untimed after each switch, so one-off work the switch sets off stays out of the result.
    /// A case thus runs 35 frames a round, the last 30 on the clock.
    /// </summary>
    const int WarmFrames = 5;
    const int TimedFrames = 30;
    /// <summary>
    /// Equals the step FactoryFrameBenchmarks uses, so the game advances alike in the cases that
    /// run its methods instead of the host's frame.
    /// </summary>
    const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// A null Frame means the engine's whole frame; the bare raylib and step-only cases bring their
    /// own.
    /// </summary>
    sealed record Case(string Name, Action Off, Action On, Action? Frame = null);

    /// <summary>Sets the factory up, times every case <paramref name="rounds"/> times and prints the table.</summary>
    public static void Run(int rounds)
    {
        var bench = new FactoryFrameBenchmarks();
        bench.SetUp();
        // Null when there is no display or the window did not open; SetUp has already printed
        // which.
        if (bench.Host is not { } host)
            return;
        try
        {
            var cases = Cases(host, bench);
            var times = new List<double>[cases.Length];
            for (var c = 0; c < cases.Length; c++)
                times[c] = [];
            // Rounds are the outer loop, so a slow spell of the machine spreads over neighbouring
            // cases instead of falling on one case's samples.
            for (var round = 0; round < rounds; round++)
            {
                for (var c = 0; c < cases.Length; c++)
                {
                    cases[c].Off();
                    var frame = cases[c].Frame ?? (() => host.Frame(FrameSeconds));
                    for (var i = 0; i < WarmFrames; i++)
                        frame();
                    var watch = Stopwatch.StartNew();
                    for (var i = 0; i < TimedFrames; i++)
                        frame();
                    // One sample is the mean of 30 frames; the median is later taken over these
                    // means.
                    times[c].Add(watch.Elapsed.TotalMilliseconds / TimedFrames);
                    cases[c].On();
                }
            }
            var full = Median(times[0]);
            Console.WriteLine($"{"switched off",-34} {"ms/frame",9} {"saved",7}  rounds");
            for (var c = 0; c < cases.Length; c++)
            {
                var median = Median(times[c]);
                var all = string.Join(" ", times[c].Select(t => t.ToString("F1", CultureInfo.InvariantCulture)));
                // With a full frame of 12.0 ms and a case at 9.5 ms the saving is 2.5; a case
                // dearer than the full frame shows a negative one.
                Console.WriteLine($"{cases[c].Name,-34} {median,9:F1} {full - median,7:F1}  {all}");
            }
        }
        finally
        {
            // Runs even when a case throws, so the window and its textures are released.
            bench.CleanUp();
        }
    }

    static Case[] Cases(RaylibHost host, FactoryFrameBenchmarks bench)
    {
        var projector = Projector.main;
        Camera? maskCamera = null;
        foreach (var camera in Camera.allCameras)
        {
            // The mask camera is known by its replacement shader; if several match, the last one
            // is used.
            if (camera.replacementShader == Projector.ShadowCasterShader)
                maskCamera = camera;
        }
        // Copies, so On reaches the same canvases as Off whatever happens to the engine's lists in
        // between.
        var screens = Canvas.screenCanvases.ToArray();
        var worlds = Canvas.worldCanvases.ToArray();
        var particles = SceneGraph.FindObjectsOfType<ParticleSystem>();
        var screenTexts = new List<Graphic>();
        var screenImages = new List<Graphic>();
        var found = new List<Graphic>();
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        foreach (var canvas in screens)
        {
            found.Clear();
            canvas.gameObject.CollectInChildren(found);
            foreach (var graphic in found)
            {
                // Hidden graphics are left out, otherwise On would show ones the game had switched
                // off.
                if (!graphic.isActiveAndEnabled)
                    continue;
                (graphic is Text ? screenTexts : screenImages).Add(graphic);
                graphic.GetWorldCorners(corners);
                // Corners 0 and 2 are opposite. At 750 x 1334 the threshold is 50,025 square
                // pixels, so a 250 x 250 graphic (62,500) is reported.
                var area = MathF.Abs((corners[2].X - corners[0].X) * (corners[2].Y - corners[0].Y));
                if (area > 0.05f * Screen.width * Screen.height)
                    Console.WriteLine($"large screen graphic: {graphic.GetType().Name} {graphic.gameObject.name} {area / (Screen.width * Screen.height):P0} of the window, colour {graphic.color}, in {Path(graphic.transform)} on {canvas.gameObject.name}");
            }
        }
        // Compared by identity, so a material shared by many renderers is switched once.
        var materials = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in MeshRenderer.allRenderers)
        {
            foreach (var material in renderer.sharedMaterials)
            {
                // Flat materials are skipped, as Lit(true) would otherwise make them lit.
                if (material.lit)
                    materials.Add(material);
            }
        }
        PrintHeaviestMeshes();
        Console.WriteLine($"projector {(projector != null ? "on" : "none")}, mask camera {(maskCamera != null ? maskCamera.targetTexture?.width.ToString(CultureInfo.InvariantCulture) + " px" : "none")}, {screens.Length} screen canvases, {worlds.Length} world canvases, {particles.Length} particle systems, {materials.Count} lit materials");
        void Shadow(bool on)
        {
            if (projector != null)
                projector.enabled = on;
            if (maskCamera != null)
                maskCamera.enabled = on;
        }
        // Remembers who receives shadows now, so switching back does not add receivers.
        var receivers = new List<MeshRenderer>();
        foreach (var renderer in MeshRenderer.allRenderers)
        {
            if (renderer.receiveShadows)
                receivers.Add(renderer);
        }
        void Receiving(bool on)
        {
            foreach (var renderer in receivers)
                renderer.receiveShadows = on;
        }
        var fullMask = projector?.shadowTexture;
        // A 512-pixel mask gives 256 here and 1024 below. Without a mask both stay null, Mask does
        // nothing, and those two cases time the unchanged frame.
        var smallMask = fullMask == null ? null : MaskOfSide(fullMask.width / 2);
        var largeMask = fullMask == null ? null : MaskOfSide(fullMask.width * 2);
        void Mask(RenderTexture? mask)
        {
            // The camera draws into the texture the projector samples, so both must change
            // together.
            if (projector != null && maskCamera != null && mask != null)
            {
                projector.shadowTexture = mask;
                maskCamera.targetTexture = mask;
            }
        }
        // Leaves the projector on, which separates the cost of drawing the mask from that of
        // sampling it.
        void MaskCamera(bool on)
        {
            if (maskCamera != null)
                maskCamera.enabled = on;
        }
        void Canvases(Canvas[] canvases, bool on)
        {
            foreach (var canvas in canvases)
                canvas.enabled = on;
        }
        void Enable(List<Graphic> graphics, bool on)
        {
            foreach (var graphic in graphics)
                graphic.enabled = on;
        }
        void Particles(bool on)
        {
            foreach (var system in particles)
                system.enabled = on;
        }
        void Lit(bool on)
        {
            foreach (var material in materials)
                material.lit = on;
        }
        // The untouched frame must stay first, because Run measures the savings against times[0].
        return
        [
            new("nothing (the full frame)", () => { }, () => { }),
            new("bare raylib, same meshes and quads", () => { }, () => { }, bench.BareRaylib),
            new("bare raylib, same meshes only", () => bench.BareDrawsQuads = false, () => bench.BareDrawsQuads = true, bench.BareRaylib),
            new("all drawing (step only)", () => { }, () => { }, bench.EngineStepOnly),
            new("shadow (mask, blur, sampling)", () => Shadow(false), () => Shadow(true)),
            new("shadow mask camera only", () => MaskCamera(false), () => MaskCamera(true)),
            new("shadow sampling (no receivers)", () => Receiving(false), () => Receiving(true)),
            new("mask at half its side", () => Mask(smallMask), () => Mask(fullMask)),
            new("mask at twice its side", () => Mask(largeMask), () => Mask(fullMask)),
            new("screen canvases", () => Canvases(screens, false), () => Canvases(screens, true)),
            new("world canvases (signs)", () => Canvases(worlds, false), () => Canvases(worlds, true)),
            new("particles", () => Particles(false), () => Particles(true)),
            new("lighting (every material flat)", () => Lit(false), () => Lit(true)),
            new("render scale 0.75", () => host.RenderScale = 0.75f, () => host.RenderScale = 1f),
            new("render scale 0.5", () => host.RenderScale = 0.5f, () => host.RenderScale = 1f),
            new("screen texts", () => Enable(screenTexts, false), () => Enable(screenTexts, true)),
            new("screen images and others", () => Enable(screenImages, false), () => Enable(screenImages, true)),
            new("all canvases", () => { Canvases(screens, false); Canvases(worlds, false); }, () => { Canvases(screens, true); Canvases(worlds, true); }),
            new("shadow+canvases+particles", () => { Shadow(false); Canvases(screens, false); Canvases(worlds, false); Particles(false); },
                () => { Shadow(true); Canvases(screens, true); Canvases(worlds, true); Particles(true); }),
        ];
    }

    // What the main camera's vertices are spent on: the software renderer shades every vertex on the drawing thread.
    static void PrintHeaviestMeshes()
    {
        if (Camera.main is not { } main)
            return;
        var view = Frustum.FromViewProjection(main.worldToCameraMatrix * main.projectionMatrix);
        var byMesh = new Dictionary<string, (int Count, long Vertices)>();
        long total = 0;
        foreach (var renderer in MeshRenderer.allRenderers)
        {
            if (renderer.mesh is not { } mesh || !renderer.gameObject.activeInHierarchy || !LayerMask.Contains(main.cullingMask, renderer.gameObject.layer))
                continue;
            var (centre, radius) = Frustum.BoundingSphere(mesh.bounds, renderer.transform.localToWorldMatrix);
            if (!view.Intersects(centre, radius))
                continue;
            // Counts the mesh once per material, and at least once: 1,000 vertices with 3
            // materials count as 3,000.
            var vertices = (long)mesh.vertexCount * Math.Max(1, renderer.sharedMaterials.Length);
            total += vertices;
            // An unseen name yields zeros. Different meshes with the same name are added together.
            var known = byMesh.GetValueOrDefault(mesh.name);
            byMesh[mesh.name] = (known.Count + 1, known.Vertices + vertices);
        }
        Console.WriteLine($"main camera: {total} vertices in view; the heaviest meshes:");
        // The middle figure is a whole-number average: 3 renderers with 1,000 vertices in total
        // print as 3 x 333 = 1000.
        foreach (var (name, (count, vertices)) in byMesh.OrderByDescending(pair => pair.Value.Vertices).Take(12))
            Console.WriteLine($"  {name,-32} {count,5} x {vertices / count,6} = {vertices,8}");
    }

    static RenderTexture MaskOfSide(int side) => new(side, side, 0, RenderTextureFormat.R8)
    {
        name = "ShadowRT" + side.ToString(CultureInfo.InvariantCulture),
        antiAliasing = 1,
        filterMode = FilterMode.Bilinear,
        wrapMode = TextureWrapMode.Clamp,
    };

    /// <summary>
    /// Recurses to the root first, giving a path such as Canvas/Panel/Button.
    /// </summary>
    static string Path(Transform transform) => transform.parent == null ? transform.gameObject.name : Path(transform.parent) + "/" + transform.gameObject.name;

    static double Median(List<double> values)
    {
        // Sorts a copy, so the table can still list the rounds in the order they ran. Needs at
        // least one value; an even count averages the middle two, so 3, 5, 6, 9 gives 5.5.
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
