/*
 * Assembles the belt, bin, boxes and chopper from nodes and parts, then attaches the components
 * that run them. Build makes the conveyor's node first, because the rest is placed from it: the
 * bin and chopper are its children, while the boxes hang from root and take their track from its
 * world position. From then on each box's rider moves it, the bin's trigger counts it, and the
 * clip drives the chopper on its own timing, not tied to where the boxes are.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using static Engine.Samples.Showcase.Showcase;

namespace Engine.Samples.Showcase;

/// <summary>
/// The showcase's production line: a conveyor whose rollers carry physics boxes towards the
/// camera (-z) until they tip off its end into a bin (which throws coins for each), and a chopper over the belt
/// (its blade stops just over the boxes) whose clip fires "Down" and "Up" and sparkles at every strike.
/// </summary>
internal static class ShowcaseLine
{
    const float BeltLength = 7f;
    const float RollerTop = 1.07f;
    /// <summary>
    /// Spaced 1.35 apart from 3.15, five boxes end at -2.25 from the belt's middle; a sixth would
    /// start at -3.6, past the belt's end at -3.5.
    /// </summary>
    const int Boxes = 5;

    // The chopper head's heights: at rest, and striking with its blade just over a box's top.
    const float Up = 2.15f;
    /// <summary>
    /// The blade's underside is 0.33 + 0.025 below the head, so it stops at 1.505, about 0.035
    /// above a box whose top is at 1.07 + 0.4 = 1.47.
    /// </summary>
    const float Down = 1.86f;

    /// <summary>Builds the line with its belt's middle at a point on the floor; returns the chopper and the bin.</summary>
    public static (ShowcaseChopper Chopper, ShowcaseBin Bin) Build(Transform root, ShowcasePalette palette, Vector3 at)
    {
        var line = Node("Conveyor", root, at).transform;
        var leg = MeshFactory.Cylinder(0.07f, 0.62f, 12);
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            foreach (var z in new[] { -3f, 0f, 3f })
                Part("Leg", leg, palette.Metal, line, new Vector3(x, 0.31f, z));
        }
        Part("Body", MeshFactory.RoundedBox(new Vector3(1.3f, 0.32f, BeltLength), 0.1f, 3), palette.SkyBlue, line, new Vector3(0f, 0.78f, 0f));
        var rail = MeshFactory.RoundedBox(new Vector3(0.1f, 0.16f, BeltLength + 0.1f), 0.045f, 2);
        Part("RailLeft", rail, palette.MetalRim, line, new Vector3(-0.66f, 1.0f, 0f));
        Part("RailRight", rail, palette.MetalRim, line, new Vector3(0.66f, 1.0f, 0f));
        var roller = MeshFactory.Cylinder(0.1f, 1.18f, 16);
        for (var z = -BeltLength / 2f + 0.25f; z < BeltLength / 2f - 0.2f; z += 0.42f)
        {
            // The quarter turn about z lays the cylinder across the belt; the spinner turns about
            // local y, which is now the roller's own length.
            var spinning = Part("Roller", roller, palette.Metal, line, new Vector3(0f, RollerTop - 0.1f, z), new Vector3(0f, 0f, 90f));
            spinning.AddComponent<ShowcaseSpinner>().DegreesPerSecond = 360f;
        }
        // What the boxes rest on: one flat collider along the tops of the rollers.
        var surface = Node("BeltSurface", line, new Vector3(0f, RollerTop - 0.05f, 0f));
        // The centre sits half the 0.1 thickness below RollerTop, so the upper face is at 1.07,
        // the same height the riders get as BeltTop.
        surface.AddComponent<BoxCollider>().size = new Vector3(1.2f, 0.1f, BeltLength);
        // With a depth of 1.3, a middle 0.8 past the belt's end puts the near wall 0.15 beyond
        // that end, so a tipping box clears it.
        var bin = BuildBin(line, palette, new Vector3(0f, 0f, -BeltLength / 2f - 0.8f));
        BuildBoxes(root, palette, line.position);
        var chopper = BuildChopper(line, palette, new Vector3(0f, 0f, 0.6f));
        return (chopper, bin);
    }

    static ShowcaseBin BuildBin(Transform line, ShowcasePalette palette, Vector3 at)
    {
        var bin = Node("Bin", line, at).transform;
        const float width = 1.5f, depth = 1.3f, height = 0.62f, wall = 0.08f;
        Wall(bin, palette, new Vector3(width, wall, depth), new Vector3(0f, wall / 2f, 0f));
        Wall(bin, palette, new Vector3(wall, height, depth), new Vector3(-width / 2f, height / 2f, 0f));
        Wall(bin, palette, new Vector3(wall, height, depth), new Vector3(width / 2f, height / 2f, 0f));
        Wall(bin, palette, new Vector3(width, height, wall), new Vector3(0f, height / 2f, -depth / 2f));
        Wall(bin, palette, new Vector3(width, height, wall), new Vector3(0f, height / 2f, depth / 2f));
        var inside = Node("BinInside", bin, new Vector3(0f, 0.3f, 0f));
        var trigger = inside.AddComponent<BoxCollider>();
        // Covers heights 0.1 to 0.5 and stays inside the walls, so a box has to drop in to enter,
        // and one lying on the 0.08 floor still overlaps it.
        trigger.size = new Vector3(width - 0.2f, 0.4f, depth - 0.2f);
        trigger.isTrigger = true;
        var counter = inside.AddComponent<ShowcaseBin>();
        var coins = Node("Coins", bin, new Vector3(0f, 0.7f, 0f)).AddComponent<ParticleSystem>();
        ParticlePresets.CoinBurst(coins);
        // These settings replace the preset's, so they must follow CoinBurst: eight coins at once,
        // at time 0 of a play.
        coins.emission.SetBursts(new ParticleBurst(0f, 8));
        coins.main.startSpeed = new ParticleRange(2.5f, 4f);
        coins.main.startSize = new ParticleRange(0.2f, 0.28f);
        counter.Coins = coins;
        return counter;
    }

    static void Wall(Transform bin, ShowcasePalette palette, Vector3 size, Vector3 position)
    {
        var wall = Part("BinWall", MeshFactory.RoundedBox(size, 0.03f, 1), palette.Grape, bin, position);
        wall.AddComponent<BoxCollider>().size = size;
    }

    static void BuildBoxes(Transform root, ShowcasePalette palette, Vector3 lineAt)
    {
        var box = MeshFactory.RoundedBox(new Vector3(0.56f, 0.4f, 0.56f), 0.1f, 2);
        var band = MeshFactory.RoundedBox(new Vector3(0.58f, 0.1f, 0.58f), 0.04f, 1);
        Material[] flavours = [palette.Cherry, palette.Lemon, palette.Grape, palette.Lime, palette.Tangerine];
        var startZ = lineAt.Z + BeltLength / 2f - 0.35f;
        for (var i = 0; i < Boxes; i++)
        {
            // Half a box is 0.2 high, so it starts 0.02 above the belt and settles. The height
            // leaves out lineAt.Y, so the line has to stand at y = 0; and as this position is
            // local to root while the rider works in world units, root has to be at the origin,
            // unturned and unscaled.
            var position = new Vector3(lineAt.X, RollerTop + 0.22f, startZ - i * 1.35f);
            var candy = Part("CandyBox" + i, box, flavours[i % flavours.Length], root, position, new Vector3(0f, i * 7f - 14f, 0f));
            candy.tag = ShowcaseBin.BoxTag;
            Part("Wrapper", band, palette.White, candy.transform, Vector3.Zero);
            candy.AddComponent<BoxCollider>().size = new Vector3(0.56f, 0.4f, 0.56f);
            candy.AddComponent<Rigidbody>().mass = 0.5f;
            var rider = candy.AddComponent<ShowcaseBeltRider>();
            rider.StartZ = startZ;
            // An end below StartZ makes the rider's direction -1, towards the bin.
            rider.EndZ = lineAt.Z - BeltLength / 2f;
            rider.BeltTop = RollerTop;
            rider.CentreX = lineAt.X;
        }
    }

    static ShowcaseChopper BuildChopper(Transform line, ShowcasePalette palette, Vector3 at)
    {
        var chopper = Node("Chopper", line, at);
        var post = MeshFactory.RoundedBox(new Vector3(0.14f, 2.5f, 0.2f), 0.05f, 2);
        Part("PostLeft", post, palette.Grape, chopper.transform, new Vector3(-0.82f, 1.25f, 0f));
        Part("PostRight", post, palette.Grape, chopper.transform, new Vector3(0.82f, 1.25f, 0f));
        Part("Beam", MeshFactory.RoundedBox(new Vector3(1.9f, 0.22f, 0.3f), 0.08f, 2), palette.Grape, chopper.transform, new Vector3(0f, 2.55f, 0f));
        var head = Node("Head", chopper.transform, new Vector3(0f, Up, 0f));
        Part("Ram", MeshFactory.Cylinder(0.07f, 0.5f, 12), palette.Metal, head.transform, new Vector3(0f, 0.2f, 0f));
        Part("Weight", MeshFactory.RoundedBox(new Vector3(0.5f, 0.2f, 0.26f), 0.07f, 2), palette.Cherry, head.transform, new Vector3(0f, -0.2f, 0f));
        Part("Blade", MeshFactory.RoundedBox(new Vector3(0.95f, 0.05f, 0.2f), 0.02f, 1), palette.MetalRim, head.transform, new Vector3(0f, -0.33f, 0f));
        // Parented to the chopper, not the head, so the source stays at strike height (1.50, just
        // under the blade) while the head lifts.
        var sparks = Node("Sparks", chopper.transform, new Vector3(0f, Down - 0.36f, 0f)).AddComponent<ParticleSystem>();
        ParticlePresets.Sparkles(sparks);
        var listener = chopper.AddComponent<ShowcaseChopper>();
        listener.Sparks = sparks;
        // Up at the top, a quick strike, a short rest on the belt, a slower lift, a pause at the top.
        var clip = new AnimationClip("Chop", 1.6f)
            .SetPositionCurve("Head", CurveInterpolation.Smooth,
                new Vector3Key(0f, new Vector3(0f, Up, 0f)),
                new Vector3Key(0.45f, new Vector3(0f, Up, 0f)),
                new Vector3Key(0.6f, new Vector3(0f, Down, 0f)),
                new Vector3Key(0.8f, new Vector3(0f, Down, 0f)),
                new Vector3Key(1.3f, new Vector3(0f, Up, 0f)),
                new Vector3Key(1.6f, new Vector3(0f, Up, 0f)))
            .AddEvent(0.6f, ShowcaseChopper.DownEvent)
            .AddEvent(1.3f, ShowcaseChopper.UpEvent);
        // Events reach only components on the Animation's own object, so the listener must sit on
        // this same node. Setting clip also registers it, and it starts by itself because
        // playAutomatically defaults to true.
        chopper.AddComponent<Engine.Animation.Animation>().clip = clip;
        return listener;
    }
}
