/*
 * Pins down which objects and components the scene lookups return, and how inactive objects,
 * disabled components and destroyed ones change the answer. Tests build loose root objects or take
 * the tree from Hierarchy.Build, whose nodes carry a Recorder, then switch parts of it on or off
 * and query again, so the order of steps inside a test matters. The last tests cover what an
 * object refuses or corrects: types that are not components, additions after destruction, and
 * layers out of range.
 */
using Engine.Scene;
using Engine.Tests.Runtime;

namespace Engine.Tests.Scene;

public sealed class SceneQueryTests : EngineTest
{
    /// <summary>
    /// Private to these tests, so a hit can come from nothing but the component a test added
    /// itself.
    /// </summary>
    sealed class Marker : Component;

    [Fact]
    public void Find_by_name_skips_inactive_objects_and_those_below_them()
    {
        var shown = new GameObject("Panel");
        var hidden = new GameObject("Panel");
        // Puts the hidden twin before the shown one, so a search that ignored the active state
        // would meet it first and fail the test.
        hidden.transform.SetAsFirstSibling();
        hidden.SetActive(false);
        var folder = new GameObject("folder");
        folder.SetActive(false);
        // "Deep" is not switched off itself; its folder is, so the miss below comes from the
        // parent chain.
        new GameObject("Deep").transform.SetParent(folder.transform);

        Assert.Same(shown, GameObject.Find("Panel"));
        Assert.Null(GameObject.Find("Deep"));

        folder.SetActive(true);
        Assert.NotNull(GameObject.Find("Deep"));
    }

    [Fact]
    public void Find_object_of_type_sees_inactive_ones_only_when_asked()
    {
        var obj = new GameObject("a");
        obj.SetActive(false);
        var marker = obj.AddComponent<Marker>();

        Assert.Null(SceneGraph.FindObjectOfType<Marker>());
        Assert.Same(marker, SceneGraph.FindObjectOfType<Marker>(includeInactive: true));

        obj.SetActive(true);
        Assert.Same(marker, SceneGraph.FindObjectOfType<Marker>());
        // The object stays active here; a disabled component is left out too, and includeInactive
        // brings it back.
        marker.enabled = false;
        Assert.Null(SceneGraph.FindObjectOfType<Marker>());
        Assert.Single(SceneGraph.FindObjectsOfType<Marker>(includeInactive: true));

        // The component is gone from the very next query, even with includeInactive.
        GameObject.Destroy(marker);
        Assert.Null(SceneGraph.FindObjectOfType<Marker>(includeInactive: true));
    }

    [Fact]
    public void Components_below_an_object_come_depth_first_and_skip_inactive_branches_unless_asked()
    {
        var root = Hierarchy.Build();
        root.SetActive(true);
        // Hides c1 together with c1a below it, which leaves p and c2.
        root.transform.Find("c1")!.gameObject.SetActive(false);

        Assert.Equal(["p", "c2"], Names(root.GetComponentsInChildren<Recorder>()));
        Assert.Equal(Hierarchy.Order, Names(root.GetComponentsInChildren<Recorder>(includeInactive: true)));
        Assert.Equal("p", root.GetComponentInChildren<Recorder>()?.name);

        root.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Equal("p", root.GetComponentInChildren<Recorder>(includeInactive: true)?.name);
    }

    [Fact]
    public void Components_are_found_on_the_object_and_up_its_parents()
    {
        var root = Hierarchy.Build();
        var leaf = root.transform.Find("c1/c1a")!.gameObject;
        var marker = root.AddComponent<Marker>();
        // The leaf already has a Recorder from the build, so this becomes the second one, at index
        // 1.
        var second = leaf.AddComponent<Recorder>();

        Assert.Same(marker, leaf.GetComponentInParent<Marker>());
        Assert.Equal(2, leaf.GetComponents<Recorder>().Length);
        Assert.Same(second, leaf.GetComponents<Recorder>()[1]);
        Assert.True(leaf.TryGetComponent<Recorder>(out var first));
        Assert.NotSame(second, first);
        Assert.False(leaf.TryGetComponent<Marker>(out _));
        Assert.Same(marker, root.GetComponent(typeof(Marker)));
    }

    [Fact]
    public void Adding_something_that_is_not_a_component_fails_clearly()
    {
        var obj = new GameObject("a");

        var error = Assert.Throws<ArgumentException>(() => obj.AddComponent(typeof(string)));
        Assert.Contains("System.String", error.Message, StringComparison.Ordinal);
        GameObject.Destroy(obj);
        Assert.Throws<InvalidOperationException>(() => obj.AddComponent<Marker>());
    }

    /// <summary>
    /// Values outside the range are pulled to the nearest end: -1 becomes 0 and 40 becomes 31.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(-1, 0)]
    [InlineData(40, 31)]
    public void The_render_layer_stays_between_0_and_31(int set, int expected)
    {
        var obj = new GameObject("a") { layer = set };

        Assert.Equal(expected, obj.layer);
    }

    static string[] Names(Recorder[] recorders) => [.. recorders.Select(r => r.name)];
}
