/*
 * Pins down how BasePoolComponent hands out copies of a template and takes them back. A test
 * usually builds a pool through PlainPool or Init, moves copies between the in-use GetList and the
 * idle PoolList with GetNode and the recycle calls, then checks those lists, the copies' state and
 * the log. PoolTest registers the templates and resets the loop and the singletons before and
 * after a test, so containers and pools do not carry over. LogCapture is opened just before the
 * calls whose messages count.
 */
using System.Numerics;
using CandyFactory.Tests.Core;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Tests.Pools;

public sealed class BasePoolComponentTests : PoolTest
{
    [Fact]
    public void An_empty_pool_copies_the_template_and_the_next_get_after_a_recycle_returns_that_same_object()
    {
        var window = new GameObject("Window");
        var template = TemplateUnder(LabelPath, window.transform);
        var shelf = new GameObject("Shelf").transform;
        var pool = BasePoolComponent.Init(template, shelf, null);

        // Init hides a template that sits under a parent; a root template stays active, as a later
        // test shows.
        Assert.False(template.activeSelf);
        Assert.Equal("BasePool_Label", pool.gameObject.name);
        Assert.Equal(BasePoolComponent.OtherPoolName, pool.transform.parent!.name);

        var first = pool.GetNode()!;
        Assert.NotSame(template, first);
        Assert.True(first.activeSelf);
        Assert.Same(shelf, first.transform.parent);
        Assert.Equal(new Vector3(2f), first.transform.localScale);

        // The scale is spoiled on purpose: only a pool that restores the template's 2 on reuse
        // passes the last check below.
        first.transform.localScale = new Vector3(5f);
        pool.RecycleNode(first);
        Assert.False(first.activeSelf);
        Assert.Same(pool.transform, first.transform.parent);

        var other = new GameObject("Other").transform;
        var again = pool.GetNode(other);
        Assert.Same(first, again);
        Assert.True(again!.activeSelf);
        Assert.Same(other, again.transform.parent);
        Assert.Equal(new Vector3(2f), again.transform.localScale);
    }

    /// <summary>
    /// The idle list works as a queue. Given back as b, c, a, the copies come out in that same
    /// order, whatever order they were first made in.
    /// </summary>
    [Fact]
    public void The_copy_idle_longest_is_handed_out_first()
    {
        var pool = PlainPool();
        var a = pool.GetNode()!;
        var b = pool.GetNode()!;
        var c = pool.GetNode()!;

        pool.RecycleNode(b);
        pool.RecycleNode(c);
        pool.RecycleNode(a);

        Assert.Same(b, pool.GetNode());
        Assert.Same(c, pool.GetNode());
        Assert.Same(a, pool.GetNode());
        // Three in use and none idle: the three later gets built no fourth copy.
        Assert.Equal(3, pool.GetList.Count + pool.PoolList.Count);
    }

    [Fact]
    public void A_copy_without_a_named_parent_goes_to_the_default_parent_or_else_to_the_scene_root()
    {
        var shelf = new GameObject("Shelf").transform;

        Assert.Same(shelf, PlainPool(shelf).GetNode()!.transform.parent);
        Assert.Null(PlainPool().GetNode()!.transform.parent);
    }

    /// <summary>
    /// Recycling runs from the end of GetList, so a, b, c become idle as c, b, a, and c would be
    /// the next one handed out. On a pool that has handed out nothing the call does nothing.
    /// </summary>
    [Fact]
    public void Recycling_all_takes_back_every_copy_in_use_the_last_handed_out_first()
    {
        var pool = PlainPool();
        pool.RecycleAllNode();
        Assert.Empty(pool.PoolList);

        var a = pool.GetNode()!;
        var b = pool.GetNode()!;
        var c = pool.GetNode()!;
        pool.RecycleAllNode();

        Assert.Empty(pool.GetList);
        Assert.Equal([c, b, a], pool.PoolList);
        Assert.All(pool.PoolList, node => Assert.False(node.activeSelf));
    }

