/*
 * Checks the Templates registry, which maps a path to a builder function, and
 * GameObject.Instantiate, which clones an object by running the builder of its remembered path
 * again. The constructor registers BuildCrate under CratePath, so each test starts with one known
 * template. The built counter shows how often the builder ran, which tells a rebuild from a copy.
 * Several tests place objects under a moved and turned parent, so that local and world poses
 * differ and a mix-up of the two shows.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Scene;
using Engine.Tests.Runtime;
using Engine.Tests.Scene;

namespace Engine.Tests.Assets;

public sealed class TemplatesTests : EngineTest
{
    const string CratePath = "Prefabs/Crate";

    /// <summary>
    /// Starts at 0 for each test because xUnit creates a new instance, and with it a new
    /// registration, per test.
    /// </summary>
    int built;

    public TemplatesTests() => Templates.Register(CratePath, BuildCrate);

    GameObject BuildCrate()
    {
        built++;
        var crate = new GameObject("Crate");
        crate.AddComponent<Recorder>();
        new GameObject("Lid").transform.SetParent(crate.transform, false);
        return crate;
    }

    /// <summary>
    /// Stands at x = 5, turned 90 degrees about Y, so a child's local +Z points along world +X. A
    /// child at local (0, 0, 1) is therefore at world (6, 0, 0).
    /// </summary>
    static Transform TurnedParent()
    {
        var parent = new GameObject("shelf").transform;
        parent.position = new Vector3(5, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        return parent;
    }

    [Fact]
    public void Instantiating_a_template_builds_a_fresh_tree_that_remembers_its_path()
    {
        var first = Templates.Instantiate(CratePath)!;
        var second = Templates.Instantiate(CratePath)!;

        Assert.NotSame(first, second);
        // Two calls, two builder runs: trees are not cached or shared between instances.
        Assert.Equal(2, built);
        Assert.Equal(CratePath, first.TemplatePath);
        Assert.NotNull(first.transform.Find("Lid"));
        Assert.True(Templates.Has(CratePath));
        Assert.Contains(CratePath, Templates.Paths);
    }

    [Fact]
    public void Instantiating_under_a_parent_keeps_the_built_local_pose()
    {
        var parent = TurnedParent();

        var crate = Templates.Instantiate(CratePath, parent)!;

        Assert.Same(parent, crate.transform.parent);
        // The builder leaves the crate at local zero, which under this parent is world (5, 0, 0).
        // Keeping the world pose instead would have given a local offset.
        Approx.Equal(Vector3.Zero, crate.transform.localPosition);
        Approx.Equal(new Vector3(5, 0, 0), crate.transform.position);
    }

    [Fact]
    public void An_unknown_path_gives_null_and_a_warning_naming_it()
    {
        // Must be open before the call, or the warning would be missed.
        using var log = new EngineLogCapture();

        Assert.Null(Templates.Instantiate("Prefabs/Missing"));

        Assert.Contains("Prefabs/Missing", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_clone_under_a_parent_rebuilds_the_template_with_the_local_pose_and_active_flag()
    {
        var original = Templates.Instantiate(CratePath, TurnedParent())!;
        // Changed after building, so these values can reach the clone only from the original, not
        // from the builder.
        original.transform.localPosition = new Vector3(1, 2, 3);
        original.transform.localEulerAngles = new Vector3(0, 0, 45);
        original.transform.localScale = new Vector3(2, 1, 1);
        original.SetActive(false);
        var otherParent = new GameObject("other").transform;

        var clone = GameObject.Instantiate(original, otherParent);

        // One run for the original and one for the clone. The tree comes from the builder, and the
        // pose and active flag are then carried over.
        Assert.Equal(2, built);
        Assert.Equal("Crate(Clone)", clone.name);
        Assert.Equal(CratePath, clone.TemplatePath);
        Assert.Same(otherParent, clone.transform.parent);
        // The local pose is kept although the parents stand in different places, so the world
        // positions of the two differ.
        Approx.Equal(new Vector3(1, 2, 3), clone.transform.localPosition);
        Approx.Same(original.transform.localRotation, clone.transform.localRotation);
        Approx.Equal(new Vector3(2, 1, 1), clone.transform.localScale);
        Assert.False(clone.activeSelf);
    }

    [Fact]
    public void A_clone_as_a_root_takes_the_originals_place_in_the_world()
    {
        var original = Templates.Instantiate(CratePath, TurnedParent())!;
        original.transform.localPosition = new Vector3(0, 0, 1);

        var clone = GameObject.Instantiate(original);

        Assert.Null(clone.transform.parent);
        // The 90 degree turn takes local (0, 0, 1) to (1, 0, 0), and the parent adds 5 in x.
        // Without a parent the clone has to hold this world pose itself.
        Approx.Equal(new Vector3(6, 0, 0), clone.transform.position);
        Approx.Same(original.transform.rotation, clone.transform.rotation);
        Assert.True(clone.activeSelf);
    }

    [Fact]
    public void Cloning_an_object_not_built_from_a_template_fails_clearly()
    {
        // Created with new, so it has no template path and there is no builder that could make a
        // second one.
        var plain = new GameObject("Plain");

        var error = Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(plain));

        Assert.Contains("Plain", error.Message, StringComparison.Ordinal);
        Assert.Contains("template", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Cloning_after_the_template_was_unregistered_fails_clearly()
    {
        var original = Templates.Instantiate(CratePath)!;
        // The original still remembers its path, but the registry no longer has a builder for it.
        Templates.Clear();
        using var log = new EngineLogCapture();

        var error = Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(original));

        Assert.Contains(CratePath, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Registering_needs_a_path_and_a_builder_and_a_second_one_replaces_the_first()
    {
        // ThrowsAny also accepts types derived from ArgumentException, whereas the null builder
        // below must give exactly ArgumentNullException.
        Assert.ThrowsAny<ArgumentException>(() => Templates.Register("", BuildCrate));
        Assert.Throws<ArgumentNullException>(() => Templates.Register("Prefabs/X", null!));

        Templates.Register(CratePath, () => new GameObject("Barrel"));

        // The later builder wins. The name is the builder's own, without the "(Clone)" that
        // GameObject.Instantiate adds.
        Assert.Equal("Barrel", Templates.Instantiate(CratePath)!.name);
    }
}
