/*
 * Assembles a knife station as a tree of nodes and returns the line component that sits on its
 * root. Build treats a kind other than Turntable or Chopper as the press. The turntable fixes its
 * knives to a wheel node, while chopper and press share one generic method and differ in frame,
 * colours and line type. The two blades of those stations are moved by the looped clip from
 * BladeClip, which finds them by node name, so names and z offsets must agree between the clip and
 * the built parts.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using static SceneKit;

/// <summary>
/// The three knife stations, built at the knife plane (local z 0 is where the bar is cut; the bar
/// centre is at local height <see cref="BarY"/>), and the creature that works beside each.
/// </summary>
public static class StationTemplates
{
    /// <summary>Height of the bar's centre line.</summary>
    public const float BarY = 1.25f;

    /// <summary>
    /// Height of the wheel's axle. A knife tip lies 0.25 + 0.95 = 1.2 from it, so a knife pointing
    /// straight down ends at 2.35 - 1.2 = 1.15, which is 0.1 below the bar's centre line.
    /// </summary>
    const float WheelY = 2.35f;

    /// <summary>Builds the station of the kind under a parent at the knife plane.</summary>
    public static BaseWorldLine Build(StationKind kind, Transform parent, Vector3 at, FactoryTheme theme) => kind switch
    {
        StationKind.Turntable => BuildTurntable(parent, at, theme),
        StationKind.Chopper => BuildChopper<WorldLine2>(parent, at, theme, "Chopper"),
        _ => BuildChopper<WorldLine3>(parent, at, theme, "Press"),
    };

    /// <summary>
    /// Puts the knives under a Wheel node of their own, so they can turn about the axle while
    /// pillar, axle and creature stay still.
    /// </summary>
    static WorldLine1 BuildTurntable(Transform parent, Vector3 at, FactoryTheme theme)
    {
        var station = Node("Turntable", parent, at);
        var t = station.transform;
        var machine = Look("machine", theme.Machine, 0.55f);
        var metal = Look("metal", "#D5DCE8", 0.8f);
        // Placing the centre at half the height, 2.55 / 2 = 1.275, keeps the foot at local height
        // 0 when WheelY changes.
        Part("Pillar", SceneMeshes.Block(new Vector3(0.3f, WheelY + 0.2f, 0.3f), 0.1f), machine, t, new Vector3(0.9f, (WheelY + 0.2f) / 2f, 0.15f));
        Part("Axle", SceneMeshes.Post, metal, t, new Vector3(0.55f, WheelY, 0.15f), new Vector3(0f, 0f, 90f));
        var wheel = Node("Wheel", t, new Vector3(0f, WheelY, 0f));
        // The disc mesh faces +y; the quarter turn about x makes it face along z, the way the bar
        // runs.
        Part("Hub", SceneMeshes.Disc, Look("hub", theme.Machine, 0.6f), wheel.transform, Vector3.Zero, new Vector3(90f, 0f, 0f));
        var knives = new GameObject[LineRhythm.TurntableKnifeSlots];
        var blade = Look("blade", "#B9C4D6", 0.9f);
        for (var i = 0; i < knives.Length; i++)
        {
            // The angle comes from ZhuanLunComponent, so the knives stand where that class expects
            // slot i to be.
            var angle = ZhuanLunComponent.KnifeAngle(i);
            var radians = angle * MathF.PI / 180f;
            // The root is moved out along the same angle the blade is turned by, so the blade,
            // which runs along its own +x, points straight outwards. At 90 degrees the root is at
            // (0, 0.25) and the tip at (0, 1.2).
            var knife = Part("Dao" + i, SceneMeshes.TurntableKnife, blade, wheel.transform,
                new Vector3(MathF.Cos(radians) * 0.25f, MathF.Sin(radians) * 0.25f, 0f), new Vector3(0f, 0f, angle));
            knife.tag = BaseWorldLine.KnifeTag;
            knives[i] = knife;
        }
        var turntable = wheel.AddComponent<ZhuanLunComponent>();
        turntable.DaoList = knives;
        turntable.slicePosZ = 0f;
        BuildCreature(t, new Vector3(2.1f, 0f, 1.4f), theme);
        return station.AddComponent<WorldLine1>();
    }

    /// <summary>
    /// The type argument decides the shape: WorldLine3 gives the press with its heavier beam and
    /// wall-coloured frame, and another T gives the chopper. The name goes to both the station node
    /// and its clip.
    /// </summary>
    static T BuildChopper<T>(Transform parent, Vector3 at, FactoryTheme theme, string name) where T : WorldLine2, new()
    {
        var station = Node(name, parent, at);
        var t = station.transform;
        var press = typeof(T) == typeof(WorldLine3);
        // Look keys materials by colour and gloss as well as name, so the press and the turntable
        // can both say "machine" and still get different materials.
        var machine = Look("machine", press ? theme.Wall : theme.Machine, 0.55f);
        var trim = Look("trim", theme.Trim, 0.5f);
        // The frame stands behind the bar as seen from the camera, its beam along the bar, so the blades show.
        var postMesh = SceneMeshes.Block(new Vector3(0.26f, 3.1f, 0.26f), 0.08f);
        Part("PostFront", postMesh, machine, t, new Vector3(0.85f, 1.55f, -0.55f));
        Part("PostBack", postMesh, machine, t, new Vector3(0.85f, 1.55f, 0.75f));
        var beam = press ? SceneMeshes.Block(new Vector3(0.7f, 0.5f, 1.8f), 0.18f) : SceneMeshes.Block(new Vector3(0.4f, 0.3f, 1.7f), 0.1f);
        Part("Beam", beam, machine, t, new Vector3(0.7f, press ? 3.2f : 3.05f, 0.1f));
        Part("Arm", SceneMeshes.Block(new Vector3(1.0f, 0.16f, 0.16f), 0.05f), trim, t, new Vector3(0.3f, 2.95f, 0.06f), castShadows: false);
        Part("Badge", SceneMeshes.Ball, trim, t, new Vector3(0.45f, press ? 3.25f : 3.05f, 0.1f), castShadows: false).transform.localScale = new Vector3(0.1f, 0.3f, 0.3f);
        var rig = Node("Blades", t, Vector3.Zero);
        var raised = 2.0f;
        // The blade is 0.6 high, so its edge is 0.3 below its centre: at 1.7 when raised, clear of
        // the bar's top at 1.48, and at 0.9 when lowered, below the bar's underside at 1.02.
        var lowered = BarY - 0.05f;
        var blade = Look("blade", "#B9C4D6", 0.9f);
        var knives = new GameObject[2];
        for (var i = 0; i < 2; i++)
        {
            // The clip looks for "Blade0" and "Blade1" under the rig and writes the whole
            // position, so the names and the z offsets 0 and 0.12 must change here and in
            // BladeClip together.
            var knife = Part("Blade" + i, SceneMeshes.ChopperBlade, blade, rig.transform, new Vector3(0f, raised, i == 0 ? 0f : 0.12f));
            knife.tag = BaseWorldLine.KnifeTag;
            // As a child of the knife, the back rides up and down with it and needs no curve.
            Part("Back", SceneMeshes.Block(new Vector3(1.0f, 0.3f, 0.42f), 0.08f), Look("blade back", theme.Machine, 0.5f), knife.transform, new Vector3(0f, 0.36f, 0f), castShadows: false);
            knives[i] = knife;
        }
        var clip = BladeClip(name, raised, lowered);
        var animation = rig.AddComponent<Animation>();
        animation.clip = clip;
        animation.AddClip(clip);
        rig.AddComponent<AnimationEvent>();
        BuildCreature(t, new Vector3(2.0f, 0f, 1.4f), theme);
        var line = station.AddComponent<T>();
        line.DaoList = knives;
        line.cutAnimation = animation;
        return line;
    }

    // Blade 0 is down over [0.42, 0.5] of the pass and blade 1 over [0.92, 1]; "Down" at 0, "Up" at half.
    static AnimationClip BladeClip(string name, float raised, float lowered)
    {
        var length = LineRhythm.ChopperClipSeconds;
        var clip = new AnimationClip(name, length, WrapMode.Loop);
        // A key sets all three coordinates, so each one repeats the blade's own z; a key with
        // another z would slide the blade along the bar.
        Vector3 Up(float z) => new(0f, raised, z);
        Vector3 Low(float z) => new(0f, lowered, z);
        clip.SetPositionCurve("Blade0", CurveInterpolation.Smooth,
            new Vector3Key(0f, Up(0f)), new Vector3Key(length * 0.3f, Up(0f)), new Vector3Key(length * 0.42f, Low(0f)),
            new Vector3Key(length * 0.5f, Low(0f)), new Vector3Key(length * 0.62f, Up(0f)), new Vector3Key(length, Up(0f)));
        // Starts and ends low, so the loop closes without a jump. Blade 1 finishes its stroke at
        // the end of one pass and lifts during the first 12 % of the next.
        clip.SetPositionCurve("Blade1", CurveInterpolation.Smooth,
            new Vector3Key(0f, Low(0.12f)), new Vector3Key(length * 0.12f, Up(0.12f)), new Vector3Key(length * 0.8f, Up(0.12f)),
            new Vector3Key(length * 0.92f, Low(0.12f)), new Vector3Key(length, Low(0.12f)));
        // Both events fall as a blade begins to lift: blade 1 at time 0 and blade 0 at half the
        // length. Moving the keys means moving the events too.
        clip.AddEvent(0f, ChopperClips.Down);
        clip.AddEvent(length * 0.5f, ChopperClips.Up);
        return clip;
    }

    /// <summary>A round creature with a belly, eyes and ears, moved by its animator.</summary>
    public static MonsterComponent BuildCreature(Transform parent, Vector3 at, FactoryTheme theme)
    {
        var creature = Node("Monster", parent, at);
        // The visible parts hang under this node, which the animator finds by the path "Body", so
        // the name and bodyPath must match.
        var body = Node("Body", creature.transform, Vector3.Zero).transform;
        var skin = Look("creature", theme.Creature, 0.45f);
        var belly = Look("creature belly", theme.CreatureBelly, 0.35f);
        var white = Look("eye white", "#FFFFFF", 0.7f);
        var ink = Look("ink", "#3A2A3E", 0.8f);
        Part("Torso", SceneMeshes.CreatureBody, skin, body, new Vector3(0f, 0.82f, 0f));
        Part("Belly", SceneMeshes.Ball, belly, body, new Vector3(-0.17f, 0.72f, 0f), castShadows: false).transform.localScale = new Vector3(0.3f, 0.6f, 0.5f);
        // Runs for side -1 and 1, mirroring eye, pupil and ear across z. The face looks towards
        // -x, which is where the bar lies from the creature's place beside it.
        for (var side = -1; side <= 1; side += 2)
        {
            Part("Eye", SceneMeshes.Ball, white, body, new Vector3(-0.26f, 1.14f, side * 0.13f), castShadows: false).transform.localScale = new Vector3(0.2f, 0.22f, 0.2f);
            // The pupil's front reaches x -0.39 and the eye's -0.36, so the pupil shows instead of
            // sinking into the white.
            Part("Pupil", SceneMeshes.Ball, ink, body, new Vector3(-0.34f, 1.14f, side * 0.13f), castShadows: false).transform.localScale = new Vector3(0.1f, 0.12f, 0.1f);
            Part("Ear", SceneMeshes.Cone, skin, body, new Vector3(0f, 1.42f, side * 0.18f), new Vector3(side * 20f, 0f, 0f)).transform.localScale = new Vector3(0.22f, 0.3f, 0.22f);
        }
        var animator = creature.AddComponent<Animator>();
        animator.bodyPath = "Body";
        animator.states = CreatureRigStates.Standard();
        animator.motions = CreatureMotions.Standard;
        return creature.AddComponent<MonsterComponent>();
    }
}