    [Fact]
    public void Recycling_an_object_twice_warns_once_and_leaves_one_idle_entry()
    {
        var pool = PlainPool();
        var node = pool.GetNode()!;
        pool.RecycleNode(node);

        // Opened after the first, proper recycle, so the single line can only come from the second
        // one.
        using var log = new LogCapture();
        pool.RecycleNode(node);

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal("[BasePoolComponent],[BasePool_Plain]:此节点已经在缓存池中 不需要重新缓存 BasePool_Plain", line.Message);
        Assert.Single(pool.PoolList);
        // The first get empties the idle list and the second has to build a new copy. Had the node
        // been queued twice, both gets would return the same object to two users.
        Assert.Same(node, pool.GetNode());
        Assert.NotSame(node, pool.GetNode());
    }

    [Fact]
    public void An_object_of_another_pool_is_adopted_after_an_error_and_the_other_pool_forgets_it()
    {
        var own = PlainPool();
        var other = BasePoolComponent.Init(TemplateUnder(CandyPath, new GameObject("Window").transform), null, null);
        var stray = other.GetNode()!;

        using var log = new LogCapture();
        // The error does not stop the recycle: the stray leaves the other pool's GetList and
        // becomes an idle entry of this one.
        own.RecycleNode(stray);

        Assert.Equal(["[BasePoolComponent],[BasePool_Plain]:此节点不属于此缓存池 BasePool_Plain"], log.Errors);
        Assert.Equal([stray], own.PoolList);
        Assert.Empty(other.GetList);

        // The other pool no longer takes it back, so it is never listed by two pools at once.
        other.RecycleAllNode();
        Assert.Empty(other.PoolList);
        Assert.Same(stray, own.GetNode());
    }

    [Fact]
    public void A_pool_without_a_template_logs_and_hands_out_nothing()
    {
        // The cast picks the Init overload that takes an object rather than a template path. With
        // no template to name it after, the pool is called just "BasePool_".
        var pool = BasePoolComponent.Init((GameObject?)null, null, null);
        var loose = new GameObject("Loose");

        using var log = new LogCapture();
        Assert.Null(pool.GetNode());
        Assert.Null(pool.GetNode<RecordingCandy>());
        pool.RecycleNode(loose);
        pool.RecycleAllNode();

        // One error for each of the four calls, recycling included. The missing template is
        // checked before adoption, so the loose object keeps its place and stays active, unlike
        // the stray of another pool.
        Assert.Equal(4, log.Errors.Count);
        Assert.All(log.Errors, e => Assert.Equal("[BasePoolComponent],[BasePool_]:拷贝对象为空", e));
        Assert.Null(loose.transform.parent);
        Assert.True(loose.activeSelf);
    }

    /// <summary>
    /// On reuse the object is activated first and the hook runs after; on recycle the hook runs
    /// first and the object is hidden after. Hooks can therefore count on an active object both
    /// times.
    /// </summary>
    [Fact]
    public void The_hooks_run_with_the_object_active_on_reuse_and_before_it_is_hidden_on_recycle()
    {
        var pool = BasePoolComponent.Init(TemplateUnder(LabelPath, new GameObject("Window").transform), null, null);
        var label = pool.GetNode<RecordingLabel>()!;
        pool.RecycleNode(label.gameObject);
        // The only idle copy is the label just given back, so this get adds the third entry to the
        // same list.
        pool.GetNode();

        Assert.Equal(["reuse:active", "recycle:active", "reuse:active"], label.calls);
    }

    [Fact]
    public void The_generic_get_returns_the_copys_component_and_adds_one_when_it_has_none()
    {
        var pool = PlainPool();
        var candy = pool.GetNode<RecordingCandy>()!;

        // The component is added before the hand-out, so it is the copy's hook and hears both calls.
        pool.RecycleNode(candy.gameObject);
        Assert.Equal(["reuse", "recycle"], candy.calls);
        Assert.Same(candy, pool.GetNode<RecordingCandy>());
        Assert.Single(candy.gameObject.GetComponents<RecordingCandy>());
    }

    [Fact]
    public void A_failing_recycle_hook_is_logged_and_the_copy_still_comes_back()
    {
        var pool = BasePoolComponent.Init(TemplateUnder(CandyPath, new GameObject("Window").transform), null, null);
        var candy = pool.GetNode<RecordingCandy>()!;
        // Makes the hook throw after it has noted the call. The pool must catch this, log it with
        // the copy's name and still finish hiding and queueing the copy.
        candy.failOnRecycle = true;

        using var log = new LogCapture();
        pool.RecycleNode(candy.gameObject);

        Assert.Contains(log.Errors, e => e.Contains("RecycleNode of Candy(Clone) failed", StringComparison.Ordinal));
        Assert.Equal([candy.gameObject], pool.PoolList);
        Assert.False(candy.gameObject.activeSelf);
    }

    [Fact]
    public void A_template_path_builds_copies_named_pools_after_its_last_part_and_an_unknown_path_gives_nothing()
    {
        var pool = BasePoolComponent.Init(new TemplateRef(LabelPath), null, null);
        Assert.Equal("BasePool_Label", pool.gameObject.name);
        var label = pool.GetNode()!;
        Assert.Equal(LabelPath, label.TemplatePath);
        Assert.Equal(new Vector3(2f), label.transform.localScale);

        // A path is looked up when a copy is wanted: Init still returns a pool for an unknown one,
        // and GetNode then logs the path and returns null.
        var missing = BasePoolComponent.Init(new TemplateRef("Tests/Pools/Nowhere"), null, null);
        using var log = new LogCapture();
        Assert.Null(missing.GetNode());
        Assert.Contains("[BasePoolComponent],[BasePool_Nowhere]:no template is registered under Tests/Pools/Nowhere", log.Errors);
        Assert.Empty(missing.GetList);
    }

    [Fact]
    public void A_template_object_not_built_from_a_template_cannot_be_copied()
    {
        // Made with the constructor instead of Templates.Instantiate, so no registered builder
        // stands behind it that could make a copy. The failed get must leave no entry in GetList.
        var handMade = new GameObject("HandMade");
        handMade.transform.SetParent(new GameObject("Window").transform, false);
        var pool = BasePoolComponent.Init(handMade, null, null);

        using var log = new LogCapture();
        Assert.Null(pool.GetNode());
        Assert.Single(log.Errors);
        Assert.Empty(pool.GetList);
    }

    /// <summary>
    /// The template here has no parent, and that alone keeps it active. Pools of different
    /// templates share the default container; a third argument to Init replaces it for that pool.
    /// </summary>
    [Fact]
    public void A_root_template_stays_active_and_pools_share_one_container()
    {
        var template = TemplateUnder(PlainPath);
        var first = BasePoolComponent.Init(template, null, null);
        var second = PlainPool();
        var own = new GameObject("OwnContainer").transform;
        var third = BasePoolComponent.Init(template, null, own);

        Assert.True(template.activeSelf);
        Assert.Same(first.transform.parent, second.transform.parent);
        Assert.Same(own, third.transform.parent);
    }

    [Fact]
    public void A_pool_grows_only_to_the_largest_number_of_copies_in_use_at_once()
    {
        var pool = PlainPool();
        // Two copies are out at the same time in each of 50 rounds, so 100 hand-outs need just two
        // objects.
        for (var frame = 0; frame < 50; frame++)
        {
            var a = pool.GetNode()!;
            var b = pool.GetNode()!;
            GameLoop.Step(0.02f);
            pool.RecycleNode(a);
            pool.RecycleNode(b);
        }

        Assert.Equal(2, pool.PoolList.Count);
        Assert.Empty(pool.GetList);
    }
}
